/*
 * Checks the time-driven effects, which are particle bursts, keyframe clips run by an animator,
 * and sprite frame players, and also that copied widgets are independent. Tests set up a
 * component, run a known number of frames of known length, and compare its state with the value
 * expected at that time. Checks are mostly placed well away from a boundary, so small rounding in
 * the summed time does not matter.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Effects;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class EffectsTests : IDisposable
{
    private readonly UiScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_burst_spawns_falls_fades_and_ends_after_its_lifetime()
    {
        var root = _s.Layer("root");
        var go = new GameObject("burst", root);
        // The object is inactive while the burst is configured, because activating it is what
        // starts the burst with these settings.
        go.SetActive(false);
        var burst = go.AddComponent<ParticleBurst>();
        burst.Count = 12;
        burst.Lifetime = 0.5f;
        burst.Direction = 0;
        burst.Spread = 0;
        burst.SpeedMin = burst.SpeedMax = 100;
        go.SetActive(true);
        Assert.Equal(12, burst.AliveCount);
        _s.E.Frame(0.05);
        // Each live particle is drawn as one quad, so the draw list can be used to count them.
        Assert.Equal(12, _s.E.Runtime.DrawList.QuadCount);
        // Brings the total to 0.30 s, inside the 0.5 s lifetime; the next five frames bring it to
        // 0.55 s, past it.
        _s.E.Frames(5, 0.05);
        Assert.True(burst.IsPlaying);
        _s.E.Frames(5, 0.05);
        Assert.False(burst.IsPlaying);
        // One more frame rebuilds the draw list now that the burst has ended.
        _s.E.Frame(0.05);
        Assert.Equal(0, _s.E.Runtime.DrawList.QuadCount);
    }

    [Fact]
    public void Unscaled_bursts_run_while_time_is_stopped()
    {
        var go = new GameObject("burst");
        var burst = go.AddComponent<ParticleBurst>();
        burst.Lifetime = 0.2f;
        burst.Unscaled = true;
        _s.E.Runtime.Time.TimeScale = 0;
        // Adds up to 0.25 s of unscaled time against a lifetime of 0.2 s, while scaled time stands
        // still.
        _s.E.Frames(5, 0.05);
        Assert.False(burst.IsPlaying);
    }

    /// <summary>
    /// An empty path animates the animator's own object and "Lid" its child of that name. The scale
    /// peaks at 1.2 at 0.5 s, when the lid also turns active, and the event sits on the very last
    /// moment, where a careless end check could miss it.
    /// </summary>
    private static KeyframeClip PopClip() => new KeyframeClip("open")
        .Track("", ClipProperty.Scale, new Keyframe(0, 0), new Keyframe(0.5f, 1.2f), new Keyframe(1f, 1f))
        .Track("Lid", ClipProperty.Active, new Keyframe(0, 0), new Keyframe(0.5f, 1))
        .Event(1f, "OnGetReward");

    private sealed class RewardTrigger : Component, IClipEvent
    {
        public List<string> Heard { get; } = new();
        public void OnClipEvent(string name) => Heard.Add(name);
    }

    [Fact]
    public void A_trigger_plays_its_state_once_with_its_event_and_moves_on()
    {
        var box = new GameObject("box");
        var lid = new GameObject("Lid", box);
        var listener = box.AddComponent<RewardTrigger>();
        var animator = box.AddComponent<ClipAnimator>();
        // "open" names "idle" as its next state, so the animator returns there by itself once the
        // clip has run out.
        animator.AddState("idle", new KeyframeClip("idle", loop: true).Track("", ClipProperty.Scale, new Keyframe(0, 1)))
            .AddState("open", PopClip(), next: "idle")
            .AddTransition("play", "open");
        animator.Play("idle");
        animator.SetTrigger("play");
        // The trigger acts at once, and the clip's first pose is applied with it: the lid is
        // already inactive before any frame runs.
        Assert.Equal("open", animator.CurrentState);
        Assert.False(lid.ActiveSelf);
        _s.E.Frames(5, 0.1);
        Assert.Equal(1.2f, box.Transform.LocalScale.X, 3);
        Assert.True(lid.ActiveSelf);
        // Total time is now 1.1 s, past the 1 s clip, so the event must have been heard exactly
        // once and "idle" must have set the scale back to 1.
        _s.E.Frames(6, 0.1);
        Assert.Equal(["OnGetReward"], listener.Heard);
        Assert.Equal("idle", animator.CurrentState);
        Assert.Equal(1f, box.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_trigger_waits_for_a_state_that_takes_it()
    {
        var go = new GameObject("part");
        var animator = go.AddComponent<ClipAnimator>();
        // "Reset" is accepted only from "b", so a trigger set during "a" has to stay pending. "a"
        // lasts 0.2 s and then leads to "b", where the trigger is taken up.
        animator.AddState("a", new KeyframeClip("a").Track("", ClipProperty.Rotation, new Keyframe(0, 0), new Keyframe(0.2f, 90)), next: "b")
            .AddState("b", new KeyframeClip("b", loop: true).Track("", ClipProperty.Rotation, new Keyframe(0, 90)))
            .AddState("reset", new KeyframeClip("reset").Track("", ClipProperty.Rotation, new Keyframe(0, 0)))
            .AddTransition("Reset", "reset", from: "b");
        animator.Play("a");
        animator.SetTrigger("Reset");
        Assert.Equal("a", animator.CurrentState);
        _s.E.Frames(4, 0.1);
        Assert.Equal("reset", animator.CurrentState);
    }

    [Fact]
    public void A_frame_player_shows_frames_at_its_rate_and_reports_the_end()
    {
        var go = new GameObject("crack");
        var image = go.AddComponent<Image>();
        var texture = new Texture(1, 64, 64);
        var frames = new[] { Sprite.FromTexture(texture, "f0"), Sprite.FromTexture(texture, "f1"), Sprite.FromTexture(texture, "f2") };
        var player = go.AddComponent<FramePlayer>().AddFrames("anim1", frames, 10);
        var done = new List<string>();
        player.OnComplete.AddListener(done.Add);
        player.Play("anim1");
        Assert.Same(frames[0], image.Sprite);
        // The 0.05 s offset puts later checks in the middle of a frame: at 10 frames a second,
        // 0.15 s shows the second sprite. By 0.35 s the 0.3 s run is over and the last sprite
        // stays visible.
        _s.E.Frame(0.05);
        _s.E.Frame(0.1);
        Assert.Same(frames[1], image.Sprite);
        _s.E.Frames(2, 0.1);
        Assert.Same(frames[2], image.Sprite);
        Assert.Equal(["anim1"], done);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_procedural_clip_moves_the_object()
    {
        var go = new GameObject("shine");
        var player = go.AddComponent<FramePlayer>()
            .AddProcedural("pulse", new KeyframeClip("pulse").Track("", ClipProperty.Scale, new Keyframe(0, 1), new Keyframe(0.2f, 2, Ease.OutQuad), new Keyframe(0.4f, 1)));
        player.Play("pulse", loop: true);
        _s.E.Frames(2, 0.1);
        Assert.Equal(2f, go.Transform.LocalScale.X, 3);
        // Reaches 0.6 s in a 0.4 s clip, so the player can only still be playing because it loops.
        _s.E.Frames(4, 0.1);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void Copies_of_labels_and_buttons_share_no_state()
    {
        var template = new GameObject("item");
        var label = template.AddComponent<Label>();
        label.Text = "template";
        int templateClicks = 0;
        var button = template.AddComponent<Engine.Widgets.Button>();
        button.OnClick.AddListener(() => templateClicks++);
        // Reading Layout before the copy means the template already has one that a shallow copy
        // could end up sharing.
        _ = label.Layout;
        var copy = GameObject.Instantiate(template);
        var copyLabel = copy.GetComponent<Label>()!;
        copyLabel.Text = "copy, longer";
        Assert.NotSame(label.Layout, copyLabel.Layout);
        Assert.Equal(8, label.Layout.CharacterCount);
        // Listeners are not copied, so clicking the copy cannot call the template's handler.
        Assert.Equal(0, copy.GetComponent<Engine.Widgets.Button>()!.OnClick.Count);
        Assert.Equal(1, button.OnClick.Count);
    }
}
