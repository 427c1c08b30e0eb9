using Engine.Animation;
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
