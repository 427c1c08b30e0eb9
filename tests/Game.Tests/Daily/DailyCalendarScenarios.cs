/*
 * Boots the whole client on a chosen day and checks what the daily calendar selects, offers and
 * refuses. Each scenario gets its world from Boot, finds the board through Calendar, writes
 * finished days through Complete and reads the state back from the board's own fields. Scenarios
 * that tap open the daily page first; the others call the month handlers directly. The chosen date
 * is also read from the client's CurGameDailyDate, which the calendar sets along with its
 * selection.
 */
using Game.Client.Modules;
using Game.Meta.Daily;
using Game.Screens.Main;
using Game.Screens.Shop;
using Game.Screens.Transition;
using Game.Tests.Screens;

namespace Game.Tests.Daily;

/// <summary>The calendar on the main board's daily page, booted on a given day, driven by taps.</summary>
public class DailyCalendarScenarios
{
    // The calendar starts with the board's first frame, after the level is set.
    private static ScreenWorld Boot(DateTime today, int level = 11)
    {
        // The clock is set before the boot so that the client starts on the given day. The default
        // level of 11 is just enough to lift the calendar's cover, which still shows at level 10.
        var world = new ScreenWorld(beforeBoot: w => w.Clock.Set(today));
        world.Client.Game.CurrentLevel = level;
        world.Step();
        return world;
    }

    /// <summary>
    /// Inactive objects are searched too, because several scenarios use the calendar without ever
    /// turning to the daily page.
    /// </summary>
    private static GameDailyBoard Calendar(ScreenWorld world) =>
        world.Board.GameObject.GetComponentInChildren<GameDailyBoard>(includeInactive: true)!;

    /// <summary>
    /// Records add up over calls, so a scenario can finish June and then May. The redraw applies to
    /// the month on display, which need not be the month given here.
    /// </summary>
    private static void Complete(ScreenWorld world, int year, int month, IEnumerable<int> days)
    {
        foreach (int d in days) world.Client.Game.DailyInfos.Add(new DailyInfo(new DateTime(year, month, d), true));
        // Coming back to the main board redraws the month shown.
        GameModule.EventHomePageResume.Trigger();
    }

    /// <summary>
    /// The page needs time to move into place before its cells can be tapped, hence the run after
    /// the page change.
    /// </summary>
    private static void ShowDailyPage(ScreenWorld world)
    {
        world.Pages.pageTo(PageView.DAILY);
        world.Run(1.5);
    }

    /// <summary>
    /// Turns a day into its cell index, which includes the blanks before the 1st. June 2025 has six
    /// blanks, so the 9th is at index 14.
    /// </summary>
    private static int Cell(GameDailyBoard calendar, int day) => calendar.CalendarList.IndexOf(day);

    /// <summary>
    /// No selection is an index below zero, which must not reach the list and is reported as day
    /// -1.
    /// </summary>
    private static int SelectedDay(GameDailyBoard calendar) =>
        calendar.SelectedGridIndex < 0 ? -1 : calendar.CalendarList[calendar.SelectedGridIndex];

