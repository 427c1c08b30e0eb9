/*
 * Drives the cloud dialog, the manual sync and the sign-in on a booted game, then compares the
 * local save with the copy in the host's cloud folder. Booted makes a local save, PutCloudCopy
 * plants an older cloud copy, and OpenDialog shows the choice; Toast and Waiting read what the
 * player is told. Host replies arrive in later frames, so scenarios run the world after a click
 * before checking the outcome. The cloud copy is planted before the dialog opens, and a host
 * failure is switched on only after that.
 */
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Localization;
using Game.Screens.Boot;
using Game.Screens.Cloud;
using Game.Screens.Dialogs;
using Game.Screens.Main;

namespace Game.Tests.Screens.Cloud;

/// <summary>The cloud-save dialogs against the desktop host's cloud folder, with the save file on disk after each step.</summary>
public sealed class CloudSyncScenarios
{
    private const string CLOUD_SAVE = "{\"ModGame\":{\"CurrentLevel\":7},\"ModPlayer\":{\"UID\":\"cloud-uid\"},\"ModBag\":{}}";

    private static ScreenWorld Booted()
    {
        var world = new ScreenWorld();
        // A boot without a save writes none, so one is made here. PutCloudCopy reads that file,
        // and many scenarios compare it with the cloud copy.
        world.Client.SaveData();
        world.Client.FlushSave();
        return world;
    }

    // The cloud holds CLOUD_SAVE with a stamp an hour before the local clock.
    private static long PutCloudCopy(ScreenWorld world, string text = CLOUD_SAVE)
    {
        // Upload takes a path, so the cloud text passes through the local save file and the old
        // content is put back afterwards. The clock goes back 3600 seconds only around the upload,
        // which makes the returned stamp an hour old while the game's time ends where it began.
        string local = world.World.SaveText();
        File.WriteAllText(world.World.SavePath, text);
        world.World.Clock.Advance(-3600);
        long stamp = world.World.Host.Cloud.Upload(world.World.SavePath);
        world.World.Clock.Advance(3600);
        File.WriteAllText(world.World.SavePath, local);
        return stamp;
    }

    /// <summary>
    /// The 0.6 seconds let the dialog open and fill in its times. Single fails on a second dialog
    /// as well as on none.
    /// </summary>
    private static CloudSyncDialog OpenDialog(ScreenWorld world)
    {
        CloudSyncDialog.Show();
        world.Run(0.6);
        return Assert.Single(world.Open<CloudSyncDialog>());
    }

    /// <summary>
    /// Gives null when no tip was ever made or the last one is destroyed, so a comparison with an
    /// expected message then fails instead of throwing.
    /// </summary>
    private static string? Toast() => CommonTip.Ins is { IsDestroyed: false } tip ? tip.Content.Text : null;

    private static int Waiting()
    {
        var found = new List<WaitingDialog>();
        ModTip.Ins!.GameObject.GetComponentsInChildren(found);
        // Destroyed waits can still turn up in the search, so both the component and its object
        // are checked before one is counted.
        return found.FindAll(w => !w.IsDestroyed && !w.GameObject.IsDestroyed).Count;
    }

    [Fact]
    public void Opening_shows_both_times_and_pauses_automatic_upload_and_closing_leaves_it_off()
    {
        using var world = Booted();
        long stamp = PutCloudCopy(world);
        // Both flags start as true so that the false values below can only come from opening and
        // closing the dialog.
        world.Client.Player.IsAutoUpload = true;
        world.Client.Player.IsUpLoadSuccess = true;
        var dialog = OpenDialog(world);

        Assert.Equal(CloudSyncDialog.FormatTime(new FileInfo(world.World.SavePath).LastWriteTime), dialog.txtLocalTime.Text);
        Assert.Equal(CloudSyncDialog.FormatTime(DateTimeExt.ToDateTime(stamp)), dialog.txtCloudTime.Text);
        // The line above uses DateTimeExt.ToDateTime on its expected side, so an error in that
        // conversion could hide there. This fixed time catches it: 9:00 is the planted hour before
        // a clock at 10:00.
        Assert.Equal(CloudSyncDialog.FormatTime(new DateTime(2024, 3, 7, 9, 0, 0)), dialog.txtCloudTime.Text);
        Assert.False(world.Client.Player.IsAutoUpload);

        dialog.OnCloseClick();
        world.Run(0.6);
        Assert.Empty(world.Open<CloudSyncDialog>());
        Assert.False(world.Client.Player.IsAutoUpload);
        Assert.False(world.Client.Player.IsUpLoadSuccess);
    }

