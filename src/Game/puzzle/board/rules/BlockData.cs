using Engine.Scene;

namespace Game.Puzzle.Board;

/// <summary>One tile of a level: its place on the half-tile grid, its floor or pile, its icon and its scene object.</summary>
public sealed class BlockData
{
    /// <summary>A further tile of a pile; placed relative to the pile's first tile.</summary>
    public BlockData()
    {
    }

    /// <summary>A floor cell at row <paramref name="x"/>, column <paramref name="y"/>.</summary>
    public BlockData(int x, int y)
    {
        X = x;
        Y = y;
    }

    /// <summary>The first tile of a pile with <paramref name="overlayNum"/> further tiles stacked towards <paramref name="direction"/>.</summary>
    public BlockData(int x, int y, int overlayNum, BlockOverlayDirection direction)
        : this(x, y)
    {
        OverlayNum = overlayNum;
        Direction = direction;
    }

    /// <summary>Row on the half-tile grid (1 to 17; 0 for the further tiles of a pile).</summary>
    public int X { get; set; }

    /// <summary>Column on the half-tile grid (1 to 17; 0 for the further tiles of a pile).</summary>
    public int Y { get; set; }

    /// <summary>1-based floor number; 0 for pile tiles.</summary>
    public int Floor { get; set; }

    /// <summary>On a pile's first tile: the number of further tiles stacked on it.</summary>
    public int OverlayNum { get; set; }

    /// <summary>On a pile's first tile: the stacking direction.</summary>
    public BlockOverlayDirection Direction { get; set; }

    /// <summary>Icon number, the name of its sprite in "Atlas/BlockIcon".</summary>
    public int IconID { get; set; }

    /// <summary>The tile's scene object once bound.</summary>
    public GameObject? Block { get; set; }

    /// <summary>True once the tile has landed in the collection bar.</summary>
    public bool IsFlyEnd { get; set; }

    /// <summary>Clears every field but the grid position.</summary>
    public void Reset()
    {
        Floor = 0;
        OverlayNum = 0;
        Direction = BlockOverlayDirection.None;
        IconID = 0;
        Block = null;
        IsFlyEnd = false;
    }

    public override string ToString() => $"({X},{Y}) floor {Floor} icon {IconID}";
}
