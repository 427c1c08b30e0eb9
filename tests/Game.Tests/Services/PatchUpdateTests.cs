/*
 * Checks the updater's patch run, the resource loader that serves the patched files, and the
 * fetching of room bundles. Enabled sets up the updater for app version 12, gives it a
 * ScriptedTransport and runs a check; a test then scripts the files by address and calls
 * GotoPatchUpdate. Both the transport and the RecordingListener work inside the call, so the
 * complete run is over when the method returns and its order can be compared as a list. The test
 * worlds keep the downloaded files and the enciphered index in their own data directory.
 */
using System.Text;
using Engine.Audio;
using Engine.UI;
using Game.Foundation.Json;
using Game.Services.Prefs;
using Game.Services.Updates;
using Game.Tests.Client;

namespace Game.Tests.Services;

/// <summary>The patch run of an enabled updater: its replies, the files it fetches and what the loader serves after.</summary>
public sealed class PatchUpdateTests
{
    private const string CHECK_URL = "http://127.0.0.1:1/check";
    /// <summary>
    /// The first placeholder takes the patch name and the second its version, so version 2 of
    /// Texture_!_Ad is fetched from an address ending in Texture_!_Ad-2.
    /// </summary>
    private const string BASE_URL = "http://127.0.0.1:1/patch/{0}-{1}";

    private static readonly byte[] Picture = Png(40, 30);
    private static readonly byte[] Sound = SilentWav.Of(0.5f);

