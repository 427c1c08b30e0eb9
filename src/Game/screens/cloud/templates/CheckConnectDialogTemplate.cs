/*
 * Builds the connection-failure dialog in code: a shared panel with ribbon, icon and message, then
 * two buttons bound by method name to the dialog component on the root.
 */
using Engine.Scene;
using Game.Foundation.Templates;
using Game.Screens.Dialogs.Templates;

namespace Game.Screens.Cloud.Templates;

/// <summary>"UI/CheckConnetDialog": the failed connection, home and close.</summary>
public static class CheckConnectDialogTemplate
{
    public static GameObject Build()
    {
        // The root's name is a literal because it is spelled differently from the class, so nameof
        // would give another string; the text keys below share this spelling.
        var root = UiNode.Root("CheckConnetDialog");
        var dialog = root.Add<CheckConnectDialog>();
        var panel = DialogPanel.Of(root, dialog, 860, 700);
        Parts.Ribbon(panel, "CheckConnetDialog_bg_Text");
        panel.Node("Icon").Pin(Pin.Top, 0, -250, 150, 150).Icon(ScreenArt.Ui("Icon_Cloud"));
        Parts.Body(panel.Node("Text2").Pin(Pin.Top, 0, -400, 700, 120), "CheckConnetDialog_bg_Text2", 42);
        var home = panel.Node("BtnBackMain").Pin(Pin.Bottom, 0, 120, 420, 130);
        Parts.CaptionButton(home, "Btn_Green", "CheckConnetDialog_bg_BtnBackMain_Text", Palette.GreenEdge, 46);
        // Home goes through ClickBackMain, while the corner button calls Close directly.
        home.OnClick(dialog, nameof(CheckConnectDialog.ClickBackMain));
        panel.Node("BtnClose").Pin(Pin.TopRight, -30, -30, 96, 104).Button(ScreenArt.Ui("Btn_Close"), dialog, nameof(CheckConnectDialog.Close));
        return root.GameObject;
    }
}
