/*
 * Builds the node tree of the house-ad dialog and wires it to the QuarnAdDialog component on its
 * root. Build must fill the dialog's img, QRCode, goInstall, goView and btnBack, because OnUIShow
 * uses them without null checks. Pictures stay empty here; the dialog sets their textures when it
 * is shown.
 */
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Templates;
using Game.Screens.Dialogs.Templates;

namespace Game.Services.Ads.Quarn.Templates;

/// <summary>"UI/QuarnAdDialog": the ad's picture in a frame, the QR code of its link on a white card, and the reward area.</summary>
public static class QuarnAdDialogTemplate
{
    private const float PICTURE_WIDTH = 820;
    private const float PICTURE_HEIGHT = 460;
    private const float CODE_SIZE = 300;

    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(QuarnAdDialog));
        var dialog = root.Add<QuarnAdDialog>();
        var panel = DialogPanel.Of(root, dialog, 940, 1400);
        Parts.Ribbon(panel, "QuarnAdDialog_Content_Title");

        // Offsets place a node's centre: the frame's top edge sits 120 below the panel's.
        var frame = panel.Node("Picture").Pin(Pin.Top, 0, -120 - (PICTURE_HEIGHT + 24) / 2, PICTURE_WIDTH + 24, PICTURE_HEIGHT + 24);
        frame.Image(ScreenArt.Ui("Panel_Dark"));
        var picture = frame.Node("img").Fill(12, 12, 12, 12);
        dialog.img = picture.Add<RawImage>();

        // The card's centre is at -640 - 170 = -810, so its top edge is 640 below the panel's, 36
        // under the picture frame (120 + 484 = 604). The inset of 20 leaves the code 300 wide.
        var card = panel.Node("Code").Pin(Pin.Top, -190, -640 - (CODE_SIZE + 40) / 2, CODE_SIZE + 40, CODE_SIZE + 40);
        card.Image(ScreenArt.Ui("Panel_White"));
        var code = card.Node("QRCode").Fill(20, 20, 20, 20);
        dialog.QRCode = code.Add<RawImage>();
        Parts.Body(panel.Node("TxtScan").Pin(Pin.Top, 190, -640 - (CODE_SIZE + 40) / 2, 380, 200), "QuarnAdDialog_Content_Scan", 44);

        // Both areas take the same place; OnUIShow activates only the one matching the ad's type.
        dialog.goInstall = RewardArea(panel, dialog, "goInstall", "QuarnAdDialog_Content_GoInstall_Text", "Btn_Green", Palette.GreenEdge);
        dialog.goView = RewardArea(panel, dialog, "goView", "QuarnAdDialog_Content_GoView_Text", "Btn_Yellow", Palette.YellowEdge);

        var close = panel.Node("btnBack").Pin(Pin.TopRight, -30, -30, 96, 104);
        dialog.btnBack = close.Button(ScreenArt.Ui("Btn_Close"), dialog, nameof(QuarnAdDialog.OnCloseClick));
        return root.GameObject;
    }

    private static GameObject RewardArea(UiNode panel, QuarnAdDialog dialog, string name, string key, string sprite, Engine.Color edge)
    {
        // Centred 200 above the panel's bottom, the area spans 50 to 350, clear of the code card,
        // which ends 420 above it.
        var area = panel.Node(name).Pin(Pin.Bottom, 0, 200, 820, 300);
        Parts.Body(area.Node("Text").Pin(Pin.Top, 0, -50, 800, 100), key, 42);
        var button = area.Node("BtnReward").Pin(Pin.Bottom, 0, 90, 480, 140);
        Parts.CaptionButton(button, sprite, "QuarnAdDialog_Content_BtnReward_Text", edge);
        button.OnClick(dialog, nameof(QuarnAdDialog.GetReward));
        return area.GameObject;
    }
}
