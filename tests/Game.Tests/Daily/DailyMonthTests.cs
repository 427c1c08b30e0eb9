/*
 * Checks the calendar's month rules without booting a client: the grid layout, the default
 * selection, and which days count as completed or locked. Today is passed in as an argument, so
 * each case picks its own date and no clock is involved.
 */
using Game.Client.Modules;
using Game.Meta.Daily;

namespace Game.Tests.Daily;

public class DailyMonthTests
{
    /// <summary>
    /// The blanks are the days from Monday to the 1st, or (DayOfWeek + 6) % 7. Sunday is 0 and
    /// gives 6, Saturday is 6 and gives 5, Monday is 1 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(2025, 6, 6)] // the 1st is a Sunday
    [InlineData(2025, 9, 0)] // a Monday
    [InlineData(2025, 7, 1)] // a Tuesday
    [InlineData(2022, 1, 5)] // a Saturday
    public void Weeks_begin_on_monday(int year, int month, int blanks)
    {
        var weekdays = new Dictionary<int, int>();
        var cells = new List<int>();
        DailyMonth.Fill(year, month, weekdays, cells);
        int days = DateTime.DaysInMonth(year, month);
        Assert.Equal(blanks, DailyMonth.LeadingBlanks(year, month));
        Assert.Equal(blanks + days, cells.Count);
        Assert.All(cells.Take(blanks), c => Assert.Equal(DailyMonth.BLANK, c));
        Assert.Equal(Enumerable.Range(1, days), cells.Skip(blanks));
        Assert.Equal(days, weekdays.Count);
        // The weekday map keeps .NET's numbering with Sunday as 0, not the Monday-based column of
        // the grid.
        Assert.Equal((int)new DateTime(year, month, 1).DayOfWeek, weekdays[1]);
    }

    private static List<DailyInfo> Done(int year, int month, params int[] days) =>
        days.Select(d => new DailyInfo(new DateTime(year, month, d), true)).ToList();

    /// <summary>
    /// DefaultSelection returns a cell index, so it is turned back into a day here; the blanks
    /// would otherwise shift each expected number.
    /// </summary>
    private static int SelectedDay(List<DailyInfo> records, int year, int month, DateTime today)
    {
        var cells = new List<int>();
        DailyMonth.Fill(year, month, new Dictionary<int, int>(), cells);
        int index = DailyMonth.DefaultSelection(cells, records, year, month, today);
        return index < 0 ? -1 : cells[index];
    }

    [Fact]
    public void The_default_selection_is_today_else_the_latest_open_day_else_none()
    {
        var today = new DateTime(2025, 6, 15, 9, 0, 0);
        Assert.Equal(15, SelectedDay(Done(2025, 6, 1, 2, 3), 2025, 6, today));
        Assert.Equal(14, SelectedDay(Done(2025, 6, 15), 2025, 6, today));
        // Days 10 to 15 and 1 to 8 are done, which leaves a gap at 9. The search has to go back
        // past finished days to find it.
        Assert.Equal(9, SelectedDay(Done(2025, 6, [.. Enumerable.Range(10, 6), .. Enumerable.Range(1, 8)]), 2025, 6, today));
        Assert.Equal(-1, SelectedDay(Done(2025, 6, [.. Enumerable.Range(1, 15)]), 2025, 6, today));
        // A past month: its last open day, every day open.
        Assert.Equal(31, SelectedDay([], 2025, 5, today));
        Assert.Equal(30, SelectedDay(Done(2025, 5, 31), 2025, 5, today));
    }

    [Fact]
    public void A_record_not_completed_does_not_count_and_only_todays_month_has_locked_days()
    {
        // Only 4 June counts: the 3rd has a record that is not completed, and the other completed
        // 4th belongs to May.
        var records = new List<DailyInfo> { new(new DateTime(2025, 6, 3), false), new(new DateTime(2025, 6, 4), true), new(new DateTime(2025, 5, 4), true) };
        Assert.False(DailyMonth.IsCompleted(records, 2025, 6, 3));
        Assert.True(DailyMonth.IsCompleted(records, 2025, 6, 4));
        Assert.Equal(1, DailyMonth.CompletedDays(records, 2025, 6));
        var today = new DateTime(2025, 6, 15);
        Assert.True(DailyMonth.IsLocked(2025, 6, 16, today));
        Assert.False(DailyMonth.IsLocked(2025, 6, 15, today));
        Assert.False(DailyMonth.IsLocked(2025, 5, 31, today));
        // The year is compared as well as the month, or 30 June 2024 would be locked by its day
        // number alone.
        Assert.False(DailyMonth.IsLocked(2024, 6, 30, today));
    }
}
