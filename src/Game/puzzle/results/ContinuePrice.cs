using Game.Puzzle.Board;

namespace Game.Puzzle.Results;

/// <summary>The gold a continue after a loss costs: 60, and in a daily level 30 more for every earlier loss of it.</summary>
public static class ContinuePrice
{
    public const int BASE = 60;
    public const int DAILY_STEP = 30;

    /// <summary>The price after the <paramref name="loseTime"/>-th loss since the level was (re)started.</summary>
    public static int For(GameType gameType, int loseTime) =>
        gameType == GameType.Daily ? BASE + DAILY_STEP * (Math.Max(loseTime, 1) - 1) : BASE;
}