    [Fact]
    public void On_the_15th_today_is_free_a_missed_day_needs_a_video_and_tomorrow_cannot_be_chosen()
    {
        using var world = Boot(new DateTime(2025, 6, 15, 10, 0, 0));
        var calendar = Calendar(world);
        // Days 1 to 14 without the 9th are 13 finished days, so the 9th is the one missed day
        // before today.
        Complete(world, 2025, 6, Enumerable.Range(1, 14).Where(d => d != 9));
        ShowDailyPage(world);

        Assert.Equal(15, SelectedDay(calendar));
        Assert.False(calendar.IsVideoPlay);
        Assert.False(calendar.ObjIconVideo.ActiveSelf);
        Assert.True(calendar.BtnGameDailyLevel.GameObject.ActiveSelf);
        Assert.Equal(new DateTime(2025, 6, 15), world.Client.Game.CurGameDailyDate);
        Assert.Equal(13, calendar.CompletedLevelNum);
        Assert.Equal(13, calendar.CompletedBGList.Count);
        Assert.Equal(GameDailyBoard.CompletedColor, calendar.CalendarTexts[Cell(calendar, 3)].Color);
        Assert.Equal(GameDailyBoard.LockedColor, calendar.CalendarTexts[Cell(calendar, 16)].Color);

        // A missed day can be chosen, but its level now costs a video. The selection mark is moved
        // under the tapped cell instead of being drawn once per cell.
        world.Tap(calendar.CalendarGrids[Cell(calendar, 9)]);
        Assert.Equal(9, SelectedDay(calendar));
        Assert.True(calendar.IsVideoPlay);
        Assert.True(calendar.ObjIconVideo.ActiveSelf);
        Assert.Same(calendar.CalendarGrids[Cell(calendar, 9)].GameObject, calendar.SelectedBG.GameObject.Parent);
        Assert.Equal(new DateTime(2025, 6, 9), world.Client.Game.CurGameDailyDate);

        // The 16th is still locked and the 3rd is already done, so neither tap may move the
        // selection or the date away from the 9th.
        world.Tap(calendar.CalendarGrids[Cell(calendar, 16)]);
        world.Tap(calendar.CalendarGrids[Cell(calendar, 3)]);
        Assert.Equal(9, SelectedDay(calendar));
        Assert.Equal(new DateTime(2025, 6, 9), world.Client.Game.CurGameDailyDate);
    }

    [Fact]
    public void With_every_day_up_to_today_done_the_play_button_hides_and_a_whole_month_done_says_so()
    {
        using var world = Boot(new DateTime(2025, 6, 15, 10, 0, 0));
        var calendar = Calendar(world);
        // With 1 to 15 done and 16 to 30 locked no day is left to select. The completed text stays
        // hidden, because it asks for the whole month and not just for the days up to today.
        Complete(world, 2025, 6, Enumerable.Range(1, 15));
        Assert.Equal(-1, calendar.SelectedGridIndex);
        Assert.False(calendar.BtnGameDailyLevel.GameObject.ActiveSelf);
        Assert.False(calendar.SelectedBG.GameObject.ActiveSelf);
        Assert.False(calendar.CompletedTxt.ActiveSelf);

        // June is still shown when May's records arrive, so May's state appears only after paging
        // back.
        Complete(world, 2025, 5, Enumerable.Range(1, 31));
        calendar.OnBtnLastMonth();
        Assert.Equal((2025, 5), (calendar.CurYear, calendar.CurMonth));
        Assert.False(calendar.BtnGameDailyLevel.GameObject.ActiveSelf);
        Assert.True(calendar.CompletedTxt.ActiveSelf);
    }

    [Fact]
    public void A_past_month_offers_its_last_day_by_video()
    {
        using var world = Boot(new DateTime(2025, 6, 15, 10, 0, 0));
        var calendar = Calendar(world);
        // No day of a past month is locked, so the selection falls on the latest unfinished one,
        // the 31st. It is not today, so it needs a video.
        calendar.OnBtnLastMonth();
        Assert.Equal(31, SelectedDay(calendar));
        Assert.True(calendar.IsVideoPlay);
        Assert.True(calendar.ObjIconVideo.ActiveSelf);
        // The title is the month's text followed directly by the year. Here the key
        // UI_DATE_MONTH_5 stands for itself, and 2025 is joined to it.
        Assert.Equal("UI_DATE_MONTH_52025", calendar.DailyText.Text);
    }

