using Game.Foundation.UiStack;

namespace Game.Foundation.Widgets;

/// <summary>Fades the black overlay out when its screen is shown (unless <see cref="onlyOnResume"/>) and when it comes back from under a cover.</summary>
public sealed class UIFadeIn : UIBehaviour
{
    public const float FADE_SECONDS = 0.5f;

#pragma warning disable IDE1006 // template field name
    public bool onlyOnResume;
#pragma warning restore IDE1006

    public override void OnUIShow(object?[] args)
    {
        if (!onlyOnResume) Black.FadeIn(FADE_SECONDS);
    }

    public override void OnUIResume(bool fromCover)
    {
        if (fromCover) Black.FadeIn(FADE_SECONDS);
    }
}
