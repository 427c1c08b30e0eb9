/*
 * Drives the coin and bundle shop on a headless game and checks its rows, promotion display,
 * purchases, and handling of the shared currency bar. Tests usually set the promotion clock and
 * fill the product table, open the shop through OpenShop, call its click handlers directly, then
 * run frames until the bag, analytics or stack shows the result. Promotion and stock are set
 * before the click, because the handler picks its product from them. Each test owns a ScreenWorld,
 * whose disposal ends the runtime.
 */
using Engine;
using Engine.Scene;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Localization;
using Game.Screens.Dialogs;
using Game.Screens.Main;
using Game.Screens.Shop;
using Game.Services.Purchases;
using Game.Puzzle.Effects;

namespace Game.Tests.Screens;

/// <summary>
/// The coin and bundle shop, built from its template straight onto the stack (no entry point opens it): its rows,
/// the promotion form, and purchases answered by the desktop host's store.
/// </summary>
public class ShopScenarios
{
    /// <summary>
    /// Builds a product from the JSON a pay order is parsed from. The payload is raw JSON holding
    /// pairs of goods number and amount, so "[[1000, 75]]" delivers 75 coins and "[]" delivers
    /// nothing.
    /// </summary>
    private static IAPProduct Product(int id, ProductType type, int index, int order, string payload) => new(new KGamePayOrder(JObject.Parse($$"""
        {"id": {{id}}, "name": "p{{id}}", "payload": {{payload}},
         "info": {"name": "p{{id}}", "desc": "", "img": "", "ptype": {{(int)type}}, "index": {{index}}},
         "usPrice": 0.99, "cnPrice": 6, "googlePlayID": "store.p{{id}}", "order": {{order}}}
        """)!, true, new KGameCenterOrders()));

    /// <summary>
    /// Replaces the whole product table, so a test sees no products but its own. Rows are keyed by
    /// ID, and a repeated ID would keep only the last product; with no arguments the table ends up
    /// empty.
    /// </summary>
    private static void Stock(ScreenWorld world, params IAPProduct[] products)
    {
        var iap = world.Client.IAP;
        iap.Products.Clear();
        foreach (var product in products) iap.Products[product.ID] = product;
    }

    /// <summary>
    /// A stopped promotion gets an end time one second in the past, and secondsLeft is then
    /// ignored.
    /// </summary>
    private static void SetPromotion(ScreenWorld world, bool running, int secondsLeft = 3600) =>
        world.Client.Player.PromotionEndTime = DateTimeExt.Now + (running ? secondsLeft : -1);

    // As a dialog that needs the currency bar opens: bringing its own bar in its group, or borrowing the one on screen.
    private static ShopDialog OpenShop(ScreenWorld world, bool borrow = false)
    {
        // The loan is counted by hand before the group opens, and the shop gives it back on
        // closing. A bar must already be on screen.
        if (borrow) TopPanel.OnScreen!.AddShowCount();
        world.Menu.Overlay(borrow ? [UIDialog.BLACK_BG, "UI/ShopDialog"] : [UIDialog.BLACK_BG, "UI/ShopDialog", TopPanel.TEMPLATE], []);
        // Lets the opening settle before the dialog is looked up; the lookup fails unless exactly
        // one shop is open.
        world.Run(0.6);
        return Assert.Single(world.Open<ShopDialog>());
    }

    /// <summary>
    /// Lists active rows in child order, so comparing with it checks both which rows are visible
    /// and how they are arranged.
    /// </summary>
    private static List<string> Shown(ShopDialog shop)
    {
        var names = new List<string>();
        for (var i = 0; i < shop.TransContent.ChildCount; i++)
        {
            var row = shop.TransContent.GetChild(i).GameObject;
            if (row.ActiveSelf) names.Add(row.Name);
        }
        return names;
    }

    /// <summary>
    /// The file may not exist until something is reported, so an absent one reads as empty text.
    /// That lets tests poll it and assert that an event is missing.
    /// </summary>
    private static string Analytics(ScreenWorld world) =>
        File.Exists(world.World.Host.AnalyticsPath) ? File.ReadAllText(world.World.Host.AnalyticsPath) : "";

    private static int Coins(ScreenWorld world) => (int)world.Client.Bag.AcquireItemInfo(ItemType.Gold)!.Amount;