    [Fact]
    public void The_month_buttons_stop_at_january_2022_and_at_the_current_month()
    {
        // February 2022 lies one month above the lower limit, so a single step back reaches it and
        // both limits can be tested from one start.
        using var world = Boot(new DateTime(2022, 2, 10, 10, 0, 0));
        var calendar = Calendar(world);
        Assert.False(calendar.BtnNextMonth.GameObject.ActiveSelf);
        Assert.True(calendar.BtnLastMonth.GameObject.ActiveSelf);

        calendar.OnBtnLastMonth();
        Assert.Equal((2022, 1), (calendar.CurYear, calendar.CurMonth));
        Assert.False(calendar.BtnLastMonth.GameObject.ActiveSelf);
        Assert.True(calendar.BtnNextMonth.GameObject.ActiveSelf);
        // The button is hidden by now, but the handler is called directly to show that it keeps
        // the limit itself and does not rely on the button being out of reach.
        calendar.OnBtnLastMonth();
        Assert.Equal((2022, 1), (calendar.CurYear, calendar.CurMonth));

        calendar.OnBtnNextMonth();
        Assert.Equal((2022, 2), (calendar.CurYear, calendar.CurMonth));
        Assert.False(calendar.BtnNextMonth.GameObject.ActiveSelf);
        Assert.True(calendar.BtnLastMonth.GameObject.ActiveSelf);
        calendar.OnBtnNextMonth();
        Assert.Equal((2022, 2), (calendar.CurYear, calendar.CurMonth));
    }

    [Fact]
    public void December_pages_to_january_of_the_next_year_and_back()
    {
        // Starting in January makes the step back change the year as well as the month: 2025/1
        // becomes 2024/12, and the step forward must undo both.
        using var world = Boot(new DateTime(2025, 1, 20, 10, 0, 0));
        var calendar = Calendar(world);
        calendar.OnBtnLastMonth();
        Assert.Equal((2024, 12), (calendar.CurYear, calendar.CurMonth));
        Assert.True(calendar.BtnNextMonth.GameObject.ActiveSelf);
        calendar.OnBtnNextMonth();
        Assert.Equal((2025, 1), (calendar.CurYear, calendar.CurMonth));
        Assert.False(calendar.BtnNextMonth.GameObject.ActiveSelf);
    }

    [Fact]
    public void Below_the_unlock_level_the_cover_shows_until_the_main_board_comes_back_above_it()
    {
        using var world = Boot(new DateTime(2025, 6, 15, 10, 0, 0), level: 10);
        var calendar = Calendar(world);
        Assert.True(calendar.LockBG.ActiveSelf);
        world.Client.Game.CurrentLevel = 11;
        // Raising the level alone does not lift the cover. It is evaluated again when the home
        // page resumes, so code that changes the level must let that event follow.
        Assert.True(calendar.LockBG.ActiveSelf);
        GameModule.EventHomePageResume.Trigger();
        Assert.False(calendar.LockBG.ActiveSelf);
    }

    [Fact]
    public void Coming_back_keeps_the_month_shown()
    {
        using var world = Boot(new DateTime(2025, 6, 15, 10, 0, 0));
        var calendar = Calendar(world);
        calendar.OnBtnLastMonth();
        // Completing the 31st triggers the resume event while May is shown. The calendar must stay
        // on May rather than jump to today's month, and the selection drops to the 30th.
        Complete(world, 2025, 5, [31]);
        Assert.Equal((2025, 5), (calendar.CurYear, calendar.CurMonth));
        Assert.Equal(30, SelectedDay(calendar));
        Assert.Equal(1, calendar.CompletedLevelNum);
    }

    [Fact]
    public void The_plant_below_the_calendar_grows_with_the_month_shown()
    {
        using var world = Boot(new DateTime(2025, 6, 15, 10, 0, 0));
        var calendar = Calendar(world);
        // The plant page is given the length of the month shown and its finished days, so June
        // starts at 30 and 0.
        Assert.Equal((30, 0), (calendar.PlantPage.DaysNum, calendar.PlantPage.CompletedLevelNum));
        Complete(world, 2025, 6, [1, 2, 3]);
        Assert.Equal(3, calendar.PlantPage.CompletedLevelNum);
        Assert.Equal(new DateTime(2025, 6, 1), calendar.PlantPage.curDate);
        // May has 31 days and no records of its own. The three finished days of June must not
        // carry over.
        calendar.OnBtnLastMonth();
        Assert.Equal((31, 0), (calendar.PlantPage.DaysNum, calendar.PlantPage.CompletedLevelNum));
        Assert.Equal(new DateTime(2025, 5, 1), calendar.PlantPage.curDate);
    }

