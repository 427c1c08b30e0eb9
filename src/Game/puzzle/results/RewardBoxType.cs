namespace Game.Puzzle.Results;

/// <summary>The kinds of reward box the reward view opens.</summary>
public enum RewardBoxType
{
    level = 0,
    journey = 1,
    /// <summary>A box whose contents the caller hands in.</summary>
    test = 2,
    roadRiches = 3,
    dailyRoadRiches = 4,
}
