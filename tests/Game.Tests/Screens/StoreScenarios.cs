/*
 * Plays the saving pot and the gift package in a ScreenWorld, where simulated time passes when a
 * test runs it. A test sets the game state, opens the dialog, runs until it has appeared, presses
 * its button and compares the bag, RewardList and the open dialogs. A finished video pays the bag
 * and fills RewardList at once; entries leave that list as their pictures land, so tests wait on
 * it to follow the flight. Where a refused video is wanted, SkippedAds is put on the host before
 * the button is pressed.
 */
using Engine.UI;
using Game.Client.Modules;
using Game.Host;
using Game.Screens.Dialogs;
using Game.Screens.Main;
using Game.Screens.Shop;
using Game.Puzzle.Effects;

namespace Game.Tests.Screens;

/// <summary>The saving pot and the gift package: what they show, what a watched video pays and how it flies home.</summary>
public class StoreScenarios
{
    // An ad the player closes before its end.
    private sealed class SkippedAds : IAdPresenter
    {
        public bool IsShowing => false;

        /// <summary>
        /// Answers false inside the call itself, so the dialog hears of the refusal before Show
        /// returns.
        /// </summary>
        public void Show(string kind, string placement, Action<bool> onEnd) => onEnd(false);
    }

    /// <summary>
    /// Sets the pot before showing, so the dialog opens on that amount, and gives it 0.6 s to
    /// appear. Single also fails when a second store is open.
    /// </summary>
    private static GoldStoreDialog OpenStore(ScreenWorld world, int pot)
    {
        world.Client.Game.CurrentStoreGold = pot;
        GoldStoreDialog.Show();
        world.Run(0.6);
        return Assert.Single(world.Open<GoldStoreDialog>());
    }

    /// <summary>
    /// The text must match exactly, and the active check stops a hidden label with the same text
    /// from counting. An EffectManager must already exist.
    /// </summary>
    private static bool CoinCountShown(string text)
    {
        var labels = new List<Label>();
        Game.Puzzle.Effects.EffectManager.Ins!.GameObject.GetComponentsInChildren(labels);
        return labels.Exists(label => label.GameObject.ActiveInHierarchy && label.Text == text);
    }

    /// <summary>
    /// The item must be known to the bag, or reading Amount throws.
    /// </summary>
    private static int Amount(ScreenWorld world, ItemType kind) => (int)world.Client.Bag.AcquireItemInfo(kind)!.Amount;

    private static string Analytics(ScreenWorld world) => File.ReadAllText(world.World.Host.AnalyticsPath);

    /// <summary>(pot, picture shown, text key, bubble shown, button green and live).</summary>
    [Theory]
    [InlineData(0, 1, "UI_GOLDSTORE_INTRODUCTION_1", false, false)]
    [InlineData(15, 2, "UI_GOLDSTORE_INTRODUCTION_2", true, true)]
    [InlineData(150, 3, "UI_GOLDSTORE_INTRODUCTION_3", true, true)]
    public void The_gold_store_shows_the_pot_for_its_state(int pot, int picture, string key, bool bubble, bool live)
    {
        using var world = new ScreenWorld();
        var store = OpenStore(world, pot);
        // Comparing all three flags proves that the other two pictures are hidden too: picture 2
        // gives false, true, false.
        Assert.Equal([picture == 1, picture == 2, picture == 3],
            [store.boxImg1.GameObject.ActiveSelf, store.boxImg2.GameObject.ActiveSelf, store.boxImg3.GameObject.ActiveSelf]);
        Assert.Equal(Game.Foundation.Localization.LocalizedUtil.T(key), store.introductionText.Text);
        Assert.Equal(bubble, store.bubbleImg.GameObject.ActiveSelf);
        // An empty pot hides the bubble, so its number is left unchecked there.
        if (bubble) Assert.Equal(pot.ToString(), store.goldNumText.Text);
        Assert.Equal(live, store.buyBtn.Interactable);
        Assert.Same(live ? store.greenBtnSprite : store.greyBtnSprite, ((Image)store.buyBtn.TargetGraphic!).Sprite);
        // The bar shows the pot's share of 150: 15 gives 0.1 and 150 gives 1. Four decimals absorb
        // float rounding.
        Assert.Equal(pot / 150f, store.progress.Value, 4);
    }

