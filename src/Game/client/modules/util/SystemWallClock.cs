namespace Game.Client.Modules;

/// <summary>The real device clock in the machine's time zone.</summary>
public sealed class SystemWallClock : IWallClock
{
    /// <inheritdoc />
    public DateTimeOffset Now => DateTimeOffset.Now;

    /// <inheritdoc />
    public TimeSpan OffsetAt(DateTime local) => TimeZoneInfo.Local.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
}
