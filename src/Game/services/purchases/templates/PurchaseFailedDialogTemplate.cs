/*
 * Builds the purchase-failed dialog as a node tree in code: a root carrying the dialog component,
 * and a panel with a ribbon, a message and two buttons that both call the dialog's Close.
 */
using Engine.Scene;
using Game.Foundation.Templates;
using Game.Screens.Dialogs.Templates;

namespace Game.Services.Purchases.Templates;

/// <summary>"UI/PurchaseFailedDialog": the message and the button that closes it.</summary>
public static class PurchaseFailedDialogTemplate
{
    public static GameObject Build()
    {
        // The root bears the same name that PurchaseFailedDialog.Show passes to ShowDialog.
        var root = UiNode.Root(nameof(PurchaseFailedDialog));
        var dialog = root.Add<PurchaseFailedDialog>();
        var panel = DialogPanel.Of(root, dialog, 860, 640);
        Parts.Ribbon(panel, "PurchaseFailedDialog_panel_title");
        Parts.Body(panel.Node("Text").At(0, 40, 700, 220), "PurchaseFailedDialog_panel_Text");
        var ok = panel.Node("BtnLevel").Pin(Pin.Bottom, 0, 120, 400, 130);
        Parts.CaptionButton(ok, "Btn_Green", "PurchaseFailedDialog_panel_BtnLevel_Text", Palette.GreenEdge);
        // The handler is handed over as a method name, here and for BtnClose below.
        ok.OnClick(dialog, nameof(PurchaseFailedDialog.Close));
        var close = panel.Node("BtnClose").Pin(Pin.TopRight, -30, -30, 96, 104);
        close.Button(ScreenArt.Ui("Btn_Close"), dialog, nameof(PurchaseFailedDialog.Close));
        return root.GameObject;
    }
}