    [Fact]
    public void A_pot_of_15_is_collected_by_its_video_and_its_coins_fly_home_without_waiting()
    {
        using var world = new ScreenWorld();
        var game = world.Client.Game;
        // Set beforehand so that the later False proves collecting clears the flag, not that it
        // was never set.
        game.isHaveFullProp = true;
        int coins = Amount(world, ItemType.Gold);
        var store = OpenStore(world, 15);
        Assert.Equal(0.1f, store.progress.Value, 4);

        world.Tap(store.buyBtn);
        // The pot falling to 0 marks the moment of payment, and the flight is timed from there.
        Assert.True(world.RunUntil(() => game.CurrentStoreGold == 0, 1), "the video did not pay the pot");
        Assert.Equal(0f, store.progress.Value);
        Assert.Equal(coins + 15, Amount(world, ItemType.Gold));
        Assert.False(game.isHaveFullProp);
        // The bag already holds the coins while RewardList still lists them: payment comes first,
        // and the flight merely shows it.
        Assert.Equal(15, game.RewardList[ItemType.Gold]);

        // No 1.5 s wait for doors: the count rises with the fifth coin, 0.4 s into the flight.
        double paidAt = world.Now;
        Assert.True(world.RunUntil(() => CoinCountShown("+15"), 3), "the coins did not fly");
        // The window lies around the expected 0.4 s, so an added 1.5 s wait would fall outside it.
        Assert.InRange(world.Now - paidAt, 0.3, 0.6);
        Assert.True(world.RunUntil(() => game.RewardList.Count == 0, 3), "the coins did not land");
        world.Run(0.5);
        Assert.Empty(world.Open<GoldStoreDialog>());
        Assert.Equal(["MainBoard"], world.Groups());
        Assert.Equal(CoinRollUp.NumbToString(coins + 15), world.Board.CoinLabel.Text);
        // The save is flushed before it is read back, so the file holds the emptied pot.
        world.World.FlushSave();
        Assert.Equal(0, world.World.ReadSave()["ModGame"]["currentStoreGold"].AsInt());
        Assert.Contains("Gold_Reserve_Buy_Finish", Analytics(world));
    }

    [Fact]
    public void An_empty_pot_ignores_its_button()
    {
        using var world = new ScreenWorld();
        var store = OpenStore(world, 0);
        // Calls the handler directly because the button is not interactable at 0; this tests the
        // handler's own refusal and not the disabled button.
        store.OnBuyBtnClicked();
        world.Run(0.5);
        Assert.DoesNotContain("showVideoAds", world.World.Host.CallLog);
        Assert.Single(world.Open<GoldStoreDialog>());
        Assert.Empty(world.Client.Game.RewardList);
    }

    [Fact]
    public void A_skipped_video_pays_nothing_and_leaves_the_store_open()
    {
        using var world = new ScreenWorld();
        world.World.Host.Ads = new SkippedAds();
        // Taken before the video, so equality afterwards shows that no part of the 60 reached the
        // bag.
        int coins = Amount(world, ItemType.Gold);
        var store = OpenStore(world, 60);
        store.OnBuyBtnClicked();
        world.Run(0.5);
        Assert.Equal(60, world.Client.Game.CurrentStoreGold);
        Assert.Equal(coins, Amount(world, ItemType.Gold));
        Assert.Empty(world.Client.Game.RewardList);
        Assert.Single(world.Open<GoldStoreDialog>());
        Assert.Equal(Game.Foundation.Localization.LocalizedUtil.T("AD_NOT_FINISH"), CommonTip.Ins!.Content.Text);
    }

