/*
 * Checks how the main board pays out what a level earned and keeps its own indicators up to date.
 * Rewards wait in RewardList by ItemType; OnUIResume(true) starts their flights, an entry leaves
 * the list when its flight is done, and the play button stays locked until the sequence ends. The
 * tests fill the list, resume the board and advance simulated time with Step, Run or RunUntil. The
 * remaining ones cover the saving pot's offer, the golden preview and the daily red point.
 */
using Engine.UI;
using Game.Client.Modules;
using Game.Puzzle.Effects;
using Game.Screens.Main;

namespace Game.Tests.Screens;

public class RewardScenarios
{
    // The coin flight's "+n" rises over the effect layer with its fifth coin.
    private static bool CoinCountShown(string text)
    {
        // Only a label that is active in the hierarchy counts, so a hidden one holding the same
        // text is not taken for a running flight.
        var labels = new List<Label>();
        EffectManager.Ins!.GameObject.GetComponentsInChildren(labels);
        return labels.Exists(label => label.GameObject.ActiveInHierarchy && label.Text == text);
    }

    [Fact]
    public void Back_from_a_level_gold_flies_after_the_doors_then_crystals_then_the_gift_package_check()
    {
        using var world = new ScreenWorld();
        int Gifts() => world.Open<Game.Screens.Shop.GiftPackageDialog>().Count;
        var game = world.Client.Game;
        game.CurrentLevel = 8;
        // Crystals go into the list before gold, yet gold must fly first: the order comes from the
        // board and not from the order of insertion.
        game.RewardList[ItemType.Crustal] = 1;
        game.RewardList[ItemType.Gold] = 10;
        double resumedAt = world.Now;
        world.Board.OnUIResume(true);
        Assert.False(world.Board.btnPlay.Interactable);

        // The coins wait 1.5 s for the doors; their count shows with the fifth coin, 0.4 s into the flight.
        Assert.True(world.RunUntil(() => CoinCountShown("+10"), 3));
        // 1.5 s of waiting plus 0.4 s of flight is 1.9 s, with 0.05 s allowed on either side.
        Assert.InRange(world.Now - resumedAt, 1.85, 1.95);
        Assert.True(world.RunUntil(() => !game.RewardList.ContainsKey(ItemType.Gold), 3));
        Assert.True(game.RewardList.ContainsKey(ItemType.Crustal), "the crystals flew before the coins had landed");
        Assert.True(world.RunUntil(() => game.RewardList.Count == 0, 3));
        world.Step(2);
        Assert.True(world.Board.btnPlay.Interactable);
        // The dialog is absent after 0.4 s and there after 0.6 s, which pins the gift check to
        // roughly half a second after the button unlocks.
        world.Run(0.4);
        Assert.Equal(0, Gifts());
        world.Run(0.2);
        Assert.Equal(1, Gifts());
    }

    [Fact]
    public void A_prop_reward_alone_flies_to_the_golden_preview_and_runs_the_golden_action_once()
    {
        using var world = new ScreenWorld();
        var game = world.Client.Game;
        int actions = 0;
        game.ActionGoldenReward = () => actions++;
        game.RewardList[ItemType.SeparateReward] = 2;
        world.Board.OnUIResume(true);
        world.Step(2);
        // Two frames in, the flight is still under way: the action has to wait for its end, and
        // the button stays locked meanwhile.
        Assert.Equal(0, actions);
        Assert.False(world.Board.btnPlay.Interactable);
        Assert.True(world.RunUntil(() => actions > 0, 5));
        // The extra second would expose a second run of the action, which the board also sets to
        // null.
        world.Run(1);
        Assert.Equal(1, actions);
        Assert.Null(game.ActionGoldenReward);
        Assert.Empty(game.RewardList);
        Assert.True(world.Board.btnPlay.Interactable);
    }

    [Fact]
    public void A_play_tap_during_the_fly_in_does_nothing()
    {
        using var world = new ScreenWorld();
        world.Client.Game.RewardList[ItemType.Gold] = 5;
        world.Board.OnUIResume(true);
        // One frame puts the tap inside the fly-in. With MainBoard as the only group left, the tap
        // opened neither the doors nor a dialog.
        world.Step();
        world.Board.OnClickBtnLevel();
        world.Step();
        Assert.Equal(["MainBoard"], world.Groups());
    }

