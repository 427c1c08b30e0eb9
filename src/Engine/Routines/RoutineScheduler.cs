/*
 * Advances iterator-based routines: Start runs a body up to its first wait, and Run, called by the
 * runtime each frame, resumes those whose wait has ended. Both go through Advance, which steps the
 * innermost iterator on the routine's stack and records what it yielded in the wait fields that
 * Run tests. Finished routines stay in the shared list until Compact drops them after a pass, so
 * indexes hold while bodies start or stop routines.
 */
using System.Collections;
using Engine.Animation;
using Engine.Scene;

namespace Engine.Routines;

/// <summary>Runs the routines of a runtime once a frame, after Update.</summary>
public sealed class RoutineScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _routines = new();
    private bool _hasFinished;

    internal RoutineScheduler(Runtime runtime) => _runtime = runtime;

    /// <summary>Routines running now.</summary>
    public int Count
    {
        get
        {
            // Finished routines stay listed until the next Compact, so the list's size could be
            // too high.
            int n = 0;
            for (int i = 0; i < _routines.Count; i++)
                if (_routines[i].IsRunning) n++;
            return n;
        }
    }

    /// <summary>
    /// Starts a routine, running its first step at once. With an owner it stops when the owner is
    /// destroyed or its object deactivated.
    /// </summary>
    public Routine Start(IEnumerator body, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(this, body, owner);
        // Added before the first step, because a body that ends at once calls Finish, which
        // removes it from the owner's list; the caller then receives a finished routine.
        if (owner is not null) (owner.Routines ??= new List<Routine>()).Add(routine);
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Stops every routine.</summary>
    public void StopAll()
    {
        for (int i = 0; i < _routines.Count; i++) _routines[i].Stop();
    }

    internal void MarkFinished() => _hasFinished = true;

    /// <summary>Resumes every routine whose wait is over (routines started in this pass wait for the next).</summary>
    internal void Run()
    {
        Time time = _runtime.Time;
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = _routines[i];
            // A routine that already yielded this frame, such as one started from Update, is held
            // back: after a yield in frame 10 it is first considered in frame 11.
            if (!r.IsRunning || r.YieldFrame >= time.FrameCount) continue;
            if (r.WaitFor is not null && !r.WaitFor.IsOver(time, r.WaitState, r.YieldFrame)) continue;
            if (r.WaitRoutine is not null && r.WaitRoutine.IsRunning) continue;
            if (r.WaitTween is not null && r.WaitTween.IsActive) continue;
            Advance(r);
        }
        Compact();
    }

    private void Advance(Routine r)
    {
        r.WaitFor = null;
        r.WaitRoutine = null;
        r.WaitTween = null;
        while (r.IsRunning)
        {
            IEnumerator top = r.Stack[^1];
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                string where = r.Owner is null ? "" : " of " + r.Owner.GetType().Name + " on \"" + r.Owner.GameObject.Name + "\"";
                Log.Error("routine" + where + " failed", e);
                r.Finish();
                return;
            }
            // The body may have stopped its own routine, which empties the stack, so popping it
            // below would throw.
            if (!r.IsRunning) return;
            if (!more)
            {
                r.Stack.RemoveAt(r.Stack.Count - 1);
                if (r.Stack.Count == 0)
                {
                    r.Finish();
                    return;
                }
                // The parent iterator continues in the same frame its nested one ends.
                continue;
            }

            object? yielded = top.Current;
            // Frame waits count from here: Wait.Frames(3) yielded in frame 10 is over in frame 13.
            r.YieldFrame = _runtime.Time.FrameCount;
            switch (yielded)
            {
                case null:
                    return;
                case WaitInstruction wait:
                    r.WaitFor = wait;
                    r.WaitState = wait.Begin(_runtime.Time);
                    return;
                case IEnumerator nested:
                    r.Stack.Add(nested);
                    continue;
                case Routine other:
                    // A routine waiting for itself would never resume, so yielding itself waits
                    // one frame.
                    if (other != r) r.WaitRoutine = other;
                    return;
                case Tween tween:
                    r.WaitTween = tween;
                    return;
                default:
                    Log.Warn("routine yielded " + yielded.GetType().Name + ", which is not a wait; waiting one frame");
                    return;
            }
        }
    }

    private void Compact()
    {
        if (!_hasFinished) return;
        _routines.RemoveAll(static r => !r.IsRunning);
        _hasFinished = false;
    }
}
