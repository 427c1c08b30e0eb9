namespace Game.Puzzle.Board;

/// <summary>
/// The daily level's countdown: one second off per frame in which the whole-second stamp has advanced, so time
/// spent in the background is not counted.
/// </summary>
public sealed class DailyCountdown
{
    /// <summary>Seconds a continue after a time-out gives.</summary>
    public const int CONTINUE_SECONDS = 50;

    /// <summary>Seconds left.</summary>
    public int TimeLeft { get; set; }

    /// <summary>Stamp of the last counted second.</summary>
    public long LastRecordTime { get; private set; }

    /// <summary>Counting.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Starts counting from <paramref name="now"/> unless already running.</summary>
    public void Start(long now)
    {
        if (IsRunning) return;
        LastRecordTime = now;
        IsRunning = true;
    }

    /// <summary>Stops counting.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>
    /// One frame at stamp <paramref name="now"/>: true when a second was counted. <paramref name="expired"/> is
    /// true when that second ran the time out (the countdown then stops).
    /// </summary>
    public bool Step(long now, out bool expired)
    {
        expired = false;
        if (!IsRunning || now <= LastRecordTime) return false;
        LastRecordTime = now;
        TimeLeft -= 1;
        if (TimeLeft <= 0)
        {
            IsRunning = false;
            expired = true;
        }
        return true;
    }
}
