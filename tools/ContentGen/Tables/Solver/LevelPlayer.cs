using Game.Puzzle.Board;

namespace ContentGen.Tables.Solver;

/// <summary>Plays level parts with a policy over seeded deals and measures how often they are won.</summary>
public static class LevelPlayer
{
    /// <summary>Plays one dealt board to its end.</summary>
    public static PlayResult Play(RuleBoard board, IPlayPolicy policy, SeededRandom rng)
    {
        var taps = 0;
        while (!board.IsOver)
        {
            board.Tap(policy.Choose(board, rng));
            taps++;
        }
        return new PlayResult(board.IsWon, taps);
    }

    /// <summary>
    /// The share of <paramref name="deals"/> deals of <paramref name="iconTypeNum"/> icons that the greedy policy wins
    /// on <paramref name="board"/>; deal d is dealt as the board deals (icons 1 … iconTypeNum in threes) and played from
    /// the seeds (<paramref name="seed"/>, d).
    /// </summary>
    public static double WinRate(RuleBoard board, int iconTypeNum, int deals, long seed)
    {
        if (iconTypeNum <= 0) throw new ArgumentOutOfRangeException(nameof(iconTypeNum), iconTypeNum, "need at least one icon");
        var set = new int[iconTypeNum];
        for (var i = 0; i < iconTypeNum; i++) set[i] = i + 1;
        var icons = new int[board.TileCount];
        var policy = new GreedyPolicy();
        var won = 0;
        for (var d = 0; d < deals; d++)
        {
            var rng = new SeededRandom(seed, d);
            IconDealer.DealTriples(icons.Length, icons.Length, set, icons, rng);
            board.Deal(icons);
            if (Play(board, policy, rng).Won) won++;
        }
        return (double)won / deals;
    }

    /// <inheritdoc cref="WinRate(RuleBoard, int, int, long)"/>
    public static double WinRate(LevelLayout layout, int iconTypeNum, int deals, long seed)
        => WinRate(layout.NewBoard(), iconTypeNum, deals, seed);
}
