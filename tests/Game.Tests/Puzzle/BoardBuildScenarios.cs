/*
 * Builds boards from small FixtureData levels and checks covering, piles, floor containers,
 * dealing, the choice of level and reuse from the pool. A level lists its floors from the lowest
 * up as (x, y) cells, and Tile looks a tile up by its floor, counted from 1, and its cell. Tests
 * that tap call FinishOpening first. Tiles not named in a check fill the level up to a multiple of
 * three.
 */
using Game.Puzzle.Board;

namespace Game.Tests.Puzzle;

public class BoardBuildScenarios
{
    [Fact]
    public void A_tile_is_tappable_only_once_the_overlapping_tile_above_is_gone()
    {
        // The tile at (6, 4) on floor 3 is one step from (5, 5) on both axes, so it covers it even
        // though nothing on floor 2 lies between them.
        using var scene = new BoardScene(new FixtureData().Level(1, 1, [[(5, 5), (15, 15), (1, 1)], [(11, 11), (13, 1), (1, 17)], [(6, 4), (7, 9), (3, 15)]], 3));
        scene.FinishOpening();
        var low = scene.Tile(1, 5, 5);
        Assert.False(low.IsCanClick);
        Assert.True(scene.Tile(3, 6, 4).IsCanClick);
        Assert.True(scene.Tile(1, 15, 15).IsCanClick);

        scene.TapAndLand(scene.Tile(3, 6, 4));
        Assert.True(low.IsCanClick);
        // Uncovering must also bring the background back to plain white, not just allow the tap.
        Assert.Equal(Engine.Color.White, low.ImgBg.Color);
    }

    [Fact]
    public void A_tile_two_steps_away_on_a_higher_floor_does_not_cover()
    {
        // Here the upper tile is at (7, 5). Two steps on one axis is a full tile width, so the
        // edges meet without overlapping.
        using var scene = new BoardScene(new FixtureData().Level(1, 1, [[(5, 5), (15, 15), (1, 1)], [(11, 11), (13, 1), (1, 17)], [(7, 5), (7, 9), (3, 15)]], 3));
        scene.FinishOpening();
        Assert.True(scene.Tile(1, 5, 5).IsCanClick);
        Assert.False(scene.Board.IsBeCovered(1, 5, 5));
    }

    [Fact]
    public void A_pile_stacks_its_tiles_twelve_units_apart_and_only_its_top_is_tappable()
    {
        using var scene = new BoardScene(new FixtureData().Level(1, 1, [[(3, 3), (3, 7), (3, 11)]], 2, piles: [(16, 5, 2, 2)]));
        scene.FinishOpening();
        var pile = scene.Board.BottomAreaBlockList[0];
        Assert.Equal(3, pile.Count);
        var x = pile[0].Transform.LocalPosition.X;
        // Each tile sits index times 12 to the right at the same height, and the last in the list
        // is the top one.
        Assert.Equal(x + 12, pile[1].Transform.LocalPosition.X, 2);
        Assert.Equal(x + 24, pile[2].Transform.LocalPosition.X, 2);
        Assert.Equal(pile[0].Transform.LocalPosition.Y, pile[2].Transform.LocalPosition.Y, 2);
        Assert.Equal([false, false, true], pile.Select(t => t.IsCanClick));
        Assert.True(pile[2].ImgIcon.Enabled);

        scene.TapAndLand(pile[2]);
        // A taken tile leaves the pile's list at once, which makes the one before it the new top.
        Assert.Equal(2, pile.Count);
        Assert.True(pile[1].IsCanClick);
    }

    [Fact]
    public void A_fourth_floor_gets_a_container_named_4_drawn_above_the_third()
    {
        using var scene = new BoardScene(new FixtureData().Level(1, 1, [[(1, 1)], [(3, 3)], [(5, 5)], [(9, 9), (13, 13), (17, 17)]], 2));
        var floors = scene.Board.TransFloors;
        Assert.Equal(4, floors.Count);
        Assert.Equal("4", floors[3].GameObject.Name);
        // Later siblings are drawn over earlier ones, so the new container has to come directly
        // after the third.
        Assert.Equal(floors[2].GetSiblingIndex() + 1, floors[3].GetSiblingIndex());
        Assert.Equal(3, floors[3].ChildCount);
    }

