namespace Game.Puzzle.Results;

/// <summary>What the give-up dialog of a win streak reads of the road-riches streak and does to it.</summary>
public interface IRoadRichesStreak
{
    /// <summary>Wins in a row so far.</summary>
    int Progress { get; }

    /// <summary>Seconds left in the streak's period.</summary>
    long RemainTime { get; }

    /// <summary>Whether the streak is open to the player.</summary>
    bool IsUnlock();

    /// <summary>The step within the current set of three.</summary>
    int GetCurIndex();

    /// <summary>A remaining time as text.</summary>
    string GetTimeStr(long seconds);

    /// <summary>Ends the streak.</summary>
    void ReSet();
}
