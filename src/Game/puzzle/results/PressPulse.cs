using System.Numerics;
using Engine.Animation;
using Engine.Effects;
using Engine.Scene;

namespace Game.Puzzle.Results;

/// <summary>The small squeeze a result button gives when pressed.</summary>
public static class PressPulse
{
    /// <summary>Scale 0.95 in 0.1 s, then back to 1 in 0.1 s.</summary>
    public static void Play(RectTransform? rect)
    {
        if (rect is null || rect.GameObject.IsDestroyed) return;
        rect.ScaleTo(0.95f, 0.1f).Then(rect.ScaleTo(1f, 0.1f));
    }

    /// <summary>
    /// A waiting button's entrance: from nothing past its size with a sparkle (0.3 s), back to its size with another
    /// (0.1 s). Append what follows, such as its <see cref="Beat"/>.
    /// </summary>
    public static Sequence Enter(RectTransform button, ParticleBurst sparkle)
    {
        button.LocalScale = Vector2.Zero;
        return Tween.Sequence()
            .Append(button.ScaleTo(1.4f, 0.3f))
            .AppendCallback(sparkle.Play)
            .Append(button.ScaleTo(1f, 0.1f))
            .AppendCallback(sparkle.Play);
    }

    /// <summary>The waiting button's beat: after <paramref name="pause"/> s, up to 1.2 and back, again and again.</summary>
    public static Tween Beat(RectTransform rect, float pause, float back)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var beat = Tween.Sequence();
        beat.AppendInterval(pause).Append(rect.ScaleTo(1.2f, 0.2f)).Append(rect.ScaleTo(1f, back));
        beat.SetLoops(-1);
        return beat;
    }
}
