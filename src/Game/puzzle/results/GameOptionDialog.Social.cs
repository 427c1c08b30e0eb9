using Engine;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Localization;
using Game.Screens;
using Game.Screens.Boot;
using Game.Screens.Dialogs;

namespace Game.Puzzle.Results;

public sealed partial class GameOptionDialog
{
    /// <summary>
    /// The publisher's web site; the privacy and terms pages are its "/privacy" and "/terms". Empty (no site
    /// set) leaves both buttons without a page, as every web address of the game is empty until configured.
    /// </summary>
    public static string PublisherSite { get; set; } = "";

    /// <summary>Saves, then signs in (or, already signed in, runs the manual cloud save) and uploads when the cloud has no copy.</summary>
    public void OnFacebookSignClick()
    {
        var client = Client.Client.Ins;
        if (client is null) return;
        client.Save();
        var player = client.Player;
        if (client.Config.IsConnectSNS && player.UID.Length > 0)
        {
            player.OnUpdateArchive();
            return;
        }

        WaitingDialog.Show(null);
        client.Native.ConnectSNS("Facebook", reply =>
        {
            ModTip.Ins?.Back(true);
            player.UID = "";
            if (reply is not null && !PlayerModule.IsFailure(reply))
            {
                player.UID = reply["UID"].OptString("") ?? "";
                client.Save();
            }

            if (player.UID.Length == 0)
            {
                CommonTip.Show(LocalizedUtil.T("UI_FACEBOOK_LOGIN_FAIL"));
                return;
            }

            client.Config.IsConnectSNS = true;
            if (!IsDestroyed) RefreshSignMark();
            CommonTip.Show(LocalizedUtil.T("UI_FACEBOOK_LOGIN_SUCCESS"));
            client.Native.CheckCloudArchive(SavePath(), found => OnCloudChecked(client, found));
        });
    }

    private static void OnCloudChecked(Client.Client client, JObject? found)
    {
        if (PlayerModule.IsFailure(found))
        {
            CommonTip.Show(LocalizedUtil.T("UI_FACEBOOK_SYNCHRONIZE_FAIL_2"));
            return;
        }

        if (found is not null && found.Count > 0)
        {
            ModTip.Ins?.Back(true);
            PendingScreens.Current.ShowCloudSync(found);
            return;
        }

        WaitingDialog.Show(null);
        var player = client.Player;
        client.Native.UploadCloudArchive(SavePath(), reply =>
        {
            if (reply is not null && !PlayerModule.IsFailure(reply))
            {
                PlayerModule.LastUploadTime = reply["UpdatedTime"].OptLong(0);
                player.IsAutoUpload = true;
                player.IsUpLoadSuccess = true;
                CommonTip.Show(LocalizedUtil.T("UI_FACEBOOK_UPLOAD_SUCCESS"));
            }
            else
            {
                player.IsAutoUpload = false;
                player.IsUpLoadSuccess = false;
                CommonTip.Show(LocalizedUtil.T("UI_FACEBOOK_UPLOAD_FAIL"));
            }

            ModTip.Ins?.Back(true);
        });
    }

    /// <summary>The privacy page.</summary>
    public void OnPrivacy() => OpenPublisherPage("/privacy");

    /// <summary>The terms page.</summary>
    public void OnTerms() => OpenPublisherPage("/terms");

    private static void OpenPublisherPage(string path)
    {
        if (PublisherSite.Length == 0)
        {
            Log.Warn("[GameOptionDialog] no publisher site is set; " + path + " is not opened");
            return;
        }
        Client.Client.Ins?.Native.OpenNativeView(PublisherSite + path);
    }

    /// <summary>The feedback page of the game-centre service.</summary>
    public void OnFeedBack()
    {
        PendingScreens.Current.ShowFeedback();
    }

    private static string SavePath() => Path.Combine(Runtime.Current?.DataDir ?? "", Client.Client.SAVE_FILE);
}
