/*
 * Builds the exit question's tree and binds its text and three buttons to an ExitDialog on the
 * root; the stay button and the corner button both call Close.
 */
using Engine.Scene;
using Game.Foundation.Templates;

namespace Game.Screens.Dialogs.Templates;

/// <summary>"UI/ExitDialog": the question and two buttons, quit and stay.</summary>
public static class ExitDialogTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(ExitDialog));
        var dialog = root.Add<ExitDialog>();
        var panel = DialogPanel.Of(root, dialog, 860, 640);
        Parts.Ribbon(panel, "ExitDialog_panel_TxtTitle");
        // This key gives the ordinary question; OnUIShow overwrites the text while a level is
        // being played.
        dialog.TxtContent = Parts.Body(panel.Node("Text").At(0, 40, 700, 220), "ExitDialog_panel_Text");
        // Centred 190 to either side and 320 wide, the two buttons leave a gap of 60 between them.
        var stay = panel.Node("BtnCancel").Pin(Pin.Bottom, -190, 120, 320, 130);
        Parts.CaptionButton(stay, "Btn_Green", "ExitDialog_panel_BtnCancel_txt", Palette.GreenEdge);
        stay.OnClick(dialog, nameof(ExitDialog.Close));
        var quit = panel.Node("BtnConfirm").Pin(Pin.Bottom, 190, 120, 320, 130);
        Parts.CaptionButton(quit, "Btn_Red", "ExitDialog_panel_BtnConfirm_txt", Palette.RedEdge);
        quit.OnClick(dialog, nameof(ExitDialog.OnClickConfirm));
        var close = panel.Node("BtnClose").Pin(Pin.TopRight, -30, -30, 96, 104);
        close.Button(ScreenArt.Ui("Btn_Close"), dialog, nameof(ExitDialog.Close));
        return root.GameObject;
    }
}
