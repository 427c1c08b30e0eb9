using System.Numerics;

namespace Game.Puzzle.Board;

/// <summary>Groups tiles into the columns of the opening drop.</summary>
public static class DropColumns
{
    /// <summary>Tiles whose world x differ by less than this fall in one column.</summary>
    public const float COLUMN_TOLERANCE = 0.1f;

    /// <summary>
    /// Columns of tile indices, leftmost column first: each takes every remaining tile within
    /// <see cref="COLUMN_TOLERANCE"/> of the smallest remaining x, sorted by y, lowest first.
    /// </summary>
    public static List<List<int>> Build(IReadOnlyList<Vector2> positions)
    {
        var pool = new List<int>(positions.Count);
        for (var i = 0; i < positions.Count; i++) pool.Add(i);
        var columns = new List<List<int>>();
        while (pool.Count > 0)
        {
            var m = float.MaxValue;
            foreach (var i in pool) m = MathF.Min(m, positions[i].X);
            var column = new List<int>();
            for (var k = 0; k < pool.Count; k++)
            {
                if (MathF.Abs(positions[pool[k]].X - m) >= COLUMN_TOLERANCE) continue;
                column.Add(pool[k]);
                pool.RemoveAt(k--);
            }
            if (column.Count > 1) column.Sort((a, b) => positions[a].Y.CompareTo(positions[b].Y));
            columns.Add(column);
        }
        return columns;
    }
}
