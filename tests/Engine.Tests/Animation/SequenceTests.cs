/*
 * Tests tween sequences by building them on rects and stepping the engine fixture through frames
 * of known length. Children are placed with Insert, Append, Join or Then, and the tests compare
 * values, callback counts and callback order with the times those calls imply. Later tests cover
 * loops, killing, destroyed targets and refused calls. Nothing advances until Frame or Frames is
 * called, so the summed frame lengths are the sequence's clock.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.Tests.Core;
using Engine.UI;

namespace Engine.Tests.Animation;

public sealed class SequenceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so time, time scale and
    /// running tweens do not leak from one case to the next.
    /// </summary>
    private readonly EngineFixture _e = new();

    public void Dispose() => _e.Dispose();

    /// <summary>The prop bar's slide-in: tweens inserted at fixed times hand over one property.</summary>
    private (RectTransform Bar, Group Group, Sequence Seq) SlideIn()
    {
        var bar = EngineFixture.NewRect("bar");
        bar.LocalPosition = new Vector2(0, -1060);
        var group = bar.GameObject.AddComponent<Group>();
        group.Alpha = 0;
        // The three moves meet end to end at 0.7 and 0.9 and write the same Y, so each has to
        // start from the value the one before it left. Between 0.1 and 0.2 nothing runs and Y
        // stays at -1060.
        var seq = Tween.Sequence()
            .Insert(0f, group.FadeTo(1f, 0.1f, Ease.Linear))
            .Insert(0.2f, bar.MoveLocalYTo(-670, 0.5f, Ease.InOutSine))
            .Insert(0.7f, bar.MoveLocalYTo(-710, 0.2f, Ease.InOutSine))
            .Insert(0.9f, bar.MoveLocalYTo(-690, 0.1f, Ease.Linear));
        return (bar, group, seq);
    }

    /// <summary>
    /// The rows sit on the boundaries and halfway through the moves. At 0.45 the first move is half
    /// done: (-1060 - 670) / 2 = -865. At 0.8 the second gives -690, at 0.95 the third gives -700,
    /// and 1.2 lies past the end, where the last value holds.
    /// </summary>
    [Theory]
    [InlineData(0.05, 0.5f, -1060f)]
    [InlineData(0.2, 1f, -1060f)]
    [InlineData(0.45, 1f, -865f)]
    [InlineData(0.7, 1f, -670f)]
    [InlineData(0.8, 1f, -690f)]
    [InlineData(0.95, 1f, -700f)]
    [InlineData(1.2, 1f, -690f)]
    public void Inserted_tweens_run_at_their_times(double at, float alpha, float y)
    {
        var (bar, group, seq) = SlideIn();
        // Rounding matters because a quotient such as 0.45 / 0.05 may fall just below 9, and a
        // bare cast would then drop a frame.
        _e.Frames((int)Math.Round(at / 0.05), 0.05);
        Assert.Equal(alpha, group.Alpha, 3);
        Assert.Equal(y, bar.LocalPosition.Y, 1);
        // The length is the latest child end, 0.9 + 0.1, and not the sum of the child durations.
        Assert.Equal(1f, seq.Duration, 4);
    }

    [Fact]
    public void One_long_frame_crossing_several_children_still_ends_on_the_last_value()
    {
        var (bar, _, seq) = SlideIn();
        _e.Frame(0.1);
        _e.Frame(0.1);
        // The sequence stands at 0.2 s, so this frame carries it to 1.2 s across all three moves.
        // They must be applied in time order, or Y could end on -670 or -710 instead of -690.
        _e.Runtime.Time.TimeScale = 10; // 1 s of sequence in one frame
        _e.Frame(0.1);
        Assert.Equal(-690f, bar.LocalPosition.Y, 2);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Append_join_and_interval_place_children_one_after_another()
    {
        var a = EngineFixture.NewRect("a");
        var log = new List<string>();
        // Join starts together with the child appended before it, so move and scale both begin at
        // 0. The interval fills 0.5 to 0.75, the callback sits at 0.75, and the Y move runs from
        // there to 1.25.
        var seq = Tween.Sequence()
            .Append(a.MoveXTo(100, 0.5f, Ease.Linear).OnComplete(() => log.Add("move")))
            .Join(a.ScaleTo(2f, 0.25f, Ease.Linear).OnComplete(() => log.Add("scale")))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("callback"))
            .Append(a.MoveYTo(50, 0.5f, Ease.Linear));
        Assert.Equal(1.25f, seq.Duration, 4);
        // The scale ends exactly here and must already have reported completion, while the 0.5 s
        // move is halfway, at 50.
        _e.Frames(5, 0.05); // 0.25 s
        Assert.Equal(new Vector2(2, 2), a.LocalScale);
        Assert.Equal(50f, a.Position.X, 2);
        Assert.Equal(["scale"], log);
        _e.Frames(10, 0.05); // 0.75 s: callback passed, y not started
        Assert.Equal(["scale", "move", "callback"], log);
        Assert.Equal(0f, a.Position.Y, 3);
        _e.Frames(10, 0.05);
        Assert.Equal(50f, a.Position.Y, 3);
    }

    [Fact]
    public void Then_chains_tweens_one_after_another()
    {
        var panel = EngineFixture.NewRect("panel");
        panel.LocalScale = Vector2.Zero;
        bool done = false;
        // The links take 0.3, 0.2 and 0.1 s. After 0.4 s the second is halfway from 1.05 to 1,
        // which gives 1.025; after 0.6 s the chain is done. OnComplete is set on what the last
        // Then returns and reports the end of the chain.
        panel.ScaleTo(1.05f, 0.3f, Ease.Linear).Then(panel.ScaleTo(1f, 0.2f, Ease.Linear)).Then(panel.MoveXTo(10, 0.1f))
            .OnComplete(() => done = true);
        _e.Frames(3, 0.1);
        Assert.Equal(1.05f, panel.LocalScale.X, 3);
        _e.Frames(1, 0.1);
        Assert.Equal(1.025f, panel.LocalScale.X, 3);
        _e.Frames(2, 0.1);
        Assert.True(done);
        Assert.Equal(1f, panel.LocalScale.X, 3);
    }

    [Fact]
    public void Callbacks_fire_exactly_once_at_their_time_even_on_exact_boundaries()
    {
        int atZero = 0, atHalf = 0, atEnd = 0, complete = 0;
        var seq = Tween.Sequence()
            .InsertCallback(0f, () => atZero++)
            .InsertCallback(0.5f, () => atHalf++)
            .AppendInterval(1f)
            .AppendCallback(() => atEnd++);
        seq.OnComplete(() => complete++);
        // A callback at time 0 needs a frame to run; building the sequence does not fire it.
        _e.Frame(0.05);
        Assert.Equal(1, atZero);
        Assert.Equal(0, atHalf);
        // Ten frames of 0.05 s end on 0.5, so the callback must fire on the frame that reaches its
        // time. The 30 frames after that would expose a second firing.
        _e.Frames(9, 0.05);
        Assert.Equal(1, atHalf);
        _e.Frames(30, 0.05);
        Assert.Equal((1, 1, 1, 1), (atZero, atHalf, atEnd, complete));
    }

    [Fact]
    public void A_looping_sequence_replays_its_callbacks_once_per_pass()
    {
        int hits = 0;
        var rect = EngineFixture.NewRect();
        // The callback lies on the end of the 0.5 s pass, which is also the start of the next. By
        // 1.0 s two passes have ended and by 1.5 s three, so the boundary must count once, not for
        // both passes.
        Tween.Sequence()
            .Append(rect.MoveXTo(100, 0.5f, Ease.Linear))
            .AppendCallback(() => hits++)
            .SetLoops(3);
        _e.Frames(10, 0.1);
        Assert.Equal(2, hits);
        _e.Frames(5, 0.1);
        Assert.Equal(3, hits);
        Assert.Equal(100f, rect.Position.X, 3);
    }

    [Fact]
    public void Restart_loops_replay_children_from_their_first_start_value()
    {
        var rect = EngineFixture.NewRect();
        Tween.Sequence().Append(rect.MoveXTo(100, 1f, Ease.Linear)).SetLoops(2);
        // 1.5 s is the middle of the second pass. The result is 50 only if the child goes back to
        // its first start value, 0; reading the start again would give 100 and leave the rect
        // standing there.
        _e.Frames(15, 0.1);
        Assert.Equal(50f, rect.Position.X, 2);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_runs_the_remaining_children_and_callbacks()
    {
        var rect = EngineFixture.NewRect();
        var log = new List<string>();
        var seq = Tween.Sequence()
            .Append(rect.MoveXTo(100, 1f))
            .AppendCallback(() => log.Add("a"))
            .Append(rect.MoveYTo(100, 1f))
            .AppendCallback(() => log.Add("b"));
        seq.OnComplete(() => log.Add("done"));
        _e.Frame(0.1);
        // Only 0.1 s has run, so the Y move has not started. Completion has to start it, finish it
        // and run the callbacks in sequence order, with the sequence's own OnComplete last.
        seq.Kill(complete: true);
        Assert.Equal(new Vector2(100, 100), rect.Position);
        Assert.Equal(["a", "b", "done"], log);
    }

    [Fact]
    public void Killing_a_sequence_without_completion_runs_nothing_more()
    {
        var rect = EngineFixture.NewRect();
        int hits = 0;
        var seq = Tween.Sequence().Append(rect.MoveXTo(100, 1f)).AppendCallback(() => hits++);
        _e.Frames(3, 0.1);
        seq.Kill();
        // Runs well past the 1 s mark where the callback would have been due.
        _e.Frames(20, 0.1);
        Assert.Equal(0, hits);
    }

    [Fact]
    public void A_sequence_dies_when_an_object_it_animates_is_destroyed()
    {
        var panel = EngineFixture.NewRect("panel");
        int closes = 0;
        Tween.Sequence()
            .Append(panel.ScaleTo(1.05f, 0.1f))
            .Append(panel.ScaleTo(0f, 0.3f))
            .AppendCallback(() => closes++);
        // At 0.2 s the second scale is under way. Destroying its target must end the whole
        // sequence, so the callback due at 0.4 s does not run.
        _e.Frames(2, 0.1);
        GameObject.Destroy(panel.GameObject);
        _e.Frames(10, 0.1);
        Assert.Equal(0, closes);
    }

    [Fact]
    public void Sequence_misuse_is_refused_with_a_message()
    {
        var rect = EngineFixture.NewRect();
        var t = rect.MoveXTo(1, 1f);
        // From here the sequence owns t, which is why t can neither join a second sequence nor be
        // killed by itself.
        var seq = Tween.Sequence().Append(t);
        Assert.Contains("already part of a sequence", Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(t)).Message);
        Assert.Contains("kill the sequence", Assert.Throws<InvalidOperationException>(() => t.Kill()).Message);
        Assert.Contains("itself", Assert.Throws<ArgumentException>(() => seq.Append(seq)).Message);
        // An endless child has no end, so nothing could be placed after it.
        Assert.Contains("forever", Assert.Throws<ArgumentException>(() => seq.Append(rect.MoveYTo(1, 1f).SetLoops(-1))).Message);
        Assert.Contains("backwards", Assert.Throws<ArgumentException>(() => seq.SetLoops(2, LoopType.Yoyo)).Message);
        Assert.Throws<InvalidOperationException>(() => seq.SetEase(Ease.InQuad));
        // The first frame starts the sequence, and from then on its children are fixed.
        _e.Frame(0.1);
        Assert.Contains("once it has started", Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1)).Message);
        // This tween runs by itself for a frame, so it is refused for having started and not for
        // belonging to a sequence.
        var running = rect.MoveYTo(3, 1f);
        _e.Frame(0.1);
        Assert.Contains("already started", Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(running)).Message);
    }
}
