namespace Engine;

/// <summary>Frame timing of a runtime. Deltas are clamped so a stall never makes things jump.</summary>
public sealed class Time
{
    private double _lastClock;
    private readonly double _startClock;
    private double _realSinceStart;

    internal Time(double clockNow, float maxDeltaTime)
    {
        _lastClock = _startClock = clockNow;
        MaxDeltaTime = maxDeltaTime;
    }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled (but clamped) seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the runtime started, summed over frames.</summary>
    public double TimeSinceStart { get; private set; }

    /// <summary>Unscaled seconds since the runtime started, summed over clamped frame deltas.</summary>
    public double UnscaledTimeSinceStart { get; private set; }

    /// <summary>Real seconds since the runtime started, as of this frame (not clamped).</summary>
    public double RealTimeSinceStart => _realSinceStart;

    /// <summary>Factor applied to scaled time; 0 freezes scaled time.</summary>
    public float TimeScale
    {
        get;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be a finite number >= 0");
            field = value;
        }
    } = 1f;

    /// <summary>The longest a frame's delta may be, in seconds.</summary>
    public float MaxDeltaTime { get; }

    /// <summary>Frames started so far (the first frame is 1).</summary>
    public long FrameCount { get; private set; }

    internal void BeginFrame(double clockNow)
    {
        double raw = clockNow - _lastClock;
        if (raw < 0) raw = 0;
        _lastClock = clockNow;
        _realSinceStart = clockNow - _startClock;
        UnscaledDeltaTime = (float)Math.Min(raw, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledTimeSinceStart += UnscaledDeltaTime;
        TimeSinceStart += DeltaTime;
        FrameCount++;
    }
}
