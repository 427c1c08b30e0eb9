/*
 * Plays the lucky prize through a simulated screen and checks the dialog, the module's state, the
 * bag and the analytics log against each other. Open brings the player above the unlock level,
 * marks earlier prizes as won and taps the home page's entry; WaitForBoard then runs time until
 * the blocks have landed, and PlayToPrize empties the board until a prize is offered. The order
 * matters: prizes are marked before the dialog opens, the bundle is stocked before it is bought,
 * and blocks can be taken only after they land. Time moves only through the world's step and run
 * calls, so the durations are simulated seconds.
 */
using System.Numerics;
using Engine.Widgets;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Localization;
using Game.Meta.LuckyPrize;
using Game.Services.Purchases;

namespace Game.Tests.Screens;

/// <summary>The lucky prize from the home page: the dialog's entry, its taps, a game played to its prize and how prizes are collected.</summary>
public sealed class LuckyPrizeScenarios
{
    private static LuckyPrizeModule Module(ScreenWorld world) => world.Client.LuckyPrize;

    /// <summary>
    /// Tests compare this with an earlier reading, so they do not depend on what a new bag holds.
    /// </summary>
    private static int Amount(ScreenWorld world, ItemType kind) => (int)world.Client.Bag.AcquireItemInfo(kind)!.Amount;

    private static LuckyPrizeBlockItem Item(LuckyPrizeBlock block) => (LuckyPrizeBlockItem)block.BlockItem!;

    /// <summary>
    /// Columns count from the left and row 2 is the front. Single throws once the block has been
    /// taken, so keep the item in a variable if it is needed after its tap.
    /// </summary>
    private static LuckyPrizeBlockItem At(ScreenWorld world, int column, int row) =>
        Item(Module(world).Blocks.Single(b => b.Index == new Vector2(column, row)));

    // Above the unlock level the main board starts the period; the home page's entry opens the game.
    private static LuckyPrizeDialog Open(ScreenWorld world, params PrizeType[] won)
    {
        world.Client.Game.CurrentLevel = 40;
        world.Step();
        // The first prize not yet won becomes the current one: with Refresh and Revoke marked, the
        // next game is played for Box.
        foreach (var type in won) Module(world).GetPrizeInfo(type)!.IsGet = true;
        world.HomePage.RefreshUI();
        world.Tap(world.HomePage.BtnLuckyPrize.GetComponent<Button>()!);
        world.Step();
        return Assert.Single(world.Open<LuckyPrizeDialog>());
    }

    /// <summary>
    /// RunUntil gives up after two simulated seconds and returns false, which turns a stuck landing
    /// into a failure instead of a hang.
    /// </summary>
    private static void WaitForBoard(ScreenWorld world) =>
        Assert.True(world.RunUntil(() => Module(world).IsBlocksInit, 2), "the blocks never landed");

    // Takes uncovered blocks until the board is empty: with two icons dealt the bar never fills.
    private static void PlayToPrize(ScreenWorld world, LuckyPrizeDialog dialog)
    {
        WaitForBoard(world);
        // The loop ends because each accepted tap removes its block from Blocks, so nine taps
        // clear a fresh board.
        while (Module(world).Blocks.Count > 0)
        {
            // Taking a front block uncovers the one behind it at once, so a block that is not grey
            // can be found as long as any remain.
            var front = Module(world).Blocks.First(b => !Item(b).isGray);
            world.Tap(Item(front));
            world.Run(0.3);
        }
        // Which button appears depends on the prize: Refresh offers BtnGet directly, while Box
        // asks for BtnVideo first. Either one means the game is over.
        Assert.True(world.RunUntil(() => dialog.BtnGet.GameObject.ActiveSelf || dialog.BtnVideo.GameObject.ActiveSelf, 4), "no prize was offered");
        world.Run(0.6);
    }

    /// <summary>
    /// With two dollar signs the single braces are literal JSON and only the double braces insert a
    /// value. The product type is taken from the enum, so the order keeps matching if its numbers
    /// change.
    /// </summary>
    private static IAPProduct LuckyBundle() => new(new KGamePayOrder(JObject.Parse($$"""
        {"id": 40, "name": "lucky_bundle", "payload": [[8000, 1]],
         "info": {"name": "lucky_bundle", "desc": "", "img": "", "ptype": {{(int)ProductType.LuckyBundle}}, "index": 0},
         "usPrice": 2.99, "cnPrice": 18, "googlePlayID": "store.lucky", "order": 0}
        """)!, true, new KGameCenterOrders()));

