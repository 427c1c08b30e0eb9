namespace Game.Puzzle.Board;

/// <summary>
/// One level part on the board's rules alone: no screen, no props, and a tapped tile lands in the bar at once. The cover
/// test, the bar and the end of the level are <see cref="CoverRules"/> and <see cref="BarRules"/>, as on the board.
/// Tiles are numbered in the board's dealing order: every floor's cells as listed, bottom floor first, then each pile
/// from its first tile to its top. The content tool's solver plays it; a test replays its taps on the board.
/// </summary>
public sealed class RuleBoard
{
    private readonly Tile[] _tiles;
    private readonly int[] _pileOf;
    private readonly int[][] _covers;
    private readonly int[] _coveredBy;
    private readonly int[][] _piles;
    private readonly int[] _pileLeft;
    private readonly List<Tile> _bar = new(BarRules.MAX_COLLECTION_NUM + 1);
    private readonly List<Tile> _landed = new(BarRules.ELIMINATE_NUM);
    private int[] _barCount = [];

    /// <param name="floors">each floor's cells, bottom floor first, as a floor row lists them (only X and Y are read)</param>
    /// <param name="piles">the first tile of each pile, as an area row lists them (X, Y and OverlayNum are read)</param>
    public RuleBoard(IReadOnlyList<IReadOnlyList<BlockData>> floors, IReadOnlyList<BlockData> piles)
    {
        var n = 0;
        foreach (var floor in floors) n += floor.Count;
        var floorTiles = n;
        foreach (var pile in piles) n += 1 + pile.OverlayNum;
        _tiles = new Tile[n];
        _pileOf = new int[n];
        _coveredBy = new int[n];
        var index = 0;
        for (var f = 0; f < floors.Count; f++)
            foreach (var cell in floors[f])
            {
                _pileOf[index] = -1;
                _tiles[index] = new Tile(index, new BlockData(cell.X, cell.Y) { Floor = f + 1 });
                index++;
            }
        _piles = new int[piles.Count][];
        _pileLeft = new int[piles.Count];
        for (var p = 0; p < piles.Count; p++)
        {
            var tiles = new int[1 + piles[p].OverlayNum];
            for (var k = 0; k < tiles.Length; k++)
            {
                tiles[k] = index;
                _pileOf[index] = p;
                _tiles[index] = new Tile(index, new BlockData());
                index++;
            }
            _piles[p] = tiles;
        }

        var covers = new List<int>[floorTiles];
        for (var upper = 0; upper < floorTiles; upper++)
        {
            covers[upper] = [];
            var u = _tiles[upper].Data;
            for (var lower = 0; lower < floorTiles; lower++)
            {
                var l = _tiles[lower].Data;
                if (CoverRules.IsCovering(u.Floor, u.X, u.Y, l.Floor, l.X, l.Y)) covers[upper].Add(lower);
            }
        }
        _covers = new int[n][];
        for (var i = 0; i < n; i++) _covers[i] = i < floorTiles ? covers[i].ToArray() : [];
        Deal(new int[n]);
    }

    /// <summary>Tiles of the level part.</summary>
    public int TileCount => _tiles.Length;

    /// <summary>Tiles still on the floors and piles.</summary>
    public int TilesOnBoard { get; private set; }

    public bool IsWon { get; private set; }
    public bool IsLost { get; private set; }
    public bool IsOver => IsWon || IsLost;

    /// <summary>Tiles in the bar.</summary>
    public int BarCount => _bar.Count;

    /// <summary>Starts the level part again with these icons, one per tile in dealing order.</summary>
    public void Deal(IReadOnlyList<int> icons)
    {
        if (icons.Count != _tiles.Length)
            throw new ArgumentException($"{icons.Count} icons for {_tiles.Length} tiles", nameof(icons));
        var maxIcon = 0;
        for (var i = 0; i < _tiles.Length; i++)
        {
            var data = _tiles[i].Data;
            data.IconID = icons[i];
            data.IsFlyEnd = false;
            _tiles[i].IsGone = false;
            maxIcon = Math.Max(maxIcon, icons[i]);
        }
        if (_barCount.Length <= maxIcon) _barCount = new int[maxIcon + 1];
        else Array.Clear(_barCount);
        Array.Clear(_coveredBy);
        foreach (var covered in _covers)
            foreach (var lower in covered) _coveredBy[lower]++;
        for (var p = 0; p < _piles.Length; p++) _pileLeft[p] = _piles[p].Length;
        _bar.Clear();
        TilesOnBoard = _tiles.Length;
        IsWon = IsLost = false;
    }

