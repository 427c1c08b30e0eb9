using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Localization;
using Game.Screens.Dialogs;

namespace Game.Screens.Cloud;

/// <summary>
/// Signing in to the social account and the first sync: with no cloud copy yet the local save goes up at once and
/// automatic upload turns on; with one the cloud-sync dialog lets the player choose.
/// </summary>
public static class CloudSignIn
{
    /// <summary>Runs the sign-in; <paramref name="onChanged"/> runs once the account is kept and again after the first upload.</summary>
    public static void Run(Action? onChanged = null)
    {
        var client = Client.Client.Ins;
        if (client is null) return;
        var wait = CloudExchange.ShowWaiting(null);
        client.Native.ConnectSNS("Facebook", reply =>
        {
            CloudExchange.CloseWaiting(wait);
            var player = client.Player;
            player.UID = "";
            if (CloudExchange.Succeeded(reply))
            {
                player.UID = reply!["UID"].OptString("") ?? "";
                client.Save();
            }

            if (player.UID.Length == 0)
            {
                CommonTip.Show(LocalizedUtil.T("UI_FACEBOOK_LOGIN_FAIL"));
                return;
            }

            client.Config.IsConnectSNS = true;
            onChanged?.Invoke();
            CommonTip.Show(LocalizedUtil.T("UI_FACEBOOK_LOGIN_SUCCESS"));
            client.Native.CheckCloudArchive(CloudExchange.SavePath, found => OnChecked(client, found, onChanged));
        });
    }

    private static void OnChecked(Client.Client client, JObject? found, Action? onChanged)
    {
        if (PlayerModule.IsFailure(found))
        {
            CommonTip.Show(LocalizedUtil.T("UI_FACEBOOK_SYNCHRONIZE_FAIL_2"));
            return;
        }

        if (found is not null)
        {
            CloudSyncDialog.Show();
            return;
        }

        var wait = CloudExchange.ShowWaiting(null);
        var player = client.Player;
        client.Native.UploadCloudArchive(CloudExchange.SavePath, reply =>
        {
            bool ok = CloudExchange.Succeeded(reply);
            if (ok) PlayerModule.LastUploadTime = reply!["UpdatedTime"].OptLong(0);
            player.IsAutoUpload = ok;
            player.IsUpLoadSuccess = ok;
            CommonTip.Show(LocalizedUtil.T(ok ? "UI_FACEBOOK_UPLOAD_SUCCESS" : "UI_FACEBOOK_UPLOAD_FAIL"));
            CloudExchange.CloseWaiting(wait);
            onChanged?.Invoke();
        });
    }
}
