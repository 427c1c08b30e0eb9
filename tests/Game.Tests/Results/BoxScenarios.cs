/*
 * Covers the path from a counted win to a closed reward view: BoxCounters decides when a box falls
 * due, GameWinBoard pays it, and GameRewardView shows it and waits for the get button. Payment
 * comes first and the views only present it, so tests read amounts and the save before any
 * animation has run. Each test builds its own ResultsWorld, sets the counters just short of the
 * case it needs and then steps time until the screens appear. The fan geometry and the label texts
 * are checked directly, without screens.
 */
using Game.Client.Modules;
using Game.Puzzle.Results;

namespace Game.Tests.Results;

/// <summary>The level and journey box counters, the boxes they pay and the reward view that shows them.</summary>
public sealed class BoxScenarios
{
    private static GameWinBoard Win(ResultsWorld world, int levelWon)
    {
        // The win board is shown while CurrentLevel is still the level just won; only then does
        // the level move on.
        world.Game.CurrentLevel = levelWon;
        GameWinBoard.Show();
        world.Game.CurrentLevel = levelWon + 1;
        return world.Screen<GameWinBoard>()!;
    }

    /// <summary>Counts wins the way the board does, returning the wins on which each kind of box opened.</summary>
    private static (List<int> Level, List<int> Journey) BoxesOver(GameModule game, int wins)
    {
        var level = new List<int>();
        var journey = new List<int>();
        var due = new List<RewardBoxType>();
        for (int win = 1; win <= wins; win++)
        {
            // Only the increments are done here. The check itself resets the progress and counts
            // the opened box, so it has to run after each single win.
            game.LevelBoxProgress++;
            if (BoxCounters.CheckLevelBoxState(game, due)) level.Add(win);
            game.JourneyBoxProgress++;
            if (BoxCounters.CheckJourneyBoxState(game, due)) journey.Add(win);
        }

        return (level, journey);
    }

    [Fact]
    public void Level_boxes_fall_on_the_fifth_win_then_every_tenth_and_journey_boxes_on_5_15_30_50()
    {
        using var world = new ResultsWorld();
        var (level, journey) = BoxesOver(world.Game, 50);
        // Level targets are 5 and then 10 each time, giving 5, 15, 25 and so on. Journey targets
        // grow by five, 5, 10, 15, 20, and add up to 5, 15, 30, 50.
        Assert.Equal([5, 15, 25, 35, 45], level);
        Assert.Equal([5, 15, 30, 50], journey);
    }

    [Theory]
    [InlineData(0, 0, false, "0/5")]
    [InlineData(3, 1, false, "3/10")]
    [InlineData(0, 1, true, "5/5")]
    [InlineData(0, 2, true, "10/10")]
    public void The_level_label_reads_the_count_or_the_full_box(int progress, int opened, bool unlocked, string text)
    {
        using var world = new ResultsWorld();
        world.Game.LevelBoxProgress = progress;
        world.Game.UnlockLevelBoxTimes = opened;
        // With unlocked set, the label shows the box that has just opened, not the next one. With
        // one box opened and progress back at 0 it reads "5/5"; without the flag, a count of 3
        // towards the second box reads "3/10".
        Assert.Equal(text, BoxCounters.LevelBoxLabel(world.Game, unlocked));
    }

    [Theory]
    [InlineData(4, 1, false, "4/10")]
    [InlineData(0, 2, true, "10/10")]
    [InlineData(0, 3, true, "15/15")]
    public void The_journey_label_reads_the_count_or_the_full_box(int progress, int opened, bool unlocked, string text)
    {
        using var world = new ResultsWorld();
        world.Game.JourneyBoxProgress = progress;
        world.Game.UnlockJourneyBoxTimes = opened;
        // Follows the level label's rule with the journey targets: the third box to open was the
        // 15 one, so it reads "15/15".
        Assert.Equal(text, BoxCounters.JourneyBoxLabel(world.Game, unlocked));
    }

    [Fact]
    public void A_count_above_its_target_never_opens_a_box()
    {
        using var world = new ResultsWorld();
        // The first target is 5 and only the exact count opens the box. A count that has jumped to
        // 7 opens nothing and adds nothing to the list, so callers must not skip a check between
        // wins.
        world.Game.LevelBoxProgress = 7;
        var due = new List<RewardBoxType>();
        Assert.False(BoxCounters.CheckLevelBoxState(world.Game, due));
        Assert.Empty(due);
    }

