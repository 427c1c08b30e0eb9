using System.Globalization;
using Game.Client.Modules;

namespace Game.Puzzle.Results;

/// <summary>
/// The level-box and journey-box counters a win advances: the level box falls on the 5th win and then every 10th, the
/// journey box when its count reaches 5 × (journey boxes opened + 1).
/// </summary>
public static class BoxCounters
{
    public const int FIRST_LEVEL_BOX = 5;
    public const int LEVEL_BOX = 10;

    /// <summary>Wins the current level box needs.</summary>
    public static int LevelBoxTarget(GameModule game) => game.UnlockLevelBoxTimes == 0 ? FIRST_LEVEL_BOX : LEVEL_BOX;

    /// <summary>Wins the current journey box needs.</summary>
    public static int JourneyBoxTarget(GameModule game) => GameModule.UNLOCK_JOURNEY_BOX_MULTIPLES * (game.UnlockJourneyBoxTimes + 1);

    /// <summary>Opens the level box when its count has reached the target exactly (appending it to <paramref name="boxTypes"/>).</summary>
    public static bool CheckLevelBoxState(GameModule game, List<RewardBoxType> boxTypes)
    {
        if (game.LevelBoxProgress != LevelBoxTarget(game)) return false;
        game.UnlockLevelBoxTimes++;
        game.LevelBoxProgress = 0;
        boxTypes.Add(RewardBoxType.level);
        return true;
    }

    /// <summary>Opens the journey box when its count has reached the target exactly.</summary>
    public static bool CheckJourneyBoxState(GameModule game, List<RewardBoxType> boxTypes)
    {
        if (game.JourneyBoxProgress != JourneyBoxTarget(game)) return false;
        game.UnlockJourneyBoxTimes++;
        game.JourneyBoxProgress = 0;
        boxTypes.Add(RewardBoxType.journey);
        return true;
    }

    /// <summary>The level label: the full box ("5/5", "10/10") when it just opened, else the count and its target.</summary>
    public static string LevelBoxLabel(GameModule game, bool unlocked)
    {
        if (unlocked)
        {
            int full = game.UnlockLevelBoxTimes == 1 ? FIRST_LEVEL_BOX : LEVEL_BOX;
            return Fraction(full, full);
        }

        return Fraction(game.LevelBoxProgress, LevelBoxTarget(game));
    }

    /// <summary>The journey label: the full box when it just opened, else the count and its target.</summary>
    public static string JourneyBoxLabel(GameModule game, bool unlocked)
    {
        if (unlocked)
        {
            int full = game.UnlockJourneyBoxTimes * GameModule.UNLOCK_JOURNEY_BOX_MULTIPLES;
            return Fraction(full, full);
        }

        return Fraction(game.JourneyBoxProgress, JourneyBoxTarget(game));
    }

    /// <summary>How full a bar is for a label "a/b" (0 when it does not read so).</summary>
    public static float FillOf(string label)
    {
        var parts = label.Split('/');
        if (parts.Length != 2
            || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float a)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float b)
            || b <= 0) return 0;
        return Math.Clamp(a / b, 0, 1);
    }

    private static string Fraction(int a, int b) =>
        a.ToString(CultureInfo.InvariantCulture) + "/" + b.ToString(CultureInfo.InvariantCulture);
}
