namespace ContentGen.Tables.Solver;

/// <summary>Plays level parts with a policy over seeded deals and measures how often they are won.</summary>
public static class LevelPlayer
{
    /// <summary>Plays one dealt board to its end.</summary>
    public static PlayResult Play(RuleBoard board, IPlayPolicy policy, DetRandom rng)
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
    /// The share of <paramref name="deals"/> deals of <paramref name="iconTypeNum"/> icons that the greedy policy wins;
    /// deal d is dealt and played from the seeds (<paramref name="seed"/>, d).
    /// </summary>
    public static double WinRate(LevelLayout layout, int iconTypeNum, int deals, long seed)
    {
        var policy = new GreedyPolicy();
        var won = 0;
        for (var d = 0; d < deals; d++)
        {
            var rng = new DetRandom(seed, d);
            var board = new RuleBoard(layout, IconDeal.Deal(layout.TileCount, iconTypeNum, rng));
            if (Play(board, policy, rng).Won) won++;
        }
        return (double)won / deals;
    }
}
