/*
 * Follows a purchase from the catalogue through order creation, the host's charge and the pay
 * query to goods in the bag. World prepares the files, Start installs a scripted order service and
 * starts the client, and Buy purchases product 5 and steps frames until the time for an answer is
 * over. With OfflineIAP.json in place, the catalogue comes from that file and the goods from the
 * product itself; without it, both come from the service. RecordingOrders and AnsweringHost stand
 * at the two ends and decide what each side replies.
 */
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Localization;
using Game.Host;
using Game.Services.Bridge;
using Game.Services.Purchases;

namespace Game.Tests.Client;

/// <summary>The catalogue, the order flow through the service and the host's store, and the delivery of what was paid.</summary>
public sealed class PurchaseFlowTests
{
    /// <summary>
    /// A catalogue entry without its enclosing array, so tests can join several. Its payload is a
    /// list of pairs of goods id and amount: 1000 with 75 adds 75 coins. Tests find the product by
    /// id 5 and match host prices by the googlePlayID.
    /// </summary>
    private const string ENTRY = """
        {"id": 5, "name": "coins", "payload": [[1000, 75]], "info": {"name": "75 Coins", "desc": "a pack", "type": 0, "ptype": 0, "index": 0},
         "usPrice": 0.99, "cnPrice": 6, "googlePlayID": "store.coins", "order": 0}
        """;

    /// <summary>
    /// The client is not started here, because the catalogue file has to be in place before
    /// start-up reads it.
    /// </summary>
    private static TestWorld World(HostOptions? host = null, bool offline = false)
    {
        var world = new TestWorld(hostOptions: host);
        if (offline) File.WriteAllText(Path.Combine(world.AssetsDir, "OfflineIAP.json"), "[" + ENTRY + "]");
        return world;
    }

    private static RecordingOrders Start(TestWorld world, RecordingOrders? service = null)
    {
        service ??= new RecordingOrders();
        // The service must be set before the client starts, since start-up already asks it for
        // paid orders.
        world.Runtime.Services.Set<IOrderService>(service);
        world.StartClient();
        return service;
    }

    private static int Coins(TestWorld world) => (int)world.Client.Bag.AcquireItemInfo(ItemType.Gold)!.Amount;

    /// <summary>
    /// Returns whether the callback ran apart from what it carried, because a failed purchase
    /// answers with null goods and a slow one does not answer at all. More than one answer within
    /// the stepped frames fails the test.
    /// </summary>
    private static (bool Answered, JArray? Goods) Buy(TestWorld world, int frames = 10)
    {
        bool answered = false;
        JArray? goods = null;
        int calls = 0;
        world.Client.IAP.Products[5].Consumable(g =>
        {
            calls++;
            answered = true;
            goods = g;
        });
        world.Step(frames);
        Assert.True(calls <= 1, "the purchase answered " + calls + " times");
        return (answered, goods);
    }

    [Fact]
    public void Without_an_offline_file_the_catalogue_comes_from_the_service_and_a_paid_order_is_delivered_and_saved()
    {
        using var world = World();
        var service = new RecordingOrders();
        service.Results["Order.GetList"] = "[" + ENTRY + "]";
        service.Results["Order.CreateOrder"] = """{"usPrice": 1.0, "cnPrice": 7, "orderId": "o-1", "ext": {"k": 1}}""";
        Start(world, service);
        // Start-up asks for paid orders first. That call has no scripted result and fails, yet the
        // catalogue is still fetched afterwards.
        Assert.Equal(["Order.GetPayResult", "Order.GetList"], service.Methods);
        Assert.Equal("test-app", service.Params[1]["appId"].OptString());
        Assert.Contains("updatePrice", world.Host.CallLog);
        int before = Coins(world);

        // Scripted after start-up so that the order counts as paid from now on. A count of 3
        // repeats the payload three times, which is 3 * 75 = 225 coins.
        service.Results["Order.GetPayResult"] = """[{"orderId": "o-1", "payload": [[1000, 75]], "count": 3}]""";
        var (answered, goods) = Buy(world);

        Assert.True(answered);
        Assert.Equal("[[1000,75],[1000,75],[1000,75]]", goods!.ToString());
        // The slice skips the two start-up calls. Params is filled alongside Methods, so index 2
        // below is the CreateOrder call.
        Assert.Equal(["Order.CreateOrder", "Order.GetPayResult", "Order.GetList"], service.Methods[2..]);
        Assert.Equal(5, service.Params[2]["id"].OptInt(0));
        // The purchase callback hands over the goods without putting them in the bag; this call
        // adds them and saves.
        IAPModule.UpdateResults(goods);
        Assert.Equal(before + 225, Coins(world));
        world.FlushSave();
        Assert.Equal(before + 225, world.ReadSave()["ModBag"]["1"]["Amount"].AsInt());

        // The same order reported again (the host's result event) pays nothing more.
        JArray? again = null;
        // The service still reports o-1 as paid. The answer is an empty list, not null, because
        // the order was already handed out.
        world.Client.IAP.QueryResults(g => again = g);
        Assert.Empty(again!);
    }

