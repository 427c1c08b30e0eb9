namespace Engine.Routines;

/// <summary>
/// Something a routine yields to wait for. Instances hold no per-wait state, so one may be cached and
/// yielded by several routines.
/// </summary>
public abstract class WaitInstruction
{
    private protected WaitInstruction() { }

    /// <summary>Called when a routine starts waiting; returns the state passed to <see cref="IsOver"/>.</summary>
    internal abstract double Begin(Time time);

    /// <summary>Whether the wait is over, given the state from <see cref="Begin"/> and the frame it began in.</summary>
    internal abstract bool IsOver(Time time, double state, long startFrame);
}
