using System.Globalization;
using Engine;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Puzzle.Board;
using Game.Screens.Shop;
using Game.Screens.Transition;

namespace Game.Meta.Daily;

/// <summary>
/// The month calendar of the daily challenge on the main board's daily page: today's level is free, a past day's
/// level is played after a rewarded video, later days cannot be chosen and completed days carry a mark. Pages from
/// January 2022 to the current month of the device clock.
/// </summary>
public sealed class GameDailyBoard : Component
{
    /// <summary>The text colour of a completed day.</summary>
    public static readonly Color CompletedColor = new(0.34f, 0.75f, 0.41f);

    /// <summary>The text colour of an open day.</summary>
    public static readonly Color DayColor = Color.FromHex("#D9534F");

    /// <summary>The text colour of a day after today.</summary>
    public static readonly Color LockedColor = Color.FromHex("#B9AEA4");

    public GameObject LockBG = null!;
    public RectTransform SelectedBG = null!;
    public GameObject CompletedBG = null!;
    public Button BtnLastMonth = null!, BtnNextMonth = null!;
    public Label DailyText = null!;
    public RectTransform CalendarGridsContent = null!;
    public Button BtnGameDailyLevel = null!;
    public GameObject ObjIconVideo = null!;
    public GameObject CompletedTxt = null!;
    public Label BtnLevelTxt = null!;

    /// <summary>The month's plant below the calendar, which the calendar draws with its month.</summary>
    public Game.Meta.Plants.PlantPage PlantPage = null!;

    /// <summary>The day cells in order, and the text on each.</summary>
    public List<Image> CalendarGrids = new();
    public List<Label> CalendarTexts = new();

    /// <summary>The cell pictures of an open day, of today and of a day after today.</summary>
    public Sprite? CellSprite, TodaySprite, LockedSprite;

    public int CurYear, CurMonth;
    public int SelectedGridIndex = -1;
    public int CompletedLevelNum;
    public readonly Dictionary<int, int> CalendarDatas = new();
    public readonly List<int> CalendarList = new();
    public readonly List<GameObject> CompletedBGList = new();

#pragma warning disable IDE1006 // the flag's name its readers know
    private bool _isVideoPlay;
#pragma warning restore IDE1006
    [NotCloned]
    private readonly ClientEventListeners _events;

    public GameDailyBoard() => _events = new ClientEventListeners()
        .On(GameModule.EventHomePageResume, OnHomePageResume);

    /// <summary>Whether the selected day needs a rewarded video.</summary>
    public bool IsVideoPlay => _isVideoPlay;

    private static GameModule? GameMod => Client.Client.Ins?.Game;

    private static IReadOnlyList<DailyInfo> Records => GameMod?.DailyInfos ?? (IReadOnlyList<DailyInfo>)[];

    protected override void Start()
    {
        RefreshLock();
        var today = WallClock.Now;
        CurYear = today.Year;
        CurMonth = today.Month;
        BtnNextMonth.GameObject.SetActive(false);
        BtnLastMonth.GameObject.SetActive(!DailyMonth.IsFirstMonth(CurYear, CurMonth));
        CompletedBG.SetActive(false);
        InitCalendarData();
        InitCalendarUI();
        Listen(true);
    }

    protected override void OnDestroy() => Listen(false);

    /// <summary>The cover is shown while the current level is below the daily unlock level.</summary>
    public void RefreshLock()
    {
        var client = Client.Client.Ins;
        int unlock = client?.Config.daily_unlock_level ?? 11;
        LockBG.SetActive((client?.Game.CurrentLevel ?? 0) < unlock);
    }

    /// <summary>The month's days, its grid and its completed days.</summary>
    public void InitCalendarData()
    {
        DailyMonth.Fill(CurYear, CurMonth, CalendarDatas, CalendarList);
        CompletedLevelNum = DailyMonth.CompletedDays(Records, CurYear, CurMonth);
    }