    [Fact]
    public void Orders_paid_while_away_are_delivered_at_start_and_on_the_hosts_result_event_each_once()
    {
        using var world = World(offline: true);
        var service = new RecordingOrders();
        service.Results["Order.GetPayResult"] = """[{"orderId": "a", "payload": [[1000, 10], [2000, 1]], "count": 1}]""";
        world.Runtime.Services.Set<IOrderService>(service);
        world.StartClient();
        world.Step(2);
        world.FlushSave();
        int afterStart = world.ReadSave()["ModBag"]["1"]["Amount"].AsInt();
        // Order "a" added 10 coins during start-up, so taking them off gives the amount before any
        // delivery.
        int before = afterStart - 10;
        Assert.Equal(afterStart, Coins(world));
        Assert.True(world.Logged(Engine.LogLevel.Info, "[IAP] delivered 2 goods"));

        // "a" is reported again beside a new order "b". Only "b" may pay, 2 * 5 = 10 coins, which
        // makes 20 together with the first 10.
        service.Results["Order.GetPayResult"] = """[{"orderId": "a", "payload": [[1000, 10]], "count": 1}, {"orderId": "b", "payload": [[1000, 5]], "count": 2}]""";
        world.Host.SendEvent(Defines.EVENT_IAP_RESULT, null);
        world.Step(2);
        Assert.Equal(before + 20, Coins(world));
        world.FlushSave();
        Assert.Equal(before + 20, world.ReadSave()["ModBag"]["1"]["Amount"].AsInt());
    }

    [Fact]
    public void No_goods_deliver_nothing_and_write_no_save()
    {
        using var world = World(offline: true);
        Start(world);
        world.FlushSave();
        // The flush above finishes any pending write first, so a file found at the end could come
        // only from the two empty deliveries.
        File.Delete(world.SavePath);
        IAPModule.UpdateResults(new JArray());
        IAPModule.UpdateResults(null);
        world.FlushSave();
        Assert.False(world.SaveExists());
    }

    [Fact]
    public void With_the_offline_file_no_service_is_asked_and_the_host_charge_pays_the_products_own_goods()
    {
        using var world = World(offline: true);
        var service = Start(world);
        // The query for paid orders still runs at start-up; what the offline file removes is the
        // catalogue request and, below, the order calls during a purchase.
        Assert.Equal(["Order.GetPayResult"], service.Methods);
        var product = Assert.Single(world.Client.IAP.GetProductList());
        Assert.True(product.PayOrder.isOffine);

        var (_, goods) = Buy(world);

        Assert.Equal("[[1000,75]]", goods!.ToString());
        Assert.Equal(["Order.GetPayResult"], service.Methods);
    }

    /// <summary>Host store behaviours that must pay nothing.</summary>
    [Theory]
    [InlineData("store")]
    [InlineData("store-cancel")]
    public void A_declined_or_cancelled_charge_pays_nothing(string fault)
    {
        var options = new HostOptions { Headless = true };
        options.AddFailures(fault);
        using var world = World(options, offline: true);
        Start(world);

        var (answered, goods) = Buy(world);

        // The caller is told of the failure through null goods and is not left waiting.
        Assert.True(answered);
        Assert.Null(goods);
    }

    /// <summary>
    /// The cases are text that is not JSON, an object with no Status, and a Status that is a string
    /// instead of the boolean true.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"Order\": {}}")]
    [InlineData("{\"Status\": \"yes\"}")]
    public void A_reply_that_does_not_report_success_pays_nothing(string reply)
    {
        using var world = World(offline: true);
        // The wrapper has to be in place before the client starts, because it learns the callback
        // object from the client's own setCallback call.
        NativeHostRegistry.Current = new AnsweringHost(world.Host, (cb, host) => host.Answer(cb, reply));
        Start(world);

        var (answered, goods) = Buy(world);

        Assert.True(answered);
        Assert.Null(goods);
    }

    [Fact]
    public void An_order_answered_twice_pays_once()
    {
        using var world = World(offline: true);
        const string paid = "{\"Status\": true}";
        // Both answers carry the same callback id and arrive within one host call. Buy fails if
        // the second one reaches the purchase callback.
        NativeHostRegistry.Current = new AnsweringHost(world.Host, (cb, host) =>
        {
            host.Answer(cb, paid);
            host.Answer(cb, paid);
        });
        Start(world);

        var (_, goods) = Buy(world);

        Assert.NotNull(goods);
    }

