/*
 * Tests RuleBoard, the puzzle's rules without graphics or time, through its public calls. A board
 * is built from floors and piles and needs a Deal before it can be played; Tap then moves a tile
 * into the bar and reports the slot and whether a triple vanished. Tiles are known by index: floor
 * by floor in the order given, then the piles from bottom to top. Icons are dealt in that same
 * order, so the numbers in the tests can be matched by position.
 */
using Game.Puzzle.Board;

namespace Game.Tests.Puzzle;

/// <summary>The screen-free level part: cover test, pile tops, bar insertion, three alike, the loss at seven and the win.</summary>
public class RuleBoardTests
{
    private static List<BlockData> Cells(params (int X, int Y)[] cells) => cells.Select(c => new BlockData(c.X, c.Y)).ToList();

    /// <summary>One floor of <paramref name="count"/> tiles apart from each other, dealt <paramref name="icons"/>.</summary>
    private static RuleBoard Row(int count, params int[] icons)
    {
        // Eight tiles to a row, two cells apart: index 7 lies at (1, 15) and index 8 starts the
        // next row at (3, 1). On a single floor nothing is covered, so tests may tap in any order.
        var board = new RuleBoard([Cells(Enumerable.Range(0, count).Select(i => (1 + 2 * (i / 8), 1 + 2 * (i % 8))).ToArray())], []);
        board.Deal(icons);
        return board;
    }

    /// <summary>
    /// GetTappable fills a list that the caller supplies, so a fresh one is used for every query.
    /// </summary>
    private static List<int> Tappable(RuleBoard board)
    {
        var list = new List<int>();
        board.GetTappable(list);
        return list;
    }

