/*
 * Checks the puzzle's rules and arithmetic as plain calls, without a scene: gold levels, table row
 * choice, tile geometry, drop columns, the daily countdown and spin targets. Most cases pass
 * values in and compare the result. The countdown and the row choice keep state between calls, so
 * the order of the calls in those tests matters. Random results are checked by range, not by exact
 * value.
 */
using System.Numerics;
using Game.Puzzle.Board;

namespace Game.Tests.Puzzle;

public class LevelRulesTests
{
    [Theory]
    [InlineData(15, true, true)]
    [InlineData(15, false, false)]
    [InlineData(16, true, false)]
    [InlineData(13, true, false)]
    [InlineData(17, true, true)]
    [InlineData(201, true, true)]
    public void Gold_tiles_appear_in_second_parts_of_odd_levels_from_15(int level, bool secondPart, bool appear)
        => Assert.Equal(appear, GoldRules.IsAppear(level, secondPart, GoldRules.DEFAULT_UNLOCK_LEVEL));

    /// <summary>
    /// Rows count from 1, so a remainder of 0 stands for the last row: 31 of 30 gives 1, while 30
    /// of 30 gives 30 and 14 of 7 gives 7.
    /// </summary>
    [Theory]
    [InlineData(31, 30, 1)]
    [InlineData(30, 30, 30)]
    [InlineData(1, 30, 1)]
    [InlineData(14, 7, 7)]
    public void The_daily_row_is_the_day_modulo_the_rows(int day, int rows, int row)
        => Assert.Equal(row, LevelChoice.DailyRowIndex(day, rows));

    [Fact]
    public void A_level_beyond_the_last_replays_one_row_of_the_last_101()
    {
        PuzzleRandom.Seed(1);
        var chosen = new Dictionary<int, int>();
        // A level inside the table is its own row and leaves no entry in the dictionary.
        Assert.Equal(120, LevelChoice.RowLevel(120, 500, chosen));
        Assert.Empty(chosen);
        var row = LevelChoice.RowLevel(501, 500, chosen);
        Assert.InRange(row, 400, 500);
        // The first draw for 501 is remembered in the dictionary, so a replayed level keeps its
        // row. The range 400 to 500 is inclusive, which makes 101 rows.
        for (var i = 0; i < 10; i++) Assert.Equal(row, LevelChoice.RowLevel(501, 500, chosen));
        for (var level = 502; level < 700; level++) Assert.InRange(LevelChoice.RowLevel(level, 500, chosen), 400, 500);
    }

    /// <summary>
    /// With 30 rows, going back 100 from the last would reach -70, so the lower bound has to stop
    /// at 1.
    /// </summary>
    [Fact]
    public void A_short_table_never_replays_a_level_below_one()
    {
        var chosen = new Dictionary<int, int>();
        for (var level = 40; level < 200; level++) Assert.InRange(LevelChoice.RowLevel(level, 30, chosen), 1, 30);
    }

