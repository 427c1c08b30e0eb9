namespace Game.Puzzle.Board;

/// <summary>Which floor tiles are covered by tiles on higher floors. A tile spans 2 × 2 grid steps.</summary>
public static class CoverRules
{
    /// <summary>Lowest grid row or column.</summary>
    public const int BLOCK_POS_MIN = 1;

    /// <summary>Highest grid row or column.</summary>
    public const int BLOCK_POS_MAX = 17;

    /// <summary>
    /// True when a tile on <paramref name="upperFloor"/> at (<paramref name="upperX"/>, <paramref name="upperY"/>) covers
    /// the cell (x, y) of <paramref name="floor"/>: it lies on a higher floor, inside the grid, within one grid step in
    /// both directions.
    /// </summary>
    public static bool IsCovering(int upperFloor, int upperX, int upperY, int floor, int x, int y)
        => upperFloor > floor && IsInGrid(upperX) && IsInGrid(upperY) && Math.Abs(upperX - x) <= 1 && Math.Abs(upperY - y) <= 1;

    /// <summary>True when a tile on a floor above <paramref name="floor"/> covers the cell (x, y).</summary>
    public static bool IsBeCovered(Dictionary<int, List<BlockData>> floors, int floor, int x, int y)
    {
        foreach (var pair in floors)
        {
            if (pair.Key <= floor) continue;
            var list = pair.Value;
            for (var i = 0; i < list.Count; i++)
                if (IsCovering(pair.Key, list[i].X, list[i].Y, floor, x, y)) return true;
        }
        return false;
    }

    /// <summary>True when some floor numbered above <paramref name="floor"/> still holds a tile at exactly (x, y).</summary>
    public static bool IsHaveBlockOnAboveFloor(Dictionary<int, List<BlockData>> floors, int floor, int x, int y)
    {
        foreach (var pair in floors)
        {
            if (pair.Key <= floor) continue;
            var list = pair.Value;
            for (var i = 0; i < list.Count; i++)
                if (list[i].X == x && list[i].Y == y) return true;
        }
        return false;
    }

    private static bool IsInGrid(int coordinate) => coordinate >= BLOCK_POS_MIN && coordinate <= BLOCK_POS_MAX;
}
