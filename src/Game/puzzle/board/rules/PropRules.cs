namespace Game.Puzzle.Board;

/// <summary>When the Separate and Revoke props may be used, and which tiles Separate takes.</summary>
public static class PropRules
{
    /// <summary>Tiles Separate takes out of the bar at most.</summary>
    public const int SEPARATE_MAX = 3;

    /// <summary>Every bar tile landed, the bar not empty, not all of it vanishing, and nothing flying to a separate area.</summary>
    public static bool CanSeparate<T>(IReadOnlyList<T> bar, IReadOnlyList<T> separated) where T : class, IBoardTile
    {
        if (bar.Count == 0 || !BarRules.IsAllFlyEnd(bar)) return false;
        var allVanishing = true;
        for (var i = 0; i < bar.Count; i++)
            if (!bar[i].IsDuringDestroy) allVanishing = false;
        if (allVanishing) return false;
        for (var i = 0; i < separated.Count; i++)
            if (separated[i].IsSeparateFlying) return false;
        return true;
    }

    /// <summary>Every bar tile landed, an undo record exists, and its tile is neither vanishing nor flying to a separate area.</summary>
    public static bool CanRevoke<T>(IReadOnlyList<T> bar, T? lastCommandTile) where T : class, IBoardTile
    {
        if (!BarRules.IsAllFlyEnd(bar) || lastCommandTile is null) return false;
        return !lastCommandTile.IsDuringDestroy && !lastCommandTile.IsSeparateFlying;
    }

    /// <summary>
    /// The tiles Separate takes, rightmost first: up to three from the end of the bar's tiles that are neither
    /// vanishing nor flying to a separate area.
    /// </summary>
    public static void PickSeparated<T>(IReadOnlyList<T> bar, List<T> taken) where T : class, IBoardTile
    {
        taken.Clear();
        for (var i = bar.Count - 1; i >= 0 && taken.Count < SEPARATE_MAX; i--)
        {
            var tile = bar[i];
            if (!tile.IsDuringDestroy && !tile.IsSeparateFlying) taken.Add(tile);
        }
    }

    /// <summary>The index of the area holding the fewest tiles; the lowest index on a tie.</summary>
    public static int LeastFilledArea(IReadOnlyList<int> tileCounts)
    {
        var best = 0;
        for (var i = 1; i < tileCounts.Count; i++)
            if (tileCounts[i] < tileCounts[best]) best = i;
        return best;
    }
}
