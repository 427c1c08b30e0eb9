using Engine;
using Game.Client.Modules;
using Game.Puzzle.Board;

namespace Game.App.Automation;

/// <summary>
/// The winning player's plan for the level part on the board: the part's tiles in dealing order are read when it
/// starts, a <see cref="WinPlanner"/> searches its rules for a way to clear it, and the plan is followed while the
/// board does what the rules say. A prop or a tap off the plan ends the plan for the part (the rules no longer
/// follow the board), and the picker's own choice takes over.
/// </summary>
public sealed class LookAhead
{
    private readonly List<BlockItem> _dealOrder = new();
    private readonly Dictionary<BlockItem, int> _indexOf = new();
    private readonly List<int> _done = new();
    private readonly Queue<int> _plan = new();
    private LevelData? _part;
    private WinPlanner? _planner;
    private bool _abandoned;

    /// <summary>The next tile of the plan, or null when there is none (no plan found, or it was left).</summary>
    public BlockItem? Next(GameBoard board)
    {
        if (!ReferenceEquals(Game.Client.Client.Ins?.Game.CurrentLevelData, _part)) Start(board);
        if (_abandoned || _planner is null) return null;
        if (_plan.Count == 0)
        {
            List<int>? plan;
            try
            {
                plan = _planner.Plan(_done);
            }
            catch (InvalidOperationException e)
            {
                // The taps made so far do not replay on the rules: the board did something they do not model.
                Log.Info("autoplay: the part's taps do not replay on its rules (" + e.Message + "); picking by sight");
                _abandoned = true;
                return null;
            }
            if (plan is null)
            {
                Log.Info("autoplay: no way to clear the part found ahead after " + _planner.Spent + " replayed taps; picking by sight");
                _abandoned = true;
                return null;
            }
            foreach (int tile in plan) _plan.Enqueue(tile);
        }
        return _plan.Count > 0 ? _dealOrder[_plan.Peek()] : null;
    }

    /// <summary>Records a tap on the board.</summary>
    public void Tapped(BlockItem tile)
    {
        if (_abandoned || !_indexOf.TryGetValue(tile, out int index)) return;
        _done.Add(index);
        if (_plan.Count > 0 && _plan.Peek() == index) _plan.Dequeue();
        else _plan.Clear();
    }

    /// <summary>Stops planning for this part: something happened that the rules do not model (a prop).</summary>
    public void Abandon() => _abandoned = true;

    private void Start(GameBoard board)
    {
        _part = Game.Client.Client.Ins?.Game.CurrentLevelData;
        _dealOrder.Clear();
        _indexOf.Clear();
        _done.Clear();
        _plan.Clear();
        _abandoned = false;
        _planner = null;
        if (_part is null) return;
        _dealOrder.AddRange(board.BlockList);
        foreach (var pile in board.BottomAreaBlockList) _dealOrder.AddRange(pile);
        var floors = new List<IReadOnlyList<BlockData>>();
        foreach (var floor in _part.FloorData) floors.Add(floor?.BlockData ?? []);
        var rules = new RuleBoard(floors, _part.AreaData?.BlockData ?? []);
        if (rules.TileCount != _dealOrder.Count)
        {
            Log.Info("autoplay: the board holds " + _dealOrder.Count + " tiles where its part has " + rules.TileCount + "; picking by sight");
            _abandoned = true;
            return;
        }
        var icons = new int[_dealOrder.Count];
        for (int i = 0; i < icons.Length; i++)
        {
            icons[i] = _dealOrder[i].Data.IconID;
            _indexOf[_dealOrder[i]] = i;
        }
        _planner = new WinPlanner(rules, icons);
    }
}
