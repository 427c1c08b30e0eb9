using Game.Puzzle.Board;

namespace ContentGen.Tables.Solver;

/// <summary>
/// The tiles of one level part as the board builds them: floors bottom first, then the piles.
/// Tile indices follow the board's dealing pool: every floor's cells in order, then each pile from its first tile to its top.
/// </summary>
public sealed class LevelLayout
{
    public LevelLayout(IReadOnlyList<IReadOnlyList<GridCell>> floors, IReadOnlyList<PileSpec> piles)
    {
        Floors = floors;
        Piles = piles;
        TileCount = floors.Sum(f => f.Count) + piles.Sum(p => p.TileCount);
    }

    public IReadOnlyList<IReadOnlyList<GridCell>> Floors { get; }
    public IReadOnlyList<PileSpec> Piles { get; }
    public int TileCount { get; }

    /// <summary>The part on the board's rules, built from the records its table rows would give.</summary>
    public RuleBoard NewBoard()
        => new(Floors.Select(f => (IReadOnlyList<BlockData>)f.Select(c => new BlockData(c.X, c.Y)).ToList()).ToList(),
            Piles.Select(p => new BlockData(p.X, p.Y, p.OverlayNum, (BlockOverlayDirection)p.Direction)).ToList());
}
