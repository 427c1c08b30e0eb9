using Engine.Animation;
using Engine.Input;
using Engine.Scene;
using Engine.UI;

namespace Game.Foundation.Widgets;

/// <summary>Press feedback: the object's group fades out while pressed and back in on release.</summary>
public sealed class ButtonListener : Component, IPointerDown, IPointerUp
{
#pragma warning disable IDE1006 // template field names
    /// <summary>The running fade, or null.</summary>
    public Tween? bgTween;
#pragma warning restore IDE1006

    public void OnPointerDown(PointerEvent e) => FadeTo(0f, 0.7f);

    public void OnPointerUp(PointerEvent e) => FadeTo(1f, 0.3f);

    private void FadeTo(float alpha, float seconds)
    {
        bgTween?.Kill();
        bgTween = null;
        var group = GetComponent<Group>();
        if (group != null) bgTween = group.FadeTo(alpha, seconds);
    }
}
