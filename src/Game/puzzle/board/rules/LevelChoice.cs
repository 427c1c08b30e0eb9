namespace Game.Puzzle.Board;

/// <summary>Which table row a daily day or a level beyond the last one plays.</summary>
public static class LevelChoice
{
    /// <summary>Levels at the end of the table that a level beyond the last replays.</summary>
    public const int REPLAY_SPAN = 100;

    /// <summary>Daily row for a day of the month: day mod rows, 0 meaning the last row.</summary>
    public static int DailyRowIndex(int dayOfMonth, int rowCount)
    {
        if (rowCount <= 0) return 0;
        var index = dayOfMonth % rowCount;
        return index == 0 ? rowCount : index;
    }

    /// <summary>
    /// The table level that <paramref name="level"/> plays: itself up to the last level, beyond it a random one of
    /// the last 101 levels, drawn once per level number and remembered in <paramref name="chosen"/>.
    /// </summary>
    public static int RowLevel(int level, int levelCount, Dictionary<int, int> chosen)
    {
        if (level <= levelCount) return level;
        if (chosen.TryGetValue(level, out var row)) return row;
        row = PuzzleRandom.RangeInclusive(Math.Max(1, levelCount - REPLAY_SPAN), levelCount);
        chosen[level] = row;
        return row;
    }
}