    [Fact]
    public void Todays_level_opens_behind_the_closing_doors_on_the_daily_board()
    {
        using var world = Boot(new DateTime(2025, 6, 15, 10, 0, 0));
        var calendar = Calendar(world);
        ShowDailyPage(world);
        world.Tap(calendar.BtnGameDailyLevel);
        // The run is short on purpose, so that the doors are caught while still moving.
        world.Run(0.3);
        Assert.Equal("ChangePageView", world.Groups()[^1]);
        // Closing doors move in from the sides; opening ones would wait shut first.
        float left = world.Open<ChangePageView>()[0].leftDoor.LocalPosition.X;
        // The left door must be at least one unit away from both its open place at -OPEN_X and its
        // shut place at 0, which proves that it is on its way.
        Assert.InRange(left, -ChangePageView.OPEN_X + 1, -1);
        Assert.True(world.RunUntil(() => Game.Puzzle.Board.GameBoard.Ins is { IsDestroyed: false }, 3));
        Assert.Equal(new DateTime(2025, 6, 15), world.Client.Game.CurGameDailyDate);
        Assert.Contains("Level_Start_Dailypuzzle", File.ReadAllText(world.World.Host.AnalyticsPath));
    }

    /// <summary>A video the player leaves before its end.</summary>
    private sealed class SkippedAds : Game.Host.IAdPresenter
    {
        public bool IsShowing => false;

        /// <summary>
        /// The result is posted to the runtime instead of being delivered inside Show, so the
        /// caller gets its answer later, as with a video that takes time.
        /// </summary>
        public void Show(string kind, string placement, Action<bool> onEnd) => Engine.Runtime.Current!.Post(() => onEnd(false));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missed_day_opens_only_after_its_video_is_watched(bool watched)
    {
        using var world = Boot(new DateTime(2025, 6, 15, 10, 0, 0));
        // The presenter is replaced before the play button is tapped; in the watched case the
        // host's own presenter stays in place.
        if (!watched) world.World.Host.Ads = new SkippedAds();
        var calendar = Calendar(world);
        ShowDailyPage(world);
        world.Tap(calendar.CalendarGrids[Cell(calendar, 9)]);
        world.Tap(calendar.BtnGameDailyLevel);
        // For a skipped video the whole four seconds must pass without a play board, while a
        // watched one ends the wait as soon as the board is there.
        Assert.Equal(watched, world.RunUntil(() => Game.Puzzle.Board.GameBoard.Ins is { IsDestroyed: false }, 4));
        Assert.Equal(new DateTime(2025, 6, 9), world.Client.Game.CurGameDailyDate);
        string analytics = File.ReadAllText(world.World.Host.AnalyticsPath);
        Assert.Contains("Ad_Reward_Dailypuzzle_Click", analytics);
        // The click is logged in both cases, but the finish is logged only for a watched video, so
        // the two events can be told apart in the analytics file.
        Assert.Equal(watched, analytics.Contains("Ad_Reward_Dailypuzzle_Finish", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_stamina_the_play_button_opens_the_stamina_shop()
    {
        using var world = Boot(new DateTime(2025, 6, 15, 10, 0, 0));
        // Stamina is emptied after the boot, and today's level is free of a video, so stamina is
        // the one thing that stops the start.
        world.Client.Player.SetStamina(0, false);
        var calendar = Calendar(world);
        ShowDailyPage(world);
        world.Tap(calendar.BtnGameDailyLevel);
        world.Run(0.6);
        Assert.NotNull(world.Menu.Screen<StaminaShopDialog>());
        // The shop must come instead of the level, so the doors that lead to the play board may
        // not have started.
        Assert.DoesNotContain("ChangePageView", world.Groups());
    }
}
