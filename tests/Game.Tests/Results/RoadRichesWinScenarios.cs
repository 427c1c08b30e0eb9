/*
 * Wins levels around the road-riches unlock level and follows the win board's road bar, the box it
 * pays and the buttons that come after. Win sets the streak and opens the win board, and RoadStep
 * waits until the road bar shows and hands over its item. Coins and progress are changed by the
 * time the bar appears, while the bar still draws the state before the win and then animates to
 * the new one. The tests step the frames between those moments, so their order and waiting times
 * matter.
 */
using Game.Client.Modules;
using Game.Meta.RoadRiches;
using Game.Puzzle.Results;

namespace Game.Tests.Results;

/// <summary>
/// A won level above the road-riches unlock level: the win board's road bar counts it, and every third win pays its
/// box at once and shows it before the buttons. The fixture's box rows: 1 = 100 coins and a refresh, 2 = 150 coins and
/// two hours of unlimited stamina.
/// </summary>
public sealed class RoadRichesWinScenarios
{
    // The board plays a level the fixture has; the win counts as level 77 (the board has moved on to 78).
    private static GameWinBoard Win(ResultsWorld world, int progress, int levelWon = 77)
    {
        // The order counts: the board needs a level from 1 to 12, the win board must open while
        // the level is the one won, and the level moves on only afterwards. With the default, that
        // is 2, then 77, then 78.
        world.Game.CurrentLevel = 2;
        world.OpenBoard();
        world.Client.RoadRiches.Progress = progress;
        world.Game.CurrentLevel = levelWon;
        GameWinBoard.Show();
        world.Game.CurrentLevel = levelWon + 1;
        return world.Screen<GameWinBoard>() ?? throw new InvalidOperationException("the win board did not open");
    }

    private static RoadRichesItem RoadStep(ResultsWorld world, GameWinBoard board)
    {
        // The road bar comes some time after the win board opens, so this waits up to 8 seconds;
        // without a bar the test fails here.
        Assert.True(world.RunUntil(() => board.RoadRichesProgress.ActiveSelf, 8));
        return board.RoadRichesProgress.GetComponent<RoadRichesItem>()!;
    }

    /// <summary>
    /// One flag per point of the bar, in order; true, true, false means that two of the three wins
    /// are drawn as done.
    /// </summary>
    private static bool[] Shown(RoadRichesItem item) => item.CompletedPoints.Select(p => p.GameObject.ActiveSelf).ToArray();

    [Fact]
    public void The_third_win_pays_the_box_at_once_fills_the_bar_and_shows_the_box_before_the_buttons()
    {
        using var world = new ResultsWorld();
        int gold = world.Gold;
        var board = Win(world, 2);
        var item = RoadStep(world, board);

        Assert.Equal(["1", "2", "3"], item.ProgressNumArr.Select(l => l.Text));
        // The bar still draws the two earlier wins, although the stored progress is already 3.
        Assert.Equal([true, true, false], Shown(item));
        Assert.Equal(297f, item.progressImg.Transform.Size.X, 2);
        Assert.Equal(3, world.Client.RoadRiches.Progress);
        // 10 coins for the win and 100 from the first box row, both in the bag before the box is
        // shown.
        Assert.Equal(gold + 10 + 100, world.Gold);
        Assert.Equal(1, world.Game.RewardList[ItemType.Refresh]);
        Assert.Equal(gold + 110, world.Saved()["ModBag"]["1"]["Amount"].AsInt());
        Assert.True(item.BoxClose.ActiveSelf);

        // After 0.85 seconds the bar has grown from 297 to its full 444 and the third point is on;
        // 0.2 seconds later that point is filled, and the reward view is still to come.
        world.Run(0.5 + 0.3 + 0.05);
        Assert.Equal(444f, item.progressImg.Transform.Size.X, 2);
        Assert.True(item.CompletedPoints[2].GameObject.ActiveSelf);
        world.Run(0.2);
        Assert.Equal(1f, item.CompletedPoints[2].FillAmount, 3);
        Assert.Null(world.Screen<GameRewardView>());

        Assert.True(world.RunUntil(() => world.Screen<GameRewardView>() is not null, 0.6));
        var view = world.Screen<GameRewardView>()!;
        Assert.Equal(RewardBoxType.roadRiches, view.Kind);
        Assert.Equal([new(ItemType.Gold, 100), new KeyValuePair<ItemType, int>(ItemType.Refresh, 1)], view.levelRewards);
        Assert.True(item.BoxOpen.ActiveSelf);
        Assert.Empty(item.boxTypes);

        Assert.True(world.RunUntil(() => view.BtnGet.GameObject.ActiveSelf, 5));
        Assert.False(board.BtnHome.GameObject.ActiveSelf);
        // Taken before the reward view closes, so that the flash of the buttons can be counted as
        // exactly one more.
        int flashes = world.Played("Btn_Flash");
        view.OnGetReward();
        world.Run(1);
        Assert.True(board.BtnContinue.GameObject.ActiveSelf);
        Assert.True(board.BtnHome.GameObject.ActiveSelf);
        // The resume and the box's callback both ask for the buttons; they come once.
        Assert.Equal(flashes + 1, world.Played("Btn_Flash"));
        // The callback is used up and cleared, so nothing is left to run for a later box.
        Assert.Null(world.Client.RoadRiches.RoadRichesBoxClosedCallBack);
    }

    [Fact]
    public void A_win_after_a_completed_set_starts_the_next_set_without_a_box()
    {
        using var world = new ResultsWorld();
        int gold = world.Gold;
        // Progress 3 means that a set was just completed, so this win is number 4: the first of
        // the set 4 to 6, drawn from an empty bar.
        var board = Win(world, 3);
        var item = RoadStep(world, board);

        Assert.Equal(["4", "5", "6"], item.ProgressNumArr.Select(l => l.Text));
        Assert.Equal([false, false, false], Shown(item));
        Assert.Equal(0.01f, item.progressImg.Transform.Size.X, 3);
        Assert.Equal(4, world.Client.RoadRiches.Progress);

        Assert.True(world.RunUntil(() => board.BtnHome.GameObject.ActiveSelf, 2));
        Assert.Equal(155f, item.progressImg.Transform.Size.X, 2);
        Assert.Equal([true, false, false], Shown(item));
        Assert.Equal(1f, item.CompletedPoints[0].FillAmount, 3);
        Assert.Null(world.Screen<GameRewardView>());
        Assert.Equal(gold + 10, world.Gold);
    }

    [Fact]
    public void The_sixth_win_pays_the_second_row()
    {
        using var world = new ResultsWorld();
        int gold = world.Gold;
        // Progress goes from 5 to 6, the second full set of three, so box row 2 pays: 10 + 150
        // coins and 2 of the stamina item.
        RoadStep(world, Win(world, 5));
        Assert.Equal(gold + 10 + 150, world.Gold);
        Assert.Equal(2, world.Game.RewardList[ItemType.Stamina]);
        Assert.True(world.Player.IsUnlimitStaminaState());
    }

    [Fact]
    public void A_level_won_at_the_unlock_level_leaves_the_streak_alone()
    {
        using var world = new ResultsWorld();
        // Level 75 itself is not above the unlock level: no road bar shows and the progress stays
        // at 2.
        var board = Win(world, 2, levelWon: 75);
        Assert.True(world.RunUntil(() => board.BtnHome.GameObject.ActiveSelf, 8));
        Assert.False(board.RoadRichesProgress.ActiveSelf);
        Assert.Equal(2, world.Client.RoadRiches.Progress);
    }
}