    /// <summary>The month's plant (its growth animated when <paramref name="isPlayProgressAnim"/>), title, default selection and cells.</summary>
    public void InitCalendarUI(bool isPlayProgressAnim = false)
    {
        PlantPage.InitData(DateTime.DaysInMonth(CurYear, CurMonth), CurYear, CurMonth, CompletedLevelNum);
        PlantPage.InitUI(isPlayProgressAnim);
        DailyText.Text = MonthName(CurMonth) + CurYear.ToString(CultureInfo.InvariantCulture);
        SelectedGridIndex = DailyMonth.DefaultSelection(CalendarList, Records, CurYear, CurMonth, WallClock.Now);
        InitCalendarTxt();
    }

    /// <summary>A tap on a day cell: open days become the selection; completed and later days are ignored.</summary>
    public void SetSelectedDay(int index)
    {
        if (index < 0 || index >= CalendarList.Count) return;
        int day = CalendarList[index];
        if (day != DailyMonth.BLANK)
        {
            if (DailyMonth.IsCompleted(Records, CurYear, CurMonth, day)) return;
            if (DailyMonth.IsLocked(CurYear, CurMonth, day, WallClock.Now)) return;
            SelectedGridIndex = index;
        }
        InitCalendarTxt();
    }

    /// <summary>The previous month, never before January 2022.</summary>
    public void OnBtnLastMonth()
    {
        if (DailyMonth.IsFirstMonth(CurYear, CurMonth)) return;
        if (CurMonth == 1)
        {
            CurYear--;
            CurMonth = 12;
        }
        else CurMonth--;
        InitCalendarData();
        InitCalendarUI();
        BtnNextMonth.GameObject.SetActive(true);
        BtnLastMonth.GameObject.SetActive(!DailyMonth.IsFirstMonth(CurYear, CurMonth));
    }

    /// <summary>The next month, never after the current one.</summary>
    public void OnBtnNextMonth()
    {
        var today = WallClock.Now;
        if (DailyMonth.IsCurrentOrLater(CurYear, CurMonth, today)) return;
        if (CurMonth == 12)
        {
            CurYear++;
            CurMonth = 1;
        }
        else CurMonth++;
        InitCalendarData();
        InitCalendarUI();
        BtnNextMonth.GameObject.SetActive(!DailyMonth.IsCurrentOrLater(CurYear, CurMonth, today));
        BtnLastMonth.GameObject.SetActive(true);
    }

    /// <summary>
    /// The play button: the stamina shop without stamina; a past day's level after a watched video; today's level at once,
    /// each behind the closing doors.
    /// </summary>
    public void OnBtnGameDailyLevel()
    {
        var client = Client.Client.Ins;
        if (client is null) return;
        string levelDate = client.Game.CurGameDailyDate.ToString(CultureInfo.CurrentCulture);
        StatEvent.Level_Start_Dailypuzzle.Trigger("puzzledate", Utility.GetBeijingTimeOfLastLookup().ToString(CultureInfo.CurrentCulture),
            "leveldate", levelDate);
        StopAllRoutines();
        if (client.Player.GetStamina() <= 0 && !client.Player.IsUnlimitStaminaState())
        {
            StaminaShopDialog.Show();
            return;
        }
        if (!_isVideoPlay)
        {
            ChangePageView.Show(PlayDailyLevel, true);
            return;
        }
        StatEvent.Ad_Reward_Any_Click.Trigger("scenes", "Dailypuzzle", "local", nameof(GameDailyBoard));
        StatEvent.Ad_Reward_Dailypuzzle_Click.Trigger("checkpointdate", levelDate);
        Utility.Ads_ShowVideo(() =>
        {
            StatEvent.Ad_Reward_Any_Finish.Trigger("scenes", "Dailypuzzle", "local", nameof(GameDailyBoard));
            StatEvent.Ad_Reward_Dailypuzzle_Finish.Trigger("checkpointdate", levelDate);
            ChangePageView.Show(PlayDailyLevel, true);
        }, "", null);
    }

