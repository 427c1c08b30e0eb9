/*
 * Builds the dialog's tree and binds the panel, the level label and the click handlers to a
 * CheckItemsDialog on the root.
 */
using Engine.Scene;
using Game.Foundation.Templates;

namespace Game.Screens.Dialogs.Templates;

/// <summary>"UI/CheckItemsDialog": not enough crystals; the current level's button leads to more.</summary>
public static class CheckItemsDialogTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(CheckItemsDialog));
        var dialog = root.Add<CheckItemsDialog>();
        // Also sets the dialog's Panel, which OnUIShow scales as soon as the dialog is shown.
        var panel = DialogPanel.Of(root, dialog, 860, 760);
        Parts.Ribbon(panel, "CheckItemsDialog_panel_TxtTitle");
        panel.Node("Icon").At(0, 150, 200, 200).Icon(ScreenArt.Ui("Icon_Crystal"));
        Parts.Body(panel.Node("Text").At(0, -40, 760, 160), "CheckItemsDialog_panel_Text", 42);
        var level = panel.Node("BtnLevel").Pin(Pin.Bottom, 0, 130, 460, 140);
        // No caption key here: the caption is made separately below, so that its label can be kept
        // and OnUIShow can write the level number into it.
        Parts.CaptionButton(level, "Btn_Green", null, Palette.GreenEdge);
        dialog.btnLevelTxt = Parts.Caption(level, "UI_BTN_LEVEL_TEXT", Palette.GreenEdge, 56);
        level.OnClick(dialog, nameof(CheckItemsDialog.OnClickBtnLevel));
        var close = panel.Node("BtnClose").Pin(Pin.TopRight, -30, -30, 96, 104);
        close.Button(ScreenArt.Ui("Btn_Close"), dialog, nameof(CheckItemsDialog.Close));
        return root.GameObject;
    }
}
