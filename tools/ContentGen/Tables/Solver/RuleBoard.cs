namespace ContentGen.Tables.Solver;

/// <summary>
/// The rules of a level part without props: the cover test, pile tops, bar insertion after the run of equal icons,
/// three alike vanishing, the loss at seven tiles in the bar and the win on an empty board. Tiles land at once.
/// </summary>
public sealed class RuleBoard
{
    public const int BAR_SLOTS = 7;
    public const int ELIMINATE_NUM = 3;
    const int GRID_MIN = 1;
    const int GRID_MAX = 17;

    readonly int[] _icon;
    readonly int[] _floor;
    readonly int[] _pile;
    readonly int[] _coveredBy;
    readonly int[][] _covers;
    readonly int[][] _pileTiles;
    readonly int[] _pileLeft;
    readonly bool[] _gone;
    readonly List<int> _bar = new(BAR_SLOTS + 1);
    readonly int[] _barCount;

    /// <param name="layout">the level part</param>
    /// <param name="icons">the icon of every tile, in the layout's tile order</param>
    public RuleBoard(LevelLayout layout, IReadOnlyList<int> icons)
    {
        if (icons.Count != layout.TileCount)
            throw new ArgumentException($"{icons.Count} icons for {layout.TileCount} tiles", nameof(icons));
        var n = layout.TileCount;
        _icon = icons.ToArray();
        _floor = new int[n];
        _pile = new int[n];
        _coveredBy = new int[n];
        _gone = new bool[n];
        _barCount = new int[(_icon.Length == 0 ? 0 : _icon.Max()) + 1];
        var cells = new GridCell[n];
        var index = 0;
        for (var f = 0; f < layout.Floors.Count; f++)
            foreach (var cell in layout.Floors[f])
            {
                if (cell.X < GRID_MIN || cell.X > GRID_MAX || cell.Y < GRID_MIN || cell.Y > GRID_MAX)
                    throw new ArgumentException($"cell {cell.X}-{cell.Y} lies outside the grid", nameof(layout));
                cells[index] = cell;
                _floor[index] = f + 1;
                _pile[index] = -1;
                index++;
            }
        var floorTiles = index;
        _pileTiles = new int[layout.Piles.Count][];
        _pileLeft = new int[layout.Piles.Count];
        for (var p = 0; p < layout.Piles.Count; p++)
        {
            var tiles = new int[layout.Piles[p].TileCount];
            for (var k = 0; k < tiles.Length; k++)
            {
                tiles[k] = index;
                _pile[index] = p;
                index++;
            }
            _pileTiles[p] = tiles;
            _pileLeft[p] = tiles.Length;
        }

        // A tile covers every tile of a lower floor within one grid step in both directions.
        var covers = new List<int>[floorTiles];
        for (var i = 0; i < floorTiles; i++) covers[i] = [];
        for (var upper = 0; upper < floorTiles; upper++)
            for (var lower = 0; lower < floorTiles; lower++)
                if (_floor[upper] > _floor[lower] && Math.Abs(cells[upper].X - cells[lower].X) <= 1
                    && Math.Abs(cells[upper].Y - cells[lower].Y) <= 1)
                {
                    covers[upper].Add(lower);
                    _coveredBy[lower]++;
                }
        _covers = new int[n][];
        for (var i = 0; i < n; i++) _covers[i] = i < floorTiles ? covers[i].ToArray() : [];
        TilesOnBoard = n;
    }

    /// <summary>Tiles still on the floors and piles.</summary>
    public int TilesOnBoard { get; private set; }
    public int TileCount => _icon.Length;
    public bool IsWon { get; private set; }
    public bool IsLost { get; private set; }
    public bool IsOver => IsWon || IsLost;

    /// <summary>The tiles in the bar, in slot order.</summary>
    public IReadOnlyList<int> BarTiles => _bar;
    public int BarCount => _bar.Count;

    public int IconOf(int tile) => _icon[tile];

    /// <summary>1-based floor of a floor tile, 0 for a pile tile.</summary>
    public int FloorOf(int tile) => _floor[tile];

    /// <summary>The pile a tile belongs to, −1 for a floor tile.</summary>
    public int PileOf(int tile) => _pile[tile];

    /// <summary>How many tiles of this icon lie in the bar.</summary>
    public int BarCountOf(int icon) => icon < _barCount.Length ? _barCount[icon] : 0;

    /// <summary>The tiles this floor tile covers (lower floors, within one step).</summary>
    public IReadOnlyList<int> CoversOf(int tile) => _covers[tile];

    public bool IsOnBoard(int tile) => !_gone[tile];

    /// <summary>A floor tile no higher tile covers, or the top of its pile.</summary>
    public bool IsTappable(int tile)
    {
        if (_gone[tile]) return false;
        var pile = _pile[tile];
        if (pile < 0) return _coveredBy[tile] == 0;
        return _pileLeft[pile] > 0 && _pileTiles[pile][_pileLeft[pile] - 1] == tile;
    }

    /// <summary>Fills <paramref name="into"/> with every tappable tile, floor tiles first, in tile order.</summary>
    public void GetTappable(List<int> into)
    {
        into.Clear();
        if (IsOver) return;
        for (var t = 0; t < _icon.Length; t++)
            if (_pile[t] < 0 && !_gone[t] && _coveredBy[t] == 0) into.Add(t);
        for (var p = 0; p < _pileTiles.Length; p++)
            if (_pileLeft[p] > 0) into.Add(_pileTiles[p][_pileLeft[p] - 1]);
    }

    /// <summary>Tiles that would become tappable if <paramref name="tile"/> left the board.</summary>
    public void GetRevealed(int tile, List<int> into)
    {
        into.Clear();
        var pile = _pile[tile];
        if (pile >= 0)
        {
            if (_pileLeft[pile] > 1) into.Add(_pileTiles[pile][_pileLeft[pile] - 2]);
            return;
        }
        foreach (var lower in _covers[tile])
            if (_coveredBy[lower] == 1) into.Add(lower);
    }

    /// <summary>Moves a tappable tile into the bar after the run of its icon, removes three alike, and decides the end.</summary>
    public TapOutcome Tap(int tile)
    {
        if (IsOver) throw new InvalidOperationException("the level is over");
        if (!IsTappable(tile)) throw new InvalidOperationException($"tile {tile} cannot be tapped");
        _gone[tile] = true;
        TilesOnBoard--;
        var pile = _pile[tile];
        if (pile >= 0) _pileLeft[pile]--;
        else foreach (var lower in _covers[tile]) _coveredBy[lower]--;

        var icon = _icon[tile];
        var slot = _bar.Count;
        for (var i = 0; i < _bar.Count; i++)
            if (_icon[_bar[i]] == icon)
            {
                slot = i;
                while (slot < _bar.Count && _icon[_bar[slot]] == icon) slot++;
                break;
            }
        _bar.Insert(slot, tile);
        _barCount[icon]++;

        var eliminated = _barCount[icon] >= ELIMINATE_NUM;
        if (eliminated)
        {
            var removed = 0;
            for (var i = 0; i < _bar.Count && removed < ELIMINATE_NUM;)
                if (_icon[_bar[i]] == icon) { _bar.RemoveAt(i); removed++; }
                else i++;
            _barCount[icon] -= ELIMINATE_NUM;
        }
        if (_bar.Count >= BAR_SLOTS) IsLost = true;
        else if (TilesOnBoard == 0 && _bar.Count == 0) IsWon = true;
        return new TapOutcome(slot, eliminated);
    }
}