    /// <summary>Opens the board on the selected day's level.</summary>
    public static void PlayDailyLevel() => GameBoard.Show(GameType.Daily);

    private void InitCalendarTxt()
    {
        SelectedBG.SetParent(CalendarGridsContent.Parent?.GameObject, false);
        foreach (var mark in CompletedBGList) GameObject.Destroy(mark);
        CompletedBGList.Clear();

        var today = WallClock.Now;
        bool thisMonth = CurYear == today.Year && CurMonth == today.Month;
        for (int i = 0; i < CalendarGrids.Count; i++)
        {
            var cell = CalendarGrids[i];
            var text = CalendarTexts[i];
            int day = i < CalendarList.Count ? CalendarList[i] : DailyMonth.BLANK;
            if (day == DailyMonth.BLANK)
            {
                text.Text = "";
                cell.Color = Color.Clear;
                continue;
            }
            bool locked = DailyMonth.IsLocked(CurYear, CurMonth, day, today);
            cell.Color = Color.White;
            cell.Sprite = locked ? LockedSprite : thisMonth && day == today.Day ? TodaySprite : CellSprite;
            text.Text = day.ToString(CultureInfo.InvariantCulture);
            text.Color = locked ? LockedColor : DayColor;
        }

        int days = DateTime.DaysInMonth(CurYear, CurMonth);
        if (SelectedGridIndex < 0 || SelectedGridIndex >= CalendarGrids.Count)
        {
            SelectedBG.GameObject.SetActive(false);
            BtnGameDailyLevel.GameObject.SetActive(false);
            CompletedTxt.SetActive(CompletedLevelNum >= days);
        }
        else ShowSelection(today);
        SetCompletedDay();
    }

    private void ShowSelection(DateTime today)
    {
        int day = CalendarList[SelectedGridIndex];
        var cell = CalendarGrids[SelectedGridIndex].Transform;
        SelectedBG.GameObject.SetActive(true);
        SelectedBG.SetParent(cell.GameObject, false);
        SelectedBG.SetAsFirstSibling();
        SelectedBG.LocalPosition = System.Numerics.Vector2.Zero;
        CalendarTexts[SelectedGridIndex].Color = Color.White;
        BtnGameDailyLevel.GameObject.SetActive(true);
        CompletedTxt.SetActive(false);
        BtnLevelTxt.Text = LocalizedUtil.T("UI_DAILY_BTN_LEVEL_TEXT", MonthName(CurMonth) + day.ToString(CultureInfo.InvariantCulture));
        if (GameMod is { } game) game.CurGameDailyDate = new DateTime(CurYear, CurMonth, day);
        _isVideoPlay = !(CurYear == today.Year && CurMonth == today.Month && day == today.Day);
        ObjIconVideo.SetActive(_isVideoPlay);
    }

    private void SetCompletedDay()
    {
        var records = Records;
        for (int i = 0; i < CalendarGrids.Count && i < CalendarList.Count; i++)
        {
            int day = CalendarList[i];
            if (day == DailyMonth.BLANK || !DailyMonth.IsCompleted(records, CurYear, CurMonth, day)) continue;
            CalendarTexts[i].Color = CompletedColor;
            var mark = GameObject.Instantiate(CompletedBG, CalendarGrids[i].GameObject);
            mark.Transform.SetAsFirstSibling();
            mark.Transform.LocalPosition = System.Numerics.Vector2.Zero;
            mark.SetActive(true);
            CompletedBGList.Add(mark);
        }
    }

    private static string MonthName(int month) =>
        LocalizedUtil.T(string.Format(CultureInfo.InvariantCulture, "UI_DATE_MONTH_{0}", month));

    private void Listen(bool on) => _events.Listen(on);

    private void OnHomePageResume(ClientEvent evt, object[] args)
    {
        RefreshLock();
        InitCalendarData();
        InitCalendarUI(isPlayProgressAnim: true);
    }
}
