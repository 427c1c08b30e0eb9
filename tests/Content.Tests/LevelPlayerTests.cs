using ContentGen.Tables.Solver;

namespace Content.Tests;

/// <summary>The solver's win rate: seeded deals repeat, and it tells an easy board from a hard one.</summary>
public sealed class LevelPlayerTests
{
    private static LevelLayout Row(int count)
        => new([Enumerable.Range(0, count).Select(i => new GridCell(1 + 2 * (i / 8), 1 + 2 * (i % 8))).ToList()], []);

    [Fact]
    public void SameSeedPlaysTheSameDeals()
    {
        var layout = new LevelLayout([Row(24).Floors[0], [new(2, 2), new(2, 6), new(4, 4)]], [new PileSpec(16, 5, 2, 1)]);
        Assert.Equal(LevelPlayer.WinRate(layout, 6, 20, 42), LevelPlayer.WinRate(layout, 6, 20, 42));
    }

    [Fact]
    public void EasyBoardIsWonAndHardBoardLost()
    {
        Assert.Equal(1.0, LevelPlayer.WinRate(Row(12), 2, 20, 7));
        // One tile on each of 24 floors: the order is forced and eight icons soon fill the bar.
        var tower = new LevelLayout(Enumerable.Range(0, 24).Select(_ => (IReadOnlyList<GridCell>)[new GridCell(9, 9)]).ToList(), []);
        Assert.True(LevelPlayer.WinRate(tower, 8, 40, 7) < 0.5);
    }
}
