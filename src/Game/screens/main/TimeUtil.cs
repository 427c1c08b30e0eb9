using System.Globalization;
using Game.Client.Modules;

namespace Game.Screens.Main;

/// <summary>
/// The screens' Unix-time stamps and duration texts. The stamps are the client's own (<see cref="SUtility"/>), read on
/// the same wall clock, so a screen and a module comparing times always agree.
/// </summary>
public static class TimeUtil
{
    /// <summary>The Unix seconds of now, whatever the device's time zone.</summary>
    public static long Timestamp => SUtility.Stamp_NowDateTime;

    /// <summary>The Unix seconds of the local midnight that began today.</summary>
    public static long TodayStamp => SUtility.Stamp_Today_00_00_00;

    /// <summary>
    /// A duration as a time of day after the Unix epoch, in <paramref name="format"/>; without one "59s", "mm:ss" below
    /// an hour, "HH:mm:ss" below a day, and the total hours followed by ":mm:ss" from a day on. Nothing left reads "0s".
    /// </summary>
    public static string FormatTime(long timestamp, string? format = null)
    {
        if (timestamp <= 0) return "0s";
        var time = DateTime.UnixEpoch.AddSeconds(timestamp);
        var inv = CultureInfo.InvariantCulture;
        if (format is not null) return time.ToString(format, inv);
        return timestamp switch
        {
            < 60 => time.ToString("ss's'", inv),
            < 3600 => time.ToString("mm:ss", inv),
            < 86400 => time.ToString("HH:mm:ss", inv),
            _ => (timestamp / 3600).ToString(inv) + time.ToString(":mm:ss", inv),
        };
    }
}
