/*
 * Checks how routines are stepped, how they wait and what ends them. A routine is an IEnumerator
 * started on a component or on the runtime: its first step runs inside StartRoutine, and later
 * steps run as the fixture advances frames. Tests record progress in the shared log or in a
 * captured flag, then compare it after a known number of frames. Time is moved by hand, so waits
 * are counted in exact steps of the manual clock.
 */
using System.Collections;
using Engine.Routines;
using Engine.Scene;

namespace Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly EngineFixture _e = new();
    private readonly List<string> _log = new();

    public void Dispose() => _e.Dispose();

    private sealed class Owner : Component
    {
    }

    /// <summary>
    /// Logs one entry per step and the end entry on the step after the last yield. With count 2
    /// that is "s0" at the start, "s1" on the first frame and "s-end" on the second.
    /// </summary>
    private IEnumerator Steps(string name, int count)
    {
        for (int i = 0; i < count; i++)
        {
            _log.Add(name + i);
            yield return null;
        }
        _log.Add(name + "-end");
    }

    [Fact]
    public void First_step_runs_at_once_then_one_step_per_frame()
    {
        var owner = new GameObject("o").AddComponent<Owner>();
        var r = owner.StartRoutine(Steps("s", 2));
        Assert.Equal(["s0"], _log);
        _e.Frame();
        Assert.Equal(["s0", "s1"], _log);
        _e.Frame();
        Assert.Equal(["s0", "s1", "s-end"], _log);
        Assert.False(r.IsRunning);
    }

    /// <summary>
    /// Each frame adds 0.1 s times the scale, so one second takes 10 frames at scale 1 and 20 at
    /// 0.5. At scale 0 it never ends: int.MaxValue marks that case, and the loop's limit of 50
    /// frames stops the test.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 10)]
    [InlineData(0.5f, 1f, 20)]
    [InlineData(0f, 1f, int.MaxValue)]
    public void Scaled_wait_follows_the_time_scale(float scale, float seconds, int framesOf100ms)
    {
        _e.Runtime.Time.TimeScale = scale;
        bool done = false;
        _e.Runtime.StartRoutine(WaitThen(Wait.Seconds(seconds), () => done = true));
        int frames = 0;
        while (!done && frames < 50)
        {
            _e.Frame(0.1);
            frames++;
        }
        Assert.Equal(framesOf100ms == int.MaxValue ? 50 : framesOf100ms, frames);
        Assert.Equal(framesOf100ms != int.MaxValue, done);
    }

    [Fact]
    public void Real_wait_ignores_the_time_scale()
    {
        _e.Runtime.Time.TimeScale = 0;
        bool done = false;
        _e.Runtime.StartRoutine(WaitThen(Wait.RealSeconds(1), () => done = true));
        _e.Frames(9, 0.1);
        Assert.False(done);
        _e.Frame(0.1);
        Assert.True(done);
    }

    /// <summary>
    /// The same 5 s frame counts in full for the real wait, while the scaled delta is clamped to
    /// 0.1 s. A scaled wait of one second would still be pending.
    /// </summary>
    [Fact]
    public void Real_wait_counts_a_long_stall_in_full()
    {
        bool done = false;
        _e.Runtime.StartRoutine(WaitThen(Wait.RealSeconds(1), () => done = true));
        _e.Frame(5);
        Assert.True(done);
        Assert.Equal(0.1f, _e.Runtime.Time.DeltaTime, 5);
    }

    [Fact]
    public void Until_frames_and_nested_routines_resume_in_order()
    {
        bool flag = false;
        IEnumerator Inner()
        {
            _log.Add("inner");
            yield return Wait.Frames(2);
            _log.Add("inner-end");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            _log.Add("after-inner");
            yield return Wait.Until(() => flag);
            _log.Add("after-until");
        }
        _e.Runtime.StartRoutine(Outer());
        // "inner" is logged during StartRoutine. Three frames are enough for the two-frame wait to
        // end and for the outer routine to go on to Until, which holds it while flag is false.
        _e.Frames(3);
        Assert.Equal(["inner", "inner-end", "after-inner"], _log);
        flag = true;
        _e.Frame();
        Assert.Equal("after-until", _log[^1]);
    }

    [Fact]
    public void Yielding_a_routine_waits_for_it()
    {
        var inner = _e.Runtime.StartRoutine(Steps("i", 3));
        _e.Runtime.StartRoutine(WaitThen(inner, () => _log.Add("outer")));
        // The inner routine needs three frames to reach "i-end", so five leave room for the outer
        // one to resume afterwards.
        _e.Frames(5);
        Assert.True(_log.IndexOf("outer") > _log.IndexOf("i-end"));
    }

    /// <summary>
    /// Both routines log their first entry when started. Deactivation ends "a" at once, so "a1"
    /// never appears, but destruction waits for the end of the frame, so "b" gets exactly one more
    /// step, "b1".
    /// </summary>
    [Fact]
    public void Routines_end_when_their_object_is_deactivated_or_destroyed()
    {
        var a = new GameObject("a").AddComponent<Owner>();
        var b = new GameObject("b").AddComponent<Owner>();
        var ra = a.StartRoutine(Steps("a", 100));
        var rb = b.StartRoutine(Steps("b", 100));
        a.GameObject.SetActive(false);
        GameObject.Destroy(b.GameObject);
        _e.Frame();
        Assert.False(ra.IsRunning);
        Assert.False(rb.IsRunning);
        _e.Frames(3);
        Assert.DoesNotContain("a1", _log);
        Assert.Equal(1, _log.Count(l => l.StartsWith('b') && l != "b0"));
    }

    /// <summary>
    /// Unlike deactivating the object, disabling only the component leaves its routine running.
    /// </summary>
    [Fact]
    public void Disabling_the_component_keeps_its_routines()
    {
        var a = new GameObject("a").AddComponent<Owner>();
        var r = a.StartRoutine(Steps("a", 100));
        a.Enabled = false;
        _e.Frame();
        Assert.True(r.IsRunning);
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused()
    {
        var a = new GameObject("a").AddComponent<Owner>();
        a.GameObject.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => a.StartRoutine(Steps("a", 1)));
    }

    /// <summary>
    /// The first yield moves the failure out of StartRoutine and into a frame, where it is logged
    /// and does not reach the caller of Frame.
    /// </summary>
    [Fact]
    public void A_failing_routine_is_logged_and_stopped()
    {
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        _e.ExpectError("routine failed: System.InvalidOperationException: boom");
        var r = _e.Runtime.StartRoutine(Bad());
        _e.Frame();
        Assert.False(r.IsRunning);
    }

    /// <summary>
    /// Yields whatever it is given, so one helper serves both Wait values and the handle of another
    /// routine, then runs the action on the step after the wait ends.
    /// </summary>
    private static IEnumerator WaitThen(object wait, Action then)
    {
        yield return wait;
        then();
    }
}
