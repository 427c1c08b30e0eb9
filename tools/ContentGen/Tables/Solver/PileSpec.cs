namespace ContentGen.Tables.Solver;

/// <summary>A pile of the bottom area: its first tile's cell, the tiles stacked on it and the stacking direction (1 left, 2 right, 3 down).</summary>
public readonly record struct PileSpec(int X, int Y, int OverlayNum, int Direction)
{
    /// <summary>Tiles in the pile: the first one and every stacked one.</summary>
    public int TileCount => 1 + OverlayNum;
}