    [Fact]
    public void Every_entry_point_opens_nothing()
    {
        using var world = new ScreenWorld();
        Assert.False(ShopDialog.Show());
        // A frame passes before the stack is read, so an opening that was merely queued would show
        // up too.
        world.Step();
        Assert.Equal(["MainBoard"], world.Groups());
    }

    [Fact]
    public void The_shop_shows_two_bundles_and_the_two_smallest_coin_packs_until_more_is_asked_for()
    {
        using var world = new ScreenWorld();
        SetPromotion(world, false);
        var shop = OpenShop(world);
        Assert.Equal(["StarterBundle", "LumoBundle", "Gold375", "Gold75", "BtnMore"], Shown(shop));

        shop.OnClickMore();
        // Asking for more reveals the other four bundles and four packs and removes the button
        // itself. The two packs shown from the start stay at the end of the list.
        Assert.Equal(["StarterBundle", "LumoBundle", "MasterBundle", "SenseiBundle", "SpiritBundle", "HighnessBundle",
            "Gold900", "Gold2000", "Gold4000", "Gold8000", "Gold375", "Gold75"], Shown(shop));
    }

    [Fact]
    public void A_promotion_swaps_the_title_for_its_banner_and_clock_and_its_end_swaps_them_back()
    {
        using var world = new ScreenWorld();
        SetPromotion(world, true, 2);
        var shop = OpenShop(world);
        var goods = shop.TransContent.GetChild(0).GameObject.GetComponent<ShopGoods>()!;
        Assert.False(shop.ObjTitle.ActiveSelf);
        Assert.True(shop.ObjPromotionBanner.ActiveSelf);
        Assert.False(shop.ObjBestTag.ActiveSelf);
        Assert.True(goods.ObjPromotion.ActiveSelf && goods.ObjPromotionTag.ActiveSelf);
        Assert.False(goods.ObjNormal.ActiveSelf);
        Assert.Equal(SUtility.Kit_NumToTime(2), shop.TxtCountDownTime.Text);

        // The clock is moved by hand: 3 seconds take a 2-second promotion past its end, and the
        // following frame lets the open shop notice.
        world.World.Clock.Advance(3);
        world.Step();
        Assert.True(world.Client.Player.IsPromotionEnd);
        Assert.True(shop.ObjTitle.ActiveSelf);
        Assert.False(shop.ObjPromotionBanner.ActiveSelf);
        Assert.True(shop.ObjBestTag.ActiveSelf);
        Assert.True(goods.ObjNormal.ActiveSelf);
        Assert.False(goods.ObjPromotion.ActiveSelf || goods.ObjPromotionTag.ActiveSelf);
    }

    [Fact]
    public void A_coin_pack_is_bought_through_the_host_reported_and_delivered()
    {
        using var world = new ScreenWorld();
        SetPromotion(world, false);
        // Buying gold at index 0 without a promotion must pick product 2: product 1 has index 1,
        // and product 3 has the promotion type. The three amounts differ, so a gain of 75 shows
        // which one was delivered.
        Stock(world,
            Product(1, ProductType.Gold, 1, 0, "[[1000, 375]]"),
            Product(2, ProductType.Gold, 0, 1, "[[1000, 75]]"),
            Product(3, ProductType.PromotionGold, 0, 2, "[[1000, 113]]"));
        int coins = Coins(world);
        var shop = OpenShop(world);

        shop.OnClickBuyGold(0);
        Assert.True(world.RunUntil(() => Coins(world) == coins + 75, 1), "the pack was not delivered");
        // The coins reach the bag while the shop is still locked, so delivery is awaited first and
        // the close button separately.
        Assert.False(shop.btnClose.Interactable);
        Assert.Contains("order", world.World.Host.CallLog);
        Assert.Contains("Coins_75_Buy_Click", Analytics(world));
        Assert.Contains("Coins_75_Buy_Finish", Analytics(world));
        Assert.True(world.RunUntil(() => shop.btnClose.Interactable, 5), "the close button stayed locked");
        // Flushing before reading the file shows that the purchase is saved as well as held in
        // memory.
        world.World.FlushSave();
        Assert.Equal(coins + 75, world.World.ReadSave()["ModBag"]["1"]["Amount"].AsInt());
    }

