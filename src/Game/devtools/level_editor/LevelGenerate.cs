using System.Globalization;
using System.Text;
using Game.Client.Modules;

namespace Game.DevTools.LevelEditor;

/// <summary>
/// The level editor's state and handlers: floors of cells on the half-tile grid made as the designer moves up, the
/// bottom grid of piles, and the printed level text the floor, area and level tables take. Every selection is
/// printed whatever is shown at the moment; a level whose tile count is not a multiple of three is refused.
/// </summary>
public sealed class LevelGenerate
{
    /// <summary>Rows and columns of a floor grid.</summary>
    public const int FIRST_ROW = 1, LAST_ROW = 17, FIRST_COL = 1, LAST_COL = 17;

    /// <summary>Rows of the bottom grid, where the piles stand.</summary>
    public const int FIRST_BOTTOM_ROW = 14, LAST_BOTTOM_ROW = 17;

    public const string CHAPTER_1 = "上篇", CHAPTER_2 = "下篇";
    public const string NEED_LEVEL = "请填写关卡数", NO_FLOOR = "游戏出错，请重启", NOTHING_SELECTED = "没有选择方块！";

    private readonly List<List<BlockItem>> _allFloor = new();
    private readonly List<bool> _isShowUnSelect = new(), _isGray = new();
    private readonly List<BlockItem> _bottom = new();
    private readonly List<BlockItem> _picked = new();

    public LevelGenerate()
    {
        for (int r = FIRST_BOTTOM_ROW; r <= LAST_BOTTOM_ROW; r++)
            for (int c = FIRST_COL; c <= LAST_COL; c++)
                _bottom.Add(new BlockItem(this, 0, r, c));
        MakeFloor();
    }

    /// <summary>The level number; 0 until set.</summary>
    public int CurLevel { get; private set; }

    /// <summary>The board scale the designer previews with.</summary>
    public float CurScale { get; private set; } = 1;

    /// <summary>The chapter of a level above 5: "上篇" or "下篇".</summary>
    public string CurChapter { get; private set; } = CHAPTER_1;

    /// <summary>The floor shown, from 1.</summary>
    public int CurFloor { get; private set; } = 1;

#pragma warning disable IDE1006 // the names the editor's designers use
    /// <summary>Tiles selected in all, piles at their full size.</summary>
    public int totalNum { get; private set; }

    /// <summary>The bottom grid is shown in place of the floor controls.</summary>
    public bool isShowBottomBlockArea { get; private set; }

    /// <summary>The bottom grid shows its unselected cells.</summary>
    public bool isShowBottomUnSelect { get; private set; } = true;
#pragma warning restore IDE1006

    /// <summary>The chapter choice shows for levels above 5.</summary>
    public bool ChapterShown => CurLevel > 5;

    /// <summary>The floor grids made so far, bottom first.</summary>
    public int FloorCount => _allFloor.Count;

    /// <summary>The cells of floor <paramref name="floor"/> (from 1) in grid order.</summary>
    public IReadOnlyList<BlockItem> Floor(int floor) => _allFloor[floor - 1];

    /// <summary>The bottom grid's cells in grid order.</summary>
    public IReadOnlyList<BlockItem> Bottom => _bottom;

    /// <summary>Whether a floor grid is shown: the current one and those below it.</summary>
    public bool IsFloorShown(int floor) => floor <= CurFloor;

    /// <summary>Whether floor <paramref name="floor"/> shows its unselected cells.</summary>
    public bool IsShowUnSelect(int floor) => _isShowUnSelect[floor - 1];

    /// <summary>Whether floor <paramref name="floor"/>'s selected cells are grey.</summary>
    public bool IsGray(int floor) => _isGray[floor - 1];

    /// <summary>The "previous floor" button works above the first floor.</summary>
    public bool CanGoDown => CurFloor > 1;

    /// <summary>The output panel's text, or null while it is closed.</summary>
    public string? TxtData { get; private set; }

    /// <summary>The floor title.</summary>
    public string TxtFloor => string.Format(CultureInfo.InvariantCulture, "第{0}层", CurFloor);

    /// <summary>The total's text.</summary>
    public string TxtTotalNum => string.Format(CultureInfo.InvariantCulture, "方块总数：{0}", totalNum);

    /// <summary>The text of the floor's show/hide button.</summary>
    public string TxtRefreshUnSelect => IsShowUnSelect(CurFloor) ? "隐藏未选择" : "显示未选择";

    /// <summary>The text of the floor's grey button.</summary>
    public string TxtRefreshGray => IsGray(CurFloor) ? "取消置灰" : "置灰";

