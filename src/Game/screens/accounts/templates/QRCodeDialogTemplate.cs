/*
 * Builds the QR code dialog on a panel from DialogPanel.Of and hands its RawImage, still without a
 * texture, to the QRCodeDialog component.
 */
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Templates;
using Game.Screens.Dialogs.Templates;

namespace Game.Screens.Accounts.Templates;

/// <summary>"UI/QRCodeDialog": a QR code on a white card, the hint to scan it, close.</summary>
public static class QRCodeDialogTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(QRCodeDialog));
        // Added first because both the panel and the close button take the component as an
        // argument.
        var dialog = root.Add<QRCodeDialog>();
        var panel = DialogPanel.Of(root, dialog, 820, 1000);
        Parts.Ribbon(panel, "QRCodeDialog_Title");
        var frame = panel.Node("Pos").Pin(Pin.Center, 0, 40, 560, 560);
        frame.Image(ScreenArt.Ui("Panel_White"));
        // Margins of 20 inside the 560 frame leave a 520 by 520 picture with a white border.
        dialog.imgQRCode = frame.Node("QRCode").Fill(20, 20, 20, 20).Add<RawImage>();
        Parts.Body(panel.Node("Tip").Pin(Pin.Bottom, 0, 130, 680, 100), "QRCodeDialog_Pos_Tip", 40);
        panel.Node("BtnClose").Pin(Pin.TopRight, -30, -30, 96, 104).Button(ScreenArt.Ui("Btn_Close"), dialog, nameof(QRCodeDialog.Close));
        return root.GameObject;
    }
}
