namespace Engine.Routines;

/// <summary>Waits a routine can yield. A wait resumes its routine no earlier than the next frame.</summary>
public static class Wait
{
    // Frame times are float sums; a wait of n frames of 1/n seconds must end on the n-th frame.
    private const double TOLERANCE = 1e-5;

    /// <summary>Waits a number of scaled seconds (frozen while the time scale is 0).</summary>
    public static WaitInstruction Seconds(float seconds) => new SecondsWait(Check(seconds), scaled: true);

    /// <summary>Waits a number of real seconds, whatever the time scale.</summary>
    public static WaitInstruction RealSeconds(float seconds) => new SecondsWait(Check(seconds), scaled: false);

    /// <summary>Waits until a condition holds (checked once a frame).</summary>
    public static WaitInstruction Until(Func<bool> condition) =>
        new ConditionWait(condition ?? throw new ArgumentNullException(nameof(condition)), until: true);

    /// <summary>Waits while a condition holds (checked once a frame).</summary>
    public static WaitInstruction While(Func<bool> condition) =>
        new ConditionWait(condition ?? throw new ArgumentNullException(nameof(condition)), until: false);

    /// <summary>Waits a number of frames (1 is the same as yielding null).</summary>
    public static WaitInstruction Frames(int frames)
    {
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames), frames, "frames must be >= 0");
        return new FramesWait(frames);
    }

    private static float Check(float seconds)
    {
        if (float.IsNaN(seconds) || float.IsInfinity(seconds))
            throw new ArgumentException("a wait needs a finite number of seconds, not " + seconds, nameof(seconds));
        return Math.Max(0, seconds);
    }

    private sealed class SecondsWait(float seconds, bool scaled) : WaitInstruction
    {
        internal override double Begin(Time time) => Now(time) + seconds;

        internal override bool IsOver(Time time, double state, long startFrame) => Now(time) + TOLERANCE >= state;

        private double Now(Time time) => scaled ? time.TimeSinceStart : time.RealTimeSinceStart;
    }

    private sealed class ConditionWait(Func<bool> condition, bool until) : WaitInstruction
    {
        internal override double Begin(Time time) => 0;

        internal override bool IsOver(Time time, double state, long startFrame) => condition() == until;
    }

    private sealed class FramesWait(int frames) : WaitInstruction
    {
        internal override double Begin(Time time) => 0;

        internal override bool IsOver(Time time, double state, long startFrame) => time.FrameCount >= startFrame + frames;
    }
}
