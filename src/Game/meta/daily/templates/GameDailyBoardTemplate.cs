using Engine;
using Engine.UI;
using Engine.Widgets;
using Game.Foundation.Templates;
using Game.Foundation.Widgets;

namespace Game.Meta.Daily.Templates;

/// <summary>
/// The calendar on the main board's daily page: a card with the month's title between its arrows, the weekday row
/// (Monday first) and six weeks of day cells; below it the play button with its video icon or the all-done text; over
/// everything the cover shown while the challenge is locked.
/// </summary>
public static class GameDailyBoardTemplate
{
    public const int COLUMNS = 7, ROWS = 6;
    public const float CELL = 116, CELL_GAP = 8;

    // The card starts below the options button, which stands over the top of the pages.
    private const float TOP_MARGIN = 150, MARGIN = 30, CARD_HEIGHT = 1020, BUTTON_HEIGHT = 170, PLANT_HEIGHT = 560;
    private const float CONTENT_HEIGHT = TOP_MARGIN + CARD_HEIGHT + MARGIN + BUTTON_HEIGHT + MARGIN + PLANT_HEIGHT + MARGIN;

    /// <summary>Height of the currency bar over the top of the page.</summary>
    public const float TOP_BAR = 250;

    // The weekday captions in grid order: Monday … Saturday, then Sunday (keys number Sunday 1).
    private static readonly int[] WeekdayKeys = [2, 3, 4, 5, 6, 7, 1];

    private const string KEY_PREFIX = "MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_";

    /// <summary>Builds the calendar into <paramref name="page"/> and returns its component.</summary>
    public static GameDailyBoard Build(UiNode page)
    {
        var board = page.Add<GameDailyBoard>();
        board.CellSprite = ScreenArt.Ui("Cal_Cell");
        board.TodaySprite = ScreenArt.Ui("Cal_Cell_Today");
        board.LockedSprite = ScreenArt.Ui("Cal_Cell_Locked");

        var content = Column(page);
        var card = content.Node("Calendar").Pin(Pin.Top, 0, -(TOP_MARGIN + CARD_HEIGHT / 2), 1000, CARD_HEIGHT);
        card.Image(ScreenArt.Ui("Panel_White"));
        Header(card, board);
        Weekdays(card);
        Grid(card, board);

        float buttonY = -(TOP_MARGIN + CARD_HEIGHT + MARGIN + BUTTON_HEIGHT / 2);
        var done = content.Node("CompletedTxt").Pin(Pin.Top, 0, buttonY, 900, 90).LocalText(KEY_PREFIX + "CompletedTxt", 48, Palette.Caption);
        done.OutlineColor = Palette.GreenEdge;
        done.OutlineWidth = 3;
        board.CompletedTxt = done.GameObject;
        done.GameObject.SetActive(false);

        // Hidden until the calendar has laid out its month: before the pages are placed side by side, a shown
        // button would take taps meant for the home page's play button.
        var play = content.Node("BtnGameDailyLevel").Pin(Pin.Top, 0, buttonY, 600, BUTTON_HEIGHT).Active(false);
        board.BtnGameDailyLevel = play.Button(ScreenArt.Ui("Btn_Green"), board, nameof(GameDailyBoard.OnBtnGameDailyLevel));
        board.BtnLevelTxt = Caption(play.Node("BtnLevelTxt").Fill(40, 16, 40, 12));
        board.ObjIconVideo = play.Node("ObjIconVideo").Pin(Pin.Left, 70, 6, 84, 84).Icon(ScreenArt.Ui("Icon_Video")).GameObject;

        var plant = content.Node("PlantBase").Pin(Pin.Top, 0, -(CONTENT_HEIGHT - MARGIN - PLANT_HEIGHT / 2), 1000, PLANT_HEIGHT);
        board.PlantPage = Plants.Templates.PlantPageTemplate.Build(plant);

        Lock(page, board);
        return board;
    }

    // Below the currency bar the page scrolls up and down: the calendar, its play button, then the month's plant.
    private static UiNode Column(UiNode page)
    {
        var scroller = page.Node("Scroll View").Fill(0, 0, 0, TOP_BAR);
        var viewport = scroller.Node("Viewport").Fill();
        viewport.Image(null, new Color(1, 1, 1, 0), raycast: true);
        viewport.Add<RectMask>();
        var content = viewport.Node("Content").Pin(Pin.Top, 0, -CONTENT_HEIGHT / 2, 1080, CONTENT_HEIGHT);
        var scroll = scroller.Add<ScrollView>();
        scroll.Viewport = viewport.Rect;
        scroll.Content = content.Rect;
        scroll.Horizontal = false;
        viewport.Add<NestedScrollDrag>().Scroll = scroll;
        return content;
    }

