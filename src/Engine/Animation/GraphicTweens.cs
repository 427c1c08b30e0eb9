using Engine.UI;

namespace Engine.Animation;

/// <summary>Tweens of graphics, groups and labels: <c>image.FadeTo(0, 0.3f)</c>.</summary>
public static class GraphicTweens
{
    /// <summary>Fades a graphic's alpha.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds, Ease ease = Ease.OutQuad) =>
        new ColorTween(graphic, new Color(0, 0, 0, Tween.CheckFinite(alpha, nameof(alpha))), true, seconds).SetEase(ease);

    /// <summary>Changes a graphic's colour (alpha included).</summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float seconds, Ease ease = Ease.OutQuad) =>
        new ColorTween(graphic, color, false, seconds).SetEase(ease);

    /// <summary>Fades a group's alpha.</summary>
    public static Tween FadeTo(this Group group, float alpha, float seconds, Ease ease = Ease.OutQuad) =>
        new GroupAlphaTween(group, alpha, seconds).SetEase(ease);

    /// <summary>Sets the label's text and reveals it character by character, evenly over the time.</summary>
    public static Tween TypeText(this Label label, string text, float seconds, Ease ease = Ease.Linear) =>
        new TypeTextTween(label, text, seconds).SetEase(ease);
}
