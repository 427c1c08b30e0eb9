using Engine;
using Engine.Animation;
using Engine.Effects;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Templates;

namespace Game.Puzzle.Results.Templates;

/// <summary>Pieces the result screens share: box pictures with their shake, progress bars, sparkles.</summary>
public static class ResultParts
{
    /// <summary>
    /// A box that shakes and swells when its animator gets "play"; with <paramref name="endEvent"/> the clip's end
    /// tells the <see cref="OpenBoxAnimEndTrigger"/> on it that the box has burst.
    /// </summary>
    public static ClipAnimator ShakingBox(UiNode box, string picture, bool endEvent)
    {
        box.Image(ScreenArt.Box(picture));
        var clip = new KeyframeClip("play")
            .Track("", ClipProperty.Rotation, new Keyframe(0, 0), new Keyframe(0.1f, -8), new Keyframe(0.2f, 8), new Keyframe(0.3f, -6), new Keyframe(0.4f, 6), new Keyframe(0.5f, 0))
            .Track("", ClipProperty.Scale, new Keyframe(0, 1), new Keyframe(0.5f, 1.08f, Ease.OutQuad), new Keyframe(0.7f, 1.2f, Ease.InQuad), new Keyframe(0.8f, 1));
        if (endEvent)
        {
            clip.Event(0.8f, OpenBoxAnimEndTrigger.EVENT);
            box.Add<OpenBoxAnimEndTrigger>();
        }

        var animator = box.Add<ClipAnimator>();
        animator.AddState("play", clip).AddTransition("play", "play");
        return animator;
    }

    /// <summary>The dark full-screen backdrop of a result screen; it takes the touches meant for the screen below.</summary>
    public static void Backdrop(UiNode node) => node.Image(ScreenArt.Ui("Pixel"), Palette.Backdrop.WithAlpha(0.82f), raycast: true);

    /// <summary>A sparkle burst that plays when asked.</summary>
    public static ParticleBurst Sparkle(UiNode node, int count = 16)
    {
        var burst = node.Add<ParticleBurst>();
        burst.Sprite = ScreenArt.Effect("Fx_Star");
        burst.PlayOnEnable = false;
        burst.Count = count;
        burst.Lifetime = 0.7f;
        burst.SpeedMin = 250;
        burst.SpeedMax = 520;
        burst.Gravity = 500;
        burst.StartColor = Color.FromHex("#FFF3B0");
        burst.SizeOverLife = Curve.Linear(34f, 8f);
        return burst;
    }

    /// <summary>A progress bar over the node: its track, the fill growing from the left (its width is the share) and the count, under a group that fades it in.</summary>
    public static ProgressBar ProgressBar(UiNode bar, string fillSprite)
    {
        bar.Group(0);
        var parts = bar.Add<ProgressBar>();
        bar.Node("Track").Fill().Image(ScreenArt.Ui("Progress_BG"));
        parts.Fill = bar.Node("Fill").Pin(Pin.Left, 0, 0, 0, bar.Rect.Size.Y - 12).Pivot(0, 0.5f).Image(ScreenArt.Ui(fillSprite));
        var count = bar.Node("Count").Fill().Text("0/5", 40, Color.White);
        count.OutlineColor = Palette.Counter;
        count.OutlineWidth = 3;
        parts.Count = count;
        return parts;
    }
}
