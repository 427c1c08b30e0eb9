/*
 * Checks what happens around the end of a tween: which callbacks run and how often, when a
 * following tween starts, and when a waiting routine resumes. Completion and finality are kept
 * apart: a completion callback runs for a finished pass or a completing kill, the final action
 * once when the tween is over for whatever reason. Frames are stepped by hand through the shared
 * fixture, and two counters filled by the Watched helper record the callbacks. Chaining is tested
 * by values at chosen moments, waiting by a routine that writes to a log.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.Tests.Core;

namespace Engine.Tests.Animation;

/// <summary>How a tween ends: its final actions, following it with Then, and routines waiting on it.</summary>
public sealed class TweenEndingTests : IDisposable
{
    private readonly EngineFixture _e = new();
    private readonly RectTransform _rect = EngineFixture.NewRect("panel");
    private int _completed;
    private int _finally;

    public void Dispose() => _e.Dispose();

    /// <summary>
    /// Hooks both counters to the tween and hands it back, so it can still be put into a sequence
    /// or killed by the test.
    /// </summary>
    private Tween Watched(Tween tween) => tween.OnComplete(() => _completed++).Finally(() => _finally++);

    [Theory]
    [InlineData("runs to its end", 1)]
    [InlineData("killed", 0)]
    [InlineData("killed with completion", 1)]
    [InlineData("superseded", 0)]
    [InlineData("its object destroyed", 0)]
    [InlineData("its sequence killed", 0)]
    [InlineData("its sequence killed with completion", 1)]
    public void Finally_runs_once_however_the_tween_ends(string ending, int completions)
    {
        var tween = Watched(_rect.MoveLocalXTo(100, 0.5f, Ease.Linear));
        // The sequence exists only for the endings whose name starts with "its sequence", which is
        // what makes the null-forgiving calls in the switch below valid.
        Sequence? sequence = ending.StartsWith("its sequence", StringComparison.Ordinal) ? Tween.Sequence().Append(tween) : null;
        _e.Frame(0.1);
        // "runs to its end" has no case: nothing interferes and the frames below carry the tween
        // past its 0.5 s.
        switch (ending)
        {
            case "killed": tween.Kill(); break;
            case "killed with completion": tween.Kill(complete: true); break;
            case "superseded": _rect.MoveLocalXTo(0, 0.1f); break;
            case "its object destroyed": GameObject.Destroy(_rect.GameObject); break;
            case "its sequence killed": sequence!.Kill(); break;
            case "its sequence killed with completion": sequence!.Kill(complete: true); break;
        }
        // A full second goes well past the tween's own end, so a late completion or a second final
        // action would show up in the counters.
        _e.Frames(10, 0.1);
        Assert.Equal(1, _finally);
        Assert.Equal(completions, _completed);
        Assert.False(tween.IsActive);
        // When the sequence is killed, the kill may be recorded on the sequence and not on its
        // member, so either flag will do. Without a sequence the comparison with true turns null
        // into false.
        Assert.Equal(ending != "runs to its end", tween.IsKilled || sequence?.IsKilled == true);
    }

    [Fact]
    public void A_member_of_a_looping_sequence_runs_its_final_actions_after_the_last_pass()
    {
        var member = Watched(_rect.ScaleTo(2f, 0.25f, Ease.Linear));
        Tween.Sequence().Append(member).SetLoops(3);
        // Passes end at 0.25, 0.5 and 0.75 s. After 0.4 s one pass has completed and the final
        // action is still due; after 0.8 s all three have, and it has run once.
        _e.Frames(4, 0.1);
        Assert.Equal((1, 0), (_completed, _finally));
        _e.Frames(4, 0.1);
        Assert.Equal((3, 1), (_completed, _finally));
    }

    [Fact]
    public void Then_on_a_tween_running_for_a_while_plays_the_next_one_after_its_end()
    {
        var first = _rect.MoveLocalXTo(100, 0.5f, Ease.Linear);
        _e.Frames(3, 0.1);
        // The running tween keeps its 0.3 s when it is chained: one more frame gives 80, where a
        // restart would not. It ends at 0.5 s, so at 0.6 s the scale is halfway through its 0.2 s,
        // at 1.5.
        var chain = first.Then(_rect.ScaleTo(2f, 0.2f, Ease.Linear));
        _e.Frames(1, 0.1);
        Assert.Equal(80f, _rect.LocalPosition.X, 3);
        _e.Frames(2, 0.1);
        Assert.Equal(100f, _rect.LocalPosition.X, 3);
        Assert.Equal(1.5f, _rect.LocalScale.X, 3);
        _e.Frames(1, 0.1);
        Assert.Equal(2f, _rect.LocalScale.X, 3);
        Assert.True(chain.IsComplete);

        var ended = _rect.MoveLocalXTo(0, 0.1f, Ease.Linear);
        _e.Frames(2, 0.1);
        // The first tween is already over here, so the follower has nothing to wait for and
        // reaches its target within a single frame.
        ended.Then(_rect.MoveLocalYTo(10, 0.1f, Ease.Linear));
        _e.Frames(1, 0.1);
        Assert.Equal(10f, _rect.LocalPosition.Y, 3);
    }

    [Fact]
    public void Then_during_a_delay_keeps_the_time_already_waited()
    {
        _rect.MoveLocalXTo(100, 0.2f, Ease.Linear).SetDelay(0.4f).Then(_rect.ScaleTo(2f, 0.2f, Ease.Linear));
        var delayed = _rect.MoveLocalYTo(100, 0.2f, Ease.Linear).SetDelay(0.4f);
        _e.Frames(2, 0.1);
        // Chained after 0.2 s of waiting, the tween still has 0.2 s of delay and 0.2 s of movement
        // left, which the next 0.5 s cover. If the delay began again, y would only be at 50. The x
        // tween, chained at once, serves as comparison.
        delayed.Then(_rect.ScaleTo(3f, 0.2f, Ease.Linear));
        _e.Frames(5, 0.1);
        Assert.Equal(new Vector2(100, 100), _rect.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_yielding_a_tween_resumes_the_frame_after_it_is_over(bool killed)
    {
        var log = new List<string>();
        var tween = _rect.MoveLocalXTo(100, 0.3f, Ease.Linear);
        _e.Runtime.StartRoutine(WaitFor(tween, log));
        _e.Frames(2, 0.1);
        Assert.Empty(log);
        // Either way the tween is over after this step, once by a kill between frames and once by
        // reaching 0.3 s. The routine must not have resumed yet, and does so in the next frame.
        if (killed) tween.Kill();
        else _e.Frame(0.1);
        Assert.Empty(log);
        _e.Frame(0.1);
        Assert.Equal([killed ? "killed" : "completed"], log);
    }

    /// <summary>
    /// The outcome is read after the yield, so the log tells both that the routine resumed and how
    /// the tween had ended by then.
    /// </summary>
    private IEnumerator WaitFor(Tween tween, List<string> log)
    {
        yield return tween;
        log.Add(tween.IsComplete ? "completed" : "killed");
    }
}
