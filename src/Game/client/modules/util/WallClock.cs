namespace Game.Client.Modules;

/// <summary>The wall clock the game reads; the device clock unless a test or a scripted run installs another.</summary>
public static class WallClock
{
    private static IWallClock _current = new SystemWallClock();

    /// <summary>The clock in use; setting null restores the device clock.</summary>
    public static IWallClock Current
    {
        get => _current;
        set => _current = value ?? new SystemWallClock();
    }

    /// <summary>The device's local wall-clock reading now.</summary>
    public static DateTime Now => _current.Now.DateTime;

    /// <summary>Local date-time to UTC, by the device's zone rules.</summary>
    public static DateTime ToUtc(DateTime local)
    {
        var wall = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        return DateTime.SpecifyKind(wall - _current.OffsetAt(wall), DateTimeKind.Utc);
    }

    /// <summary>UTC to the device's local wall-clock reading.</summary>
    public static DateTime ToLocal(DateTime utc)
    {
        var u = DateTime.SpecifyKind(utc, DateTimeKind.Unspecified);
        var guess = u + _current.OffsetAt(u);
        return DateTime.SpecifyKind(u + _current.OffsetAt(guess), DateTimeKind.Unspecified);
    }
}
