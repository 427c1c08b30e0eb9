/*
 * Checks the house ads shown in television mode, from the fetch at start through the dialog to the
 * reward. World boots a client whose settings enable the ads and whose update transport is a
 * FormTransport, so no network is involved. That transport answers inside the call, in the order
 * in which replies were queued; a test must therefore queue a reply before the step that asks for
 * it, and the boot itself consumes the first one in television mode. CachePicture supplies the
 * picture from disk, and Decode reads a generated QR code back to text.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Game.Foundation.Json;
using Game.Screens.Dialogs;
using Game.Services.Ads.Quarn;
using Game.Services.Prefs;
using Game.Services.Updates;
using Game.Tests.Client;
using Game.Tests.Screens;
using ZXing;
using ZXing.Common;
using ZXing.QrCode;

namespace Game.Tests.Services;

/// <summary>House ads in television mode: the ad service's replies, the ad dialog with its picture and QR code, the reward.</summary>
public sealed class HouseAdTests
{
    private const string SERVICE = "http://127.0.0.1:1/ads";
    private const string AD_LINK = "https://example.com/tile-trip?from=tv";
    private const string PICTURE_URL = "https://example.com/ad.png";

    /// <summary>
    /// Builds a successful reply. Type 1 is read as an install ad and type 2 as a view ad, which
    /// decides the button that the dialog shows.
    /// </summary>
    private static string Ad(int id, int type = 1, string img = PICTURE_URL) =>
        "{\"code\":1,\"data\":{\"id\":" + id + ",\"type\":" + type + ",\"url\":\"" + AD_LINK + "\",\"img\":\"" + img + "\"}}";

    /// <summary>
    /// The settings, the transport and the seeded files must be in place before the boot, because
    /// the client reads its settings and asks for the first ad while starting.
    /// </summary>
    private static ScreenWorld World(FormTransport transport, bool tvMode = true, Action<TestWorld>? seed = null) => new(beforeBoot: world =>
    {
        string config = TestWorld.WithLocalNetTime("{\"Version\":\"1.0.0\",\"VersionCode\":12,\"KGameAppID\":\"test-app\",\"TVMode\":" + (tvMode ? "true" : "false")
            + ",\"QuarnAdURL\":\"" + SERVICE + "\"}");
        // The client reads this file enciphered, so the JSON cannot be written as plain text.
        File.WriteAllText(Path.Combine(world.AssetsDir, "ClientConfig"), DESUtil.Encrypt(config, Encoding.ASCII.GetBytes("k3y4test"), Encoding.ASCII.GetBytes("iv4test!")));
        world.Runtime.Services.Set<IUpdateTransport>(transport);
        seed?.Invoke(world);
    });

    /// <summary>Puts the ad picture in the download cache, as a finished earlier read left it.</summary>
    private static void CachePicture(TestWorld world, int id)
    {
        string prefix = string.Format(System.Globalization.CultureInfo.InvariantCulture, QuarnAdInfo.TEXTURE_PATH, world.DataDir, id);
        Directory.CreateDirectory(Path.GetDirectoryName(prefix)!);
        // The cache name depends on both the id and the picture address, so the id must be that of
        // the queued ad. Any valid PNG will do as the picture, and the QR generator is a handy
        // source of one.
        File.WriteAllBytes(ResManager.CacheFileOf(prefix, PICTURE_URL), QRGenerator.EncodePng("picture", Engine.Color.Black, Engine.Color.White)!);
    }

    /// <summary>
    /// The callback fails the test if it is called at all: outside television mode the request is
    /// ignored and not answered with a failure.
    /// </summary>
    [Fact]
    public void Outside_television_mode_no_house_ad_is_asked_for_or_shown()
    {
        var transport = new FormTransport();
        using var world = World(transport, tvMode: false);
        world.Client.Ads.ShowQuarnAd(_ => Assert.Fail("answered"));
        world.Run(0.5);
        Assert.Empty(transport.Posts);
        Assert.False(world.Client.Ads.IsQuarnAdReady);
        Assert.Empty(world.Open<QuarnAdDialog>());
    }

    [Fact]
    public void In_television_mode_the_first_ad_is_fetched_at_start_with_the_app_and_device_ids()
    {
        var transport = new FormTransport();
        // Queued before the world is built, because the boot sends the first request.
        transport.Replies.Enqueue(Ad(7));
        using var world = World(transport);
        var post = Assert.Single(transport.Posts);
        Assert.Equal(SERVICE + QuarnAds.AD_PATH, post.Url);
        Assert.Equal(world.Client.Native.GetDeviceID(), post.Fields["udid"]);
        Assert.True(post.Fields.ContainsKey("app_id"));
        var ad = world.Client.Ads.QuarnAdInfo!;
        Assert.Equal((7, QuarnAdType.Install, AD_LINK, PICTURE_URL, false), (ad.ID, ad.ADType, ad.ADUrl, ad.ImageUrl, ad.IsRewarded));
        Assert.Equal("{\"id\":7,\"type\":1,\"url\":\"" + AD_LINK + "\",\"img\":\"" + PICTURE_URL + "\",\"rewarded\":false}", ad.ToJson().ToString());
        Assert.True(world.Client.Ads.IsQuarnAdReady);
    }

    /// <summary>(reply, transport error, the error text the fetch reports).</summary>
    [Theory]
    [InlineData("{\"code\":0,\"msg\":\"no ad today\"}", null, "no ad today")]
    [InlineData("<html>", null, QuarnAds.EMPTY_REPLY)]
    [InlineData("{\"code\":1,\"data\":{\"id\":8,\"type\":1,\"url\":\"x\"}}", null, "img")]
    [InlineData("{\"code\":1,\"data\":{\"id\":8,\"type\":9,\"url\":\"x\",\"img\":\"y\"}}", null, "unknown ad type 9")]
    [InlineData(null, "connection refused", "connection refused")]
    public void A_failed_fetch_reports_its_error_once_and_keeps_the_ad_it_had(string? reply, string? error, string expected)
    {
        // The first reply gives the client ad 7 at boot. The second fetch then fails in a
        // different way for each row: refused by the service, not JSON, a missing field, an
        // unknown type, or no connection.
        var transport = new FormTransport();
        transport.Replies.Enqueue(Ad(7));
        using var world = World(transport);
        if (error is not null) world.ExpectError(error);
        var ads = world.Client.Ads.QuarnAds!;
        transport.Replies.Enqueue(reply);
        // With an error set the transport does not touch the queue, so the null reply queued for
        // that row is left unread.
        transport.Error = error;
        var answers = new List<(bool, QuarnAdInfo?, string)>();
        ads.GetAd((ok, ad, text) => answers.Add((ok, ad, text)));
        // A single answer is required, since a parse failure could otherwise be reported both by
        // the reply handler and by its error path.
        var (gotOk, gotAd, gotText) = Assert.Single(answers);
        Assert.False(gotOk);
        Assert.Null(gotAd);
        Assert.Contains(expected, gotText);
        Assert.Equal(7, ads.AdInfo!.ID);
    }

    /// <summary>
    /// A handler that throws must not be mistaken for a failed fetch, which would call it a second
    /// time with ok = false. The ad is kept although the handler failed.
    /// </summary>
    [Fact]
    public void An_error_raised_by_the_success_handler_is_logged_and_not_reported_again_as_a_failure()
    {
        var transport = new FormTransport();
        // Nothing is queued yet, so the fetch at boot gets the refusing default reply and ad 9 is
        // the first one accepted.
        using var world = World(transport);
        world.ExpectError("handling the reply");
        transport.Replies.Enqueue(Ad(9));
        int calls = 0;
        world.Client.Ads.QuarnAds!.GetAd((ok, _, _) =>
        {
            calls++;
            Assert.True(ok);
            throw new InvalidOperationException("the screen is gone");
        });
        Assert.Equal(1, calls);
        Assert.Equal(9, world.Client.Ads.QuarnAdInfo!.ID);
    }

    /// <summary>
    /// Follows the dialog over time: the picture and code are there after 1 second while the close
    /// button is hidden, and after 1 + 2.1 = 3.1 seconds the button appears.
    /// </summary>
    [Fact]
    public void The_dialog_shows_the_picture_and_the_qr_code_of_the_link_and_the_close_button_after_three_seconds()
    {
        var transport = new FormTransport();
        transport.Replies.Enqueue(Ad(7));
        using var world = World(transport, seed: w => CachePicture(w, 7));
        world.Client.Ads.ShowQuarnAd(null);
        world.Run(1);
        var dialog = Assert.Single(world.Open<QuarnAdDialog>());
        var ad = world.Client.Ads.QuarnAdInfo!;

        Assert.Same(ad.ADTexture, dialog.img.Texture);
        Assert.Same(ad.QRCodeTexture, dialog.QRCode.Texture);
        // Encodes the link again and decodes the PNG, which shows that the generator's output can
        // be read back; the dialog's own texture is compared by reference above.
        Assert.Equal(AD_LINK, Decode(QRGenerator.EncodePng(ad.ADUrl, Engine.Color.Black, Engine.Color.White)!));
        // Each module of the code covers a whole number of pixels, so the width must divide
        // evenly.
        Assert.Equal(0, dialog.QRCode.Texture!.Width % QRGenerator.MODULE_PIXELS);
        Assert.Equal(dialog.QRCode.Texture.Width, dialog.QRCode.Texture.Height);
        Assert.True(dialog.goInstall.ActiveSelf);
        Assert.False(dialog.goView.ActiveSelf);
        Assert.False(dialog.btnBack.GameObject.ActiveSelf);
        world.Run(2.1);
        Assert.True(dialog.btnBack.GameObject.ActiveSelf);

        // Closing the dialog fetches the next ad, so its reply must be waiting before the click.
        transport.Replies.Enqueue(Ad(8, type: 2));
        dialog.OnCloseClick();
        world.Run(1);
        Assert.Empty(world.Open<QuarnAdDialog>());
        Assert.Equal(SERVICE + QuarnAds.AD_PATH, transport.Posts[^1].Url);
        Assert.Equal(QuarnAdType.View, world.Client.Ads.QuarnAdInfo!.ADType);
    }

    /// <summary>
    /// Follows an ad through its reward: the claim pays once, the dialog closes, and the closing
    /// fetches ad 8.
    /// </summary>
    [Fact]
    public void A_paid_reward_closes_the_ad_a_second_claim_sends_nothing_and_the_next_show_fetches_a_new_ad()
    {
        var transport = new FormTransport();
        transport.Replies.Enqueue(Ad(7));
        using var world = World(transport, seed: w => CachePicture(w, 7));
        var rewards = new List<bool>();
        world.Client.Ads.ShowQuarnAd(rewards.Add);
        world.Run(1);
        var dialog = Assert.Single(world.Open<QuarnAdDialog>());

        // The order matters: the claim takes the first reply and the fetch caused by the closing
        // takes the second.
        transport.Replies.Enqueue("{\"code\":1,\"data\":{\"reward\":true}}");
        transport.Replies.Enqueue(Ad(8));
        dialog.GetReward();
        // Post 0 was the fetch at boot, so the claim is post 1.
        Assert.Equal("7", transport.Posts[1].Fields["adv_id"]);
        Assert.Equal(SERVICE + QuarnAds.REWARD_PATH, transport.Posts[1].Url);
        Assert.Equal([true], rewards);
        Assert.True(dialog.info!.IsRewarded);
        int sent = transport.Posts.Count;
        dialog.GetReward();
        Assert.Equal(sent, transport.Posts.Count);
        world.Run(1);
        Assert.Empty(world.Open<QuarnAdDialog>());

        // The close fetched ad 8, not yet rewarded: it shows without a new request.
        Assert.Equal(8, world.Client.Ads.QuarnAdInfo!.ID);
        // Marking the ad as used forces the next show to fetch. The refusal then reaches the
        // callback as false, and no dialog opens.
        world.Client.Ads.QuarnAdInfo.IsRewarded = true;
        transport.Replies.Enqueue("{\"code\":0,\"msg\":\"no more ads\"}");
        world.Client.Ads.ShowQuarnAd(rewards.Add);
        Assert.Equal([true, false], rewards);
        Assert.Empty(world.Open<QuarnAdDialog>());
    }

    /// <summary>
    /// The mark is set by hand, so the claim finds the ad already paid. It must answer with a tip
    /// and send no request.
    /// </summary>
    [Fact]
    public void A_claim_of_an_ad_already_rewarded_says_so_and_sends_nothing()
    {
        var transport = new FormTransport();
        transport.Replies.Enqueue(Ad(7));
        using var world = World(transport, seed: w => CachePicture(w, 7));
        world.Client.Ads.ShowQuarnAd(null);
        world.Run(1);
        var dialog = Assert.Single(world.Open<QuarnAdDialog>());
        dialog.info!.IsRewarded = true;
        int sent = transport.Posts.Count;
        dialog.GetReward();
        Assert.Equal(sent, transport.Posts.Count);
        world.Run(0.1);
        Assert.Equal("QuarnAd_Rewarded", CommonTip.Ins!.Content.Text);
    }

    /// <summary>Reads the QR code in a PNG of 8-bit RGBA rows without filters (what the generator writes).</summary>
    private static string Decode(byte[] png)
    {
        // In a PNG the 8-byte signature is followed by the header chunk's length and type, 4 bytes
        // each, so the width is at 16 and the height at 20.
        int width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        int height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        // The compressed data may be split over several chunks that form one stream, so they are
        // joined before being inflated.
        using var idat = new MemoryStream();
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (Encoding.ASCII.GetString(png, at + 4, 4) == "IDAT") idat.Write(png, at + 8, length);
            // A chunk takes 4 bytes of length, 4 of type, its data and 4 of checksum. The header
            // has 13 bytes of data, so the next chunk starts at 8 + 12 + 13 = 33.
            at += 12 + length;
        }

        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(inflated);
        byte[] raw = inflated.ToArray();
        var rgba = new byte[width * height * 4];
        // Each stored row begins with one filter byte, which is skipped. With a width of 2 a row
        // has 9 bytes, so the pixels start at offsets 1 and 10. Copying them unchanged is right
        // only for rows without a filter.
        for (int y = 0; y < height; y++) Array.Copy(raw, y * (width * 4 + 1) + 1, rgba, y * width * 4, width * 4);
        var bitmap = new BinaryBitmap(new HybridBinarizer(new RGBLuminanceSource(rgba, width, height, RGBLuminanceSource.BitmapFormat.RGBA32)));
        // A picture in which no code is found gives an empty text, so the comparison in the test
        // fails plainly.
        return new QRCodeReader().decode(bitmap)?.Text ?? "";
    }

    /// <summary>The ad service's answers in order; every post is recorded with its fields.</summary>
    public sealed class FormTransport : IUpdateTransport
    {
        public readonly Queue<string?> Replies = new();
        public readonly List<(string Url, Dictionary<string, string> Fields)> Posts = [];
        /// <summary>
        /// While this is set, posts of fields answer with it, and queued replies stay where they
        /// are.
        /// </summary>
        public string? Error;

        /// <summary>
        /// Calls onDone before returning, so tests can look at the outcome right after the call
        /// without running a frame. An empty queue gives a refusal from the service and not a
        /// transport error.
        /// </summary>
        public void PostFields(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string?, string?> onDone)
        {
            Posts.Add((url, fields.ToDictionary(f => f.Key, f => f.Value)));
            if (Error is not null) onDone(Error, null);
            else onDone(null, Replies.Count > 0 ? Replies.Dequeue() : "{\"code\":0,\"msg\":\"nothing scripted\"}");
        }

        public void PostForm(string url, string field, string value, Action<string?, string?> onDone) => onDone("not asked here", null);

        public void Get(string url, Action<float>? progress, Action<string?, byte[]?> onDone) => onDone("not asked here", null);
    }
}