    [Fact]
    public void Uploading_puts_the_local_save_over_the_cloud_copy_and_turns_automatic_upload_on()
    {
        using var world = Booted();
        PutCloudCopy(world);
        var dialog = OpenDialog(world);
        dialog.OnUploadClick();
        // No frame has run since the click, so the wait must be opened by the click itself and not
        // by the host's reply.
        Assert.Equal(1, Waiting());
        world.Run(0.6);

        Assert.Equal(0, Waiting());
        Assert.Empty(world.Open<CloudSyncDialog>());
        Assert.Equal(LocalizedUtil.T("UI_FACEBOOK_UPLOAD_SUCCESS"), Toast());
        Assert.True(world.Client.Player.IsAutoUpload);
        Assert.True(world.Client.Player.IsUpLoadSuccess);
        Assert.Equal(DateTimeExt.Now, PlayerModule.LastUploadTime);
        // The manual sync compares this remembered time with the cloud's stamp, so after an upload
        // the two must be equal or the player's own copy would look newer.
        Assert.Equal(world.World.Host.Cloud.Check(world.World.SavePath), PlayerModule.LastUploadTime);
        Assert.Equal(File.ReadAllText(world.World.SavePath), File.ReadAllText(Path.Combine(world.World.DataDir, "cloud", "SaveData")));
    }

    [Fact]
    public void A_failed_upload_closes_the_wait_and_the_dialog_and_says_so()
    {
        using var world = Booted();
        PutCloudCopy(world);
        var dialog = OpenDialog(world);
        // Switched on only now, so planting the copy and opening the dialog succeed and the upload
        // alone meets the failure.
        world.World.Host.Options.Fail.Add("cloud");
        dialog.OnUploadClick();
        world.Run(0.6);

        Assert.Equal(0, Waiting());
        Assert.Empty(world.Open<CloudSyncDialog>());
        Assert.Equal(LocalizedUtil.T("UI_FACEBOOK_UPLOAD_FAIL"), Toast());
        Assert.False(world.Client.Player.IsAutoUpload);
        Assert.Equal(CLOUD_SAVE, File.ReadAllText(Path.Combine(world.World.DataDir, "cloud", "SaveData")));
    }

    [Fact]
    public void A_late_reply_closes_only_its_own_dialog_and_its_own_wait()
    {
        using var world = Booted();
        PutCloudCopy(world);
        var dialog = OpenDialog(world);
        dialog.OnUploadClick();
        // Before the host answers, the player quits the wait, another wait opens and a dialog opens above.
        ModTip.Ins!.Back(true);
        WaitingDialog.Show(null);
        ExitDialog.Show();
        world.Run(0.6);

        // A reply that closed whatever lay on top would take the ExitDialog or the second wait
        // with it. The sync dialog has to go from underneath while both of those stay.
        Assert.Empty(world.Open<CloudSyncDialog>());
        Assert.Single(world.Open<ExitDialog>());
        Assert.Equal(1, Waiting());
    }

