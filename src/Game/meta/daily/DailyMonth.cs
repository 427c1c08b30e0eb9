using Game.Client.Modules;

namespace Game.Meta.Daily;

/// <summary>
/// The rules of the daily calendar's month: the grid's leading blanks (weeks begin on Monday), the days that cannot be
/// chosen yet, the completed days and the day selected when a month is drawn.
/// </summary>
public static class DailyMonth
{
    /// <summary>The first month the calendar pages back to: January of this year.</summary>
    public const int FIRST_YEAR = 2022;

    /// <summary>What a grid cell before day 1 holds.</summary>
    public const int BLANK = -1;

    /// <summary>Blank cells before day 1: 6 when the 1st is a Sunday, else the weekday of the 1st less one.</summary>
    public static int LeadingBlanks(int year, int month)
    {
        int weekday = (int)new DateTime(year, month, 1).DayOfWeek;
        return weekday == 0 ? 6 : weekday - 1;
    }

    /// <summary>
    /// Fills <paramref name="weekdays"/> with each day of the month and its weekday (0 Sunday … 6 Saturday) and
    /// <paramref name="cells"/> with the blanks and then the days 1 … n.
    /// </summary>
    public static void Fill(int year, int month, Dictionary<int, int> weekdays, List<int> cells)
    {
        weekdays.Clear();
        cells.Clear();
        int days = DateTime.DaysInMonth(year, month);
        for (int d = 1; d <= days; d++) weekdays[d] = (int)new DateTime(year, month, d).DayOfWeek;
        int blanks = LeadingBlanks(year, month);
        for (int i = 0; i < blanks; i++) cells.Add(BLANK);
        for (int d = 1; d <= days; d++) cells.Add(d);
    }

    /// <summary>A day after <paramref name="today"/> in today's month; days of other months are never locked.</summary>
    public static bool IsLocked(int year, int month, int day, DateTime today) =>
        year == today.Year && month == today.Month && day > today.Day;

    /// <summary>Whether any record of the date says it was completed.</summary>
    public static bool IsCompleted(IReadOnlyList<DailyInfo> records, int year, int month, int day)
    {
        foreach (var info in records)
            if (info.IsCompleted && info.Date.Year == year && info.Date.Month == month && info.Date.Day == day) return true;
        return false;
    }

    /// <summary>The completed days of the month.</summary>
    public static int CompletedDays(IReadOnlyList<DailyInfo> records, int year, int month)
    {
        int count = 0;
        int days = DateTime.DaysInMonth(year, month);
        for (int d = 1; d <= days; d++)
            if (IsCompleted(records, year, month, d)) count++;
        return count;
    }

    /// <summary>
    /// The cell selected when the month is drawn, or −1: among the days neither completed nor locked, today's cell in
    /// today's month when today is open, else the latest of them.
    /// </summary>
    public static int DefaultSelection(IReadOnlyList<int> cells, IReadOnlyList<DailyInfo> records, int year, int month, DateTime today)
    {
        int last = -1;
        for (int i = 0; i < cells.Count; i++)
        {
            int day = cells[i];
            if (day == BLANK || IsLocked(year, month, day, today) || IsCompleted(records, year, month, day)) continue;
            if (year == today.Year && month == today.Month && day == today.Day) return i;
            last = i;
        }
        return last;
    }

    /// <summary>Whether the month is the earliest the calendar shows.</summary>
    public static bool IsFirstMonth(int year, int month) => year < FIRST_YEAR || (year == FIRST_YEAR && month <= 1);

    /// <summary>Whether the month is today's month or later.</summary>
    public static bool IsCurrentOrLater(int year, int month, DateTime today) =>
        year > today.Year || (year == today.Year && month >= today.Month);
}