    [Fact]
    public void The_real_flights_bring_every_reward_home_and_the_counters_end_on_the_bag()
    {
        using var world = new ScreenWorld();
        var game = world.Client.Game;
        // Paid as the win board pays: into the bag without refreshing the counters, which the flights then bring up.
        world.Client.Bag.AcquireItemInfo(ItemType.Gold)!.ChangeAmount(10, true);
        world.Client.Bag.AcquireItemInfo(ItemType.Crustal)!.ChangeAmount(1, true);
        game.RewardList[ItemType.Gold] = 10;
        game.RewardList[ItemType.Crustal] = 1;
        world.Board.OnUIResume(true);
        Assert.True(world.RunUntil(() => game.RewardList.Count == 0, 10), "the rewards did not all land");
        // The list is already empty here, but the labels are compared with the bag only after two
        // more seconds, which leaves the counters time to reach their final amounts.
        world.Run(2);
        Assert.True(world.Board.btnPlay.Interactable);
        Assert.Equal(CoinRollUp.NumbToString(world.Client.Bag.AcquireItemInfo(ItemType.Gold)!.Amount), world.Board.CoinLabel.Text);
        Assert.Equal(CoinRollUp.NumbToString(world.Client.Bag.AcquireItemInfo(ItemType.Crustal)!.Amount), world.Board.ItemNumLabel.Text);
    }

    [Fact]
    public void A_full_saving_pot_offers_the_gold_store_once()
    {
        using var world = new ScreenWorld();
        var game = world.Client.Game;
        game.CurrentStoreGold = GameModule.STORE_GOLD_MAX;
        world.Board.OnGetReward(true);
        world.Step(2);
        // Nothing in the test empties the pot between the two calls, so a single dialog means that
        // the offer is not repeated.
        world.Board.OnGetReward(true);
        world.Step(2);
        Assert.Single(world.Open<Game.Screens.Shop.GoldStoreDialog>());
        Assert.True(game.isHaveFullProp);
    }

    [Fact]
    public void The_golden_preview_shows_the_next_rewards_icon_and_count()
    {
        using var world = new ScreenWorld();
        var board = world.Board;
        var game = world.Client.Game;
        var row = game.GoldenBlockRewardDatas[game.CurGoldenRewardLevel];
        // Hiding first makes the refresh prove that it turns the icon on again, since the icon
        // might already be showing.
        GameModule.EventHideGoldRewardIcon.Trigger();
        Assert.False(board.ImgRewardIcon.GameObject.ActiveSelf);
        GameModule.EventRefreshGoldRewardIcon.Trigger();
        Assert.True(board.ImgRewardIcon.GameObject.ActiveSelf);
        Assert.Equal(row.Num.ToString(), board.TxtRewardCount.Text);
        // Items 3 to 6 use sprites 0 to 3, so item 5 shows SprRewards[2]. For a row outside that
        // range only the count is checked.
        if (row.RewardItem is >= 3 and <= 6) Assert.Same(board.SprRewards[row.RewardItem - 3], board.ImgRewardIcon.Sprite);
    }

    [Fact]
    public void The_daily_red_point_waits_for_the_unlock_level_and_goes_when_today_is_done()
    {
        using var world = new ScreenWorld();
        var game = world.Client.Game;
        var point = world.Board.RedPoint_DailyChallenge!;
        world.Board.RefreshRedPoint();
        Assert.False(point.ActiveSelf);
        // Reaching the unlock level is enough; the level need not be higher.
        game.CurrentLevel = world.Client.Config.daily_unlock_level;
        world.Board.RefreshRedPoint();
        Assert.True(point.ActiveSelf);
        game.CurGameDailyDate = WallClock.Now.Date;
        game.SaveDailyInfo(true);
        // The event is raised instead of calling RefreshRedPoint, which shows that the board
        // listens to it.
        GameModule.EventOnRefreshRedPoint.Trigger();
        Assert.False(point.ActiveSelf);
    }
}
