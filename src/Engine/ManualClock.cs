namespace Engine;

/// <summary>A clock that only moves when told to: tests and headless runs control time with it.</summary>
public sealed class ManualClock : IClock
{
    /// <inheritdoc />
    public double Now { get; private set; }

    /// <summary>Moves the clock forward.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Negative or not a number.</exception>
    public void Advance(double seconds)
    {
        if (!(seconds >= 0)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a clock only moves forward");
        Now += seconds;
    }
}
