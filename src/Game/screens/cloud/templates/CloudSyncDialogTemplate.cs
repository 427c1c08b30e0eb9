/*
 * Builds the cloud save dialog in code and hands its two time labels to the component on the root.
 * Card makes both cards alike and returns the label that CloudSyncDialog later fills in. The
 * buttons are bound by method name to the dialog's handlers.
 */
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Templates;
using Game.Screens.Dialogs.Templates;

namespace Game.Screens.Cloud.Templates;

/// <summary>"UI/CloudSyncDialog": the two copies' times on cards, download and upload buttons, close.</summary>
public static class CloudSyncDialogTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(CloudSyncDialog));
        var dialog = root.Add<CloudSyncDialog>();
        var panel = DialogPanel.Of(root, dialog, 900, 1000);
        Parts.Ribbon(panel, "CloudSyncDialog_panel_TxtTitle");
        Parts.Body(panel.Node("Text").Pin(Pin.Top, 0, -220, 740, 120), "CloudSyncDialog_panel_Text", 42);
        // The cards' offsets differ by 200 and each is 170 high, which leaves a gap of 30 between
        // them.
        dialog.txtLocalTime = Card(panel, -360, "Icon_Device", "CloudSyncDialog_panel_Local_Title");
        dialog.txtCloudTime = Card(panel, -560, "Icon_Cloud", "CloudSyncDialog_panel_Cloud_Title");

        // Centres at -190 and 190 with a width of 340 leave 40 between the two buttons.
        var download = panel.Node("BtnDownload").Pin(Pin.Bottom, -190, 120, 340, 130);
        Parts.CaptionButton(download, "Btn_Blue", "CloudSyncDialog_panel_BtnDownload_txt", Palette.BlueEdge, 42);
        download.OnClick(dialog, nameof(CloudSyncDialog.OnDownloadClick));
        var upload = panel.Node("BtnUpload").Pin(Pin.Bottom, 190, 120, 340, 130);
        Parts.CaptionButton(upload, "Btn_Green", "CloudSyncDialog_panel_BtnUpload_txt", Palette.GreenEdge, 42);
        upload.OnClick(dialog, nameof(CloudSyncDialog.OnUploadClick));
        // Bound to OnCloseClick rather than Close, because that handler also switches automatic
        // upload off.
        panel.Node("BtnClose").Pin(Pin.TopRight, -30, -30, 96, 104).Button(ScreenArt.Ui("Btn_Close"), dialog, nameof(CloudSyncDialog.OnCloseClick));
        return root.GameObject;
    }

    // A card: icon, the copy's name and its time (a dash until known).
    private static Label Card(UiNode panel, float y, string icon, string key)
    {
        // The text key doubles as the node's name, so the two cards have different names.
        var card = panel.Node(key).Pin(Pin.Top, 0, y - 80, 740, 170);
        card.Image(ScreenArt.Ui("Panel_Inner"));
        card.Node("Icon").Pin(Pin.Left, 95, 0, 110, 110).Icon(ScreenArt.Ui(icon));
        Parts.Body(card.Node("Name").Pin(Pin.Left, 400, 32, 380, 60), key, 40).Alignment = TextAnchor.MiddleLeft;
        // The dash stays when there is no local file, or when the cloud query does not succeed.
        var time = card.Node("Time").Pin(Pin.Left, 400, -34, 380, 60).Text("—", 38, Palette.Counter, TextAnchor.MiddleLeft);
        return time;
    }
}
