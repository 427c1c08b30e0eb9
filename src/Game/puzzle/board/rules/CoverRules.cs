namespace Game.Puzzle.Board;

/// <summary>Which floor tiles are covered by tiles on higher floors. A tile spans 2 × 2 grid steps.</summary>
public static class CoverRules
{
    /// <summary>Lowest grid row or column.</summary>
    public const int BLOCK_POS_MIN = 1;

    /// <summary>Highest grid row or column.</summary>
    public const int BLOCK_POS_MAX = 17;

    /// <summary>True when a tile on a floor above <paramref name="floor"/> covers the cell (x, y) or one of its eight neighbours.</summary>
    public static bool IsBeCovered(Dictionary<int, List<BlockData>> floors, int floor, int x, int y)
    {
        for (var dx = -1; dx <= 1; dx++)
        {
            var cx = x + dx;
            if (cx < BLOCK_POS_MIN || cx > BLOCK_POS_MAX) continue;
            for (var dy = -1; dy <= 1; dy++)
            {
                var cy = y + dy;
                if (cy < BLOCK_POS_MIN || cy > BLOCK_POS_MAX) continue;
                if (IsHaveBlockOnAboveFloor(floors, floor, cx, cy)) return true;
            }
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
}