    /// <summary>The smallest PNG header the sound-free platform reads a size from.</summary>
    private static byte[] Png(int width, int height)
    {
        // 33 bytes hold the 8-byte signature and one header chunk of 4 + 4 + 13 + 4. The size
        // stands at 16 and 20 in big-endian order, and the bytes not written stay zero. There is
        // no picture data, so this serves only where the size alone is read.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    private static string UpdateDir(TestWorld world) => Path.Combine(world.DataDir, "Update");

    /// <summary>
    /// Builds a reply of type 2, which offers patches. A patch with an empty digest is an order to
    /// delete that file.
    /// </summary>
    private static string PatchReply(int patchVersion, params (string Name, int Version, string Md5)[] patches)
    {
        var list = new JObject();
        foreach (var (name, version, md5) in patches)
        {
            var p = new JObject();
            p["Version"] = version;
            p["Size"] = 1.5f;
            p["MD5"] = md5;
            list[name] = p;
        }

        var body = new JObject();
        body["Type"] = 2;
        body["PatchVersion"] = patchVersion;
        body["URL"] = BASE_URL;
        body["Info"] = "notes";
        body["Patches"] = list;
        var reply = new JObject();
        reply["P"] = body;
        return reply.ToString();
    }

    /// <summary>
    /// The reply must be set before the check, as the transport answers at once. The listener
    /// handed over here also hears the patch run that a test starts later.
    /// </summary>
    private static (UpdateManager Updater, ScriptedTransport Transport, RecordingListener Listener) Enabled(TestWorld world, string reply)
    {
        var updater = UpdateManager.Ins;
        updater.Init(12, true);
        var transport = new ScriptedTransport { Reply = reply };
        updater.Transport = transport;
        var listener = new RecordingListener();
        updater.CheckUpdate(CHECK_URL, null, listener);
        return (updater, transport, listener);
    }

    /// <summary>
    /// The index is stored enciphered, so it is deciphered and parsed before its entries can be
    /// compared; 12 is the app version given to Init.
    /// </summary>
    private static PatchIndex ReadIndexFile() =>
        PatchIndex.Read(JObject.Parse(DESUtil.DefaultDecrypt(File.ReadAllText(UpdateManager.Full_Index_File_Path).Trim()))!, 12);

    /// <summary>
    /// Covers a complete run with a download, a deletion and a second download, and then loads the
    /// new files through the normal resource paths.
    /// </summary>
    [Fact]
    public void A_patch_run_fetches_deletes_without_a_request_records_each_file_and_the_loader_serves_the_new_picture_and_sound()
    {
        using var world = new TestWorld();
        Directory.CreateDirectory(UpdateDir(world));
        // Gives the deletion a real file to remove.
        File.WriteAllText(Path.Combine(UpdateDir(world), "Old_!_Gone"), "old");
        var (updater, transport, listener) = Enabled(world, PatchReply(4,
            ("Texture_!_Ad", 2, MD5Util.GetMD5(Picture)), ("Old_!_Gone", 2, ""), ("Sound_!_Chime", 3, MD5Util.GetMD5(Sound))));
        // The offered size is the sum of the two downloads, 1.5 + 1.5 = 3; the file to be deleted
        // adds nothing, though its entry has a size too.
        Assert.Equal(["FindPatch notes 3"], listener.Calls);
        transport.Files["http://127.0.0.1:1/patch/Texture_!_Ad-2"] = Picture;
        transport.Files["http://127.0.0.1:1/patch/Sound_!_Chime-3"] = Sound;
        // After its last file the updater checks again. This reply offers nothing more, which ends
        // the run with Pass; the patch list sent again would not.
        transport.Reply = "{\"P\":{\"Type\":0,\"PatchVersion\":4}}";
        // Runs at the start of each download, so it sees the index as the preceding files left it.
        transport.OnGet = () => transport.IndexSizes.Add(File.Exists(UpdateManager.Full_Index_File_Path) ? ReadIndexFile().Patches.Count : 0);

        updater.GotoPatchUpdate();

        Assert.Equal(["http://127.0.0.1:1/patch/Texture_!_Ad-2", "http://127.0.0.1:1/patch/Sound_!_Chime-3"], transport.Gets);
        // The index file grows by one entry per finished file, the deletion included.
        Assert.Equal([0, 2], transport.IndexSizes);
        // The deletion reports progress once, at 1, and counts as one of the three files.
        Assert.Equal(["FindPatch notes 3", "Progress Texture_!_Ad 0.5 1/3", "Progress Texture_!_Ad 1 1/3", "Progress Old_!_Gone 1 2/3",
            "Progress Sound_!_Chime 0.5 3/3", "Progress Sound_!_Chime 1 3/3", "Finish", "VerifyStart", "VerifySuccess", "Pass"], listener.Calls);
        Assert.False(File.Exists(Path.Combine(UpdateDir(world), "Old_!_Gone")));
        Assert.Equal(4, updater.PatchVersionCode);
        // The check after the run must report the new patch version, so that the service knows
        // what is installed.
        Assert.Contains("\"patchVersion\":4", transport.Bodies[^1]);

        // In a patch file's name "_!_" takes the place of the slash, so Texture_!_Ad answers a
        // request for Texture/Ad.
        var texture = UResources.Load<Texture>("Texture/Ad");
        Assert.Equal((40, 30), (texture!.Width, texture.Height));
        Assert.Equal(40, UResources.Load<Sprite>("Texture/Ad")!.Texture!.Width);
        Assert.Equal(0.5f, UResources.Load<AudioClip>("Sound/Chime")!.Length, 2);
    }

    /// <summary>
    /// The index is written after each finished file, which makes a broken run resumable: A is
    /// recorded, B fails, and the second run asks for B alone.
    /// </summary>
    [Fact]
    public void A_failed_fetch_ends_the_run_and_the_next_run_resumes_after_the_files_already_recorded()
    {
        using var world = new TestWorld();
        var (updater, transport, listener) = Enabled(world, PatchReply(2,
            ("Texture_!_A", 1, MD5Util.GetMD5(Picture)), ("Texture_!_B", 1, MD5Util.GetMD5(Picture))));
        transport.Files["http://127.0.0.1:1/patch/Texture_!_A-1"] = Picture;

        updater.GotoPatchUpdate();
        Assert.Equal("Fail not found", listener.Calls[^1]);
        Assert.Equal(["Texture_!_A"], ReadIndexFile().Patches.Keys);
        // The patch version stays at 0 until the list is complete; raising it earlier would make a
        // half-patched client look up to date.
        Assert.Equal(0, ReadIndexFile().PatchVersion);

        transport.Files["http://127.0.0.1:1/patch/Texture_!_B-1"] = Picture;
        transport.Gets.Clear();
        updater.GotoPatchUpdate();
        Assert.Equal(["http://127.0.0.1:1/patch/Texture_!_B-1"], transport.Gets);
        // The keys are sorted before the comparison, so the test does not depend on the order of
        // the index.
        Assert.Equal(["Texture_!_A", "Texture_!_B"], ReadIndexFile().Patches.Keys.Order());
        Assert.Equal(2, ReadIndexFile().PatchVersion);
    }

    /// <summary>
    /// The two faults are a file cut after 20 bytes and a whole file with other content. Neither
    /// may leave a file, an index entry or a resource that the loader would serve.
    /// </summary>
    [Theory]
    [InlineData("cut")]
    [InlineData("other")]
    public void A_download_that_does_not_match_its_digest_is_neither_kept_nor_recorded(string fault)
    {
        using var world = new TestWorld();
        var (updater, transport, listener) = Enabled(world, PatchReply(2, ("Texture_!_Ad", 1, MD5Util.GetMD5(Picture).ToUpperInvariant())));
        transport.Files["http://127.0.0.1:1/patch/Texture_!_Ad-1"] = fault == "cut" ? Picture[..20] : Png(8, 8);

        updater.GotoPatchUpdate();

        Assert.Equal("Fail the download of Texture_!_Ad is damaged", listener.Calls[^1]);
        Assert.False(File.Exists(Path.Combine(UpdateDir(world), "Texture_!_Ad")));
        Assert.False(File.Exists(UpdateManager.Full_Index_File_Path));
        Assert.Null(UResources.ReqFile("Texture_!_Ad"));
    }

    /// <summary>
    /// Names come from the service and become paths, so those with a separator, a parent step or a
    /// drive, and .patchIndex, are skipped. A refused name does not end the run: the one plain name
    /// is still fetched and recorded.
    /// </summary>
    [Fact]
    public void Patch_names_that_are_not_plain_file_names_of_the_update_folder_are_refused()
    {
        using var world = new TestWorld();
        string md5 = MD5Util.GetMD5(Picture);
        var (updater, transport, _) = Enabled(world, PatchReply(2,
            ("../SaveData", 1, md5), ("a/b", 1, md5), ("..", 1, md5), (".patchIndex", 1, md5), ("C:\\x", 1, md5), ("Texture_!_Ok", 1, md5)));
        transport.Files["http://127.0.0.1:1/patch/Texture_!_Ok-1"] = Picture;

        updater.GotoPatchUpdate();

        Assert.Equal(["http://127.0.0.1:1/patch/Texture_!_Ok-1"], transport.Gets);
        Assert.Equal(["Texture_!_Ok"], ReadIndexFile().Patches.Keys);
        Assert.True(world.Logged(Engine.LogLevel.Warn, "\"../SaveData\" refused"));
    }

    /// <summary>
    /// Runs through the replies that offer no patches. The unreadable one and the unknown type 7
    /// tell the listener nothing, while the others give one call each.
    /// </summary>
    [Fact]
    public void The_replies_other_than_a_patch_list_end_the_check_and_leave_the_updater_enabled()
    {
        using var world = new TestWorld(startClient: true);
        // The reply that is not JSON is logged as an error, which has to be announced to the test
        // world.
        world.ExpectError("bad update reply");
        var cases = new (string? Error, string? Reply, string[] Calls)[]
        {
            ("connection refused", null, ["Error connection refused"]),
            (null, "{\"E\":\"service down\"}", ["Error service down"]),
            (null, "<html>busy</html>", []),
            (null, "{\"P\":{\"Type\":1,\"Version\":13,\"Info\":\"new app\",\"URL\":\"https://example.invalid/app\"}}", ["Main new app"]),
            (null, "{\"P\":{\"Type\":7}}", []),
        };
        foreach (var (error, reply, calls) in cases)
        {
            var updater = UpdateManager.Ins;
            updater.Init(12, true);
            var transport = new ScriptedTransport { Reply = reply, PostError = error };
            updater.Transport = transport;
            var listener = new RecordingListener();
            updater.CheckUpdate(CHECK_URL, null, listener);
            Assert.Equal(calls, listener.Calls);
            Assert.True(updater.isEnable, reply ?? error);
            // A second check must send a second request, which shows that the first one did not
            // leave the updater busy.
            updater.CheckUpdate(CHECK_URL, null, listener);
            Assert.Equal(2, transport.Bodies.Count);
        }

        // Emptied first, so the entry found below comes from this call.
        world.Host.CallLog.Clear();
        UpdateManager.Ins.GoToMainUpdate();
        Assert.Contains("openWebView", world.Host.CallLog);
    }

    /// <summary>
    /// The three contents fail at different points: text that was never enciphered, an empty file,
    /// and a properly enciphered text whose JSON is cut off. Each must be handled by emptying the
    /// folder, since files without a readable index have no known version.
    /// </summary>
    [Theory]
    [InlineData("not enciphered at all")]
    [InlineData("")]
    [InlineData("json")]
    public void An_unreadable_index_empties_the_update_folder_like_one_of_another_version(string content)
    {
        using var world = new TestWorld();
        Directory.CreateDirectory(UpdateDir(world));
        File.WriteAllText(Path.Combine(UpdateDir(world), "UI_!_Old"), "old");
        File.WriteAllText(UpdateManager.Full_Index_File_Path, content == "json" ? DESUtil.DefaultEncrypt("[1, 2") : content);

        UpdateManager.Ins.Init(12, true);

        // The folder has to be empty of the index file as well, or the next start would meet the
        // same unreadable content.
        Assert.Empty(Directory.GetFiles(UpdateDir(world)));
        Assert.Equal(0, UpdateManager.Ins.PatchVersionCode);
        Assert.True(world.Logged(Engine.LogLevel.Warn, "the update folder is emptied"));
    }

    /// <summary>
    /// Objects kept from an earlier scene could hide newer files, so the cache is emptied at each
    /// load. Two rounds on one scene show that this does not depend on the scene's name changing.
    /// </summary>
    [Fact]
    public void The_loader_cache_is_emptied_after_every_scene_load_a_reload_of_the_same_scene_included()
    {
        using var world = new TestWorld();
        Directory.CreateDirectory(UpdateDir(world));
        File.WriteAllText(Path.Combine(UpdateDir(world), "Texts_!_Hi"), "hi");
        // The file was put there by hand, so the loader has to read the folder again before it can
        // serve it.
        ResManager.Ins.ReadDownloadDir();
        world.Runtime.Scenes.Register("Board", _ => { });
        world.Runtime.Scenes.Load("Board");
        world.Step(3);
        for (int round = 0; round < 2; round++)
        {
            Assert.NotNull(UResources.Load<TextAsset>("Texts/Hi"));
            // Shows that there was something to empty; without this the check after the reload
            // would prove nothing.
            Assert.NotEmpty(ResManager.Ins.CachedObjects);
            world.Runtime.Scenes.Reload();
            world.Step(2);
            Assert.Empty(ResManager.Ins.CachedObjects);
        }
    }

    /// <summary>
    /// Compares the local digest list with the one from the service: room1 matches and is left
    /// alone, room2 differs and room3 is unknown, so those two are fetched.
    /// </summary>
    [Fact]
    public void Room_bundles_are_fetched_when_missing_or_of_another_digest_and_the_local_list_follows()
    {
        using var world = new TestWorld(startClient: true);
        world.Client.Config.UpdateNativeConfig(JObject.Parse("{\"ContentServerURL\":\"http://127.0.0.1:1/\"}"));
        var rooms = world.Client.Update;
        var transport = new ScriptedTransport();
        rooms.Transport = transport;
        rooms.InitPathWithPlatform();
        string folder = Path.Combine(world.DataDir, "Android");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "AndroidMD5.txt"), "room1:aaa\nroom2:old\n");
        File.WriteAllBytes(Path.Combine(folder, "room1"), [1]);
        // The blank line checks that empty lines in the list are passed over.
        rooms.InitMd5("room1:aaa\n\nroom2:bbb\nroom3:ccc\n");
        transport.Files["http://127.0.0.1:1/LumoMatch/Android/AndroidNew/room2?v=1"] = [2];
        transport.Files["http://127.0.0.1:1/LumoMatch/Android/AndroidNew/room3?v=1"] = [3];

