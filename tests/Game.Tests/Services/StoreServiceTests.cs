/*
 * Drives a running client through whole purchases, an ad load and patch downloads, and checks both
 * ends: what the service received and what reached the bag, the save or the disk. A test maps the
 * routes needed at start-up, then calls Start, which builds the world against _service. Settle
 * then alternates frames with waiting, because requests and their callbacks advance on frames
 * while answers arrive in real time. Mapping a route again changes later answers, which separates
 * start-up traffic from the step under test.
 */
using System.Text;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Host;
using Game.Services.Ads.Quarn;
using Game.Services.Prefs;
using Game.Services.Purchases;
using Game.Services.Updates;
using Game.Services.Web;
using Game.Tests.Client;

namespace Game.Tests.Services;

/// <summary>
/// Purchases, house ads and patches over real HTTP against a local web service: the game-centre's order methods, the
/// house-ad service and its picture, and patch files with their progress.
/// </summary>
public sealed class StoreServiceTests : IDisposable
{
    /// <summary>
    /// The catalogue reply's one product. Its id 5 is the key Buy uses in IAP.Products, and each
    /// payload pair is an item and an amount: 75 of item 1000, which the bag counts as gold.
    /// </summary>
    private const string ENTRY = """
        {"id": 5, "name": "coins", "payload": [[1000, 75]], "info": {"name": "75 Coins", "desc": "a pack", "type": 0, "ptype": 0, "index": 0},
         "usPrice": 0.99, "cnPrice": 6, "googlePlayID": "store.coins", "order": 0}
        """;

    /// <summary>
    /// An upper bound, reached just when an answer fails to come; waits end as soon as their
    /// condition holds.
    /// </summary>
    private static readonly TimeSpan ReplyWait = TimeSpan.FromSeconds(10);
    private readonly LocalWebService _service = LocalWebService.Start();
    private TestWorld? _world;

    private TestWorld World => _world ?? throw new InvalidOperationException("no world");

    /// <summary>A world whose game-centre and house-ad addresses are the local service; started after the routes are set.</summary>
    private TestWorld Start(HostOptions? host = null, bool tvMode = false)
    {
        var config = new JObject();
        config["Version"] = "1.0.0";
        config["VersionCode"] = 12;
        config["KGameAppID"] = "test-app";
        config["GameCenterURL"] = _service.BaseUrl;
        config["QuarnAdURL"] = _service.Url("/ads");
        config["TVMode"] = tvMode;
        _world = new TestWorld(configJson: config.ToString(), hostOptions: host);
        World.StartClient();
        // Lets the start-up requests, such as the catalogue and the first pay query, finish before
        // the test changes routes or counts requests.
        Settle();
        return World;
    }

    /// <summary>Runs a frame, waits (real time, bounded) for every queued request, then runs frames until the answers are in.</summary>
    private void Settle()
    {
        // An answer can lead to a further request, as a created order leads to a pay query, so one
        // pass is not enough. In each round the first frame lets queued work start, and the two
        // after the wait let callbacks run.
        for (int round = 0; round < 6; round++)
        {
            World.Step();
            Assert.True(SpinWait.SpinUntil(AllDone, ReplyWait), "the local service did not answer");
            World.Step(2);
        }
    }

    private static bool AllDone()
    {
        // With nothing pending this gives true at once, so idle rounds cost no waiting.
        foreach (var request in HttpManager.Ins.Pending)
            if (!request.IsDone) return false;
        return true;
    }

    /// <summary>
    /// Request bodies arrive deflated and must be inflated before parsing; the call's parameters
    /// sit under "P".
    /// </summary>
    private static JObject Params(ServiceRequest request) => JObject.Parse(request.InflatedText())!["P"].AsObject();

