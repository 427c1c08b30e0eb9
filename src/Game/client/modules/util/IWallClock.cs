namespace Game.Client.Modules;

/// <summary>The device's wall clock with its time zone; the game's time stamps are read from it.</summary>
public interface IWallClock
{
    /// <summary>Now, with the device's current offset from UTC.</summary>
    DateTimeOffset Now { get; }

    /// <summary>The offset from UTC that the device applies to a local wall-clock reading.</summary>
    TimeSpan OffsetAt(DateTime local);
}
