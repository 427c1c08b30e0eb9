using System.Numerics;

namespace Engine.Animation;

public abstract partial class Tween
{
    /// <summary>Tweens a number from <paramref name="from"/> to <paramref name="to"/>, handing every step to <paramref name="onStep"/>.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> onStep, Ease ease = Ease.OutQuad) =>
        new ValueTween<float>(CheckFinite(from, nameof(from)), CheckFinite(to, nameof(to)), seconds, onStep, Lerps.Float)
            .SetEase(ease);

    /// <summary>Tweens a whole number (rounded to nearest) from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Tween Value(int from, int to, float seconds, Action<int> onStep, Ease ease = Ease.OutQuad) =>
        new ValueTween<int>(from, to, seconds, onStep, Lerps.Int).SetEase(ease);

    /// <summary>Tweens a vector from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Tween Value(Vector2 from, Vector2 to, float seconds, Action<Vector2> onStep, Ease ease = Ease.OutQuad) =>
        new ValueTween<Vector2>(from, to, seconds, onStep, Lerps.Vector).SetEase(ease);

    /// <summary>Tweens a colour from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Tween Value(Color from, Color to, float seconds, Action<Color> onStep, Ease ease = Ease.OutQuad) =>
        new ValueTween<Color>(from, to, seconds, onStep, Lerps.Color).SetEase(ease);

    /// <summary>Starts an empty sequence; fill it with Append, Join, Insert and the callbacks before the next frame.</summary>
    public static Sequence Sequence() => new();

    /// <summary>
    /// Chains <paramref name="next"/> after this tween: <c>panel.ScaleTo(1.05f, 0.3f).Then(panel.ScaleTo(1f, 0.2f))</c>.
    /// On a sequence still being built it appends; otherwise it makes a sequence of the two, which also works on a
    /// tween that has been running for a while (it plays on, and <paramref name="next"/> follows its end). After a
    /// tween that is already over, <paramref name="next"/> plays at once. Callbacks and killing go through the
    /// returned sequence.
    /// </summary>
    public Sequence Then(Tween next)
    {
        ArgumentNullException.ThrowIfNull(next);
        if (!IsActive) return Sequence().Append(next);
        if (this is Sequence sequence && !HasRun) return sequence.Append(next);
        if (Parent is null && HasRun) return Animation.Sequence.Continuing(this).Append(next);
        return Sequence().Append(this).Append(next);
    }

    /// <summary>
    /// Kills every running tween that animates <paramref name="target"/> or, when it is a scene object, is bound
    /// to it. With <paramref name="complete"/> each first jumps to its end and runs its completion actions.
    /// Returns how many were killed.
    /// </summary>
    public static int KillAll(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenScheduler.Current.KillAll(target, complete);
    }

    internal static float CheckFinite(float value, string name)
    {
        if (!float.IsFinite(value)) throw new ArgumentException(name + " must be a finite number, got " + value, name);
        return value;
    }

    internal static Vector2 CheckFinite(Vector2 value, string name)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
            throw new ArgumentException(name + " must be a finite vector, got " + value, name);
        return value;
    }
}
