using System.Collections;
using Engine.Widgets;
using Game.Puzzle.Results;
using Game.Screens.Accounts;
using Game.Screens.Cloud;
using Game.Services.Accounts;

namespace Game.App.Automation;

// The account and cloud screens on the desktop host: the account screen's sign-in panel (opened as the login module
// opens it) and its register panel by its own button; the options dialog's sign-in button, which signs in and uploads
// the save as the cloud has none; the cloud-sync dialog with both times, left by its upload button; last a QR code
// dialog as TV mode shows the user centre.
public sealed partial class Autoplayer
{
    /// <summary>What the QR code dialog of the run shows when no user-centre front is set.</summary>
    public const string QR_SAMPLE = "https://tiletrip.example/user/my.html";

    private IEnumerator Accounts()
    {
        yield return Until("the main board", () => ScreenProbe.MainOnTop is { } m && _probe.ButtonPoint(m.btnPlay) is not null, BOOT_LIMIT);
        yield return Pause(LOOK_TIME);
        Engine.Log.Info("autoplay: opening the account screen at " + Stamp);
        QNPassUI.Show(Client.Client.Ins?.Config.QuarnAppID ?? "", null, QNPassUIType.Login, null);
        yield return Until("the account screen", () => ScreenProbe.OnTop<QNPassUI>() is not null, SCREEN_LIMIT);
        yield return Look("the sign-in panel");
        yield return Press("the register button", () => AccountButton("RegisterButton"), () => ScreenProbe.OnTop<QNPassUI>()?.goRegister.ActiveSelf == true);
        yield return Look("the register panel");
        yield return Press("the account screen's close button", () => AccountButton("BtnClose"), () => ScreenProbe.MainOnTop is not null);

        yield return Press("the settings button", OptionButton, Settled<GameOptionDialog>);
        yield return Press("the options dialog's sign-in button", () => DialogButton(ScreenProbe.OnTop<GameOptionDialog>(), "BtnFacebook"),
            () => Client.Client.Ins?.Player.IsUpLoadSuccess == true);
        yield return Look("the options dialog after the first upload");
        yield return Press("the options dialog's close button", () => CloseButton(ScreenProbe.OnTop<GameOptionDialog>()), () => ScreenProbe.MainOnTop is not null);

        Engine.Log.Info("autoplay: opening the cloud-sync dialog at " + Stamp);
        CloudSyncDialog.Show();
        yield return Until("the cloud-sync dialog with the cloud's time", () => Settled<CloudSyncDialog>() && ScreenProbe.OnTop<CloudSyncDialog>()!.txtCloudTime.Text != "—", SCREEN_LIMIT);
        yield return Look("the cloud-sync dialog");
        yield return Press("the cloud-sync dialog's upload button", () => DialogButton(ScreenProbe.OnTop<CloudSyncDialog>(), "BtnUpload"),
            () => ScreenProbe.MainOnTop is not null && Client.Client.Ins?.Player.IsAutoUpload == true);

        string address = QNPassLogin.UserCenterAddress;
        Engine.Log.Info("autoplay: opening the QR code dialog at " + Stamp);
        QRCodeDialog.Show(address.Length > 0 ? address : QR_SAMPLE);
        yield return Until("the QR code dialog", Settled<QRCodeDialog>, SCREEN_LIMIT);
        yield return Look("the QR code dialog");
        yield return Press("the QR code dialog's close button", () => CloseButton(ScreenProbe.OnTop<QRCodeDialog>()), () => ScreenProbe.MainOnTop is not null);
        Finish("signed in, uploaded and back on the main board");
        yield return HoldThenQuit();
    }

    private static Button? AccountButton(string name) => Find(ScreenProbe.OnTop<QNPassUI>()?.Transform, name);

    private static Button? DialogButton(Screens.Dialogs.UIDialog? dialog, string name) => Find(dialog?.Panel, name);

    private static Button? Find(Engine.Scene.RectTransform? root, string name)
    {
        if (root is null) return null;
        var found = new List<Button>();
        root.GameObject.GetComponentsInChildren(found);
        foreach (var button in found)
            if (button.GameObject.Name == name && button.GameObject.ActiveInHierarchy) return button;
        return null;
    }

    private static Button? OptionButton()
    {
        if (ScreenProbe.MainOnTop is not { } board) return null;
        var found = new List<Button>();
        board.GameObject.GetComponentsInChildren(found);
        foreach (var button in found)
            if (button.GameObject.Name == "Gear") return button;
        return null;
    }
}
