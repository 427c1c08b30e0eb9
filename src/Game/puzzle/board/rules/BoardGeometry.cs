using System.Numerics;

namespace Game.Puzzle.Board;

/// <summary>Where tiles lie in their containers, on the bar and in the separate areas.</summary>
public static class BoardGeometry
{
    /// <summary>Step between the tiles of a pile, in container units.</summary>
    public const float BOTTOM_BLOCK_INTERVAL = 12f;

    /// <summary>Bar slot spacing in tile widths, and the scale of bar tiles.</summary>
    public const float COLLECTION_BLOCK_SCALE = 1.2f;

    /// <summary>Vertical step between tiles stacked in one separate area.</summary>
    public const float SEPARATE_BLOCK_INTERVAL = 10f;

    /// <summary>Local position of the cell at row <paramref name="x"/>, column <paramref name="y"/>: one grid step is half a tile.</summary>
    public static Vector2 CellPosition(int x, int y, Vector2 tileSize, Vector2 floorSize)
        => new(tileSize.X / 2f * y - floorSize.X / 2f, -tileSize.Y / 2f * x + floorSize.Y / 2f);

    /// <summary>
    /// Position of the <paramref name="step"/>-th further tile of a pile whose first tile is at <paramref name="first"/>;
    /// null for <see cref="BlockOverlayDirection.None"/> (the tile keeps its template position).
    /// </summary>
    public static Vector2? PileTilePosition(Vector2 first, BlockOverlayDirection direction, int step) => direction switch
    {
        BlockOverlayDirection.None => null,
        BlockOverlayDirection.Left => new Vector2(first.X - BOTTOM_BLOCK_INTERVAL * step, first.Y),
        BlockOverlayDirection.Right => new Vector2(first.X + BOTTOM_BLOCK_INTERVAL * step, first.Y),
        BlockOverlayDirection.Down => new Vector2(first.X, first.Y - BOTTOM_BLOCK_INTERVAL * step),
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "pile direction must be 0 to 3"),
    };

    /// <summary>Local position of bar slot <paramref name="index"/>: one scaled tile width per slot from the start node.</summary>
    public static Vector2 SlotPosition(Vector2 start, float tileWidth, int index)
        => new(start.X + tileWidth * index * COLLECTION_BLOCK_SCALE, start.Y);

    /// <summary>Local position of the tile at sibling <paramref name="sibling"/> in a separate area whose reference height is <paramref name="areaY"/>.</summary>
    public static Vector2 SeparatePosition(float areaY, int sibling) => new(0f, areaY + SEPARATE_BLOCK_INTERVAL * sibling);
}
