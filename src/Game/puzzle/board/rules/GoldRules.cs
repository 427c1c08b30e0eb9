namespace Game.Puzzle.Board;

/// <summary>When gold tiles appear and how they crack.</summary>
public static class GoldRules
{
    /// <summary>Cracks that end a gold tile.</summary>
    public const int GOLD_SPLIT_LIMIT = 4;

    /// <summary>Default of the setting "gold_unlock_level".</summary>
    public const int DEFAULT_UNLOCK_LEVEL = 15;

    /// <summary>Gold tiles are dealt in the second part of odd levels from the unlock level on.</summary>
    public static bool IsAppear(int level, bool isNextChapter, int unlockLevel)
        => isNextChapter && level >= unlockLevel && level % 2 == 1;

    /// <summary>True when a gold tile with <paramref name="splitTimes"/> cracks is still gold.</summary>
    public static bool IsStillGold(int splitTimes) => splitTimes < GOLD_SPLIT_LIMIT;
}