    [Fact]
    public void The_fifth_win_pays_the_level_box_and_the_journey_box_and_shows_them_one_after_the_other()
    {
        using var world = new ResultsWorld();
        // Both counters stand one short of their first target of 5, so this single win completes
        // both boxes.
        world.Game.LevelBoxProgress = 4;
        world.Game.JourneyBoxProgress = 4;
        int gold = world.Gold;
        var board = Win(world, 5);

        Assert.Equal(gold + 10 + 50, world.Gold);
        Assert.Equal(1 + 5, world.Amount(ItemType.Crustal));
        Assert.Equal(1, world.Game.UnlockLevelBoxTimes);
        Assert.Equal(1, world.Game.UnlockJourneyBoxTimes);
        Assert.Equal(2, world.Game.CurRewardThemeID);
        // The save already holds the reset progress and the opened boxes, before the first reward
        // view is up.
        var save = world.Saved();
        Assert.Equal(0, save["ModGame"]["LevelBoxProgress"].AsInt());
        Assert.Equal(1, save["ModGame"]["UnlockLevelBoxTimes"].AsInt());
        Assert.Equal(1, save["ModGame"]["UnlockJourneyBoxTimes"].AsInt());

        Assert.True(world.RunUntil(() => world.Screen<GameRewardView>() is not null, 8));
        // The progress is 0 by now, yet the bar shows the full box while its reward is presented.
        Assert.Equal("5/5", board.LevelBoxLabel.Text);
        var first = world.Screen<GameRewardView>()!;
        Assert.Equal(RewardBoxType.level, first.Kind);
        Assert.Equal(2, first.rewardItems.Count);
        // The get button appears only after the box has opened. Taking the reward closes this view
        // and lets the next box in the list come up.
        Assert.True(world.RunUntil(() => first.BtnGet.GameObject.ActiveSelf, 8));
        first.OnGetReward();
        world.Step();

        Assert.True(world.RunUntil(() => world.Screen<GameRewardView>() is not null, 2));
        var second = world.Screen<GameRewardView>()!;
        Assert.Equal(RewardBoxType.journey, second.Kind);
        // The theme id set at payout is cleared again by the time the journey box is on screen.
        Assert.Equal(0, world.Game.CurRewardThemeID);
        Assert.Equal(3, second.rewardItems.Count);
        Assert.StartsWith("Reward_Item_BG", second.rewardItems[0].Name, StringComparison.Ordinal);
        Assert.True(world.RunUntil(() => second.BtnGet.GameObject.ActiveSelf, 8));
        second.OnGetReward();
        // The win board holds back its home button until both boxes have been collected.
        Assert.True(world.RunUntil(() => board.BtnHome.GameObject.ActiveSelf, 4));
    }

    [Fact]
    public void With_every_journey_complete_the_journey_bar_hides_and_no_journey_box_is_paid()
    {
        using var world = new ResultsWorld();
        // Progress 4 would make this win the fifth and open a box, but with the journeys complete
        // the counter does not even move.
        world.Game.CurrentJourneyID = 4;
        world.Game.JourneyBoxProgress = 4;
        var board = Win(world, 2);
        Assert.False(board.journeyBoxProgress.ActiveSelf);
        Assert.Equal(4, world.Game.JourneyBoxProgress);
        Assert.Equal(0, world.Game.UnlockJourneyBoxTimes);
    }

    [Fact]
    public void Stamina_in_a_level_box_is_paid_as_hours_of_unlimited_stamina()
    {
        using var world = new ResultsWorld();
        // One box has been opened, so the target is 10 and a progress of 9 makes this win pay the
        // second level box.
        world.Game.UnlockLevelBoxTimes = 1;
        world.Game.LevelBoxProgress = 9;
        int separate = world.Amount(ItemType.Separate);
        Win(world, 20);
        Assert.Equal(separate + 2, world.Amount(ItemType.Separate));
        Assert.True(world.Player.IsUnlimitStaminaState());
        // One unit of stamina is an hour, 3600 seconds; the lower bound leaves ten seconds for
        // time that passes during the test. The reward list below still holds the plain count of
        // 1.
        Assert.InRange(world.Player.UnlimitStaminaLeftTime(), 3590, 3600);
        Assert.Equal(1, world.Game.RewardList[ItemType.Stamina]);
    }

