using Game.Client.Modules;

namespace Game.Services.Notifications;

/// <summary>When a local notification fires: a time of day some days from today, or an offset from now.</summary>
public sealed class NotificationTime
{
    /// <summary>Hour of day; -1 unset (the current hour).</summary>
    public int Hour = -1;

    /// <summary>Minute; -1 unset (0).</summary>
    public int Minute = -1;

    /// <summary>Second; -1 unset (0).</summary>
    public int Second = -1;

    /// <summary>When not 0: now plus this many seconds, the other fields ignored.</summary>
    public int AddSecond;

    /// <summary>Days added to today's date.</summary>
    public int DelayDays;

    /// <summary>The local date-time this stands for; unset fields take their defaults and keep them.</summary>
    public DateTime ToDateTime()
    {
        DateTime now = WallClock.Now;
        if (AddSecond != 0) return now.AddSeconds(AddSecond);
        if (Hour < 0) Hour = now.Hour;
        if (Minute < 0) Minute = 0;
        if (Second < 0) Second = 0;
        return now.Date.AddHours(Hour).AddMinutes(Minute).AddSeconds(Second).AddDays(DelayDays);
    }

    /// <summary>The time as Unix milliseconds, the device's zone applied.</summary>
    public long ToTimeMillis()
    {
        var utc = WallClock.ToUtc(ToDateTime());
        return (long)(utc - DateTime.UnixEpoch).TotalMilliseconds;
    }
}
