using System.Globalization;
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Localization;
using Game.Screens.Dialogs;

namespace Game.Screens.Cloud;

/// <summary>
/// The choice between the local save and the cloud copy: their times side by side, download or upload. Automatic upload
/// pauses while it is open. A download replaces the save only with a real save of this game and then restarts.
/// </summary>
public sealed class CloudSyncDialog : UIDialog
{
    public const string TEMPLATE = "UI/CloudSyncDialog";

    public Label txtLocalTime = null!, txtCloudTime = null!;

    /// <summary>The local save file as the dialog opened.</summary>
    public FileInfo? mFileInfo;

    /// <summary>Overlays the backdrop and the dialog on the main stack.</summary>
    public static void Show() => ShowDialog(nameof(CloudSyncDialog));

    /// <summary>"{date},{time}" in the device's short forms (its narrow and fixed spaces as plain ones, which every font has).</summary>
    public static string FormatTime(DateTime time) =>
        string.Format(CultureInfo.CurrentCulture, "{0},{1}", time.ToString("d", CultureInfo.CurrentCulture), time.ToString("t", CultureInfo.CurrentCulture))
            .Replace('\u202F', ' ').Replace('\u00A0', ' ');

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        var client = Client.Client.Ins;
        client?.FlushSave();
        mFileInfo = new FileInfo(CloudExchange.SavePath);
        if (mFileInfo.Exists) txtLocalTime.Text = FormatTime(mFileInfo.LastWriteTime);
        if (client is null) return;
        client.Player.IsAutoUpload = false;
        client.Player.IsUpLoadSuccess = false;
        client.Native.CheckCloudArchive(CloudExchange.SavePath, reply =>
        {
            if (IsDestroyed || Group is null || !CloudExchange.Succeeded(reply)) return;
            txtCloudTime.Text = FormatTime(DateTimeExt.ToDateTime(reply!["UpdatedTime"].OptLong(0)));
        });
    }

    /// <summary>Takes the cloud copy over the local save, then restarts so that every module reads it.</summary>
    public void OnDownloadClick()
    {
        var client = Client.Client.Ins;
        if (client is null || Group is null) return;
        client.HoldSaves();
        byte[]? before = ReadSave();
        var wait = CloudExchange.ShowWaiting(null);
        client.Native.DownloadCloudArchive(CloudExchange.SavePath, reply =>
        {
            var player = client.Player;
            bool ok = CloudExchange.Succeeded(reply) && TakeDownload(client, before);
            CloudExchange.CloseWaiting(wait);
            if (!ok)
            {
                player.IsAutoUpload = false;
                player.IsUpLoadSuccess = false;
                client.ReleaseSaves();
                CommonTip.Show(LocalizedUtil.T("UI_FACEBOOK_DOWNLOAD_FAIL"));
                return;
            }

            player.IsAutoUpload = true;
            player.IsUpLoadSuccess = true;
            PlayerModule.LastUploadTime = reply!["DownloadTime"].OptLong(0);
            CommonTip.Show(LocalizedUtil.T("UI_FACEBOOK_DOWNLOAD_SUCCESS"));
            Log.Info("[CloudSyncDialog] the cloud copy replaced the save; the game restarts");
            // Objects go and the menu scene loads at the end of this frame, after the wait has closed.
            client.RestartGame();
        });
    }

    // The host has written the copy: it stays only when it is a save of this game; otherwise the old save comes back.
    private static bool TakeDownload(Client.Client client, byte[]? before)
    {
        string? text = null;
        try
        {
            text = File.ReadAllText(CloudExchange.SavePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("[CloudSyncDialog] the downloaded save cannot be read: " + e.Message);
        }

        if (CloudExchange.IsSave(text, client)) return true;
        Log.Warn("[CloudSyncDialog] the cloud copy is not a save of this game; the local save is kept");
        if (before is not null)
        {
            try
            {
                AtomicFile.WriteAllBytes(CloudExchange.SavePath, before);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("[CloudSyncDialog] the local save cannot be put back: " + e.Message);
            }
        }

        return false;
    }

    private static byte[]? ReadSave()
    {
        try
        {
            return File.Exists(CloudExchange.SavePath) ? File.ReadAllBytes(CloudExchange.SavePath) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("[CloudSyncDialog] the local save cannot be read before the download: " + e.Message);
            return null;
        }
    }

    /// <summary>Puts the local save over the cloud copy, then closes.</summary>
    public void OnUploadClick()
    {
        var client = Client.Client.Ins;
        if (client is null || Group is null) return;
        var wait = CloudExchange.ShowWaiting(null);
        client.Native.UploadCloudArchive(CloudExchange.SavePath, reply =>
        {
            var player = client.Player;
            bool ok = CloudExchange.Succeeded(reply);
            if (ok) PlayerModule.LastUploadTime = reply!["UpdatedTime"].OptLong(0);
            player.IsAutoUpload = ok;
            player.IsUpLoadSuccess = ok;
            CommonTip.Show(LocalizedUtil.T(ok ? "UI_FACEBOOK_UPLOAD_SUCCESS" : "UI_FACEBOOK_UPLOAD_FAIL"));
            CloudExchange.CloseWaiting(wait);
            if (!IsDestroyed) Close();
        });
    }

    /// <summary>Leaves both copies as they are; automatic upload stays off.</summary>
    public void OnCloseClick()
    {
        if (Client.Client.Ins is { } client)
        {
            client.Player.IsAutoUpload = false;
            client.Player.IsUpLoadSuccess = false;
        }

        Close();
    }
}
