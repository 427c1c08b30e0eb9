namespace Game.Puzzle.Board;

/// <summary>Rules of the seven-slot collection bar: where a tapped tile goes and which three vanish.</summary>
public static class BarRules
{
    /// <summary>Tiles of one icon that vanish together.</summary>
    public const int ELIMINATE_NUM = 3;

    /// <summary>Slots of the bar.</summary>
    public const int MAX_COLLECTION_NUM = 7;

    /// <summary>
    /// Slot for a tile of <paramref name="iconId"/>: right after the run of equal icons that starts at the
    /// first tile with that icon, or the end of the bar when no tile has it.
    /// </summary>
    public static int InsertIndex<T>(IReadOnlyList<T> bar, int iconId) where T : class, IBoardTile
    {
        var first = -1;
        for (var i = 0; i < bar.Count; i++)
        {
            if (bar[i].Data.IconID == iconId)
            {
                first = i;
                break;
            }
        }
        if (first < 0) return bar.Count;
        var end = first;
        while (end < bar.Count && bar[end].Data.IconID == iconId) end++;
        return end;
    }

    /// <summary>True when a bar of <paramref name="count"/> tiles is full: the level is lost once they have landed.</summary>
    public static bool IsFull(int count) => count >= MAX_COLLECTION_NUM;

    /// <summary>Collects, in slot order, up to three landed tiles of <paramref name="iconId"/> into <paramref name="result"/>.</summary>
    public static void CollectLanded<T>(IReadOnlyList<T> bar, int iconId, List<T> result) where T : class, IBoardTile
    {
        result.Clear();
        for (var i = 0; i < bar.Count && result.Count < ELIMINATE_NUM; i++)
        {
            var data = bar[i].Data;
            if (data.IconID == iconId && data.IsFlyEnd) result.Add(bar[i]);
        }
    }

    /// <summary>True when every tile in the bar has landed (also for an empty bar).</summary>
    public static bool IsAllFlyEnd<T>(IReadOnlyList<T> bar) where T : class, IBoardTile
    {
        for (var i = 0; i < bar.Count; i++)
            if (!bar[i].Data.IsFlyEnd) return false;
        return true;
    }
}