    [Fact]
    public void A_slow_store_pays_after_it_answers()
    {
        var options = new HostOptions { Headless = true };
        options.AddFailures("store-slow");
        using var world = World(options, offline: true);
        Start(world);

        // 60 frames are fewer than the slow store needs, so no answer may have come yet.
        var (answered, _) = Buy(world, frames: 60);
        Assert.False(answered);
        JArray? goods = null;
        world.Client.IAP.Products[5].Consumable(g => goods = g);
        // Steps the store's whole delay at 60 frames a second, with five frames to spare for the
        // answer to come through.
        world.Step((int)(DesktopHost.SLOW_STORE_SECONDS * 60) + 5);
        Assert.NotNull(goods);
    }

    [Fact]
    public void A_failed_order_creation_or_pay_query_ends_the_purchase_with_none()
    {
        using var world = World();
        var service = new RecordingOrders();
        service.Results["Order.GetList"] = "[" + ENTRY + "]";
        Start(world, service);
        // CreateOrder has no scripted result and fails, so the purchase must end before the host
        // is asked to charge.
        Assert.Null(Buy(world).Goods);
        Assert.DoesNotContain("order", world.Host.CallLog);

        service.Results["Order.CreateOrder"] = """{"orderId": "o-2"}""";
        // Now the order is created and the host charges, but the pay query has no result. The
        // charge alone must not release goods when the service is in use.
        Assert.Null(Buy(world).Goods);
        Assert.Contains("order", world.Host.CallLog);
    }

    [Fact]
    public void The_price_text_follows_the_language_and_the_hosts_local_prices()
    {
        using var world = World(offline: true);
        Start(world);
        var product = world.Client.IAP.Products[5];
        // The language is a static setting shared with other tests, so it is put back even when an
        // assertion fails.
        var language = Localization.Language;
        try
        {
            Localization.Language = LanguageEnum.zh;
            Assert.Equal("￥6", product.LocalPrice);
            Localization.Language = LanguageEnum.en;
            Assert.Equal("$0.99", product.LocalPrice);
            world.Client.Native.OnEvent(Defines.EVENT_IAP_UPDATE, "{\"store.coins\": \"€1,09\"}");
            // This update names another product, so the price received above has to stay. A host
            // price also wins over the $0.99 from the catalogue.
            world.Client.Native.OnEvent(Defines.EVENT_IAP_UPDATE, "{\"store.other\": \"€2\"}");
            Assert.Equal("€1,09", product.LocalPrice);
        }
        finally
        {
            Localization.Language = language;
        }
    }

    [Fact]
    public void A_catalogue_with_an_unreadable_entry_offers_nothing()
    {
        using var world = World();
        var service = new RecordingOrders();
        // The second entry has nothing but an id. The good first entry is dropped along with it,
        // so the product list ends up empty.
        service.Results["Order.GetList"] = "[" + ENTRY + ", {\"id\": 6}]";
        world.ExpectError("cannot be read");
        Start(world, service);
        Assert.Empty(world.Client.IAP.Products);
    }

    /// <summary>Records the calls; a method without a scripted result fails as a service error.</summary>
    private sealed class RecordingOrders : IOrderService
    {
        /// <summary>
        /// Read at the time of each call, so a test can change a method's answer between two steps
        /// of one flow.
        /// </summary>
        public readonly Dictionary<string, string> Results = new();
        public readonly List<string> Methods = [];
        public readonly List<JObject> Params = [];

        public string CurUid => "u-1";

        public void RequestAPI(string method, JObject parameters, Action<string?, string?, JToken?> onDone)
        {
            Methods.Add(method);
            Params.Add(parameters);
            // The callback runs before RequestAPI returns, so the flows under test also have to
            // cope with an answer that arrives at once.
            if (Results.TryGetValue(method, out string? result)) onDone(null, null, JToken.Parse(result));
            else onDone(null, "unknown order", null);
        }
    }

    /// <summary>The desktop host, but "order" is answered by a script.</summary>
    private sealed class AnsweringHost(DesktopHost host, Action<int, AnsweringHost> answer) : INativeHost
    {
        private INativeCallback? _callback;

        public string? GetFunc(int id) => host.GetFunc(id);

        public object? Call(string method, object?[] args)
        {
            // The callback object is kept for Answer and the call still goes on to the real host.
            // Answer needs this to have happened first, as it uses the field without a check.
            if (method == "setCallback") _callback = args[0] as INativeCallback;
            if (method != "order") return host.Call(method, args);
            // The second argument of "order" is the callback id that the reply must carry. The
            // script runs inside this call, so its answers can arrive before Call returns.
            answer((int)args[1]!, this);
            return null;
        }

        public void Answer(int cb, string content) => _callback!.onCallback(cb, content);
    }
}
