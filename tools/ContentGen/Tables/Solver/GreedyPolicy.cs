using Game.Puzzle.Board;

namespace ContentGen.Tables.Solver;

/// <summary>
/// A careful player without props: finishes a triple when it can, collects a triple that lies open when the bar has
/// room for it, and otherwise takes the tile that pairs with the bar or opens the most tiles, avoiding new icons
/// while the bar fills up. Sees every icon, as the board shows covered tiles dimmed.
/// </summary>
public sealed class GreedyPolicy : IPlayPolicy
{
    private readonly List<int> _tappable = new(64);
    private readonly List<int> _revealed = new(16);
    private readonly Dictionary<int, int> _openCount = new();

    public int Choose(RuleBoard board, SeededRandom rng)
    {
        board.GetTappable(_tappable);
        if (_tappable.Count == 0) throw new InvalidOperationException("nothing can be tapped");
        _openCount.Clear();
        foreach (var t in _tappable)
        {
            var icon = board.IconOf(t);
            _openCount[icon] = _openCount.GetValueOrDefault(icon) + 1;
        }

        var free = BarRules.MAX_COLLECTION_NUM - board.BarCount;
        var best = _tappable[0];
        var bestScore = double.MinValue;
        foreach (var t in _tappable)
        {
            var score = Score(board, t, free) + rng.NextDouble() * 0.5;
            if (score > bestScore) { bestScore = score; best = t; }
        }
        return best;
    }

    private double Score(RuleBoard board, int tile, int free)
    {
        var icon = board.IconOf(tile);
        var inBar = board.BarCountOf(icon);
        board.GetRevealed(tile, _revealed);
        var reveal = _revealed.Count;
        var matches = 0;
        foreach (var r in _revealed)
        {
            var ri = board.IconOf(r);
            if (ri == icon || board.BarCountOf(ri) > 0) matches++;
        }

        if (inBar == 2) return 10000 + reveal;

        // Every tile still needed for this triple lies open and the bar can take them.
        var need = BarRules.ELIMINATE_NUM - inBar;
        if (inBar + _openCount[icon] >= BarRules.ELIMINATE_NUM && need < free)
            return 5000 - 100 * need + 10 * reveal + 5 * matches;

        var score = 30.0 * inBar + 12 * reveal + 8 * matches;
        if (inBar == 0)
        {
            // A new icon takes a slot that stays taken until two more are found.
            var pressure = BarRules.MAX_COLLECTION_NUM - free;
            score -= 6 * pressure * pressure;
        }
        if (free <= 2 && inBar == 0) score -= 1000;
        return score;
    }
}