    /// <summary>
    /// Can be called again after Start to replace all three answers. The default "[]" means no paid
    /// orders, null makes the pay query itself fail, and createFails answers with "E" in place of
    /// "P".
    /// </summary>
    private void Orders(string? payResult = "[]", bool createFails = false)
    {
        _service.MapPost("/api/order/getlist", ServiceAnswer.Json("{\"P\": [" + ENTRY + "]}"));
        _service.MapPost("/api/order/createorder", createFails
            ? ServiceAnswer.Json("{\"E\": \"product sold out\"}")
            : ServiceAnswer.Json("{\"P\": {\"usPrice\": 0.99, \"cnPrice\": 6, \"orderId\": \"o-1\", \"ext\": {\"k\": 1}}}"));
        _service.MapPost("/api/order/getpayresult", payResult is null ? ServiceAnswer.Failed() : ServiceAnswer.Json("{\"P\": " + payResult + "}"));
    }

    /// <summary>
    /// Buys product 5 and returns the goods its callback received. Null goods alone are ambiguous,
    /// so answered tells a callback that brought null from one that never ran.
    /// </summary>
    private JArray? Buy(out bool answered)
    {
        JArray? goods = null;
        bool called = false;
        int calls = 0;
        World.Client.IAP.Products[5].Consumable(g =>
        {
            calls++;
            called = true;
            goods = g;
        });
        Settle();
        Assert.True(calls <= 1, "the purchase answered " + calls + " times");
        answered = called;
        return goods;
    }

    private int Coins => (int)World.Client.Bag.AcquireItemInfo(ItemType.Gold)!.Amount;

    [Fact]
    public void The_catalogue_comes_from_the_service_and_a_paid_order_is_delivered_into_the_bag_and_the_save()
    {
        Orders();
        Start();
        Assert.Equal("75 Coins", World.Client.IAP.Products[5].Name);
        var list = Assert.Single(_service.ReceivedAt("/api/order/getlist"));
        Assert.Equal("test-app", Params(list)["appId"].OptString());
        Assert.Equal("deflate", list.Headers["Content-Encoding"]);
        int before = Coins;

        // Mapped after Start, so the start-up query saw "[]" and did not deliver o-1 early. A
        // count of 3 repeats the payload three times in the goods.
        Orders("[{\"orderId\": \"o-1\", \"payload\": [[1000, 75]], \"count\": 3}]");
        var goods = Buy(out _);

        Assert.Equal("[[1000,75],[1000,75],[1000,75]]", goods!.ToString());
        var created = Params(Assert.Single(_service.ReceivedAt("/api/order/createorder")));
        // The order asks for one, so the three payloads delivered follow the count in the pay
        // result, not the one in the order.
        Assert.Equal((5, 1), (created["id"].OptInt(0), created["count"].OptInt(0)));
        // Buy just hands the goods back; UpdateResults books them into the bag, and FlushSave must
        // follow before the save is read. The gain is 3 × 75 = 225.
        IAPModule.UpdateResults(goods);
        World.FlushSave();
        Assert.Equal(before + 225, World.ReadSave()["ModBag"]["1"]["Amount"].AsInt());
    }

    /// <summary>(host store behaviour, order creation failing, pay query failing).</summary>
    [Theory]
    [InlineData("store-cancel", false, false)]
    [InlineData("store", false, false)]
    [InlineData("", true, false)]
    [InlineData("", false, true)]
    public void A_cancelled_declined_or_failed_purchase_brings_no_goods(string hostFault, bool createFails, bool payFails)
    {
        var host = new HostOptions { Headless = true };
        // An empty fault leaves the host store working; those rows fail at the service instead.
        if (hostFault.Length > 0) host.AddFailures(hostFault);
        Orders(createFails: createFails);
        Start(host);
        // A paid order now waits at the service, except in the row where the query fails. Missing
        // goods therefore show that the purchase stopped, not that there was nothing to deliver.
        // createFails is passed again because this call maps the create route anew.
        Orders(payFails ? null : "[{\"orderId\": \"o-1\", \"payload\": [[1000, 75]], \"count\": 1}]", createFails);
        int before = Coins;

        var goods = Buy(out bool answered);

        // A purchase that fails must still call back, with null, so that its caller is not left
        // waiting.
        Assert.True(answered);
        Assert.Null(goods);
        Assert.Equal(before, Coins);
        // Skip(1) allows for the start-up query. A purchase stopped before payment must not send a
        // second one; the failing-query row is left out because it does ask.
        if (hostFault.Length > 0 || createFails) Assert.Empty(_service.ReceivedAt("/api/order/getpayresult").Skip(1));
    }

