/*
 * Measures a part's opening in simulated time and follows the daily level from countdown to loss,
 * continue and win. A first part drops its tiles column by column, a second part slides in as a
 * whole, and ObjMask blocks input until either is done. Tests step frames and compare scene.Now
 * with a recorded start, so expected times are ranges a few frames wide. The daily countdown reads
 * scene.Wall instead, which moves when a test advances it.
 */
using Game.Puzzle.Board;
using Game.Puzzle.Results;

namespace Game.Tests.Puzzle;

public class OpeningScenarios
{
    // Two columns: (1,1) over (5,1) over (9,1) over (13,1) at x of column 1, and (1,5) alone.
    private static FixtureData Columns() => new FixtureData()
        .Level(1, 1, [[(1, 1), (5, 1), (9, 1), (13, 1), (1, 5), (5, 9)]], 2);

    /// <summary>
    /// Seconds from ShownAt until the first tile moves. Both timing tests of the drop measure from
    /// here.
    /// </summary>
    private const double DROP_START = 0.5 + 1.5;

    [Fact]
    public void Columns_drop_100_ms_apart_bottom_tile_first_then_40_ms_apart()
    {
        using var scene = new BoardScene(Columns());
        var board = scene.Board;
        // The third column is (5, 9), which stands alone. Columns are ordered from left to right.
        Assert.Equal(3, board.AllDropList.Count);
        var column = board.AllDropList[0];
        // X is the row and rows grow downwards, so 13 is the bottom tile and leads its column.
        Assert.Equal([13, 9, 5, 1], column.Select(t => t.Data.X));
        var startY = board.TransBlockMoveStart.Position.Y;
        Assert.All(board.GetAllBlock(), t => Assert.Equal(startY, t.Transform.Position.Y, 2));

        // Gives the current time once the tile has left the start height, and null while it still
        // waits there.
        double? Started(BlockItem t) => Math.Abs(t.Transform.Position.Y - startY) > 0.01 ? scene.Now : null;
        var starts = new Dictionary<BlockItem, double>();
        var arrived = new Dictionary<BlockItem, double>();
        var all = board.GetAllBlock();
        // Four simulated seconds cover the whole opening. Both dictionaries keep the first frame
        // that meets their condition, so a later frame cannot overwrite a time.
        for (var i = 0; i < 4.0 / BoardScene.FRAME; i++)
        {
            scene.Runtime.Step();
            foreach (var t in all)
            {
                if (!starts.ContainsKey(t) && Started(t) is { } s) starts[t] = s;
                // This relies on IsDropping being set while a tile still waits for its turn;
                // otherwise the arrival would be recorded in the first frame.
                if (!arrived.ContainsKey(t) && !t.IsDropping) arrived[t] = scene.Now;
            }
        }
        var first = starts[column[0]];
        Assert.InRange(first - scene.ShownAt - DROP_START, -0.02, 0.05);
        for (var j = 1; j < 4; j++) Assert.InRange(starts[column[j]] - starts[column[j - 1]], 0.03, 0.06);
        // Each column is timed from the first one: the second starts 0.1 s and the third 0.2 s
        // after it.
        Assert.InRange(starts[board.AllDropList[1][0]] - first, 0.09, 0.12);
        Assert.InRange(starts[board.AllDropList[2][0]] - first, 0.19, 0.22);
        // The fall of a single tile takes about half a second.
        Assert.InRange(arrived[column[0]] - first, 0.47, 0.52);
        Assert.False(board.ObjMask.ActiveSelf);
    }

    [Fact]
    public void Input_opens_100_ms_after_the_last_column_started_and_the_prop_bar_has_slid_in()
    {
        using var scene = new BoardScene(Columns());
        var board = scene.Board;
        Assert.Equal(0f, board.TransPropArea.GameObject.GetComponent<Engine.UI.Group>()!.Alpha);
        Assert.Equal(-1060f, board.TransPropArea.LocalPosition.Y);
        Assert.True(scene.RunUntil(() => !board.ObjMask.ActiveSelf, 5f));
        // The third column starts at 0.2 s and input opens 0.1 s later, so about 0.3 s after the
        // first drop.
        Assert.InRange(scene.Now - scene.ShownAt - DROP_START, 0.29, 0.34);
        Assert.Equal(-690f, board.TransPropArea.LocalPosition.Y, 1);
        Assert.Equal(1f, board.ImgCollectArea.Color.A, 2);
    }

    [Fact]
    public void The_second_part_slides_in_from_1400_in_1_1_s_without_a_drop()
    {
        var data = new FixtureData().Level(20, 1, [[(1, 1), (1, 5), (1, 9)]], 1).Level(20, 2, [[(1, 1), (1, 5), (1, 9), (5, 5), (5, 9), (5, 13)]], 2);
        using var scene = new BoardScene(data, level: 20);
        scene.FinishOpening();
        foreach (var t in scene.DealOrder()) scene.TapAndLand(t);
        var board = scene.Board;
        Assert.True(scene.RunUntil(() => board.BlockList.Count == 6, 2f));
        // The part counts as built when its six tiles exist. They are still hidden then, and the
        // times below run from this moment.
        var built = scene.Now;
        Assert.False(board.TransBlocks.GameObject.ActiveSelf);
        Assert.True(board.ObjMask.ActiveSelf);
        // No drop list is made for a second part, and its tiles are already clickable, so the mask
        // alone holds input back.
        Assert.Empty(board.AllDropList);
        Assert.True(board.BlockList.All(t => t.IsCanClick));
        Assert.True(scene.RunUntil(() => board.TransBlocks.GameObject.ActiveSelf, 0.5f));
        Assert.InRange(scene.Now - built, 0.08, 0.12);
        scene.Run(0.02f);
        Assert.True(board.TransBlocks.LocalPosition.X > 1000f);
        Assert.True(scene.RunUntil(() => !board.ObjMask.ActiveSelf, 2f));
        // The 0.1 s wait while hidden and the 1.1 s slide add up to about 1.2 s.
        Assert.InRange(scene.Now - built, 1.17, 1.22);
        Assert.Equal(0f, board.TransBlocks.LocalPosition.X, 1);
        Assert.Equal("Part2", board.ChapterIndicator!.GetComponent<Engine.Effects.ClipAnimator>()!.CurrentState);
        Assert.True(scene.BoardOnTop);
    }