    [Fact]
    public void After_collecting_a_full_pot_the_next_full_pot_is_offered_again()
    {
        using var world = new ScreenWorld();
        var game = world.Client.Game;
        game.CurrentStoreGold = GameModule.STORE_GOLD_MAX;
        // The board opens the store by itself here, without a call to GoldStoreDialog.Show, once
        // the pot is at its maximum.
        world.Board.OnGetReward(true);
        world.Run(0.6);
        var store = Assert.Single(world.Open<GoldStoreDialog>());
        Assert.True(game.isHaveFullProp);
        store.OnBuyBtnClicked();
        // Waits for both the closing and the landing; a first store still open would otherwise be
        // mistaken for the second offer.
        Assert.True(world.RunUntil(() => world.Open<GoldStoreDialog>().Count == 0 && game.RewardList.Count == 0, 3));

        game.CurrentStoreGold = GameModule.STORE_GOLD_MAX;
        world.Board.OnGetReward(true);
        world.Run(0.6);
        Assert.Single(world.Open<GoldStoreDialog>());
    }

    [Fact]
    public void The_gift_package_pays_its_video_and_flies_coins_then_separate_revoke_refresh_after_closing()
    {
        using var world = new ScreenWorld();
        var game = world.Client.Game;
        ItemType[] kinds = [ItemType.Gold, ItemType.Refresh, ItemType.Revoke, ItemType.Separate];
        // Runs parallel to kinds, so the index order Gold, Refresh, Revoke, Separate must stay the
        // same in the sums below.
        int[] before = Array.ConvertAll(kinds, kind => Amount(world, kind));
        GiftPackageDialog.Show();
        world.Run(0.6);
        var dialog = Assert.Single(world.Open<GiftPackageDialog>());

        dialog.GetGiftPackage();
        Assert.True(world.RunUntil(() => game.IsGetGiftPackage, 1), "the video did not pay the package");
        int[] paid = Array.ConvertAll(kinds, kind => Amount(world, kind));
        // Checks the gain and not the total, so the test does not depend on what a new player
        // starts with.
        Assert.Equal([before[0] + 188, before[1] + 3, before[2] + 2, before[3] + 1], paid);
        Assert.Equal(new Dictionary<ItemType, int> { [ItemType.Gold] = 188, [ItemType.Refresh] = 3, [ItemType.Revoke] = 2, [ItemType.Separate] = 1 },
            game.RewardList);

        // Filled by the condition below as RunUntil repeats it: a kind counts as landed when its
        // key has left RewardList, and the Contains check records it once.
        var landed = new List<ItemType>();
        bool closedFirst = false;
        Assert.True(world.RunUntil(() =>
        {
            foreach (var kind in kinds)
                if (!game.RewardList.ContainsKey(kind) && !landed.Contains(kind))
                {
                    // Sampled at the first landing alone, because later the dialog would be closed
                    // in any case and prove nothing.
                    if (landed.Count == 0) closedFirst = world.Open<GiftPackageDialog>().Count == 0;
                    landed.Add(kind);
                }
            return landed.Count == kinds.Length;
        }, 10), "the package did not all fly home");
        // The three props land in the reverse of their order in kinds. Had they left the list
        // together, the loop would have recorded Refresh first, so this also proves that they land
        // one after another.
        Assert.Equal([ItemType.Gold, ItemType.Separate, ItemType.Revoke, ItemType.Refresh], landed);
        Assert.True(closedFirst, "the first reward landed while the package was still open");
        world.Run(1);
        // The play button must be usable again once the flight is over, and the coin label must
        // have caught up with the bag.
        Assert.True(world.Board.btnPlay.Interactable);
        Assert.Equal(CoinRollUp.NumbToString(paid[0]), world.Board.CoinLabel.Text);
    }

    [Fact]
    public void A_skipped_gift_video_pays_nothing_and_leaves_the_package_open()
    {
        using var world = new ScreenWorld();
        world.World.Host.Ads = new SkippedAds();
        GiftPackageDialog.Show();
        world.Run(0.6);
        // The index throws if the package did not open, so the checks below cannot pass without a
        // dialog.
        world.Open<GiftPackageDialog>()[0].GetGiftPackage();
        world.Run(0.5);
        Assert.False(world.Client.Game.IsGetGiftPackage);
        Assert.Empty(world.Client.Game.RewardList);
        Assert.Single(world.Open<GiftPackageDialog>());
    }
}
