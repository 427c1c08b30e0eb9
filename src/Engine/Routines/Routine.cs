using System.Collections;
using Engine.Animation;
using Engine.Scene;

namespace Engine.Routines;

/// <summary>
/// A running iterator resumed once a frame, or when what it yielded is over: null (one frame), a
/// <see cref="WaitInstruction"/>, a nested iterator, another routine, or a tween (completed or killed).
/// </summary>
public sealed class Routine : IRuntimeHandle
{
    internal readonly List<IEnumerator> Stack = new(2);
    internal WaitInstruction? WaitFor;
    internal Routine? WaitRoutine;
    internal Tween? WaitTween;
    internal double WaitState;
    internal long YieldFrame;
    private readonly RoutineScheduler _scheduler;

    internal Routine(RoutineScheduler scheduler, IEnumerator body, Component? owner)
    {
        _scheduler = scheduler;
        Owner = owner;
        Stack.Add(body);
        IsRunning = true;
    }

    /// <summary>The component the routine belongs to, or null for a free routine.</summary>
    public Component? Owner { get; }

    /// <summary>True until the routine finishes, fails or is stopped.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Stops the routine; a finished routine is left as it is.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        Finish();
    }

    internal void Finish()
    {
        IsRunning = false;
        Stack.Clear();
        WaitFor = null;
        WaitRoutine = null;
        WaitTween = null;
        Owner?.Routines?.Remove(this);
        _scheduler.MarkFinished();
    }
}