    [Fact]
    public void Downloading_replaces_the_save_with_the_cloud_copy_and_restarts_on_it()
    {
        using var world = Booted();
        long stamp = PutCloudCopy(world);
        var dialog = OpenDialog(world);
        // Kept to recognise the restart: the old client is already inited and its board is open,
        // so without the comparison the wait below would end before the download did.
        var oldClient = world.Client;
        dialog.OnDownloadClick();
        // Saves asked for while the host writes the copy do not land over it.
        oldClient.Bag.AddItem(Game.Client.Modules.ItemType.Gold, 5);
        oldClient.SaveData();
        Assert.True(world.RunUntil(() => Game.Client.Client.Ins is { } c && c != oldClient && c.Inited && ScreenWorld.BoardOpen, 10));

        Assert.Equal(7, world.Client.Game.CurrentLevel);
        // The stamp of the downloaded copy becomes the last upload time, so the next manual sync
        // does not take that same copy for a newer one.
        Assert.Equal(stamp, PlayerModule.LastUploadTime);
        // An exact match shows that the 5 gold added to the old client, and the save asked for
        // after it, never reached the file.
        Assert.Equal(CLOUD_SAVE, File.ReadAllText(world.World.SavePath));
        Assert.True(File.Exists(world.World.SavePath + ".bak"));
    }

    /// <summary>
    /// The last row has all three section names, so a check of names alone would accept it; its
    /// ModBag is an array. CLOUD_SAVE passes with an empty ModBag object, so a section may be empty
    /// but must be an object.
    /// </summary>
    public static TheoryData<string, string> NotSaves => new()
    {
        { "an object of no save", "{\"x\":1}" },
        { "an empty object", "{}" },
        { "a section that is not an object", "{\"ModGame\":{},\"ModPlayer\":{},\"ModBag\":[1]}" },
    };

    [Theory]
    [MemberData(nameof(NotSaves))]
    public void A_cloud_copy_that_is_not_a_save_leaves_the_local_save_and_the_run_as_they_are(string name, string copy)
    {
        using var world = Booted();
        PutCloudCopy(world, copy);
        string local = world.World.SaveText();
        var dialog = OpenDialog(world);
        var client = world.Client;
        dialog.OnDownloadClick();
        world.Run(0.6);

        // The same client instance means that no restart took place.
        Assert.Same(client, Game.Client.Client.Ins);
        Assert.Equal(local, File.ReadAllText(world.World.SavePath));
        Assert.Equal(LocalizedUtil.T("UI_FACEBOOK_DOWNLOAD_FAIL"), Toast());
        Assert.Equal(0, Waiting());
        Assert.False(client.Player.IsAutoUpload);
        // A download holds saves back while it runs. After a refused copy that hold must be
        // lifted, so the 5 gold has to change the save file again.
        client.Bag.AddItem(Game.Client.Modules.ItemType.Gold, 5);
        client.SaveData();
        Assert.NotEqual(local, world.World.SaveText());
        Assert.True(name.Length > 0);
    }

    [Fact]
    public void A_failed_download_keeps_the_save()
    {
        using var world = Booted();
        PutCloudCopy(world);
        string local = world.World.SaveText();
        var dialog = OpenDialog(world);
        world.World.Host.Options.Fail.Add("cloud");
        dialog.OnDownloadClick();
        world.Run(0.6);

        Assert.Equal(local, File.ReadAllText(world.World.SavePath));
        Assert.Equal(LocalizedUtil.T("UI_FACEBOOK_DOWNLOAD_FAIL"), Toast());
        // Unlike a failed upload, which closes the dialog, a failed download leaves it open for
        // another choice.
        Assert.Single(world.Open<CloudSyncDialog>());
    }

    /// <summary>
    /// Sets the account id and the connected flag directly, which gives the manual sync a signed-in
    /// player without going through the host's login.
    /// </summary>
    private static void SignIn(ScreenWorld world)
    {
        world.Client.Player.UID = "local-x";
        world.Client.Config.IsConnectSNS = true;
    }