    /// <summary>
    /// A cover needs a distance of at most one in both directions: (2, 2) covers (1, 1), while (2,
    /// 3) is two columns away. (0, 1) and (1, 0) are near enough but lie outside the grid.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(1, 1, false)]
    [InlineData(2, 3, true)]
    [InlineData(3, 1, true)]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, true)]
    public void A_tile_is_tappable_unless_a_higher_tile_within_one_step_covers_it(int x, int y, bool tappable)
    {
        // The cell at (1, 1) on floor 1 and one tile on floor 3; floor 2 lies far away. Outside the grid nothing covers.
        var board = new RuleBoard([Cells((1, 1)), Cells((15, 15)), Cells((x, y))], []);
        board.Deal([1, 1, 1]);
        Assert.Equal(tappable, board.IsTappable(0));
        Assert.True(board.IsTappable(2));
    }

    [Fact]
    public void Tapping_the_cover_frees_the_tile_below_and_is_what_reveals_it()
    {
        var board = new RuleBoard([Cells((5, 5), (5, 9), (9, 9)), Cells((6, 6))], []);
        board.Deal([1, 2, 2, 1]);
        Assert.Equal([1, 2, 3], Tappable(board));
        var revealed = new List<int>();
        // Asked before the tap: it tells what taking tile 3 would free and leaves the board as it
        // is.
        board.GetRevealed(3, revealed);
        Assert.Equal([0], revealed);
        board.Tap(3);
        Assert.Equal([0, 1, 2], Tappable(board));
    }

    [Fact]
    public void Only_the_pile_top_can_be_tapped_and_floor_tiles_come_first()
    {
        // A pile with count 2 has three tiles, indexes 1 to 3 after the floor tile at 0, and 3 is
        // its top.
        var board = new RuleBoard([Cells((3, 3))], [new BlockData(16, 5, 2, BlockOverlayDirection.Right)]);
        board.Deal([1, 1, 1, 1]);
        Assert.Equal([0, 3], Tappable(board));
        Assert.False(board.IsTappable(2));
        Assert.Throws<InvalidOperationException>(() => board.Tap(2));
        board.Tap(3);
        Assert.Equal([0, 2], Tappable(board));
    }

    /// <summary>
    /// Slots count from 0. With 1, 2, 2, 3 in the bar a new 2 goes behind the run, to slot 3; an
    /// icon without a run goes to the end. In the first case the third 1 completes a triple, and
    /// the slot reported is the one it entered before the three vanished.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 2 }, 1, 2)]
    [InlineData(new[] { 1, 2 }, 3, 2)]
    [InlineData(new[] { 1, 2, 2, 3 }, 2, 3)]
    [InlineData(new[] { 1, 2, 3 }, 1, 1)]
    public void A_tile_goes_after_the_run_of_its_icon(int[] bar, int icon, int slot)
    {
        // One more tile keeps the board from being emptied.
        var board = Row(bar.Length + 2, [.. bar, icon, 9]);
        for (var i = 0; i < bar.Length; i++) board.Tap(i);
        Assert.Equal(slot, board.Tap(bar.Length).Slot);
    }

    [Fact]
    public void Three_alike_vanish_from_the_bar()
    {
        var board = Row(6, 1, 2, 1, 2, 1, 2);
        board.Tap(0);
        board.Tap(1);
        board.Tap(2);
        // The taps so far leave the icons 1, 1, 2 in the bar. Tile 4 is the third 1, enters at
        // slot 2 and clears the run.
        Assert.Equal(new TapOutcome(2, true), board.Tap(4));
        var bar = new List<int>();
        board.GetBar(bar);
        // GetBar lists tile indexes, so the 1 here is tile 1, whose icon is 2. BarCountOf takes an
        // icon instead.
        Assert.Equal([1], bar);
        Assert.Equal(0, board.BarCountOf(1));
        Assert.Equal(1, board.BarCountOf(2));
    }

    /// <summary>
    /// Seven different icons fill the bar and lose. In the second deal the seventh tile is the
    /// third 1, so three vanish and 7 - 3 = 4 remain.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 1, 1 }, true, 7)]
    [InlineData(new[] { 1, 1, 2, 3, 4, 5, 1, 9, 9 }, false, 4)]
    public void The_seventh_tile_loses_unless_it_completes_three_alike(int[] icons, bool lost, int barCount)
    {
        var board = Row(9, icons);
        for (var i = 0; i < 6; i++) board.Tap(i);
        Assert.False(board.IsOver);
        board.Tap(6);
        Assert.Equal(lost, board.IsLost);
        Assert.Equal(barCount, board.BarCount);
        // A lost board offers no tiles, although two are still lying on it.
        Assert.Equal(lost ? [] : [7, 8], Tappable(board));
    }

    [Fact]
    public void An_empty_board_and_bar_win()
    {
        var board = Row(3, 4, 4, 4);
        board.Tap(0);
        board.Tap(1);
        // The bar still holds two tiles and one lies on the board, so the part is not won yet.
        // After the win a tap throws.
        Assert.False(board.IsWon);
        board.Tap(2);
        Assert.True(board.IsWon);
        Assert.Throws<InvalidOperationException>(() => board.Tap(0));
    }

    [Fact]
    public void A_new_deal_starts_the_part_over()
    {
        var board = new RuleBoard([Cells((5, 5), (5, 9), (9, 9)), Cells((6, 6))], [new BlockData(16, 5, 1, BlockOverlayDirection.Down)]);
        board.Deal([1, 2, 3, 4, 5, 6]);
        // Taking the cover first frees tile 0, which the third tap needs; tile 5 is the top of the
        // pile of two.
        board.Tap(3);
        board.Tap(5);
        board.Tap(0);
        board.Deal([1, 1, 1, 2, 2, 2]);
        Assert.False(board.IsOver);
        Assert.Equal(0, board.BarCount);
        Assert.Equal(6, board.TilesOnBoard);
        // Tile 0 is covered again and tile 4 lies under the pile top again, so the new deal has
        // put back all three tapped tiles.
        Assert.Equal([1, 2, 3, 5], Tappable(board));
        // Six tiles need six icons, and a deal of any other length is refused.
        Assert.Throws<ArgumentException>(() => board.Deal([1, 1, 1]));
    }
}