    private static void StockLuckyBundle(ScreenWorld world)
    {
        // Clearing first leaves the bundle as the only product, so the purchase cannot pick
        // another one.
        world.Client.IAP.Products.Clear();
        var product = LuckyBundle();
        world.Client.IAP.Products[product.ID] = product;
    }

    [Fact]
    public void The_entry_shows_above_level_thirty_with_a_red_point_for_a_new_period_that_a_tap_clears()
    {
        using var world = new ScreenWorld();
        // Level 30 is the last one without the entry, and a start time of zero shows that no
        // period has begun.
        world.Client.Game.CurrentLevel = 30;
        world.Step();
        world.HomePage.RefreshUI();
        Assert.False(world.HomePage.BtnLuckyPrize.ActiveSelf);
        Assert.Equal(0, Module(world).startTime);

        // One level higher a single step is enough to start the period and show the entry, with no
        // call to RefreshUI.
        world.Client.Game.CurrentLevel = 31;
        world.Step();
        Assert.True(world.HomePage.BtnLuckyPrize.ActiveSelf);
        Assert.True(world.HomePage.LuckyPrizeRedPoint.ActiveSelf);
        // The period has only just begun, so the clock still shows all 86400 seconds, one full
        // day.
        Assert.Equal(GameModule.GetTimeStr(86400), world.HomePage.LuckyPrizeRemainTime.Text);

        world.Tap(world.HomePage.BtnLuckyPrize.GetComponent<Button>()!);
        world.Step();
        // The tap clears the module's flag and the red point goes with it, so both are checked.
        Assert.False(Module(world).isNewActivity);
        Assert.False(world.HomePage.LuckyPrizeRedPoint.ActiveSelf);
        Assert.Single(world.Open<LuckyPrizeDialog>());
    }

    [Fact]
    public void The_parts_slide_in_to_their_places_with_the_current_card_in_the_middle()
    {
        using var world = new ScreenWorld();
        world.Client.Game.CurrentLevel = 40;
        // The dialog is shown directly and not through Open, whose final step would already move
        // the parts.
        LuckyPrizeDialog.Show();
        var dialog = Assert.Single(world.Open<LuckyPrizeDialog>());
        // No step has run since Show, so these are the exact positions from which the parts start.
        Assert.Equal(-380, dialog.TopContent.LocalPosition.Y);
        Assert.Equal(330, dialog.BottomContent.LocalPosition.Y);
        Assert.Equal(438, dialog.BtnClose.LocalPosition.Y);

        // 1.1 seconds outlast the slide; the end positions are compared to two decimals because
        // they come out of an animation.
        world.Run(1.1);
        Assert.Equal(-960, dialog.TopContent.LocalPosition.Y, 2);
        Assert.Equal(960, dialog.BottomContent.LocalPosition.Y, 2);
        Assert.Equal(-142, dialog.BtnClose.LocalPosition.Y, 2);

        var cards = dialog.prizeItems;
        Assert.Equal(5, cards.Count);
        float w = cards[0].Width;
        // The first gap is wider to make room for the enlarged current card, and the rest are 15
        // units. For w = 200 the cards stand at 0, 280, 495, 710 and 925.
        Assert.Equal([0, 1.4f * w, 1.4f * w + w + 15, 1.4f * w + 2 * (w + 15), 1.4f * w + 3 * (w + 15)], cards.Select(c => c.Transform.LocalPosition.X));
        Assert.Equal(LuckyPrizeDialog.CurrentCardScale, cards[0].Transform.LocalScale);
        Assert.Equal(Vector2.One, cards[1].Transform.LocalScale);
        Assert.False(cards[0].LockImg.GameObject.ActiveSelf);
        Assert.True(cards[1].LockImg.GameObject.ActiveSelf);
        Assert.True(cards[(int)PrizeType.Box].Tip.ActiveSelf);
        // A hidden number reads as an empty string here. The box shows none, since it holds
        // several items.
        Assert.Equal(["x1", "x1", "", "x50", "x1"], cards.Select(c => c.Num.GameObject.ActiveSelf ? c.Num.Text : ""));

        // Nine blocks in three columns, dropped to their rows; only the front row shows its question mark.
        for (int x = 0; x < 3; x++)
        {
            for (int y = 0; y < 3; y++)
            {
                var block = At(world, x, y);
                // The columns are centred on zero and lie 268 apart, and each row is 60 lower:
                // block (0, 0) rests at (-268, 40) and block (2, 2) at (268, -80).
                Assert.Equal(new Vector2(268 * x - 268, 40 - 60 * y), block.Transform.LocalPosition);
                Assert.Equal(y == 2, block.QuestionMark.GameObject.ActiveSelf);
                Assert.Equal(y != 2, block.isGray);
            }
        }
        // One icon three times and another six times.
        Assert.Equal([3, 6], Module(world).Blocks.GroupBy(b => b.BlockID).Select(g => g.Count()).Order());
    }

