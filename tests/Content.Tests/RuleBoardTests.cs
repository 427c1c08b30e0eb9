/*
 * Plays small hand-built boards to pin down the rules of RuleBoard, then checks IconDeal, which
 * deals icons, and LevelPlayer, which turns a layout into a win rate. The array given to RuleBoard
 * holds the icon of each tile, and Tap and IsTappable use the same indexes: floor tiles from the
 * lowest floor up, and within a pile the top tile last. Tap changes the board, so the order of
 * calls is part of each case.
 */
using ContentGen.Tables.Solver;

namespace Content.Tests;

/// <summary>The solver's rules: cover test, pile tops, bar insertion, triples, the loss at seven and the win.</summary>
public sealed class RuleBoardTests
{
    /// <summary>
    /// One floor of tiles two steps apart, eight to a row, so none covers another and they can be
    /// tapped in any order. Tile 8 starts the second row at (3, 1).
    /// </summary>
    static LevelLayout Row(int count)
        => new([Enumerable.Range(0, count).Select(i => new GridCell(1 + 2 * (i / 8), 1 + 2 * (i % 8))).ToList()], []);

    [Fact]
    public void TileIsCoveredByAHigherTileWithinOneStep()
    {
        // Floor 1 at (5, 5); floor 2 far away; floor 3 at (6, 4) covers it, one at (7, 5) would not.
        var covered = new LevelLayout([[new(5, 5)], [new(15, 15)], [new(6, 4)]], []);
        var board = new RuleBoard(covered, [1, 1, 1]);
        Assert.False(board.IsTappable(0));
        Assert.True(board.IsTappable(2));
        var apart = new LevelLayout([[new(5, 5)], [new(15, 15)], [new(7, 5)]], []);
        Assert.True(new RuleBoard(apart, [1, 1, 1]).IsTappable(0));
    }

    [Fact]
    public void TappingTheCoverFreesTheTileBelow()
    {
        var layout = new LevelLayout([[new(5, 5), new(5, 9), new(9, 9)], [new(6, 6)]], []);
        // Tile 3 at (6, 6) is one step from tile 0 at (5, 5) on both axes, so it covers it.
        var board = new RuleBoard(layout, [1, 2, 2, 1]);
        Assert.False(board.IsTappable(0));
        board.Tap(3);
        Assert.True(board.IsTappable(0));
    }

    [Fact]
    public void OnlyThePileTopCanBeTapped()
    {
        var layout = new LevelLayout([], [new PileSpec(16, 5, 2, 2)]);
        var board = new RuleBoard(layout, [1, 1, 1]);
        Assert.False(board.IsTappable(0));
        Assert.False(board.IsTappable(1));
        Assert.True(board.IsTappable(2));
        board.Tap(2);
        Assert.True(board.IsTappable(1));
    }

    /// <summary>
    /// Slots count from 0. With 1, 2, 3 in the bar, another 1 goes to slot 1, right behind the
    /// first; with 1, 2 in the bar, a 3 has no run to join and goes to the end, slot 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 2 }, 1, 2)]
    [InlineData(new[] { 1, 2 }, 3, 2)]
    [InlineData(new[] { 1, 2, 2, 3 }, 2, 3)]
    [InlineData(new[] { 1, 2, 3 }, 1, 1)]
    public void TileGoesAfterTheRunOfItsIcon(int[] bar, int icon, int slot)
    {
        var icons = bar.Append(icon).ToArray();
        // Pad so that no icon reaches three and the board is not emptied.
        var layout = Row(icons.Length + 1);
        var board = new RuleBoard(layout, [.. icons, 9]);
        for (var i = 0; i < bar.Length; i++) board.Tap(i);
        Assert.Equal(slot, board.Tap(bar.Length).Slot);
    }

    [Fact]
    public void ThreeAlikeVanish()
    {
        var board = new RuleBoard(Row(6), [1, 2, 1, 2, 1, 2]);
        board.Tap(0);
        board.Tap(1);
        board.Tap(2);
        // The bar holds icons 1, 1 and 2 at this point, and tile 4 brings the third 1.
        Assert.True(board.Tap(4).Eliminated);
        // BarTiles holds tile indexes, not icons: what remains is tile 1, whose icon is 2.
        Assert.Equal([1], board.BarTiles);
    }

    [Fact]
    public void SeventhTileWithoutTripleLoses()
    {
        var board = new RuleBoard(Row(9), [1, 2, 3, 4, 5, 6, 7, 1, 1]);
        for (var i = 0; i < 6; i++) board.Tap(i);
        // Six different icons are still allowed; the loss comes with the seventh tile.
        Assert.False(board.IsLost);
        board.Tap(6);
        Assert.True(board.IsLost);
    }

    [Fact]
    public void SeventhTileThatCompletesATripleDoesNotLose()
    {
        var board = new RuleBoard(Row(9), [1, 1, 2, 3, 4, 5, 1, 9, 9]);
        for (var i = 0; i < 6; i++) board.Tap(i);
        // The bar holds 1, 1, 2, 3, 4, 5 and receives the third 1 as its seventh tile. The triple
        // must go before the loss is judged, which leaves 7 - 3 = 4 tiles.
        board.Tap(6);
        Assert.False(board.IsLost);
        Assert.Equal(4, board.BarCount);
    }

    [Fact]
    public void EmptyBoardWins()
    {
        var board = new RuleBoard(Row(3), [4, 4, 4]);
        board.Tap(0);
        board.Tap(1);
        board.Tap(2);
        Assert.True(board.IsWon);
    }

    [Fact]
    public void DealGivesEveryIconInThrees()
    {
        var icons = IconDeal.Deal(30, 4, new DetRandom(1));
        var counts = icons.GroupBy(i => i).ToDictionary(g => g.Key, g => g.Count());
        // Ten triples over four icons: icons 1 and 2 get three triples, 3 and 4 two.
        Assert.Equal(new Dictionary<int, int> { [1] = 9, [2] = 9, [3] = 6, [4] = 6 }, counts);
    }

    [Fact]
    public void SameSeedPlaysTheSameDeals()
    {
        var layout = new LevelLayout([Row(24).Floors[0], [new(2, 2), new(2, 6), new(4, 4)]], [new PileSpec(16, 5, 2, 1)]);
        Assert.Equal(LevelPlayer.WinRate(layout, 6, 20, 42), LevelPlayer.WinRate(layout, 6, 20, 42));
    }

    [Fact]
    public void EasyBoardIsWonAndHardBoardLost()
    {
        // With two icons the bar can hold at most two of each, four tiles, before the next one
        // makes a triple. This board therefore cannot be lost, and the rate is exactly 1.
        Assert.Equal(1.0, LevelPlayer.WinRate(Row(12), 2, 20, 7));
        // One tile on each of 24 floors: the order is forced and eight icons soon fill the bar.
        var tower = new LevelLayout(Enumerable.Range(0, 24).Select(_ => (IReadOnlyList<GridCell>)[new GridCell(9, 9)]).ToList(), []);
        Assert.True(LevelPlayer.WinRate(tower, 8, 40, 7) < 0.5);
    }
}
