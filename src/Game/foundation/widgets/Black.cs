using Engine.Animation;
using Engine.UI;
using Game.Foundation.Util;

namespace Game.Foundation.Widgets;

/// <summary>The full-screen black overlay: hidden except during a fade; a new fade kills the previous one.</summary>
public sealed class Black : Singleton<Black>
{
    /// <summary>The group whose alpha is faded.</summary>
    public Group? FadeGroup;

#pragma warning disable IDE1006 // the running sequence
    /// <summary>The running fade, or null.</summary>
    public Sequence? s;
#pragma warning restore IDE1006

    protected override void Awake()
    {
        base.Awake();
        GameObject.SetActive(false);
    }

    /// <summary>Starts opaque and fades out over <paramref name="duration"/>, then hides and calls <paramref name="onFadeIn"/>.</summary>
    public static void FadeIn(float duration, Action? onFadeIn = null) => Ins?.Run(1f, seq => seq
        .Append(Ins!.Fade(0f, duration)), onFadeIn);

    /// <summary>Fades in over half of <paramref name="duration"/>, calls <paramref name="onFadeOut"/>, fades out again, hides and calls <paramref name="onFadeIn"/>.</summary>
    public static void FadeOutIn(float duration, Action? onFadeOut, Action? onFadeIn = null) => Ins?.Run(0f, seq => seq
        .Append(Ins!.Fade(1f, duration * 0.5f))
        .AppendCallback(() => onFadeOut?.Invoke())
        .Append(Ins!.Fade(0f, duration * 0.5f)), onFadeIn);

    private void Run(float startAlpha, Func<Sequence, Sequence> build, Action? onDone)
    {
        s?.Kill();
        GameObject.SetActive(true);
        if (FadeGroup is not null) FadeGroup.Alpha = startAlpha;
        var sequence = Tween.Sequence();
        build(sequence).AppendCallback(() =>
        {
            GameObject.SetActive(false);
            onDone?.Invoke();
        });
        sequence.LinkTo(GameObject);
        s = sequence;
    }

    private Tween Fade(float alpha, float seconds) =>
        FadeGroup is not null ? FadeGroup.FadeTo(alpha, seconds, Ease.Linear) : Tween.Sequence().AppendInterval(seconds);
}
