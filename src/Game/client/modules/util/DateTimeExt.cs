using System.Globalization;

namespace Game.Client.Modules;

/// <summary>Local wall-clock seconds counted from 1970-01-01 08:00 (stamina, periods, countdowns).</summary>
public static class DateTimeExt
{
    /// <summary>The origin of these stamps.</summary>
    public static readonly DateTime BaseDataTime = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The stamp of the local wall clock now.</summary>
    public static long Now => ToTimeStamp(WallClock.Now);

    /// <summary>Whole seconds from the origin to the date's wall-clock reading (no zone conversion).</summary>
    public static long ToTimeStamp(DateTime date) => (long)Math.Floor((DateTime.SpecifyKind(date, DateTimeKind.Unspecified) - BaseDataTime).TotalSeconds);

    /// <summary>The wall-clock reading of a stamp.</summary>
    public static DateTime ToDateTime(long stamp) => BaseDataTime.AddSeconds(stamp);

    /// <summary>Seconds from <paramref name="stamp"/> to now.</summary>
    public static long GetTimeSpan(long stamp) => Now - stamp;

    /// <summary>Monday 1 ... Saturday 6, Sunday 7.</summary>
    public static int GetDayOfWeek(DateTime date) => date.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)date.DayOfWeek;

    /// <summary>The stamp of 00:00 of the stamp's day.</summary>
    public static long GetDayStart(long stamp) => ToTimeStamp(ToDateTime(stamp).Date);

    /// <summary>A text "H:M" read as today's start plus H hours and M minutes.</summary>
    public static long GetTimestampFromString(string text)
    {
        var parts = text.Split(':');
        int h = int.Parse(parts[0].Trim(), CultureInfo.InvariantCulture);
        int m = parts.Length > 1 ? int.Parse(parts[1].Trim(), CultureInfo.InvariantCulture) : 0;
        return ToTimeStamp(WallClock.Now.Date) + h * 3600L + m * 60L;
    }
}