    [Fact]
    public void During_a_promotion_the_discounted_bundle_is_bought_and_reported_as_a_sale()
    {
        using var world = new ScreenWorld();
        SetPromotion(world, true);
        // Both products sit at index 0 and differ by type. The plain one would add 1 refresh and
        // the promotion one adds 2, so the gain below tells them apart.
        Stock(world,
            Product(1, ProductType.Bundle, 0, 0, "[[2000, 1]]"),
            Product(2, ProductType.PromotionBundle, 0, 1, "[[1000, 10], [2000, 2], [2001, 3], [2002, 4]]"));
        int refresh = (int)world.Client.Bag.AcquireItemInfo(ItemType.Refresh)!.Amount;
        var shop = OpenShop(world);
        shop.OnClickBuyBundle(0);
        Assert.True(world.RunUntil(() => Analytics(world).Contains("Starter_Bundle_Sale_Buy_Finish"), 1));
        Assert.Equal(refresh + 2, (int)world.Client.Bag.AcquireItemInfo(ItemType.Refresh)!.Amount);
        Assert.Contains("Starter_Bundle_Sale_Buy_Click", Analytics(world));
        // The sale event's name does not contain this one, so the check fails only if the plain
        // event was reported as well.
        Assert.DoesNotContain("Starter_Bundle_Buy_Click", Analytics(world));
    }

    [Fact]
    public void A_missing_product_says_the_purchase_failed_without_asking_the_host()
    {
        using var world = new ScreenWorld();
        // Leaves the product table empty, so the click below finds nothing to order.
        Stock(world);
        var shop = OpenShop(world);
        shop.OnClickBuyBundle(3);
        Assert.Equal(LocalizedUtil.T("UI_CONSUME_FAIL"), CommonTip.Ins!.Content.Text);
        Assert.DoesNotContain("order", world.World.Host.CallLog);
    }

    /// <summary>(goods of the product, host store failing).</summary>
    [Theory]
    [InlineData("[]", false)]
    [InlineData("[[1000, 75]]", true)]
    public void A_purchase_without_goods_opens_the_failure_dialog_and_grants_nothing(string payload, bool storeFails)
    {
        using var world = new ScreenWorld();
        // The two cases reach the same dialog differently: in one the store works but the product
        // has an empty payload, in the other the goods exist but the store fails.
        if (storeFails) world.World.Host.Options.Fail.Add("store");
        SetPromotion(world, false);
        Stock(world, Product(1, ProductType.Gold, 0, 0, payload));
        int coins = Coins(world);
        var shop = OpenShop(world);
        shop.OnClickBuyGold(0);
        Assert.True(world.RunUntil(() => world.Open<PurchaseFailedDialog>().Count == 1, 1), "no failure dialog");
        Assert.Equal(coins, Coins(world));
        // Nothing was delivered, so the close button must not be left locked as it is during a
        // successful delivery.
        Assert.True(shop.btnClose.Interactable);
        Assert.DoesNotContain("_Buy_Finish", Analytics(world));
    }

    [Fact]
    public void Closing_the_shop_refreshes_the_coin_counter()
    {
        using var world = new ScreenWorld();
        var shop = OpenShop(world);
        // Puts the coins straight into the bag while the shop covers the board, so the board's
        // label has a new amount to pick up on closing.
        world.Client.Bag.AcquireItemInfo(ItemType.Gold)!.ChangeAmount(1000, false);
        shop.OnClickClose();
        world.Run(0.6);
        Assert.Empty(world.Open<ShopDialog>());
        Assert.Equal(CoinRollUp.NumbToString(Coins(world)), world.Board.CoinLabel.Text);
    }

    [Fact]
    public void The_shop_shows_the_bars_entry_and_on_closing_gives_the_board_its_counters_and_lets_its_bar_go_after_the_fade()
    {
        using var world = new ScreenWorld();
        // Hides the board's own counters by hand, since OpenShop bypasses the board; otherwise
        // their return on closing would prove nothing.
        world.Board.TopPanel.SetActive(false);
        var shop = OpenShop(world);
        var bar = TopPanel.OnScreen!;
        Assert.True(bar.TransShop.GameObject.ActiveSelf);

        shop.OnClickClose();
        // The second close comes before any frame has run and must not disturb the one in
        // progress.
        shop.OnClickClose();
        Assert.False(bar.TransShop.GameObject.ActiveSelf);
        Assert.True(world.Board.TopPanel.ActiveSelf);
        // Looks just before and just after the fade ends: the bar is still active 0.1 s early, and
        // 0.2 s later, 0.1 s past the end, it is gone.
        world.Run(TopPanel.BACKDROP_FADE - 0.1);
        Assert.True(bar.GameObject.ActiveSelf);
        world.Run(0.2);
        Assert.False(bar.GameObject.ActiveSelf);
        Assert.Null(TopPanel.OnScreen);
        world.Run(0.6);
        Assert.Equal(["MainBoard"], world.Groups());
    }