    [Fact]
    public void Taps_wait_for_the_last_block_to_land_and_take_only_the_front_of_a_column()
    {
        using var world = new ScreenWorld();
        Open(world);
        double opened = world.Now;
        // Half a second falls within the landing, so the tap that follows must leave all nine
        // blocks in place.
        world.Run(0.5);
        world.Tap(At(world, 0, 2));
        Assert.Equal(9, Module(world).Blocks.Count);

        WaitForBoard(world);
        // The lower bound matters as much as the upper: it shows that the board stayed locked for
        // about a second.
        Assert.InRange(world.Now - opened, 0.95, 1.1);
        var behind = At(world, 0, 1);
        // The front block covers most of it; a tap that reaches it is ignored while it is grey.
        behind.OnClick();
        Assert.Equal(9, Module(world).Blocks.Count);

        // Both items are fetched before the tap, because At can no longer find the front block
        // once it has left Blocks.
        var front = At(world, 0, 2);
        world.Tap(front);
        Assert.Equal(8, Module(world).Blocks.Count);
        Assert.True(front.isInSlotField);
        Assert.True(front.Icon.GameObject.ActiveSelf);
        // The block behind it can be taken at once.
        Assert.False(behind.isGray);
        Assert.True(behind.QuestionMark.GameObject.ActiveSelf);

        // By now the taken item has reached its slot. The slot must hold the very same block
        // object, and the item must rest exactly on the slot's position.
        world.Run(0.6);
        var first = Module(world).SlotFieldGrids[0];
        Assert.Same(front._luckyPrizeBlock, first._luckyPrizeBlock);
        Assert.Equal(LuckyPrizeBlockState.slot, front._luckyPrizeBlock.State);
        Assert.Equal(first.Grid!.LocalPosition, front.Transform.LocalPosition);
    }

    [Fact]
    public void A_game_played_to_the_end_wins_the_first_prize_and_deals_the_next_game()
    {
        using var world = new ScreenWorld();
        var dialog = Open(world);
        int refresh = Amount(world, ItemType.Refresh);
        PlayToPrize(world, dialog);
        // The first prize is free, so neither the video nor the bundle is offered with it.
        Assert.True(dialog.BtnGet.GameObject.ActiveSelf);
        Assert.False(dialog.BtnVideo.GameObject.ActiveSelf || dialog.BtnBundle.GameObject.ActiveSelf);
        Assert.Equal(LocalizedUtil.T("GameRewardView_BtnGet_Text"), dialog.BtnGetTxt.Text);
        Assert.True(dialog.PrizeIcons[(int)PrizeType.Refresh].GameObject.ActiveSelf);
        // The board's part of the dialog gives way to the prize and returns when the next game is
        // dealt.
        Assert.False(dialog.BottomContent.GameObject.ActiveSelf);

        world.Tap(dialog.BtnGet);
        Assert.Equal(refresh + 1, Amount(world, ItemType.Refresh));
        // The current prize moves on as soon as the button is tapped, before the new blocks
        // appear.
        Assert.Equal(PrizeType.Revoke, Module(world).GetCurPrize());
        Assert.True(world.RunUntil(() => Module(world).Blocks.Count == 9, 3), "no new game was dealt");
        Assert.True(dialog.BottomContent.GameObject.ActiveSelf);
        Assert.False(dialog.PrizeIcons[(int)PrizeType.Refresh].GameObject.ActiveSelf);
        world.Run(0.6);
        // The second card has slid to the middle, and the won card now shows the second of its
        // lock pictures.
        Assert.Equal(0, dialog.prizeItems[1].Transform.LocalPosition.X, 2);
        Assert.Same(dialog.prizeItems[0].LockTexList[1], dialog.prizeItems[0].LockImg.Sprite);
        Assert.Contains("Lucky_Bonus_Reward", File.ReadAllText(world.World.Host.AnalyticsPath));
    }