        rooms.CheckLocalAB(["room1", "room2", "room3"]);
        Assert.Equal(["http://127.0.0.1:1/LumoMatch/Android/AndroidNew/room2?v=1", "http://127.0.0.1:1/LumoMatch/Android/AndroidNew/room3?v=1"], transport.Gets);
        Assert.Equal([3], File.ReadAllBytes(Path.Combine(folder, "room3")));
        // The local list now has the new digests, so the same check would not fetch these rooms
        // again.
        Assert.Equal("room1:aaa\nroom2:bbb\nroom3:ccc\n", File.ReadAllText(Path.Combine(folder, "AndroidMD5.txt")));
        // Both counters must be back at zero after the batch, ready for the next one.
        Assert.Equal((0, 0), (rooms.needDownLoadCount, rooms.hasDownLoadedCount));

        world.ExpectError("is not a room bundle name");
        bool? answer = null;
        // A name that would lead out of the folder is answered with false, and the request count
        // stays at 2.
        rooms.DownLoadAB(["../SaveData"], ok => answer = ok);
        Assert.False(answer);
        Assert.Equal(2, transport.Gets.Count);
    }

    private sealed class ScriptedTransport : IUpdateTransport
    {
        /// <summary>
        /// Not used up by a post: the same reply is given until a test assigns another.
        /// </summary>
        public string? Reply;
        public string? PostError;
        public readonly List<string> Bodies = [];
        public readonly List<string> Gets = [];
        public readonly Dictionary<string, byte[]> Files = new();
        public readonly List<int> IndexSizes = [];
        public Action? OnGet;

        public void PostForm(string url, string field, string value, Action<string?, string?> onDone)
        {
            Assert.Equal("P", field);
            Bodies.Add(value);
            // Gives either the error or the reply, never both, as the updater tells the two cases
            // apart by the first argument.
            onDone(PostError, PostError is null ? Reply : null);
        }

        public void PostFields(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string?, string?> onDone) => onDone("not asked here", null);

        public void Get(string url, Action<float>? progress, Action<string?, byte[]?> onDone)
        {
            Gets.Add(url);
            // Comes before any answer, so the hook sees the state on disk before this file is
            // stored.
            OnGet?.Invoke();
            // Files are looked up by their full address, so a wrong version in it shows as "not
            // found".
            if (!Files.TryGetValue(url, out var bytes))
            {
                onDone("not found", null);
                return;
            }

            // Two fixed progress steps, followed by the bytes, make the listener's calls
            // predictable.
            progress?.Invoke(0.5f);
            progress?.Invoke(1f);
            onDone(null, bytes);
        }
    }

    /// <summary>
    /// Turns each callback into one line of text, so both the order and the arguments of a run can
    /// be compared with a single list.
    /// </summary>
    private sealed class RecordingListener : IUpdateListener
    {
        public readonly List<string> Calls = [];
        /// <summary>
        /// The invariant culture keeps the decimal point, so 0.5 reads the same on a machine that
        /// would write a comma.
        /// </summary>
        private static string N(float f) => f.ToString(System.Globalization.CultureInfo.InvariantCulture);
        public void OnPassUpdate() => Calls.Add("Pass");
        public void OnFindMainUpdate(string info) => Calls.Add("Main " + info);
        public void OnFindPatchUpdate(string info, float size) => Calls.Add("FindPatch " + info + " " + N(size));
        public void OnPatchDownloadProgress(string patchName, float currentProgress, int currentPatch, int totalPatch) =>
            Calls.Add("Progress " + patchName + " " + N(currentProgress) + " " + currentPatch + "/" + totalPatch);
        public void OnPatchDownloadFail(string error) => Calls.Add("Fail " + error);
        public void OnPatchDownloadFinish() => Calls.Add("Finish");
        public void OnVerifyStart() => Calls.Add("VerifyStart");
        public void OnVerifyFail() => Calls.Add("VerifyFail");
        public void OnVerifySuccess() => Calls.Add("VerifySuccess");
        public void OnError(string error) => Calls.Add("Error " + error);
    }
}