    [Fact]
    public void An_order_the_service_reports_twice_pays_once()
    {
        Orders("[{\"orderId\": \"o-1\", \"payload\": [[1000, 75]], \"count\": 1}]");
        Start();
        // Start-up delivered o-1 already: the purchase's own query finds nothing new.
        var goods = Buy(out _);
        // Empty, not null: the purchase went through and its query was answered, but o-1 had been
        // delivered before. Null would mean a failed purchase.
        Assert.Empty(goods!);
    }

    [Fact]
    public void In_television_mode_the_first_ad_comes_from_the_service_and_its_picture_over_http_shows_with_its_qr_code()
    {
        byte[] picture = QRGenerator.EncodePng("a picture", Engine.Color.Black, Engine.Color.White)!;
        _service.MapGet("/ads/pic.png", ServiceAnswer.Bytes(picture, "image/png"));
        _service.MapPost("/ads" + QuarnAds.AD_PATH, ServiceAnswer.Json(
            "{\"code\":1,\"data\":{\"id\":3,\"type\":2,\"url\":\"https://example.com/x\",\"img\":\"" + _service.Url("/ads/pic.png") + "\"}}"));
        // Television mode asks for its ad during start-up, so both routes have to be mapped before
        // this call.
        Start(tvMode: true);
        var post = Assert.Single(_service.ReceivedAt("/ads" + QuarnAds.AD_PATH));
        Assert.Equal(World.Client.Native.GetDeviceID(), post.Field("udid"));
        var ad = World.Client.Ads.QuarnAdInfo!;
        Assert.Equal(3, ad.ID);

        bool loaded = false;
        ad.LoadADTextureAysnc(() => loaded = true);
        // The condition runs a frame on each try, because the picture's callback is delivered by
        // frames; waiting without them would end in the timeout.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            World.Step();
            return loaded;
        }, ReplyWait), "the picture did not arrive");
        Assert.NotNull(ad.ADTexture);
        Assert.NotNull(ad.QRCodeTexture);
        // The picture is also kept on disk, under a name derived from its address.
        Assert.True(File.Exists(ResManager.CacheFileOf(ad.texturePath, ad.ImageUrl)));
    }

    [Fact]
    public void A_patch_over_http_replaces_a_picture_and_a_sound_with_progress_and_a_cut_file_is_refused()
    {
        byte[] png = QRGenerator.EncodePng("patched picture", Engine.Color.Black, Engine.Color.White)!;
        byte[] wav = SilentWav.Of(0.25f);
        _service.MapGet("/patch/Texture_!_Ad-1", ServiceAnswer.Bytes(png));
        _service.MapGet("/patch/Sound_!_Chime-1", ServiceAnswer.Bytes(wav));
        // Serves the first half of the picture, while the index entry built below carries the size
        // and MD5 of the whole.
        _service.MapGet("/patch/Texture_!_Cut-1", ServiceAnswer.Bytes(png[..(png.Length / 2)]));
        Start();
        var updater = UpdateManager.Ins;
        updater.Transport = new HttpUpdateTransport();
        // The true argument makes the updater ready to check, and 12 matches the VersionCode in
        // the configuration.
        updater.Init(12, true);
        // Builds a check reply offering the given files, with size and MD5 taken from the bytes
        // passed in. The URL template takes the name and version, so "Texture_!_Ad" at version 1
        // is fetched from /patch/Texture_!_Ad-1, as mapped above.
        string Reply(params (string Name, byte[] Bytes)[] files)
        {
            var patches = new JObject();
            foreach (var (name, bytes) in files)
            {
                var p = new JObject();
                p["Version"] = 1;
                p["Size"] = bytes.Length;
                p["MD5"] = MD5Util.GetMD5(bytes);
                patches[name] = p;
            }

            var body = new JObject();
            body["Type"] = 2;
            body["PatchVersion"] = 2;
            body["URL"] = _service.Url("/patch/{0}-{1}");
            body["Patches"] = patches;
            var reply = new JObject();
            reply["P"] = body;
            return reply.ToString();
        }

        _service.MapPost("/check", ServiceAnswer.Json(Reply(("Texture_!_Ad", png), ("Sound_!_Chime", wav))));
        var listener = new Listener();
        updater.CheckUpdate(_service.Url("/check"), null, listener);
        Settle();
        Assert.Contains("find", listener.Calls);
        // Changed before the download starts, so that a check made after it hears that patch
        // version 2 is current and ends in "pass" instead of offering the same files again.
        _service.MapPost("/check", ServiceAnswer.Json("{\"P\":{\"Type\":0,\"PatchVersion\":2}}"));
        updater.GotoPatchUpdate();
        Settle();

        Assert.Contains("finish", listener.Calls);
        Assert.Contains("pass", listener.Calls);
        Assert.Contains(listener.Progress, p => p.Name == "Texture_!_Ad" && p.Value >= 1f);
        Assert.NotNull(UResources.Load<Engine.UI.Texture>("Texture/Ad"));
        // The sound is decoded from the patch: 0.25 seconds went into the WAV and must come out,
        // to two decimals.
        Assert.Equal(0.25f, UResources.Load<Engine.Audio.AudioClip>("Sound/Chime")!.Length, 2);

        // The whole picture's MD5 is announced for a route that sends half of it, so the
        // comparison after the download must fail.
        _service.MapPost("/check", ServiceAnswer.Json(Reply(("Texture_!_Cut", png))));
        updater.CheckUpdate(_service.Url("/check"), null, listener);
        Settle();
        updater.GotoPatchUpdate();
        Settle();
        // Checking the last entry also shows that neither "finish" nor "pass" followed the
        // failure.
        Assert.Equal("fail the download of Texture_!_Cut is damaged", listener.Calls[^1]);
        // A refused file must be neither registered nor left in the download folder, or a later
        // load could serve half a picture.
        Assert.Null(UResources.ReqFile("Texture_!_Cut"));
        Assert.False(File.Exists(ResManager.FullDownloadDir + "Texture_!_Cut"));
    }

    /// <summary>
    /// The world goes first, so the client stops before the service it talks to. It is null if
    /// Start was never reached.
    /// </summary>
    public void Dispose()
    {
        _world?.Dispose();
        _service.Dispose();
    }

    /// <summary>
    /// Progress has its own list, so frequent reports do not push the latest event off the end of
    /// Calls.
    /// </summary>
    private sealed class Listener : IUpdateListener
    {
        public readonly List<string> Calls = [];
        public readonly List<(string Name, float Value)> Progress = [];
        public void OnPassUpdate() => Calls.Add("pass");
        public void OnFindMainUpdate(string info) => Calls.Add("main");
        public void OnFindPatchUpdate(string info, float size) => Calls.Add("find");
        public void OnPatchDownloadProgress(string patchName, float currentProgress, int currentPatch, int totalPatch) => Progress.Add((patchName, currentProgress));
        public void OnPatchDownloadFail(string error) => Calls.Add("fail " + error);
        public void OnPatchDownloadFinish() => Calls.Add("finish");
        public void OnVerifyStart() => Calls.Add("verify");
        public void OnVerifyFail() => Calls.Add("verify-fail");
        public void OnVerifySuccess() => Calls.Add("verified");
        public void OnError(string error) => Calls.Add("error " + error);
    }
}