    [Fact]
    public void The_box_is_collected_after_a_video_and_holds_coins_an_undo_and_a_separate()
    {
        using var world = new ScreenWorld();
        var dialog = Open(world, PrizeType.Refresh, PrizeType.Revoke);
        world.Run(1.1);
        Assert.Equal(LuckyPrizeDialog.CurrentCardScale, dialog.prizeItems[(int)PrizeType.Box].Transform.LocalScale);
        // With two prizes already won the row starts at the third card, which stands in the middle
        // at once.
        Assert.Equal(0, dialog.prizeItems[(int)PrizeType.Box].Transform.LocalPosition.X);
        // The order is coins, undo, separate; the comparison at the end relies on the same order.
        int[] before = [Amount(world, ItemType.Gold), Amount(world, ItemType.Revoke), Amount(world, ItemType.Separate)];

        PlayToPrize(world, dialog);
        Assert.False(dialog.BtnGet.GameObject.ActiveSelf);
        Assert.True(dialog.BtnVideo.GameObject.ActiveSelf);
        Assert.True(dialog.BtnBundle.GameObject.ActiveSelf);

        // The video only swaps the buttons. The box counts as won, and its contents reach the bag,
        // when BtnGet is tapped.
        world.Tap(dialog.BtnVideo);
        Assert.True(world.RunUntil(() => dialog.BtnGet.GameObject.ActiveSelf, 3), "the video did not end in the get button");
        Assert.False(dialog.BtnVideo.GameObject.ActiveSelf);
        Assert.False(dialog.BtnBundle.GameObject.ActiveSelf);
        Assert.False(Module(world).GetPrizeInfo(PrizeType.Box)!.IsGet);

        world.Run(0.6);
        world.Tap(dialog.BtnGet);
        Assert.Equal([before[0] + 100, before[1] + 1, before[2] + 1],
            [Amount(world, ItemType.Gold), Amount(world, ItemType.Revoke), Amount(world, ItemType.Separate)]);
        Assert.Equal(PrizeType.Gold, Module(world).GetCurPrize());
    }

    [Fact]
    public void The_lucky_bundle_buys_the_waiting_box_once()
    {
        using var world = new ScreenWorld();
        StockLuckyBundle(world);
        var dialog = Open(world, PrizeType.Refresh, PrizeType.Revoke);
        PlayToPrize(world, dialog);
        int gold = Amount(world, ItemType.Gold);

        world.Tap(dialog.BtnBundle);
        // Unlike the video, the bundle grants the box itself, with no tap on BtnGet.
        Assert.True(world.RunUntil(() => Module(world).GetPrizeInfo(PrizeType.Box)!.IsGet, 2), "the bundle did not grant the box");
        Assert.Equal(gold + 100, Amount(world, ItemType.Gold));
        Assert.False(dialog.BtnBundle.GameObject.ActiveSelf);
        Assert.False(dialog.BtnVideo.GameObject.ActiveSelf);
        string analytics = File.ReadAllText(world.World.Host.AnalyticsPath);
        Assert.Contains("Lucky_Bundle_Buy_Click", analytics);
        Assert.Contains("Lucky_Bundle_Buy_Finish", analytics);

        // With the box opened there is nothing left to buy.
        int orders = world.World.Host.CallLog.Count(call => call == "order");
        dialog.Purchase();
        world.Run(1);
        Assert.Equal(gold + 100, Amount(world, ItemType.Gold));
        Assert.Equal(orders, world.World.Host.CallLog.Count(call => call == "order"));
    }

