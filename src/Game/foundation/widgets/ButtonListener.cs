using Engine.Animation;
using Engine.Input;
using Engine.Scene;
using Engine.UI;

namespace Game.Foundation.Widgets;

/// <summary>Press feedback: the object's group fades out while pressed and back in on release (the newer fade wins).</summary>
public sealed class ButtonListener : Component, IPointerDown, IPointerUp
{
    public void OnPointerDown(PointerEvent e) => FadeTo(0f, 0.7f);

    public void OnPointerUp(PointerEvent e) => FadeTo(1f, 0.3f);

    private void FadeTo(float alpha, float seconds) => GetComponent<Group>()?.FadeTo(alpha, seconds);
}
