using Game.Client.Modules;
using Game.Foundation.Json;

namespace Game.Services.Ads;

/// <summary>
/// The weekly window in which house ads are hidden: days of the week (Sunday 0 ... Saturday 6, a window may run over
/// Sunday into the next week) and an hour range on the local clock.
/// </summary>
public sealed class AdShowTime
{
#pragma warning disable IDE1006 // the week table's own name
    private static readonly int[] allWeekDays = [1, 2, 3, 4, 5, 6, 0]; // Monday first: a window runs through Sunday
#pragma warning restore IDE1006
    private readonly List<int> _weekDays = new();

    /// <summary>A window from <paramref name="startDay"/> to <paramref name="endDay"/>, hours [start, end).</summary>
    public AdShowTime(int startDay, int endDay, int startHour, int endHour)
    {
        StartDay = startDay;
        EndDay = endDay;
        StartHour = startHour;
        EndHour = endHour;
    }

    /// <summary>First day of the window (Sunday 0).</summary>
    public int StartDay { get; }

    /// <summary>Last day of the window (Sunday 0).</summary>
    public int EndDay { get; }

    /// <summary>First hour hidden.</summary>
    public int StartHour { get; }

    /// <summary>First hour shown again.</summary>
    public int EndHour { get; }

    /// <summary>Whether a house ad may be shown now.</summary>
    public bool IsShow => IsShowAt(WallClock.Now);

    /// <summary>The window of a settings value [[startDay, endDay], [startHour, endHour]], or null without one.</summary>
    public static AdShowTime? FromJson(JArray? value)
    {
        if (value is null || value.Count < 2) return null;
        var days = value[0];
        var hours = value[1];
        return new AdShowTime(days[0].OptInt(-1), days[1].OptInt(-1), hours[0].OptInt(0), hours[1].OptInt(0));
    }

    /// <summary>Whether a house ad may be shown at the local time <paramref name="now"/>.</summary>
    public bool IsShowAt(DateTime now)
    {
        GetWeekDays();
        int today = (int)now.DayOfWeek;
        bool hidden = _weekDays.Contains(today) && StartHour <= now.Hour && now.Hour < EndHour;
        return !hidden;
    }

    /// <summary>The days of the window, in week order from Monday.</summary>
    public IReadOnlyList<int> GetWeekDays()
    {
        _weekDays.Clear();
        int start = Array.IndexOf(allWeekDays, StartDay);
        int end = Array.IndexOf(allWeekDays, EndDay);
        if (start < 0 || end < 0) return _weekDays;
        if (end < start)
        {
            for (int i = 0; i <= end; i++) _weekDays.Add(allWeekDays[i]);
            for (int i = start; i < allWeekDays.Length; i++) _weekDays.Add(allWeekDays[i]);
        }
        else
        {
            for (int i = start; i <= end; i++) _weekDays.Add(allWeekDays[i]);
        }

        return _weekDays;
    }
}
