/*
 * Checks how downloaded files take precedence over built-in assets, and how the updater decides
 * what to fetch. ResManager lists the Update folder in the world's data directory, UResources
 * serves loads with its help, and UpdateManager compares a stored PatchIndex with the service's
 * reply. The tests reach this state through the Ins singletons, so each opens a TestWorld first.
 * RecordingTransport stands in for the network and answers inside the call, which lets updater
 * results be asserted at once.
 */
using Game.Services.Updates;
using Game.Tests.Client;

namespace Game.Tests.Services;

public class ResourceLoaderTests
{
    /// <summary>
    /// Plants a file as a finished download would leave it. The name is the asset path with "/"
    /// written as "_!_" and no extension, so "UI/Shop" becomes "UI_!_Shop". ReadDownloadDir comes
    /// last so that its listing includes the new file.
    /// </summary>
    private static void WriteDownloaded(TestWorld world, string name, string content)
    {
        string dir = Path.Combine(world.DataDir, "Update");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, name), content);
        ResManager.Ins.ReadDownloadDir();
    }

    [Fact]
    public void ADownloadedFileOverridesTheBuiltInAssetAndIsCachedUntilTheNextScene()
    {
        using var world = new TestWorld();
        // A decoy with the same file name: a lookup that dropped the folder would return "built
        // in" instead of "built in ui".
        File.WriteAllText(Path.Combine(world.AssetsDir, "Shop.txt"), "built in");
        Directory.CreateDirectory(Path.Combine(world.AssetsDir, "UI"));
        File.WriteAllText(Path.Combine(world.AssetsDir, "UI", "Shop.txt"), "built in ui");
        Assert.Equal("built in ui", UResources.Load<TextAsset>("UI/Shop")!.text);
        // A built-in asset does not enter CachedObjects; the downloaded one below does, under the
        // path that was asked for.
        Assert.Empty(ResManager.Ins.CachedObjects);

        WriteDownloaded(world, "UI_!_Shop", "patched");
        var asset = UResources.Load<TextAsset>("UI/Shop")!;
        Assert.Equal("patched", asset.text);
        Assert.Equal("Shop", asset.name);
        Assert.Same(asset, ResManager.Ins.CachedObjects["UI/Shop"]);

        world.Runtime.Scenes.Register("Other", _ => { });
        world.Runtime.Scenes.Load("Other");
        world.Step();
        // The scene change takes several frames: the cache is still filled after the first and
        // empty after two more.
        Assert.NotEmpty(ResManager.Ins.CachedObjects);
        world.Step(2);
        Assert.Empty(ResManager.Ins.CachedObjects);
    }

    [Fact]
    public void QueuedLoadsOfOnePathShareOneLoadAndServeWaitersInOrder()
    {
        using var world = new TestWorld();
        WriteDownloaded(world, "Texts_!_Hello", "hi");
        var order = new List<string>();
        TextAsset? first = null, second = null;
        UResources.LoadAsync<TextAsset>("Texts/Hello", a => { first = a; order.Add("first"); });
        UResources.LoadAsync<TextAsset>("Texts/Hello", a => { second = a; order.Add("second"); });
        // The second request joins the queue entry of the first, and neither callback runs before
        // a frame has passed.
        Assert.Single(ResManager.Ins.AsyncLoadingQueue);
        Assert.Empty(order);
        world.Step(2);
        Assert.Equal(new[] { "first", "second" }, order);
        Assert.Same(first, second);
        Assert.Empty(ResManager.Ins.AsyncLoadingQueue);

        TextAsset? cached = null;
        UResources.LoadAsync<TextAsset>("Texts/Hello", a => cached = a);
        // No frame is run here: once the asset is cached, LoadAsync calls back before it returns.
        Assert.Same(first, cached);
    }

    [Fact]
    public void AMissingAssetGivesNoneToEveryWaiter()
    {
        using var world = new TestWorld();
        Assert.Null(UResources.Load<TextAsset>("Nope/Missing"));
        // The counter shows that both callbacks ran, since the null checks inside them would prove
        // nothing if they were never called. A failed load must still release its waiters.
        int calls = 0;
        UResources.LoadAsync<TextAsset>("Nope/Missing", a => { Assert.Null(a); calls++; });
        UResources.LoadAsync<TextAsset>("Nope/Missing", a => { Assert.Null(a); calls++; });
        world.Step(2);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void AStreamingAssetIsReadFromTheUpdateFolderWhenDownloaded()
    {
        using var world = new TestWorld();
        Directory.CreateDirectory(Path.Combine(world.AssetsDir, "StreamingAssets"));
        File.WriteAllText(Path.Combine(world.AssetsDir, "StreamingAssets", "language.txt"), "zh");
        Assert.Equal("zh", System.Text.Encoding.UTF8.GetString(UResources.LoadStreamingAsset("language.txt")!));
        // The download is named "language", yet the request for "language.txt" finds it, because
        // the extension is dropped for the lookup.
        WriteDownloaded(world, "language", "en");
        Assert.StartsWith("file://" + Path.Combine(world.DataDir, "Update"), ResManager.Ins.GetUpdatedStreamingAssetPath("language.txt"));
        Assert.Equal("en", System.Text.Encoding.UTF8.GetString(UResources.LoadStreamingAsset("language.txt")!));
    }

    [Fact]
    public void TheDownloadCacheIsKeyedByAStableHashOfTheAddress()
    {
        using var world = new TestWorld();
        string dir = Path.Combine(world.DataDir, "ADImages") + "/";
        const string url = "https://example.invalid/ad.png";
        Assert.Equal(ResManager.CacheFileOf(dir, url), ResManager.CacheFileOf(dir, url));
        Assert.Null(UResources.LoadAsset(dir, "not an address"));
        UResources.SaveAsset(dir, url, [1, 2, 3]);
        // The second save for the same address leaves the first bytes in place, so the read below
        // gives 1, 2, 3 and not 9.
        UResources.SaveAsset(dir, url, [9]);
        Assert.Equal(new byte[] { 1, 2, 3 }, UResources.LoadAsset(dir, url));
        UResources.RemoveAsset(dir, url);
        Assert.False(File.Exists(ResManager.CacheFileOf(dir, url)));
    }

    [Fact]
    public void ADisabledUpdaterSendsNothing()
    {
        using var world = new TestWorld(startClient: true);
        var transport = new RecordingTransport();
        UpdateManager.Ins.Transport = transport;
        // The test does not call Init itself. A patch version of -1, against the 0 or more seen
        // after Init(12, true), goes with a CheckUpdate that returns without using the transport.
        Assert.Equal(-1, UpdateManager.Ins.PatchVersionCode);
        UpdateManager.Ins.CheckUpdate("http://127.0.0.1:1/api/update/check", null, new NullListener());
        Assert.Equal(0, transport.Requests);
    }

    [Fact]
    public void AnIndexOfAnotherMainVersionEmptiesTheUpdateFolder()
    {
        using var world = new TestWorld();
        WriteDownloaded(world, "UI_!_Old", "old");
        // The index must be on disk before Init reads it. Its main version 3 differs from the 12
        // passed to Init, so the old patch file is deleted and the patch version starts again at
        // 0.
        UpdateManager.WriteToFile(new PatchIndex { Version = 3, PatchVersion = 2 });
        UpdateManager.Ins.Init(12, true);
        Assert.Empty(Directory.GetFiles(Path.Combine(world.DataDir, "Update")));
        Assert.Equal(0, UpdateManager.Ins.PatchVersionCode);
    }

    [Fact]
    public void AVerifyReplyWithAMissingPatchAsksForItAgain()
    {
        using var world = new TestWorld();
        var local = new PatchIndex { Version = 12, PatchVersion = 3 };
        local.UpdatePatch("UI_!_Gone", new Patch(3, 10, "abcdef"));
        // Neither file exists on disk, but this entry has an empty digest and is not asked for.
        // The size reported below is therefore 10, not 10 + 5 = 15.
        local.UpdatePatch("UI_!_Dropped", new Patch(3, 5, ""));
        UpdateManager.WriteToFile(local);
        var updater = UpdateManager.Ins;
        updater.Init(12, true);
        Assert.Equal(3, updater.PatchVersionCode);
        // Type 0 with the patch version already held offers nothing new, so the updater goes on to
        // verify its local files and finds one missing.
        var transport = new RecordingTransport { Reply = "{\"P\":{\"Type\":0,\"PatchVersion\":3}}" };
        updater.Transport = transport;
        var listener = new RecordingListener();
        updater.CheckUpdate("http://127.0.0.1:1/check", null, listener);
        Assert.Equal(new[] { "VerifyStart", "FindPatch 10", "VerifyFail" }, listener.Calls);
        // The main version given to Init travels in the posted body.
        Assert.Contains("\"version\":12", transport.LastBody);
    }

    private sealed class RecordingTransport : IUpdateTransport
    {
        public int Requests;
        public string? Reply;
        public string LastBody = "";

        /// <summary>
        /// The first argument of onDone is the error, the second the body. A null Reply gives
        /// "offline" with no body; otherwise the error is null. The request is recorded before
        /// onDone runs, so a callback already sees the new count.
        /// </summary>
        public void PostForm(string url, string field, string value, Action<string?, string?> onDone)
        {
            Requests++;
            LastBody = value;
            onDone(Reply is null ? "offline" : null, Reply);
        }

        /// <summary>
        /// Fails at once and leaves Requests and LastBody alone; the count covers PostForm and Get.
        /// </summary>
        public void PostFields(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string?, string?> onDone) => onDone("not asked here", null);

        public void Get(string url, Action<float>? progress, Action<string?, byte[]?> onDone)
        {
            Requests++;
            onDone("offline", null);
        }
    }

    /// <summary>
    /// Empty virtual methods let a derived listener override just the events a test compares.
    /// </summary>
    private class NullListener : IUpdateListener
    {
        public virtual void OnPassUpdate() { }
        public virtual void OnFindMainUpdate(string info) { }
        public virtual void OnFindPatchUpdate(string info, float size) { }
        public virtual void OnPatchDownloadProgress(string patchName, float currentProgress, int currentPatch, int totalPatch) { }
        public virtual void OnPatchDownloadFail(string error) { }
        public virtual void OnPatchDownloadFinish() { }
        public virtual void OnVerifyStart() { }
        public virtual void OnVerifyFail() { }
        public virtual void OnVerifySuccess() { }
        public virtual void OnError(string error) { }
    }

    /// <summary>
    /// Events not overridden here leave no entry in Calls, so an exact comparison of the list
    /// covers the verify steps and the patch offer.
    /// </summary>
    private sealed class RecordingListener : NullListener
    {
        public readonly List<string> Calls = new();
        public override void OnVerifyStart() => Calls.Add("VerifyStart");
        public override void OnVerifyFail() => Calls.Add("VerifyFail");
        public override void OnVerifySuccess() => Calls.Add("VerifySuccess");
        public override void OnFindPatchUpdate(string info, float size) => Calls.Add("FindPatch " + size);
    }
}