    /// <summary>The text of the bottom grid's button.</summary>
    public string TxtBtnBottom => isShowBottomBlockArea ? "底部方块隐藏" : "底部方块显示";

    /// <summary>The text of the bottom grid's show/hide button.</summary>
    public string TxtBtnBottomUnSelect => isShowBottomUnSelect ? "隐藏未选择" : "显示未选择";

    /// <summary>Takes the level number; a text that is not a whole number changes nothing.</summary>
    public bool OnLevelEditEnd(string text)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int level)) return false;
        CurLevel = level;
        return true;
    }

    /// <summary>Takes the preview scale; a text that is not a number changes nothing.</summary>
    public bool OnScaleEditEnd(string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float scale) || !float.IsFinite(scale) || scale <= 0) return false;
        CurScale = scale;
        return true;
    }

    /// <summary>Takes the chapter.</summary>
    public void OnClickChapter(string text) => CurChapter = text;

    /// <summary>Shows or hides the current floor's unselected cells.</summary>
    public void OnClickRefreshUnSelect()
    {
        bool show = !_isShowUnSelect[CurFloor - 1];
        _isShowUnSelect[CurFloor - 1] = show;
        RefreshUnSelect(show, CurFloor);
    }

    /// <summary>Greys the current floor's selected cells, or takes the grey back.</summary>
    public void OnClickRefreshGray()
    {
        bool gray = !_isGray[CurFloor - 1];
        _isGray[CurFloor - 1] = gray;
        foreach (var cell in _allFloor[CurFloor - 1]) cell.OnRefreshGray(gray, CurFloor);
    }

    /// <summary>Goes down a floor; the floor left is hidden, its selections kept.</summary>
    public void OnClickLastFloor()
    {
        if (CurFloor <= 1) return;
        CurFloor--;
    }

    /// <summary>Goes up a floor, making it when new; the floor left stops showing its unselected cells.</summary>
    public void OnClickNextFloor()
    {
        HideUnselectedOfCurrentFloor();
        CurFloor++;
        if (CurFloor > _allFloor.Count) MakeFloor();
    }

    /// <summary>Shows the bottom grid in place of the floor controls, or the other way round.</summary>
    public void OnClickBottomBlock()
    {
        isShowBottomBlockArea = !isShowBottomBlockArea;
        HideUnselectedOfCurrentFloor();
    }

    /// <summary>Shows or hides the bottom grid's unselected cells.</summary>
    public void OnClickRefreshBottomUnSelect()
    {
        isShowBottomUnSelect = !isShowBottomUnSelect;
        RefreshUnSelect(isShowBottomUnSelect, 0);
    }

    /// <summary>Opens the output panel with the level text.</summary>
    public void OnClickGenerateData() => TxtData = GenerateData();

    /// <summary>Closes the output panel.</summary>
    public void OnClickCloseDataView() => TxtData = null;

    /// <summary>Adds to the total.</summary>
    public void RefreshTotalNum(int delta) => totalNum += delta;

    /// <summary>
    /// The level text: the head line, then for every floor with selected cells its number, count and cells, then the
    /// piles with their tile count. Hidden floors and a hidden bottom grid are printed too. A level that cannot be
    /// printed says why instead.
    /// </summary>
    public string GenerateData()
    {
        if (CurLevel <= 0) return NEED_LEVEL;
        if (_allFloor.Count == 0) return NO_FLOOR;
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"关卡：{CurLevel}");
        if (CurLevel > 5) text.Append("  ").Append(CurChapter);
        text.Append('\n');
        int head = text.Length, tiles = 0;
        for (int i = 1; i <= _allFloor.Count; i++)
        {
            Selected(_allFloor[i - 1]);
            if (_picked.Count == 0) continue;
            tiles += _picked.Count;
            text.Append(CultureInfo.InvariantCulture, $"\n层数：{i}\n方块数量：{_picked.Count}\n");
            for (int k = 0; k < _picked.Count; k++) text.Append(k == 0 ? "" : ",").Append(_picked[k].BlockPosData());
            text.Append('\n');
        }

        Selected(_bottom);
        if (_picked.Count > 0)
        {
            int pileTiles = 0;
            foreach (var cell in _picked) pileTiles += cell.BottomBlockNum();
            tiles += pileTiles;
            text.Append(CultureInfo.InvariantCulture, $"\n底部区域：\n方块数量：{pileTiles}\n");
            for (int k = 0; k < _picked.Count; k++) text.Append(k == 0 ? "" : "|").Append(_picked[k].BottomBlockData());
            text.Append('\n');
        }

        if (text.Length == head) return NOTHING_SELECTED;
        if (tiles % 3 != 0)
            return string.Format(CultureInfo.InvariantCulture, "方块总数{0}不是3的倍数，无法生成（还差{1}块）", tiles, 3 - tiles % 3);
        return text.ToString();
    }

    /// <summary>
    /// Starts from a level of the tables: its number, chapter, scale, floors and piles become the editor's, the first
    /// floor shown. Null when it was read; otherwise what did not fit the grids, and the editor is left as it was.
    /// </summary>
    public string? Load(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        foreach (var floor in level.FloorData)
            foreach (var b in floor?.BlockData ?? [])
                if (!OnFloorGrid(b.X, b.Y)) return Outside("floor cell", b.X, b.Y);
        foreach (var b in level.AreaData?.BlockData ?? [])
            if (!OnBottomGrid(b.X, b.Y)) return Outside("pile", b.X, b.Y);

        _allFloor.Clear();
        _isShowUnSelect.Clear();
        _isGray.Clear();
        _bottom.Clear();
        for (int r = FIRST_BOTTOM_ROW; r <= LAST_BOTTOM_ROW; r++)
            for (int c = FIRST_COL; c <= LAST_COL; c++)
                _bottom.Add(new BlockItem(this, 0, r, c));
        CurLevel = level.Level;
        CurChapter = level.Chapter == ChapterType.Part2 ? CHAPTER_2 : CHAPTER_1;
        CurScale = level.Scale;
        totalNum = 0;
        TxtData = null;
        for (int f = 0; f < Math.Max(1, level.FloorData.Count); f++)
        {
            CurFloor = f + 1;
            MakeFloor();
            if (f >= level.FloorData.Count) continue;
            foreach (var b in level.FloorData[f]?.BlockData ?? [])
            {
                Cell(_allFloor[f], b.X, b.Y, FIRST_ROW).Load();
                totalNum++;
            }

            if (f < level.FloorData.Count - 1) HideUnselectedOfCurrentFloor();
        }

        foreach (var b in level.AreaData?.BlockData ?? [])
        {
            var cell = Cell(_bottom, b.X, b.Y, FIRST_BOTTOM_ROW);
            cell.Load();
            cell.bottomBlockController!.Load(b.OverlayNum, (BottomBlockGenerateDirection)(int)b.Direction);
            totalNum += cell.BottomBlockNum();
        }

        return null;
    }

    /// <summary>The cell of the current floor (or of the bottom grid) at a grid position, or null off the grid.</summary>
    public BlockItem? CellAt(bool bottom, int row, int col) =>
        bottom ? OnBottomGrid(row, col) ? Cell(_bottom, row, col, FIRST_BOTTOM_ROW) : null
        : OnFloorGrid(row, col) ? Cell(_allFloor[CurFloor - 1], row, col, FIRST_ROW) : null;

    private static bool OnFloorGrid(int row, int col) => row is >= FIRST_ROW and <= LAST_ROW && col is >= FIRST_COL and <= LAST_COL;

    private static bool OnBottomGrid(int row, int col) => row is >= FIRST_BOTTOM_ROW and <= LAST_BOTTOM_ROW && col is >= FIRST_COL and <= LAST_COL;

    private static BlockItem Cell(List<BlockItem> grid, int row, int col, int firstRow) =>
        grid[(row - firstRow) * (LAST_COL - FIRST_COL + 1) + col - FIRST_COL];

    private static string Outside(string what, int row, int col) =>
        string.Create(CultureInfo.InvariantCulture, $"the level's {what} {row}-{col} lies outside the editor's grid");

    private void MakeFloor()
    {
        var cells = new List<BlockItem>((LAST_ROW - FIRST_ROW + 1) * (LAST_COL - FIRST_COL + 1));
        for (int r = FIRST_ROW; r <= LAST_ROW; r++)
            for (int c = FIRST_COL; c <= LAST_COL; c++)
                cells.Add(new BlockItem(this, CurFloor, r, c));
        _allFloor.Add(cells);
        _isGray.Add(false);
        _isShowUnSelect.Add(true);
    }

    private void HideUnselectedOfCurrentFloor()
    {
        if (!_isShowUnSelect[CurFloor - 1]) return;
        _isShowUnSelect[CurFloor - 1] = false;
        RefreshUnSelect(false, CurFloor);
    }

    private void RefreshUnSelect(bool show, int floor)
    {
        foreach (var cell in floor == 0 ? _bottom : _allFloor[floor - 1]) cell.OnRefreshActive(show, floor);
    }

    private void Selected(List<BlockItem> grid)
    {
        _picked.Clear();
        foreach (var cell in grid)
            if (cell.isSelect) _picked.Add(cell);
    }
}
