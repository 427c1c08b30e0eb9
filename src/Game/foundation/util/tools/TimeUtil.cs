using System.Globalization;
using Game.Client.Modules;

namespace Game.Foundation.Util.Tools;

/// <summary>
/// Unix time stamps as dates. The stamp is the client's own (<see cref="SUtility"/>), the same one the screens'
/// time texts read; the formatting differs from theirs: dates, not durations.
/// </summary>
public static class TimeUtil
{
    public const string DEFAULT_FORMAT = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Whole Unix seconds of now.</summary>
    public static long Timestamp => SUtility.Stamp_NowDateTime;

    /// <summary>The stamp as a UTC date and time, by default "yyyy-MM-dd HH:mm:ss".</summary>
    public static string FormatTime(long timestamp, string? format = null) =>
        DateTime.UnixEpoch.AddSeconds(timestamp).ToString(format ?? DEFAULT_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>The same for a number of seconds; the fraction is dropped.</summary>
    public static string FormatTime(float timeSeconds, string? format) => FormatTime((long)timeSeconds, format);
}