    [Fact]
    public void A_bundle_paid_after_the_dialog_closed_still_grants_the_box_without_the_screen()
    {
        using var world = new ScreenWorld();
        StockLuckyBundle(world);
        var dialog = Open(world, PrizeType.Refresh, PrizeType.Revoke);
        PlayToPrize(world, dialog);
        int gold = Amount(world, ItemType.Gold);
        // Purchase and Close follow each other without a step, so the payment can only finish once
        // the dialog is closed. The grant must therefore not depend on the dialog being open.
        dialog.Purchase();
        dialog.Close();
        Assert.True(world.RunUntil(() => Module(world).GetPrizeInfo(PrizeType.Box)!.IsGet, 2), "the paid box was lost");
        Assert.Equal(gold + 100, Amount(world, ItemType.Gold));
        Assert.Empty(world.Open<LuckyPrizeDialog>());
    }

    [Fact]
    public void Without_a_lucky_bundle_product_the_purchase_fails_and_grants_nothing()
    {
        using var world = new ScreenWorld();
        // The list is emptied on purpose, so the test holds whatever products a new world starts
        // with.
        world.Client.IAP.Products.Clear();
        var dialog = Open(world, PrizeType.Refresh, PrizeType.Revoke);
        PlayToPrize(world, dialog);
        world.Tap(dialog.BtnBundle);
        Assert.True(world.RunUntil(() => world.Open<PurchaseFailedDialog>().Count == 1, 1), "no failure dialog");
        Assert.False(Module(world).GetPrizeInfo(PrizeType.Box)!.IsGet);
    }

    [Fact]
    public void A_lost_game_shows_the_banner_and_deals_again_for_the_same_prize()
    {
        using var world = new ScreenWorld();
        var dialog = Open(world);
        WaitForBoard(world);
        // Taking one block first puts something in the slots, which gives the check for empty
        // slots its meaning.
        world.Tap(At(world, 1, 2));
        world.Run(0.6);
        // The loss is triggered by its event, because the blocks dealt here cannot fill the bar
        // through play.
        LuckyPrizeModule.OnLuckyPrizeFailed.Trigger();
        world.Step();
        Assert.True(dialog.FailedBanner.ActiveSelf);
        Assert.True(dialog.FailBG.ActiveSelf);
        world.Run(1.1);
        Assert.False(dialog.FailedBanner.ActiveSelf);
        Assert.Equal(9, Module(world).Blocks.Count);
        // A slot must both report itself empty and have let go of its block, or the next game
        // would start with leftovers.
        Assert.All(Module(world).SlotFieldGrids, c => Assert.True(c.IsEmpty && c._luckyPrizeBlock is null));
        Assert.Equal(PrizeType.Refresh, Module(world).GetCurPrize());
    }

    [Fact]
    public void After_the_fifth_prize_no_game_is_dealt_and_closing_hides_the_entry()
    {
        using var world = new ScreenWorld();
        // Four prizes marked as won leave only the fifth to play for.
        var dialog = Open(world, PrizeType.Refresh, PrizeType.Revoke, PrizeType.Box, PrizeType.Gold);
        PlayToPrize(world, dialog);
        world.Tap(dialog.BtnGet);
        // Time runs on after the last prize to show that no later game is dealt.
        world.Run(2);
        Assert.True(Module(world).IsGetAllRewards);
        Assert.Empty(Module(world).Blocks);
        Assert.False(dialog.BottomContent.GameObject.ActiveSelf);

        world.Tap(dialog.BtnClose.GetComponent<Button>()!);
        world.Step();
        Assert.Empty(world.Open<LuckyPrizeDialog>());
        // The level is still 40, so the entry is hidden because every prize has been collected.
        Assert.False(world.HomePage.BtnLuckyPrize.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_box_card_shows_its_tip_and_a_tap_elsewhere_hides_it()
    {
        using var world = new ScreenWorld();
        var dialog = Open(world);
        world.Run(1.1);
        world.Tap(dialog.prizeItems[(int)PrizeType.Box]);
        Assert.True(dialog.BoxTip.ActiveSelf);
        // The point is given in the local units of TopContent and must lie clear of the box card,
        // or the tap would hit the card again.
        world.TapAt(dialog.TopContent.LocalToWorld(new Vector2(-420, -300)));
        Assert.False(dialog.BoxTip.ActiveSelf);
    }
}