    [Fact]
    public void The_manual_sync_with_a_newer_cloud_copy_opens_the_choice()
    {
        using var world = Booted();
        SignIn(world);
        long stamp = PutCloudCopy(world);
        // One below the stamp makes the cloud copy count as newer by the smallest step. Automatic
        // upload is on as well, to show that a newer copy still leads to the question and is not
        // overwritten.
        PlayerModule.LastUploadTime = stamp - 1;
        world.Client.Player.IsAutoUpload = true;
        world.Client.Player.OnUpdateArchive();
        world.Run(0.6);

        Assert.Single(world.Open<CloudSyncDialog>());
        Assert.Equal(0, Waiting());
        Assert.Equal(CLOUD_SAVE, File.ReadAllText(Path.Combine(world.World.DataDir, "cloud", "SaveData")));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_manual_sync_with_an_older_cloud_copy_uploads_with_automatic_upload_on_and_asks_with_it_off(bool autoUpload, bool asks)
    {
        using var world = Booted();
        SignIn(world);
        long stamp = PutCloudCopy(world);
        // An equal stamp does not count as newer. With automatic upload on, the local save then
        // replaces CLOUD_SAVE and no dialog opens; with it off, one dialog opens and the cloud
        // copy stays.
        PlayerModule.LastUploadTime = stamp;
        world.Client.Player.IsAutoUpload = autoUpload;
        world.Client.Player.OnUpdateArchive();
        world.Run(0.6);

        Assert.Equal(asks ? 1 : 0, world.Open<CloudSyncDialog>().Count);
        Assert.Equal(0, Waiting());
        string cloud = File.ReadAllText(Path.Combine(world.World.DataDir, "cloud", "SaveData"));
        if (asks) Assert.Equal(CLOUD_SAVE, cloud);
        else Assert.Equal(File.ReadAllText(world.World.SavePath), cloud);
    }

    [Fact]
    public void Quitting_the_wait_of_the_manual_sync_cancels_it()
    {
        using var world = Booted();
        SignIn(world);
        long stamp = PutCloudCopy(world);
        PlayerModule.LastUploadTime = stamp - 1;
        world.Client.Player.OnUpdateArchive();
        // Quits before any frame has run, so the host's reply comes to a cancelled sync. With the
        // stamp one above the last upload, that reply would otherwise open the choice.
        ModTip.Ins!.GameObject.GetComponentInChildren<WaitingDialog>()!.OnQuitBtnClick();
        world.Run(0.6);

        Assert.Equal(LocalizedUtil.T("UI_FACEBOOK_UPLOAD_FAIL"), Toast());
        Assert.Empty(world.Open<CloudSyncDialog>());
        Assert.Equal(0, Waiting());
    }

    [Fact]
    public void A_first_sign_in_uploads_when_the_cloud_is_empty_and_asks_when_it_holds_a_copy()
    {
        using var world = Booted();
        // Booted plants no cloud copy, so this first sign-in finds the cloud empty and uploads
        // without asking.
        FaceBookSignDialog.Show();
        world.Run(0.6);
        Assert.Single(world.Open<FaceBookSignDialog>()).OnFacebookSign();
        world.Run(1);
        Assert.Empty(world.Open<FaceBookSignDialog>());
        Assert.StartsWith("local-", world.Client.Player.UID, StringComparison.Ordinal);
        Assert.True(world.Client.Player.IsAutoUpload);
        Assert.Equal(File.ReadAllText(world.World.SavePath), File.ReadAllText(Path.Combine(world.World.DataDir, "cloud", "SaveData")));

        // Clearing the flag makes the next sign-in count as a first one again. The copy uploaded
        // above is still in the cloud, so this time the choice opens.
        world.Client.Config.IsConnectSNS = false;
        FaceBookSignDialog.Show();
        world.Run(0.6);
        Assert.Single(world.Open<FaceBookSignDialog>()).OnFacebookSign();
        world.Run(1);
        Assert.Single(world.Open<CloudSyncDialog>());
        Assert.Equal(0, Waiting());
    }

    [Fact]
    public void A_sign_in_without_an_account_id_keeps_none()
    {
        using var world = Booted();
        world.World.Host.Options.Fail.Add("login");
        CloudSignIn.Run();
        world.Run(0.6);

        Assert.Equal("", world.Client.Player.UID);
        Assert.Equal(LocalizedUtil.T("UI_FACEBOOK_LOGIN_FAIL"), Toast());
        Assert.Equal(0, Waiting());
        // The empty id is checked in the file as well as in memory; OptString gives the same empty
        // text if the key is absent.
        Assert.Equal("", world.World.ReadSave()["ModPlayer"]["UID"].OptString(""));
    }
}
