namespace Engine;

/// <summary>Static access to the current runtime's <see cref="Time"/>, for game code.</summary>
public static class GameTime
{
    private static Time T => (Runtime.Current ?? throw new InvalidOperationException("no runtime is running")).Time;

    /// <inheritdoc cref="Time.DeltaTime"/>
    public static float DeltaTime => T.DeltaTime;

    /// <inheritdoc cref="Time.UnscaledDeltaTime"/>
    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;

    /// <inheritdoc cref="Time.TimeSinceStart"/>
    public static double TimeSinceStart => T.TimeSinceStart;

    /// <inheritdoc cref="Time.UnscaledTimeSinceStart"/>
    public static double UnscaledTimeSinceStart => T.UnscaledTimeSinceStart;

    /// <inheritdoc cref="Time.RealTimeSinceStart"/>
    public static double RealTimeSinceStart => T.RealTimeSinceStart;

    /// <inheritdoc cref="Time.FrameCount"/>
    public static long FrameCount => T.FrameCount;

    /// <inheritdoc cref="Time.TimeScale"/>
    public static float TimeScale
    {
        get => T.TimeScale;
        set => T.TimeScale = value;
    }
}
