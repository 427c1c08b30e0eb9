namespace Game.Client.Modules;

/// <summary>A wall clock that moves only when told to, in a fixed time zone; for tests and scripted runs.</summary>
public sealed class ManualWallClock : IWallClock
{
    private DateTime _local;

    /// <summary>Starts at the local reading <paramref name="local"/> in a zone <paramref name="offset"/> from UTC.</summary>
    public ManualWallClock(DateTime local, TimeSpan offset)
    {
        _local = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        Offset = offset;
    }

    /// <summary>The zone's fixed offset from UTC.</summary>
    public TimeSpan Offset { get; }

    /// <inheritdoc />
    public DateTimeOffset Now => new(_local, Offset);

    /// <inheritdoc />
    public TimeSpan OffsetAt(DateTime local) => Offset;

    /// <summary>Moves the clock by <paramref name="seconds"/> (negative sets it back, as a user may).</summary>
    public void Advance(double seconds) => _local = _local.AddSeconds(seconds);

    /// <summary>Sets the local reading.</summary>
    public void Set(DateTime local) => _local = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
}
