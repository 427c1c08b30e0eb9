using System.Globalization;

namespace Game.Client.Modules;

/// <summary>Unix-second time stamps on the device's local calendar, and small text formats.</summary>
public static class SUtility
{
    /// <summary>Seconds in a day.</summary>
    public const long ONE_DAY_SECONDS = 86400;

    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
    private static readonly string[] BigNumSuffixes = ["", "K", "M", "B", "T", "AA", "AB", "AC", "AD", "AE"];

    /// <summary>The Unix time of a local date-time, truncated to whole seconds.</summary>
    public static long Stamp_TimeToStamp(DateTime local) =>
        (long)Math.Floor((WallClock.ToUtc(local) - Epoch).TotalSeconds);

    /// <summary>Whole days from 1970-01-01 to the date on the local calendar.</summary>
    public static int Stamp_TimeToDayStamp(DateTime local) => (int)(local.Date - Epoch).TotalDays;

    /// <summary>Today's local day number.</summary>
    public static int Stamp_NowDateDay => Stamp_TimeToDayStamp(WallClock.Now);

    /// <summary>The Unix time now.</summary>
    public static long Stamp_NowDateTime => WallClock.Current.Now.ToUnixTimeSeconds();

    /// <summary>The Unix time of today's local 00:00:00.</summary>
    public static long Stamp_Today_00_00_00 => Stamp_Date_00_00_00(WallClock.Now);

    /// <summary>The Unix time of today's local 23:59:59.</summary>
    public static long Stamp_Today_23_59_59 => Stamp_Date_23_59_59(WallClock.Now);

    /// <summary>The Unix time of 00:00:00 of the date's local day.</summary>
    public static long Stamp_Date_00_00_00(DateTime local) => Stamp_TimeToStamp(local.Date);

    /// <summary>The Unix time of 23:59:59 of the date's local day.</summary>
    public static long Stamp_Date_23_59_59(DateTime local) => Stamp_TimeToStamp(local.Date.AddSeconds(ONE_DAY_SECONDS - 1));

    /// <summary>The local date-time of a Unix time.</summary>
    public static DateTime Stamp_StampToTime(long stamp) => WallClock.ToLocal(Epoch.AddSeconds(stamp));

    /// <summary>"" for 0; mm:ss below an hour; hh:mm:ss from an hour on (fractions dropped).</summary>
    public static string Kit_NumToTime(float seconds)
    {
        if (seconds == 0) return "";
        long total = (long)seconds;
        long h = total / 3600, m = total % 3600 / 60, s = total % 60;
        var inv = CultureInfo.InvariantCulture;
        return total < 3600
            ? m.ToString("00", inv) + ":" + s.ToString("00", inv)
            : h.ToString("00", inv) + ":" + m.ToString("00", inv) + ":" + s.ToString("00", inv);
    }

    /// <summary>A short form of a big number with the suffixes K, M, B, T, AA ... AE and up to <paramref name="digits"/> decimals.</summary>
    public static string Kit_FormatBigNum(double value, int digits)
    {
        int tier = 0;
        double v = value;
        while (Math.Abs(v) >= 1000 && tier < BigNumSuffixes.Length - 1)
        {
            v /= 1000;
            tier++;
        }

        string format = digits > 0 ? "0." + new string('#', digits) : "0";
        return v.ToString(format, CultureInfo.InvariantCulture) + BigNumSuffixes[tier];
    }
}