    public int IconOf(int tile) => _tiles[tile].Data.IconID;

    /// <summary>How many tiles of this icon lie in the bar.</summary>
    public int BarCountOf(int icon) => icon < _barCount.Length ? _barCount[icon] : 0;

    /// <summary>Fills <paramref name="into"/> with the tiles in the bar, in slot order.</summary>
    public void GetBar(List<int> into)
    {
        into.Clear();
        foreach (var tile in _bar) into.Add(tile.Index);
    }

    /// <summary>A floor tile that no higher tile covers, or the top of its pile.</summary>
    public bool IsTappable(int tile)
    {
        if (_tiles[tile].IsGone) return false;
        var pile = _pileOf[tile];
        if (pile < 0) return _coveredBy[tile] == 0;
        return _piles[pile][_pileLeft[pile] - 1] == tile;
    }

    /// <summary>Fills <paramref name="into"/> with every tappable tile: the floor tiles in tile order, then the pile tops.</summary>
    public void GetTappable(List<int> into)
    {
        into.Clear();
        if (IsOver) return;
        for (var t = 0; t < _tiles.Length; t++)
            if (_pileOf[t] < 0 && !_tiles[t].IsGone && _coveredBy[t] == 0) into.Add(t);
        for (var p = 0; p < _piles.Length; p++)
            if (_pileLeft[p] > 0) into.Add(_piles[p][_pileLeft[p] - 1]);
    }

    /// <summary>Fills <paramref name="into"/> with the tiles that would become tappable if <paramref name="tile"/> left the board.</summary>
    public void GetRevealed(int tile, List<int> into)
    {
        into.Clear();
        var pile = _pileOf[tile];
        if (pile >= 0)
        {
            if (_pileLeft[pile] > 1) into.Add(_piles[pile][_pileLeft[pile] - 2]);
            return;
        }
        foreach (var lower in _covers[tile])
            if (_coveredBy[lower] == 1) into.Add(lower);
    }

    /// <summary>
    /// Moves a tappable tile into the bar after the run of its icon, removes three alike, and decides the end: a full
    /// bar loses, an empty board and bar win.
    /// </summary>
    public TapOutcome Tap(int tile)
    {
        if (IsOver) throw new InvalidOperationException("the level is over");
        if (!IsTappable(tile)) throw new InvalidOperationException($"tile {tile} cannot be tapped");
        var item = _tiles[tile];
        item.IsGone = true;
        TilesOnBoard--;
        var pile = _pileOf[tile];
        if (pile >= 0) _pileLeft[pile]--;
        else foreach (var lower in _covers[tile]) _coveredBy[lower]--;

        var icon = item.Data.IconID;
        var slot = BarRules.InsertIndex(_bar, icon);
        _bar.Insert(slot, item);
        item.Data.IsFlyEnd = true;
        _barCount[icon]++;
        BarRules.CollectLanded(_bar, icon, _landed);
        var eliminated = _landed.Count == BarRules.ELIMINATE_NUM;
        if (eliminated)
        {
            foreach (var vanished in _landed) _bar.Remove(vanished);
            _barCount[icon] -= BarRules.ELIMINATE_NUM;
        }
        _landed.Clear();

        if (BarRules.IsFull(_bar.Count)) IsLost = true;
        else if (TilesOnBoard == 0 && _bar.Count == 0) IsWon = true;
        return new TapOutcome(slot, eliminated);
    }

    private sealed class Tile(int index, BlockData data) : IBoardTile
    {
        public int Index { get; } = index;
        public BlockData Data { get; } = data;
        public bool IsDuringDestroy => false;
        public bool IsSeparateFlying => false;
        public bool IsGone { get; set; }
    }
}
