/*
 * Builds the waiting overlay and binds its quit button to a WaitingDialog on the root, whose
 * full-screen image takes the touches.
 */
using Engine.Scene;
using Game.Foundation.Templates;

namespace Game.Screens.Dialogs.Templates;

/// <summary>"UI/WaitingDialog": a dimmed screen, a turning clock and the quit button that appears after a while.</summary>
public static class WaitingDialogTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(WaitingDialog));
        var dialog = root.Add<WaitingDialog>();
        root.Image(ScreenArt.Ui("Pixel"), Palette.Backdrop, raycast: true);
        var card = root.Node("panel").At(0, 0, 620, 420);
        card.Image(ScreenArt.Ui("Panel"));
        var spinner = card.Node("Spinner").At(0, 70, 140, 140);
        spinner.Icon(ScreenArt.Ui("Icon_Clock"));
        spinner.Add<Spin>();
        Parts.Body(card.Node("Text").At(0, -80, 540, 90), "WaitingDialog_panel_Text", 44);
        // A child of the root, not of the card: the card ends 210 below the centre and the button
        // starts at 270.
        var close = root.Node("BtnClose").At(0, -330, 320, 120);
        Parts.CaptionButton(close, "Btn_Yellow", "WaitingDialog_BtnClose_txt", Palette.YellowEdge, 48);
        close.OnClick(dialog, nameof(WaitingDialog.OnQuitBtnClick));
        // Bound so that OnUIShow can hide the button and show it again after QUIT_DELAY.
        dialog.closeBtn = close.GameObject;
        return root.GameObject;
    }
}
