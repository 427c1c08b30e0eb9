using Game.Puzzle.Board;

namespace Game.App.Automation;

/// <summary>
/// Looks ahead on the board's rules for a way to clear a level part: a depth-first search over the taps, the most
/// promising first (completing a three, then adding to a pair, then tiles whose icon is most often in reach), never
/// a tap that fills the bar. A position is the set of tiles gone (the bar then holds each icon's count modulo three),
/// so a position that led nowhere is not tried again. The search replays from the deal and stops after a budget of
/// replayed taps.
/// </summary>
public sealed class WinPlanner
{
    /// <summary>Taps replayed before a search gives up.</summary>
    public const int DEFAULT_BUDGET = 3_000_000;

    private readonly RuleBoard _board;
    private readonly int[] _icons;
    private readonly ulong[] _tileKeys;
    private readonly HashSet<ulong> _deadEnds = new();
    private readonly List<int> _path = new();
    private readonly List<int> _tappable = new();
    private readonly List<int> _revealed = new();
    private readonly int _budget;
    private long _spent;

    /// <summary>A planner for a part whose tiles, in dealing order, carry <paramref name="icons"/>.</summary>
    public WinPlanner(RuleBoard board, IReadOnlyList<int> icons, int budget = DEFAULT_BUDGET)
    {
        _board = board;
        _icons = icons.ToArray();
        _budget = budget;
        var random = new Random(board.TileCount);
        _tileKeys = new ulong[board.TileCount];
        for (int i = 0; i < _tileKeys.Length; i++) _tileKeys[i] = (ulong)random.NextInt64() ^ ((ulong)random.NextInt64() << 1);
    }

    /// <summary>Taps replayed by the searches so far.</summary>
    public long Spent => _spent;

    /// <summary>
    /// The taps that clear the part after <paramref name="done"/> (the taps made so far), or null when none was found
    /// within the budget.
    /// </summary>
    public List<int>? Plan(IReadOnlyList<int> done)
    {
        _path.Clear();
        _path.AddRange(done);
        _spent = 0;
        if (!Search()) return null;
        return _path.GetRange(done.Count, _path.Count - done.Count);
    }

    private bool Search()
    {
        Replay();
        if (_board.IsWon) return true;
        if (_board.IsLost || _spent > _budget) return false;
        ulong key = Key();
        if (_deadEnds.Contains(key)) return false;

        var candidates = Ordered();
        foreach (int tile in candidates)
        {
            _path.Add(tile);
            if (Search()) return true;
            _path.RemoveAt(_path.Count - 1);
            if (_spent > _budget) return false;
        }
        _deadEnds.Add(key);
        return false;
    }

    private void Replay()
    {
        _board.Deal(_icons);
        foreach (int tile in _path) _board.Tap(tile);
        _spent += _path.Count + 1;
    }

    private ulong Key()
    {
        ulong key = 0;
        foreach (int tile in _path) key ^= _tileKeys[tile];
        return key;
    }

    // The tappable tiles that do not fill the bar, best first.
    private int[] Ordered()
    {
        _board.GetTappable(_tappable);
        var scored = new List<(int Tile, long Score)>(_tappable.Count);
        foreach (int tile in _tappable)
        {
            int icon = _board.IconOf(tile);
            int inBar = _board.BarCountOf(icon);
            bool completes = inBar == BarRules.ELIMINATE_NUM - 1;
            if (!completes && BarRules.IsFull(_board.BarCount + 1)) continue;
            int inReach = 0;
            foreach (int other in _tappable)
                if (_board.IconOf(other) == icon) inReach++;
            _board.GetRevealed(tile, _revealed);
            scored.Add((tile, (long)inBar * 1_000_000 + inReach * 1000 + _revealed.Count));
        }
        scored.Sort((a, b) => b.Score.CompareTo(a.Score));
        var order = new int[scored.Count];
        for (int i = 0; i < order.Length; i++) order[i] = scored[i].Tile;
        return order;
    }
}