    /// <summary>(items, item j, angle, tilt).</summary>
    [Theory]
    [InlineData(1, 1, 90, 0)]
    [InlineData(3, 1, 45, 20)]
    [InlineData(3, 2, 90, 0)]
    [InlineData(3, 3, 135, -20)]
    [InlineData(4, 1, 36, 20)]
    [InlineData(4, 2, 72, 0)]
    [InlineData(4, 3, 108, 0)]
    [InlineData(4, 4, 144, -20)]
    public void Items_land_on_the_fan_with_their_tilt(int n, int j, int angle, float tilt)
    {
        // The rows follow 180 / (n + 1) * j, which spreads the items evenly over a half circle:
        // for three items 45, 90 and 135. The outer ones lean by 20 degrees either way, those near
        // the middle stand upright.
        Assert.Equal(angle, RewardFan.Angle(j, n));
        Assert.Equal(tilt, RewardFan.Tilt(angle));
    }

    [Fact]
    public void One_item_flies_straight_up_to_400_over_the_box()
    {
        // At 90 degrees the sideways part is a cosine that is not exactly zero in floating point,
        // hence the comparison to three decimals.
        var end = RewardFan.EndPoint(RewardFan.Angle(1, 1));
        Assert.Equal(0, end.X, 3);
        Assert.Equal(400, end.Y, 3);
        var path = RewardFan.Path(90);
        Assert.Equal(30, path.Length);
        Assert.Equal(System.Numerics.Vector2.Zero, path[0]);
    }

    [Theory]
    [InlineData(ItemType.Stamina, 1, "60:00")]
    [InlineData(ItemType.Stamina, 2, "120:00")]
    [InlineData(ItemType.Gold, 50, "50")]
    public void A_counted_item_shows_its_amount_or_its_hours(ItemType type, int count, string text)
    {
        // Stamina counts hours and is written as minutes and seconds, so 2 becomes "120:00"; gold
        // shows its plain amount.
        Assert.Equal(text, GameRewardView.CountText(type, count));
    }

    [Fact]
    public void A_box_with_nothing_in_it_offers_get_once_it_has_opened_so_the_view_can_close()
    {
        using var world = new ResultsWorld();
        world.Game.UnlockLevelBoxTimes = 3;
        GameRewardView.Show([RewardBoxType.level], null);
        var view = world.Screen<GameRewardView>()!;
        Assert.Empty(view.rewardItems);
        Assert.False(view.BtnGet.GameObject.ActiveSelf);
        // With no items to fly out, the button still has to come once the box is open, because it
        // is what closes the view.
        Assert.True(world.RunUntil(() => view.BtnGet.GameObject.ActiveSelf, 3));
        view.OnGetReward();
        world.Step();
        Assert.Null(world.Screen<GameRewardView>());
    }

    [Fact]
    public void A_test_box_shows_the_rewards_handed_in_and_get_runs_the_road_riches_callback_once()
    {
        using var world = new ResultsWorld();
        int calls = 0;
        world.Client.RoadRiches.RoadRichesBoxClosedCallBack = () => calls++;
        // The rewards come from the dictionary passed in, not from a box's own table, and the
        // first kind in the list is the one shown.
        GameRewardView.Show([RewardBoxType.test, RewardBoxType.level], new Dictionary<ItemType, int> { [ItemType.Gold] = 5, [ItemType.Revoke] = 1 });
        var view = world.Screen<GameRewardView>()!;
        Assert.Equal(RewardBoxType.test, view.Kind);
        Assert.Equal(2, view.rewardItems.Count);
        Assert.True(world.RunUntil(() => view.BtnGet.GameObject.ActiveSelf, 5));
        var item = view.rewardItems[1].Transform;
        // Two items stand at 60 and 120 degrees, so the second leans by -20.
        Assert.Equal(-20, item.LocalRotation);
        view.OnGetReward();
        Assert.Equal(1, calls);
        // The callback is cleared as it runs, so a later box cannot trigger it again.
        Assert.Null(world.Client.RoadRiches.RoadRichesBoxClosedCallBack);
        world.Step();
        Assert.Equal(0, world.Count<GameRewardView>());
    }
}