    private static void Header(UiNode card, GameDailyBoard board)
    {
        var header = card.Node("Header").Pin(Pin.Top, 0, -80, 920, 120);
        var last = header.Node("BtnLastMonth").Pin(Pin.Left, 60, 0, 100, 100);
        board.BtnLastMonth = last.Button(ScreenArt.Ui("Cal_Arrow_Left"), board, nameof(GameDailyBoard.OnBtnLastMonth));
        var next = header.Node("BtnNextMonth").Pin(Pin.Right, -60, 0, 100, 100);
        board.BtnNextMonth = next.Button(ScreenArt.Ui("Cal_Arrow_Right"), board, nameof(GameDailyBoard.OnBtnNextMonth));
        board.DailyText = header.Node("DailyText").At(0, 0, 620, 100).Text("", 60, Palette.Ink);
    }

    private static void Weekdays(UiNode card)
    {
        var row = card.Node("DaysContent").Pin(Pin.Top, 0, -190, COLUMNS * (CELL + CELL_GAP), 60);
        for (int i = 0; i < COLUMNS; i++)
        {
            string n = WeekdayKeys[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.Node("Text_" + n).At(ColumnX(i), 0, CELL, 60).LocalText(KEY_PREFIX + "DaysContent_Text_" + n, 38, Palette.SoftInk);
        }
    }

    private static void Grid(UiNode card, GameDailyBoard board)
    {
        float height = ROWS * (CELL + CELL_GAP);
        var grid = card.Node("CalendarGridsContent").Pin(Pin.Top, 0, -240 - height / 2, COLUMNS * (CELL + CELL_GAP), height);
        board.CalendarGridsContent = grid.Rect;
        for (int i = 0; i < COLUMNS * ROWS; i++)
        {
            float y = height / 2 - (i / COLUMNS + 0.5f) * (CELL + CELL_GAP);
            var cell = grid.Node("Grid_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).At(ColumnX(i % COLUMNS), y, CELL, CELL);
            var image = cell.Image(ScreenArt.Ui("Cal_Cell"), raycast: true);
            var button = cell.Button();
            button.PressedScale = 0.96f;
            cell.OnClick(board, nameof(GameDailyBoard.SetSelectedDay), i);
            board.CalendarGrids.Add(image);
            board.CalendarTexts.Add(cell.Node("Text").Fill().Text("", 50, GameDailyBoard.DayColor));
        }

        var selected = card.Node("SelectedBG").At(0, 0, CELL, CELL).Active(false);
        selected.Image(ScreenArt.Ui("Btn_Green"));
        board.SelectedBG = selected.Rect;

        // The completed mark: a check badge in the cell's corner, so the day's number stays readable.
        var completed = card.Node("CompletedBG").At(0, 0, CELL, CELL).Active(false);
        completed.Node("Check").Pin(Pin.BottomRight, -22, 22, 46, 46).Icon(ScreenArt.Ui("Cal_Done"));
        board.CompletedBG = completed.GameObject;
    }

    private static void Lock(UiNode page, GameDailyBoard board)
    {
        // Below the currency bar, which lies under the pages.
        var cover = page.Node("LockBG").Fill(0, 0, 0, TOP_BAR).Active(false);
        cover.Image(ScreenArt.Ui("Pixel"), Palette.Backdrop, raycast: true);
        var plate = cover.Node("Plate").At(0, 120, 820, 420);
        plate.Image(ScreenArt.Ui("Panel_White"));
        plate.Node("Icon").At(0, 70, 150, 150).Icon(ScreenArt.Ui("Icon_Lock"));
        plate.Node("Text").At(0, -100, 740, 120).LocalText(KEY_PREFIX + "LockBG_Text", 48, Palette.Ink);
        board.LockBG = cover.GameObject;
    }

    private static float ColumnX(int column) => (column - (COLUMNS - 1) / 2f) * (CELL + CELL_GAP);

    private static Label Caption(UiNode node)
    {
        var label = node.Text("", 56, Palette.Caption);
        label.OutlineColor = Palette.GreenEdge;
        label.OutlineWidth = 3;
        return label;
    }
}