    [Fact]
    public void The_daily_countdown_counts_one_second_a_frame_at_most_and_a_continue_adds_50()
    {
        var data = new FixtureData().Level(1, 1, [[(1, 1), (1, 5), (1, 9)]], 1).Daily([[(1, 1), (1, 5), (1, 9), (5, 1), (5, 5), (5, 9)]], 2, 3);
        using var scene = new BoardScene(data, type: GameType.Daily, dailyDate: new DateTime(2026, 3, 1));
        var board = scene.Board;
        Assert.Equal("00:03", board.TxtCountDownTime.Text);
        Assert.Equal("3/1", board.TxtDate.Text);
        scene.FinishOpening();
        Assert.True(board.Countdown.IsRunning);

        // A minute passes on the wall clock, but the next frame takes off one second, from 3 to 2.
        // The frame after it sees no new time and takes nothing.
        scene.Wall.Advance(60);
        scene.Runtime.Step();
        Assert.Equal(2, board.Countdown.TimeLeft);
        scene.Runtime.Step();
        Assert.Equal(2, board.Countdown.TimeLeft);
        Assert.Equal("00:02", board.TxtCountDownTime.Text);

        scene.Wall.Advance(1);
        scene.Runtime.Step();
        scene.Wall.Advance(1);
        scene.Runtime.Step();
        var lose = scene.Screen<GameLoseView>()!;
        // The loss came from the clock and not from a full bar, and the dialog has to know which.
        Assert.False(lose.isNonSpaceLeft);
        Assert.Equal(GameType.Daily, lose.GameType);
        Assert.Equal(1, board.LoseTimes);
        Assert.False(board.Countdown.IsRunning);

        // The argument repeats the cause of the loss. For a timeout the continue sets the time
        // from 0 to 50 and starts the countdown again.
        board.OnContinueGame(false);
        Assert.Equal(50, board.Countdown.TimeLeft);
        Assert.True(board.Countdown.IsRunning);
        scene.Wall.Advance(1);
        scene.Runtime.Step();
        Assert.Equal(49, board.Countdown.TimeLeft);
    }

    [Fact]
    public void A_continue_after_a_full_bar_separates_the_rightmost_three_for_free()
    {
        var cells = new List<(int, int)>();
        for (var x = 1; x <= 13; x += 4)
        for (var y = 1; y <= 13; y += 4)
            cells.Add((x, y));
        // StartProps is 0, so the separation after the continue cannot be paid for with a prop the
        // player already had.
        var data = new FixtureData { StartProps = 0 }.Level(1, 1, [cells.Take(15).ToArray()], 5);
        using var scene = new BoardScene(data);
        scene.FinishOpening();
        // The first seven icons are 1, 2, 3, 4, 5, 1, 2. No icon comes three times, so the seventh
        // tap fills the bar and loses.
        scene.SetIcons(1, 2, 3, 4, 5, 1, 2, 1, 2, 3, 4, 5, 3, 4, 5);
        var tiles = scene.DealOrder();
        for (var i = 0; i < 7; i++) scene.TapAndLand(tiles[i]);
        Assert.True(scene.Screen<GameLoseView>()!.isNonSpaceLeft);
        var right = scene.Board.CollectionBlockList.TakeLast(3).ToList();
        scene.Board.OnContinueGame(true);
        Assert.Equal(4, scene.Board.CollectionBlockList.Count);
        // Sorting both lists by hash code compares them as sets, because the order in which the
        // tiles were separated does not matter here.
        Assert.Equal(right.OrderBy(t => t.GetHashCode()), scene.Board.SeparateBlockList.OrderBy(t => t.GetHashCode()));
        // The count stays at 0: the free separation neither uses up a prop nor leaves one behind.
        Assert.Equal(0, scene.Client.Bag.AcquireItemInfo(Game.Client.Modules.ItemType.Separate)!.Amount);
    }

    [Fact]
    public void A_won_daily_level_records_the_day_and_opens_the_daily_win_dialog()
    {
        var data = new FixtureData().Level(1, 1, [[(1, 1), (1, 5), (1, 9)]], 1).Daily([[(1, 1), (1, 5), (1, 9)]], 1, 90);
        var day = new DateTime(2026, 3, 4);
        using var scene = new BoardScene(data, type: GameType.Daily, dailyDate: day);
        scene.FinishOpening();
        Assert.True(scene.Board.Countdown.IsRunning);
        foreach (var t in scene.DealOrder()) scene.TapAndLand(t);
        Assert.True(scene.RunUntil(() => scene.Screen<Game.Meta.Daily.GameDailyWinDialog>() is not null, 1f));
        Assert.False(scene.Board.Countdown.IsRunning);
        Assert.Equal(15, scene.Client.Game.CurrentStoreGold);
        // The win is recorded under its day, and CurrentLevel must still read 1 after it.
        Assert.Equal(1, scene.Client.Game.CurrentLevel);
        Assert.Contains(scene.Client.Game.DailyInfos, d => d.Date == day && d.IsCompleted);
    }
}
