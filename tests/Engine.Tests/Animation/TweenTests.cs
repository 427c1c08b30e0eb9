/*
 * Exercises single tweens from creation to end: values on the way, delays, loops, pausing,
 * killing, lifetime and refused arguments. Each test makes its own objects, starts tweens on them
 * and steps the fixture's clock in fixed frames, so expected values can be worked out from the
 * elapsed time. Mostly linear easing is used where a midway value is checked; elsewhere the
 * default ease will do, as only the end or a flag matters. The last tests cover a throwing
 * callback and the component that plays a tween for its object.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.Tests.Core;
using Engine.UI;

namespace Engine.Tests.Animation;

public sealed class TweenTests : IDisposable
{
    private readonly EngineFixture _e = new();

    public void Dispose() => _e.Dispose();

    [Fact]
    public void Move_reaches_the_target_through_the_eased_midpoint_and_completes_once()
    {
        var rect = EngineFixture.NewRect();
        int completed = 0;
        rect.MoveTo(new Vector2(100, 200), 1f, Ease.Linear).OnComplete(() => completed++);
        _e.Frames(5, 0.1);
        Assert.Equal(50f, rect.Position.X, 3);
        Assert.Equal(100f, rect.Position.Y, 3);
        // Runs 0.5 s beyond the end, so that a second completion or an overshoot would be seen.
        // The count of 0 below shows that a finished tween also leaves the runtime's list.
        _e.Frames(10, 0.1);
        Assert.Equal(new Vector2(100, 200), rect.Position);
        Assert.Equal(1, completed);
        Assert.Equal(0, _e.Runtime.Tweens.Count);
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_is_over()
    {
        var rect = EngineFixture.NewRect();
        rect.MoveXTo(100, 1f, Ease.Linear).SetDelay(0.5f);
        _e.Frames(3, 0.1);
        Assert.Equal(0f, rect.Position.X);
        // Moved during the delay, the rect must be tweened from 50: halfway to 100 is 75, while a
        // start value taken at creation would give 50. The y of 7 must survive, as only x is
        // animated.
        rect.Position = new Vector2(50, 7);
        _e.Frames(7, 0.1); // 0.5 s into the pass
        Assert.Equal(75f, rect.Position.X, 3);
        Assert.Equal(7f, rect.Position.Y, 3);
    }

    /// <summary>
    /// A finished loop holds its last value: two yoyo passes end back at 0, three end at 100, and
    /// restarting passes end at 100. In between, 1.25 s of a yoyo is a quarter into the backward
    /// pass, hence 75. A count of -1 never ends.
    /// </summary>
    [Theory]
    [InlineData(3, LoopType.Restart, 0.5, 50f)]
    [InlineData(3, LoopType.Restart, 1.5, 50f)]
    [InlineData(3, LoopType.Restart, 3.5, 100f)]
    [InlineData(2, LoopType.Yoyo, 1.5, 50f)]
    [InlineData(2, LoopType.Yoyo, 1.25, 75f)]
    [InlineData(2, LoopType.Yoyo, 5.0, 0f)]
    [InlineData(3, LoopType.Yoyo, 5.0, 100f)]
    [InlineData(-1, LoopType.Yoyo, 10.5, 50f)]
    public void Loops_restart_or_go_back_and_forth(int loops, LoopType type, double at, float expectedX)
    {
        var rect = EngineFixture.NewRect();
        rect.MoveXTo(100, 1f, Ease.Linear).SetLoops(loops, type);
        // Rounds before the cast, because a division that lands just under a whole number would
        // otherwise be cut to one frame too few. For 1.25 s this gives 25 frames.
        int frames = (int)Math.Round(at / 0.05);
        _e.Frames(frames, 0.05);
        Assert.Equal(expectedX, rect.Position.X, 2);
    }

    [Fact]
    public void An_endless_loop_keeps_its_rhythm_after_many_passes()
    {
        var rect = EngineFixture.NewRect();
        rect.MoveXTo(100, 0.1f, Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // The frame is not a multiple of the 0.1 s pass, so passes turn over in the middle of
        // frames and the remainder has to be carried on. A drift of only 0.001 s would move x by a
        // whole unit at the check.
        _e.Frames(2000, 0.0625); // 125 s: 1250 passes
        _e.Frame(0.05); // half a pass more
        Assert.Equal(50f, rect.Position.X, 1);
    }

    [Fact]
    public void Kill_without_completion_leaves_the_value_and_skips_the_callback()
    {
        var rect = EngineFixture.NewRect();
        bool done = false;
        var t = rect.MoveXTo(100, 1f, Ease.Linear).OnComplete(() => done = true);
        _e.Frames(4, 0.1);
        // At 0.4 s the value is 40 and must stay there through another full second, in which the
        // tween would have completed had it lived.
        t.Kill();
        _e.Frames(10, 0.1);
        Assert.Equal(40f, rect.Position.X, 3);
        Assert.False(done);
        Assert.False(t.IsActive);
        Assert.False(t.IsComplete);
    }

    [Fact]
    public void Kill_with_completion_jumps_to_the_end_and_runs_the_callback_once()
    {
        var rect = EngineFixture.NewRect();
        int done = 0;
        var t = rect.MoveXTo(100, 1f, Ease.Linear).OnComplete(() => done++);
        _e.Frames(2, 0.1);
        t.Kill(complete: true);
        // The second call finds the tween already over and must not run the callback again.
        t.Kill(complete: true);
        _e.Frames(10, 0.1);
        Assert.Equal(100f, rect.Position.X);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Kill_with_completion_of_an_endless_yoyo_ends_at_the_end_of_its_pass()
    {
        var rect = EngineFixture.NewRect();
        var t = rect.MoveXTo(100, 1f, Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        _e.Frames(15, 0.1); // in the second, backward pass
        // An endless loop has no last pass to jump to, so the current one counts. At 1.5 s that is
        // the way back, which ends at 0, not at 100.
        t.Kill(complete: true);
        Assert.Equal(0f, rect.Position.X, 3);
    }

    [Fact]
    public void A_tween_dies_silently_with_its_object()
    {
        var rect = EngineFixture.NewRect();
        bool done = false;
        var t = rect.MoveXTo(100, 1f).OnComplete(() => done = true);
        _e.Frames(2, 0.1);
        GameObject.Destroy(rect.GameObject);
        // Two more seconds would be enough for the one-second tween to finish, so a callback that
        // outlived its object would have fired.
        _e.Frames(20, 0.1);
        Assert.False(t.IsActive);
        Assert.False(done);
    }

    [Fact]
    public void A_tween_keeps_running_while_its_object_is_inactive()
    {
        // Covered screens are deactivated; their animations go on as before, as the screens expect.
        var rect = EngineFixture.NewRect();
        var t = rect.MoveXTo(100, 1f, Ease.Linear);
        _e.Frames(2, 0.1);
        // A tween halted by this call would stay at 20; the three frames that follow have to bring
        // it to 50.
        rect.GameObject.SetActive(false);
        _e.Frames(3, 0.1);
        Assert.True(t.IsActive);
        Assert.Equal(50f, rect.Position.X, 3);
    }

    [Fact]
    public void Pause_holds_the_value_and_play_goes_on_from_there()
    {
        var rect = EngineFixture.NewRect();
        var t = rect.MoveXTo(100, 1f, Ease.Linear);
        _e.Frames(3, 0.1);
        t.Pause();
        // Paused time is not made up for later: if these five frames counted, the two after Play
        // would end the tween at 100 and not at 50.
        _e.Frames(5, 0.1);
        Assert.Equal(30f, rect.Position.X, 3);
        t.Play();
        _e.Frames(2, 0.1);
        Assert.Equal(50f, rect.Position.X, 3);
    }

    [Fact]
    public void A_value_tween_linked_to_an_object_dies_with_it()
    {
        var go = new GameObject("counter");
        int steps = 0;
        // A value tween only feeds a callback and has no object to follow, so LinkTo supplies the
        // one whose destruction ends it.
        var t = Tween.Value(0f, 1f, 1f, _ => steps++).LinkTo(go);
        _e.Frames(2, 0.1);
        GameObject.Destroy(go);
        _e.Frames(5, 0.1);
        Assert.False(t.IsActive);
        // Two steps belong to the two frames before the destruction; the range leaves room for one
        // more, but not for steps in all the later frames.
        Assert.InRange(steps, 2, 3);
    }

    [Fact]
    public void Unscaled_tweens_ignore_the_time_scale()
    {
        var scaled = EngineFixture.NewRect("scaled");
        var unscaled = EngineFixture.NewRect("unscaled");
        scaled.MoveXTo(100, 1f, Ease.Linear);
        unscaled.MoveXTo(100, 1f, Ease.Linear).SetUnscaled();
        // A time scale of 0 stops scaled time altogether, so the first rect cannot leave 0 while
        // the second still gets its 0.1 s per frame.
        _e.Runtime.Time.TimeScale = 0;
        _e.Frames(5, 0.1);
        Assert.Equal(0f, scaled.Position.X);
        Assert.Equal(50f, unscaled.Position.X, 3);
    }

    [Fact]
    public void Kill_all_ends_every_tween_of_a_target()
    {
        var a = EngineFixture.NewRect("a");
        var b = EngineFixture.NewRect("b");
        a.MoveXTo(100, 1f);
        a.ScaleTo(2f, 1f);
        var other = b.MoveXTo(100, 1f);
        // No frame has run yet, so tweens that have not started are counted and killed as well.
        Assert.Equal(2, Tween.KillAll(a));
        Assert.True(other.IsActive);
        // The tween was made through the rect, yet asking with its game object finds it too.
        Assert.Equal(1, Tween.KillAll(b.GameObject));
    }

    [Fact]
    public void Value_tweens_hand_every_step_to_the_callback()
    {
        var seen = new List<int>();
        Tween.Value(0, 10, 1f, v => seen.Add(v), Ease.Linear);
        _e.Frames(10, 0.1);
        Assert.Equal(10, seen[^1]);
        // Index 4 is the fifth frame, at 0.5 s. The check relies on exactly one call per frame,
        // with none at creation.
        Assert.Equal(5, seen[4]);
        Color last = default;
        Tween.Value(Color.Black, Color.White, 0.5f, c => last = c, Ease.Linear);
        _e.Frames(5, 0.1);
        Assert.Equal(Color.White, last);
    }

    [Fact]
    public void Fade_and_group_fade_and_type_text()
    {
        var go = new GameObject("ui");
        var image = go.AddComponent<Image>();
        var group = go.AddComponent<Group>();
        var label = new GameObject("label", go).AddComponent<Label>();
        image.FadeTo(0f, 1f, Ease.Linear);
        group.FadeTo(0.5f, 1f, Ease.Linear);
        label.TypeText("Hello", 1f);
        // After 0.4 s of 1 s the image has gone from 1 to 0.6, the group from 1 to 0.8 on its way
        // to 0.5, and two of the five letters are visible.
        _e.Frames(4, 0.1);
        Assert.Equal(0.6f, image.Color.A, 3);
        Assert.Equal(0.8f, group.Alpha, 3);
        Assert.Equal(2, label.MaxVisibleCharacters);
        _e.Frames(6, 0.1);
        Assert.Equal(0f, image.Color.A, 3);
        Assert.Equal(1f, image.Color.R);
        // At the end the limit reads -1, not 5, and the label holds its whole text. Red stayed at
        // 1 above because a fade touches alpha only.
        Assert.Equal(-1, label.MaxVisibleCharacters);
        Assert.Equal("Hello", label.Text);
    }

    [Fact]
    public void Path_moves_at_even_speed_through_the_points()
    {
        var rect = EngineFixture.NewRect();
        // Time is shared out by length and not by point: with half a second for each leg, the rect
        // would only be at (100, 0) at the midpoint.
        rect.PathTo([new Vector2(100, 0), new Vector2(100, 300)], 1f);
        _e.Frames(5, 0.1); // half of 400 units: 100 along x, then 100 up
        Assert.Equal(100f, rect.Position.X, 2);
        Assert.Equal(100f, rect.Position.Y, 2);
        _e.Frames(5, 0.1);
        Assert.Equal(new Vector2(100, 300), rect.Position);
    }

    [Fact]
    public void Misuse_is_refused_with_a_message()
    {
        var rect = EngineFixture.NewRect();
        // Assert.Throws accepts the exact exception type only, so these must be plain
        // ArgumentExceptions, not the derived null variant expected for a missing target or
        // callback.
        Assert.Contains("seconds", Assert.Throws<ArgumentException>(() => rect.MoveTo(Vector2.One, -1f)).Message);
        Assert.Contains("NaN", Assert.Throws<ArgumentException>(() => rect.MoveTo(Vector2.One, float.NaN)).Message);
        Assert.Throws<ArgumentNullException>(() => ((RectTransform)null!).MoveTo(Vector2.One, 1f));
        Assert.Contains("finite", Assert.Throws<ArgumentException>(() => rect.MoveTo(new Vector2(float.NaN, 0), 1f)).Message);
        var t = rect.MoveXTo(5, 1f);
        Assert.Contains("loop count", Assert.Throws<ArgumentException>(() => t.SetLoops(0)).Message);
        // This frame starts the tween, after which a delay can no longer be set.
        _e.Frame(0.1);
        Assert.Contains("before the tween starts", Assert.Throws<InvalidOperationException>(() => t.SetDelay(1)).Message);
        Assert.Throws<ArgumentNullException>(() => Tween.Value(0f, 1f, 1f, null!));
        // Zero-length passes repeated without end would never use up any time, so the combination
        // is refused when the loop count is set.
        Assert.Contains("duration above 0", Assert.Throws<ArgumentException>(() => rect.MoveXTo(1, 0f).SetLoops(-1)).Message);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_other_tweens_run_on()
    {
        _e.ExpectError("A tween failed and was stopped: System.InvalidOperationException: boom");
        var errors = new List<string>();
        // The delegate is kept in a variable because the very same one has to be handed back for
        // removal in the finally block; a sink left behind would go on collecting from later
        // tests.
        Action<LogLevel, string> sink = (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
        Log.AddSink(sink);
        try
        {
            var a = EngineFixture.NewRect("a");
            var b = EngineFixture.NewRect("b");
            a.MoveXTo(10, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
            b.MoveXTo(10, 0.5f, Ease.Linear);
            // The first tween throws in its opening frame, so the second needs the remaining ones
            // to still be updated if it is to reach 10. A single logged error shows that the
            // failed tween is not tried again.
            _e.Frames(5, 0.1);
            Assert.Equal(10f, b.Position.X, 3);
            Assert.Single(errors);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void A_tween_animation_plays_on_start_and_restarts_from_its_first_value()
    {
        var go = new GameObject("button");
        var anim = go.AddComponent<TweenAnimation>();
        anim.Property = TweenProperty.Scale;
        // For a scale the first two components are the target x and y.
        anim.To = new Vector4(2, 2, 0, 0);
        anim.Duration = 1f;
        anim.Ease = Ease.Linear;
        _e.Frames(5, 0.1); // starts in the first frame and runs in it too
        Assert.Equal(1.5f, go.Transform.LocalScale.X, 2);
        // Takes effect at once, without a frame: the scale goes from 1.5 back to 1, the value it
        // had before the animation first played.
        anim.Restart();
        Assert.Equal(1f, go.Transform.LocalScale.X);
        // Unlike a plain tween, this component stops when its object is deactivated and plays
        // again when it is reactivated; 1.2 s then cover its full second.
        go.SetActive(false);
        Assert.False(anim.IsPlaying);
        go.SetActive(true);
        _e.Frames(12, 0.1);
        Assert.Equal(2f, go.Transform.LocalScale.X, 3);
    }
}