    [Fact]
    public void Pile_tiles_step_twelve_units_in_their_direction()
    {
        var first = new Vector2(-100, 40);
        // One step right is -100 + 12 = -88, two steps left -100 - 24 = -124, and three down 40 -
        // 36 = 4. None has no position and gives null; a value outside the enum throws.
        Assert.Equal(new Vector2(-88, 40), BoardGeometry.PileTilePosition(first, BlockOverlayDirection.Right, 1));
        Assert.Equal(new Vector2(-76, 40), BoardGeometry.PileTilePosition(first, BlockOverlayDirection.Right, 2));
        Assert.Equal(new Vector2(-124, 40), BoardGeometry.PileTilePosition(first, BlockOverlayDirection.Left, 2));
        Assert.Equal(new Vector2(-100, 4), BoardGeometry.PileTilePosition(first, BlockOverlayDirection.Down, 3));
        Assert.Null(BoardGeometry.PileTilePosition(first, BlockOverlayDirection.None, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => BoardGeometry.PileTilePosition(first, (BlockOverlayDirection)4, 1));
    }

    [Fact]
    public void Cells_are_half_a_tile_apart_columns_right_rows_down()
    {
        var tile = new Vector2(120, 130);
        var floor = new Vector2(1000, 1100);
        // The first argument is the row and the second the column. Half a tile is 60 by 65 and
        // half the floor 500 by 550, so row 2, column 3 lies at 180 - 500 = -320 and -130 + 550 =
        // 420.
        Assert.Equal(new Vector2(60 - 500, -65 + 550), BoardGeometry.CellPosition(1, 1, tile, floor));
        Assert.Equal(new Vector2(60 * 3 - 500, -65 * 2 + 550), BoardGeometry.CellPosition(2, 3, tile, floor));
        var slot = BoardGeometry.SlotPosition(new Vector2(10, -5), 120, 3);
        // Slots are 1.2 tile widths apart, so slot 3 lies at 10 + 144 * 3 = 442, at the height of
        // the first.
        Assert.Equal(10 + 120 * 1.2f * 3, slot.X, 3);
        Assert.Equal(-5, slot.Y);
    }

    [Fact]
    public void Drop_columns_group_tiles_within_a_tenth_and_sort_them_bottom_first()
    {
        var positions = new List<Vector2> { new(10, 5), new(10.05f, -3), new(10.2f, 0), new(-4, 1), new(10, 2) };
        // The result holds indexes into the input, with columns from left to right. 10 and 10.05
        // share a column, while 10.2 is 0.15 from its nearest neighbour and starts a new one.
        // Inside the middle column the heights -3, 2 and 5 give the order 1, 4, 0.
        var columns = DropColumns.Build(positions);
        Assert.Equal(3, columns.Count);
        Assert.Equal([3], columns[0]);
        Assert.Equal([1, 4, 0], columns[1]);
        Assert.Equal([2], columns[2]);
    }

    [Fact]
    public void The_countdown_counts_at_most_one_second_a_frame()
    {
        var countdown = new DailyCountdown { TimeLeft = 3 };
        // Before Start a step does nothing, whatever its stamp.
        Assert.False(countdown.Step(100, out _));
        countdown.Start(100);
        Assert.False(countdown.Step(100, out _));
        // Sixty seconds have passed since the last stamp, yet the time drops by one, from 3 to 2.
        // A long stall therefore cannot use up the level.
        Assert.True(countdown.Step(160, out var expired));
        Assert.False(expired);
        Assert.Equal(2, countdown.TimeLeft);
        Assert.False(countdown.Step(160, out _));
        countdown.Step(161, out _);
        // Reaching 0 reports the expiry and stops the countdown in the same step.
        Assert.True(countdown.Step(162, out expired));
        Assert.True(expired);
        Assert.False(countdown.IsRunning);
        Assert.Equal(0, countdown.TimeLeft);

        // A continue's seconds wait for the restart, which counts from its own stamp, not the old one.
        countdown.TimeLeft += DailyCountdown.CONTINUE_SECONDS;
        Assert.False(countdown.Step(170, out _));
        countdown.Start(170);
        Assert.False(countdown.Step(170, out _));
        Assert.True(countdown.Step(175, out expired));
        Assert.False(expired);
        Assert.Equal(49, countdown.TimeLeft);
    }

    [Fact]
    public void Spin_targets_lie_across_the_centre()
    {
        PuzzleRandom.Seed(5);
        for (var i = 0; i < 50; i++)
        {
            var t = SpinMath.Target(new Vector2(-3, 7));
            // The target takes the opposite sign on both axes: a start at x -3 and y 7 gives a
            // positive x and a negative y, at least 20 from the centre on each.
            Assert.InRange(t.X, 20, 199);
            Assert.InRange(t.Y, -200, -21);
        }
        Assert.Equal(0f, SpinMath.StartRadian(new Vector2(5, 0)), 4);
        Assert.Equal(MathF.PI / 2, SpinMath.StartRadian(new Vector2(0, 5)), 4);
        // Angles run from 0 up to a full turn, so straight down is three quarters of a turn and
        // not minus a quarter.
        Assert.Equal(3 * MathF.PI / 2, SpinMath.StartRadian(new Vector2(0, -5)), 4);
    }
}
