using System.Collections;
using Engine.Scene;

namespace Engine.Routines;

/// <summary>A running iterator resumed once a frame (or when what it waits for is over).</summary>
public sealed class Routine : IRuntimeHandle
{
    internal readonly List<IEnumerator> Stack = new(2);
    internal WaitInstruction? WaitFor;
    internal Routine? WaitRoutine;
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
        Owner?.Routines?.Remove(this);
        _scheduler.MarkFinished();
    }
}