    [Fact]
    public void A_shop_over_the_stamina_shop_borrows_its_bar_and_gives_the_loan_back_without_hiding_it()
    {
        using var world = new ScreenWorld();
        // Stamina stays low because a full one would close the stamina shop by itself.
        world.Client.Player.SetStamina(2, false);
        world.Board.OnClickBtnStaminaShop();
        world.Run(0.6);
        var bar = TopPanel.OnScreen!;
        Assert.False(bar.TransShop.GameObject.ActiveSelf);
        var shop = OpenShop(world, borrow: true);
        Assert.True(bar.TransShop.GameObject.ActiveSelf);
        // The count holds loans only: 1 while the second shop borrows the bar, and back to 0 after
        // it closes, when the stamina shop still needs the bar on screen.
        Assert.Equal(1, bar.ShowCount);

        shop.OnClickClose();
        world.Run(1);
        Assert.Equal(0, bar.ShowCount);
        Assert.Same(bar, TopPanel.OnScreen);
        Assert.False(bar.TransShop.GameObject.ActiveSelf);
        // The board's counters must stay hidden, because the stamina shop underneath is still open
        // and using the bar.
        Assert.False(world.Board.TopPanel.ActiveSelf);
        Assert.Single(world.Open<StaminaShopDialog>());
    }

    [Fact]
    public void Bought_coins_props_and_unlimited_stamina_fly_into_the_bar_on_screen()
    {
        using var world = new ScreenWorld();
        SetPromotion(world, false);
        // Holds one entry for each target watched below: coins for the coin counter, a prop for
        // the shop entry, and unlimited stamina for the heart counter.
        Stock(world, Product(1, ProductType.Bundle, 0, 0, "[[1000, 10], [2000, 1], [5000, 1]]"));
        var warnings = new List<string>();
        void Sink(LogLevel level, string text)
        {
            if (level == LogLevel.Warn) warnings.Add(text);
        }
        // An inactive bar left behind by an earlier dialog must not take the flights.
        var stale = GameObject.Instantiate(world.Runtime.Assets.LoadTemplate(TopPanel.TEMPLATE)!, world.Menu.GameObject);
        stale.SetActive(false);
        var shop = OpenShop(world);
        var bar = TopPanel.OnScreen!;
        Assert.NotSame(stale, bar.GameObject);
        int coins = Coins(world);
        var coinCounter = bar.TransGold.GameObject.Parent!.GetComponent<RectTransform>()!;
        var heartCounter = bar.TransStamina.GameObject.Parent!.GetComponent<RectTransform>()!;
        // The peaks start at the resting scale of 1 and keep the largest value seen, because a
        // pulse has shrunk back by the time the flights end.
        float coinPulse = 1, shopPulse = 1, heartPulse = 1;
        Log.AddSink(Sink);
        try
        {
            shop.OnClickBuyBundle(0);
            Assert.True(world.RunUntil(() =>
            {
                coinPulse = Math.Max(coinPulse, coinCounter.LocalScale.X);
                shopPulse = Math.Max(shopPulse, bar.TransShop.LocalScale.X);
                heartPulse = Math.Max(heartPulse, heartCounter.LocalScale.X);
                // The heart counter must have grown and returned to 1. Checking only for scale 1
                // would be satisfied before its flight had landed.
                return shop.btnClose.Interactable && heartPulse > 1 && heartCounter.LocalScale.X == 1;
            }, 8), "the flights did not end");
        }
        finally
        {
            // Sinks are registered on the static log, so this one is removed even when an
            // assertion fails; otherwise it would go on collecting from later tests.
            Log.RemoveSink(Sink);
        }
        Assert.Empty(warnings);
        Assert.True(coinPulse > 1 && shopPulse > 1 && heartPulse > 1, $"coins {coinPulse}, props {shopPulse}, hearts {heartPulse}");
        Assert.Equal(coins + 10, Coins(world));
        // The bar's text is compared as well as the bag, since the counter could stop short of the
        // final amount.
        Assert.Equal(CoinRollUp.NumbToString(coins + 10), bar.TxtGold.Text);
    }
}