    [Fact]
    public void Every_icon_is_dealt_in_threes_and_the_same_seed_deals_the_same_board()
    {
        var data = new FixtureData().Level(1, 1, [[(1, 1), (1, 3), (1, 5), (1, 7), (1, 9), (1, 11), (1, 13), (1, 15), (1, 17)],
            [(5, 1), (5, 3), (5, 5), (5, 7), (5, 9), (5, 11)]], 4, piles: [(16, 3, 2, 1)]);
        // Each call builds and disposes its own scene from the shared data, so equal results can
        // come only from the seed.
        int[] Deal(int seed)
        {
            using var scene = new BoardScene(data, seed: seed);
            return scene.DealOrder().Select(t => t.Data.IconID).ToArray();
        }
        var icons = Deal(5);
        // The two floors give 9 + 6 tiles and the pile adds 3.
        Assert.Equal(18, icons.Length);
        Assert.All(icons.GroupBy(i => i), g => Assert.Equal(0, g.Count() % 3));
        Assert.Equal(icons, Deal(5));
    }

    [Fact]
    public void A_level_beyond_the_last_replays_a_row_of_the_table()
    {
        var data = new FixtureData().Level(1, 1, [[(1, 1), (1, 3), (1, 5)]], 1).Level(2, 1, [[(1, 1), (1, 3), (1, 5), (3, 1), (3, 3), (3, 5)]], 2);
        using var scene = new BoardScene(data, level: 9);
        var row = scene.Client.Game.CurrentLevelData!;
        Assert.InRange(row.Level, 1, 2);
        // The chosen row is stored under the level number, here 9, while the label goes on showing
        // 9 rather than the row's own level.
        Assert.Equal(row.Level, scene.Client.Game.RandomLevelToCurrentLevel[9]);
        Assert.Contains("9", scene.Board.TxtLevel.Text);
    }

    /// <summary>
    /// The table has 30 rows, so day 31 wraps round to row 1.
    /// </summary>
    [Theory]
    [InlineData(31, 1)]
    [InlineData(30, 30)]
    [InlineData(15, 15)]
    public void The_daily_level_is_the_row_of_the_day(int day, int row)
    {
        var data = new FixtureData().Level(1, 1, [[(1, 1), (1, 3), (1, 5)]], 1);
        // Each row gets its own time limit, so the countdown identifies it: day 15 must show 115.
        for (var i = 1; i <= 30; i++) data.Daily([[(1, 1), (1, 3), (1, 5)]], 1, 100 + i);
        using var scene = new BoardScene(data, type: GameType.Daily, dailyDate: new DateTime(2026, 1, day));
        Assert.Equal(row, scene.Client.Game.CurrentLevelData!.ID);
        Assert.Equal(100 + row, scene.Board.Countdown.TimeLeft);
        Assert.True(scene.Board.ObjCountDownTime.ActiveSelf);
        Assert.False(scene.Board.TxtLevel.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_board_closed_into_the_pool_and_shown_again_builds_a_fresh_level()
    {
        using var scene = new BoardScene(new FixtureData().Level(1, 1, [[(1, 1), (1, 5), (1, 9), (5, 1), (5, 5), (5, 9)]], 2));
        scene.FinishOpening();
        scene.TapAndLand(scene.DealOrder()[0]);
        var first = scene.Board;
        scene.Stack.Back(false);
        scene.Runtime.Step();
        Assert.Null(GameBoard.Ins);
        Assert.Equal(GameState.NotPlay, scene.Client.Game.CurGameState);

        GameBoard.Show(GameType.Normal);
        scene.Runtime.Step();
        // The pool returns the same object, so whatever the first game left must be reset: the
        // tile taken before closing is back in the count of 6, and the bar is empty.
        Assert.Same(first, scene.Board);
        Assert.Equal(6, scene.Board.BlockLeftNum);
        Assert.Empty(scene.Board.CollectionBlockList);
        scene.FinishOpening();
        // Destroyed tiles are left out of the count, so leftovers from the first game cannot hide
        // a wrong number of new ones.
        Assert.Equal(6, scene.Board.BlockList.Count(t => !t.IsDestroyed));
    }
}
