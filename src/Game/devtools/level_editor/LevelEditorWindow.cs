/*
 * Turns the state of a LevelGenerate into an immediate-mode GUI and passes clicks back to its
 * handlers; the window itself keeps little more than the status line, the scroll position and the
 * wrapped output text. While the component is enabled, OnDevGui scales the canvas and hands
 * DrawMain to the GUI, which draws the controls and calls DrawFloors and DrawBottom. Both grids
 * draw tiles through DrawTile and resolve clicks through Pick, so those two must agree on the same
 * geometry. Print fills the editor's TxtData, and as long as that is not null DrawOutput is shown
 * as a modal window on top.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Engine.DevGui;
using Engine.Scene;
using Engine.Text;
using Game.Client.Modules;

namespace Game.DevTools.LevelEditor;

/// <summary>
/// Draws the level editor with the developer GUI over the whole canvas: the level, chapter and scale, the floor
/// controls, the floor grid (lower floors dim below it), the bottom grid with its pile controls, the total and the
/// printed text. A left click selects a cell, a right click greys a selected one. The printed text also goes to the log.
/// </summary>
public sealed class LevelEditorWindow : Component, IDevGui
{
    /// <summary>The editor's GUI area, scaled to the canvas width.</summary>
    public const float WIDTH = 540f, HEIGHT = 960f;

    /// <summary>
    /// HALF is one grid step in GUI units, half a tile's width. A 17-column grid needs 18 steps, 18
    /// * 29 = 522, which fits within WIDTH; a larger step would have to be checked against that.
    /// </summary>
    private const float HALF = 29f, BUTTON = 28f;
    private const int DISPLAY_LINE = 56;
    /// <summary>
    /// The order matters: DrawMain uses the selected index, 0 or 1, to look up the chapter text
    /// here.
    /// </summary>
    private static readonly string[] Chapters = [LevelGenerate.CHAPTER_1, LevelGenerate.CHAPTER_2];
    private static readonly (string Text, BottomBlockGenerateDirection Dir)[] Directions =
        [("左", BottomBlockGenerateDirection.Left), ("右", BottomBlockGenerateDirection.Right), ("下", BottomBlockGenerateDirection.Down)];

    private static readonly Color Ground = new(0.1f, 0.11f, 0.14f, 1f);
    private static readonly Color Dot = new(0.5f, 0.55f, 0.62f, 1f);
    private static readonly Color Edge = new(0.2f, 0.16f, 0.1f, 1f);
    private static readonly Color Tile = new(0.96f, 0.88f, 0.66f, 1f);
    private static readonly Color GreyTile = new(0.6f, 0.6f, 0.6f, 1f);
    private static readonly Color LowerTile = new(0.36f, 0.42f, 0.52f, 1f);
    private static readonly Color Ink = new(0.2f, 0.14f, 0.08f, 1f);

    /// <summary>
    /// Kept as fields so that drawing does not create new delegates each time.
    /// </summary>
    private readonly Action<int> _drawMain, _drawOutput;
    private Vector2 _outputScroll;
    /// <summary>
    /// The wrapped copy of the editor's TxtData. Print sets both together: TxtData decides whether
    /// the panel is open, this field what it says.
    /// </summary>
    private string _displayText = "";

    public LevelEditorWindow()
    {
        _drawMain = DrawMain;
        _drawOutput = DrawOutput;
    }

    /// <summary>The editor drawn.</summary>
    public LevelGenerate Editor { get; set; } = new();

    /// <summary>The levels the "读取关卡" button reads from; null: the button is not shown.</summary>
    public LevelSource? Levels { get; set; }

    /// <summary>The line under the controls: what the last load or print said.</summary>
    public string Status { get; private set; } = "左键选择方块，右键置灰";

    /// <summary>Reads level <paramref name="level"/> (the chapter the editor shows) into the editor; false, with the reason in <see cref="Status"/>, when it cannot.</summary>
    public bool LoadLevel(int level, ChapterType chapter)
    {
        // A missing table source and a level absent from the tables end here alike, with the same
        // message.
        if (Levels?.Find(level, chapter) is not { } data)
        {
            Status = string.Format(CultureInfo.InvariantCulture, "表中没有第{0}关（{1}）", level, chapter == ChapterType.Part2 ? "下篇" : "上篇");
            return false;
        }

        // Load returns null on success, so a match here means the level did not fit the grids. The
        // editor then still holds what it had before.
        if (Editor.Load(data) is { } problem)
        {
            Log.Warn("[LevelEditor] " + problem);
            Status = "无法读取：" + problem;
            return false;
        }

        Status = string.Format(CultureInfo.InvariantCulture, "已读取第{0}关：{1}层，{2}块", level, Editor.FloorCount, Editor.totalNum);
        return true;
    }

    /// <summary>Prints the level text into the output panel and the log.</summary>
    public void Print()
    {
        // This also opens the panel, since it sets TxtData. When the level cannot be printed,
        // TxtData holds the reason, which is then shown and logged in the same way.
        Editor.OnClickGenerateData();
        string text = Editor.TxtData!;
        Log.Info("[LevelEditor] level text:\n" + text);
        _displayText = WrapForDisplay(text, DISPLAY_LINE);
        _outputScroll = Vector2.Zero;
    }

    /// <summary>Breaks long lines after a separator for the panel; the log keeps the text as it is.</summary>
    public static string WrapForDisplay(string text, int width)
    {
        // The capacity leaves room for about one added break per width characters.
        var b = new StringBuilder(text.Length + text.Length / width);
        int column = 0;
        foreach (char c in text)
        {
            b.Append(c);
            // Counts the characters since the last break, whether that break came from the text or
            // was added here.
            column = c == '\n' ? 0 : column + 1;
            // Breaks come only after a separator, so a line may run past the width but a cell's
            // data is never split. With width 4, "1-2,3-4,5" becomes "1-2,", "3-4," and "5".
            if (column >= width && c is ',' or '|')
            {
                b.Append('\n');
                column = 0;
            }
        }

        return b.ToString();
    }

    protected override void OnEnable() => Runtime.Current?.DevGui.Add(this);

    protected override void OnDisable() => Runtime.Current?.DevGui.Remove(this);

    /// <inheritdoc />
    public void OnDevGui()
    {
        Matrix3x2 before = Gui.Matrix;
        // The width alone sets the scale and the height follows from it: a 1080 x 1920 screen
        // gives scale 2 and a height of 960 units.
        float scale = Gui.ScreenSize.X / WIDTH;
        Gui.Matrix = Matrix3x2.CreateScale(scale);
        try
        {
            float height = Gui.ScreenSize.Y / scale;
            Gui.Window(1, new Rect(0, 0, WIDTH, height), _drawMain, "关卡编辑器");
            if (Editor.TxtData is not null) Gui.ModalWindow(2, new Rect(20, 90, WIDTH - 40, height - 180), _drawOutput, "关卡数据");
        }
        finally
        {
            // The matrix is shared GUI state, so it is put back even when drawing throws;
            // otherwise later drawing would inherit this scale.
            Gui.Matrix = before;
        }
    }

    private void DrawMain(int id)
    {
        var e = Editor;
        Gui.BeginHorizontal();
        Gui.Label("关卡", 36);
        if (Gui.Button("-", BUTTON)) e.OnLevelEditEnd((e.CurLevel - 1).ToString(CultureInfo.InvariantCulture));
        Gui.Box(e.CurLevel.ToString(CultureInfo.InvariantCulture), 48);
        if (Gui.Button("+", BUTTON)) e.OnLevelEditEnd((e.CurLevel + 1).ToString(CultureInfo.InvariantCulture));
        if (e.ChapterShown)
        {
            // The grid returns the current choice on each draw, so the chapter is written back
            // even without a click. At level 5 or below this is skipped and the editor keeps its
            // last chapter.
            int chapter = Gui.SelectionGrid(e.CurChapter == LevelGenerate.CHAPTER_2 ? 1 : 0, Chapters, 2, 96);
            e.OnClickChapter(Chapters[chapter]);
        }

        Gui.Label("缩放", 36);
        // Formatting to one decimal removes float drift from repeated steps. From 0.1 the text
        // becomes "0.0", which the handler refuses, so the scale stays at 0.1.
        if (Gui.Button("-", BUTTON)) e.OnScaleEditEnd((e.CurScale - 0.1f).ToString("0.0", CultureInfo.InvariantCulture));
        Gui.Box(e.CurScale.ToString("0.0#", CultureInfo.InvariantCulture), 44);
        if (Gui.Button("+", BUTTON)) e.OnScaleEditEnd((e.CurScale + 0.1f).ToString("0.0", CultureInfo.InvariantCulture));
        if (Levels is not null && Gui.Button("读取关卡"))
            LoadLevel(e.CurLevel, e.ChapterShown && e.CurChapter == LevelGenerate.CHAPTER_2 ? ChapterType.Part2 : ChapterType.Part1);
        Gui.EndHorizontal();

        Gui.BeginHorizontal();
        Gui.Label(e.TxtFloor, 56);
        if (!e.isShowBottomBlockArea)
        {
            // The button comes first in the condition so that it is drawn even on the first floor,
            // where a press does nothing.
            if (Gui.Button("上一层") && e.CanGoDown) e.OnClickLastFloor();
            if (Gui.Button("下一层")) e.OnClickNextFloor();
            if (Gui.Button(e.TxtRefreshUnSelect)) e.OnClickRefreshUnSelect();
            if (Gui.Button(e.TxtRefreshGray)) e.OnClickRefreshGray();
        }
        else if (Gui.Button(e.TxtBtnBottomUnSelect)) e.OnClickRefreshBottomUnSelect();

        if (Gui.Button(e.TxtBtnBottom)) e.OnClickBottomBlock();
        Gui.EndHorizontal();

        DrawFloors(Gui.Reserve(HALF * (LevelGenerate.LAST_COL + 1), HALF * (LevelGenerate.LAST_ROW + 1)));
        if (e.isShowBottomBlockArea)
        {
            // Four bottom rows need five steps of height, 145 units, because each tile reaches one
            // step to either side of its centre.
            DrawBottom(Gui.Reserve(HALF * (LevelGenerate.LAST_COL + 1), HALF * (LevelGenerate.LAST_BOTTOM_ROW - LevelGenerate.FIRST_BOTTOM_ROW + 2)));
            foreach (var cell in e.Bottom)
                if (cell.isSelect) PileControls(cell.bottomBlockController!);
        }

        Gui.BeginHorizontal();
        Gui.Label(e.TxtTotalNum, 120);
        if (Gui.Button("生成数据")) Print();
        Gui.EndHorizontal();
        Gui.Label(Status);
    }

    private void DrawFloors(Rect area)
    {
        var e = Editor;
        Gui.DrawRect(area, Ground);
        foreach (var cell in e.Floor(e.CurFloor))
            if (!cell.isSelect && cell.IsShown) Gui.DrawRect(new Rect(area.X + cell.Col * HALF - 2, area.Y + cell.Row * HALF - 2, 4, 4), Dot);

        // Lower floors lie below, the deeper the darker.
        for (int f = 1; f < e.CurFloor; f++)
        {
            // Brightness rises with the floor: with floor 4 shown, floor 1 gets 0.66 of the base
            // colour and floor 3 gets 0.89.
            float k = 0.55f + 0.45f * f / e.CurFloor;
            var shade = new Color(LowerTile.R * k, LowerTile.G * k, LowerTile.B * k, 1f);
            foreach (var cell in e.Floor(f))
                if (cell.isSelect) DrawTile(area, cell, shade, null);
        }

        foreach (var cell in e.Floor(e.CurFloor))
            if (cell.isSelect) DrawTile(area, cell, cell.isGray ? GreyTile : Tile, cell.Name);

        // At most one cell receives a click, and any button other than the left counts as a right
        // click.
        if (Gui.Click(area, out Vector2 at) is { } button && Pick(area, at, false) is { } picked)
        {
            if (button == PointerButton.Left) picked.OnLeftClickBlock();
            else picked.OnRightClickBlock();
        }
    }

    private void DrawBottom(Rect area)
    {
        var e = Editor;
        Gui.DrawRect(area, Ground);
        // Converts the pile's preview offsets to this grid: an offset of PREVIEW_STEP becomes 14.5
        // units, a quarter of a tile.
        float previewScale = HALF / (2 * BottomBlockController.PREVIEW_STEP);
        foreach (var cell in e.Bottom)
        {
            if (!cell.isSelect)
            {
                if (cell.IsShown) Gui.DrawRect(new Rect(area.X + cell.Col * HALF - 2, area.Y + (cell.Row - LevelGenerate.FIRST_BOTTOM_ROW + 1) * HALF - 2, 4, 4), Dot);
                continue;
            }

            var pile = cell.bottomBlockController!;
            // Drawn without text because the copies cover it; the last copy, on top, carries the
            // pile's number. A pile without copies shows the cell's name instead.
            DrawTile(area, cell, pile.IsCellGrey ? GreyTile : Tile, null);
            for (int i = 0; i < pile.allBlockCopy.Count; i++)
                DrawTile(area, cell, pile.IsPreviewGrey(i) ? GreyTile : Tile, i == pile.allBlockCopy.Count - 1 ? pile.TxtNum : null, pile.allBlockCopy[i] * previewScale);
            if (pile.allBlockCopy.Count == 0) DrawTile(area, cell, Tile, cell.Name);
        }

        if (Gui.Click(area, out Vector2 at) is { } button && Pick(area, at, true) is { } picked)
        {
            if (button == PointerButton.Left) picked.OnLeftClickBlock();
            else picked.OnRightClickBlock();
        }
    }

    private static void PileControls(BottomBlockController pile)
    {
        Gui.BeginHorizontal();
        Gui.Label(pile.block.Name, 44);
        // A completed pile shows only its printed data until it is reopened; the count and
        // direction can be changed only before that.
        if (pile.isComplete)
        {
            Gui.Box(pile.BlockData(), 120);
            if (Gui.Button("修改")) pile.OnClickFix();
        }
        else
        {
            if (Gui.Button("-", BUTTON) && pile.CanMinus) pile.OnClickMinusNum();
            Gui.Box(pile.TxtNum, 32);
            if (Gui.Button("+", BUTTON) && pile.CanAdd) pile.OnClickAddNum();
            foreach (var (text, dir) in Directions)
                if (Gui.Button(pile.dir == dir ? "[" + text + "]" : text, 36) && pile.CanChoose(dir)) pile.OnClickDir(dir);
            if (Gui.Button("完成")) pile.OnClickComplete();
        }

        Gui.EndHorizontal();
    }

    // A tile covers two half steps each way from its row and column; y grows downwards.
    private void DrawTile(Rect area, BlockItem cell, Color fill, string? text, Vector2 offset = default)
    {
        // Floor 0 marks the bottom grid, whose row 14 is drawn as row 1.
        int row = cell.FloorID == 0 ? cell.Row - LevelGenerate.FIRST_BOTTOM_ROW + 1 : cell.Row;
        // The tile is centred on its grid point and inset by 1, leaving a gap of 2 between
        // neighbours. Column 3 spans 59 to 115, around 3 * 29 = 87.
        var outer = new Rect(area.X + (cell.Col - 1) * HALF + 1 + offset.X, area.Y + (row - 1) * HALF + 1 + offset.Y, 2 * HALF - 2, 2 * HALF - 2);
        Gui.DrawRect(outer, Edge);
        Gui.DrawRect(new Rect(outer.X + 2, outer.Y + 2, outer.Width - 4, outer.Height - 4), fill);
        if (text is not null) Gui.DrawText(outer, text, TextAnchor.MiddleCenter, Ink);
    }

    // The selected tile under the point (the later one on top), else the cell whose tile is centred nearest.
    private BlockItem? Pick(Rect area, Vector2 at, bool bottom)
    {
        var e = Editor;
        var cells = bottom ? e.Bottom : e.Floor(e.CurFloor);
        int firstRow = bottom ? LevelGenerate.FIRST_BOTTOM_ROW - 1 : 0;
        Vector2 p = at - new Vector2(area.X, area.Y);
        // Runs backwards because later cells are drawn over earlier ones, so the tile seen on top
        // wins where two overlap.
        for (int i = cells.Count - 1; i >= 0; i--)
        {
            var c = cells[i];
            float x = (c.Col - 1) * HALF, y = (c.Row - firstRow - 1) * HALF;
            if (c.isSelect && p.X >= x && p.X <= x + 2 * HALF && p.Y >= y && p.Y <= y + 2 * HALF) return c;
        }

        // Rounds to the nearest grid point: a floor click at (100, 40) gives 3.45 and 1.38, so
        // column 3, row 1. Near the border this can give row or column 0 or 18, for which CellAt
        // returns null.
        int col = (int)MathF.Round(p.X / HALF), row = (int)MathF.Round(p.Y / HALF) + firstRow;
        return e.CellAt(bottom, row, col) is { IsShown: true } cell ? cell : null;
    }

    private void DrawOutput(int id)
    {
        _outputScroll = Gui.BeginScrollView(_outputScroll, WIDTH - 52, 600);
        Gui.Label(_displayText);
        Gui.EndScrollView();
        Gui.FlexibleSpace();
        // Closing only clears TxtData, which stops OnDevGui from drawing this window; the floors
        // and selections are untouched.
        if (Gui.Button("关闭")) Editor.OnClickCloseDataView();
    }
}
