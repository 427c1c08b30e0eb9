using System.Numerics;
using Engine.Scene;

namespace Engine.Animation;

/// <summary>Tweens of a transform: <c>rect.MoveTo(target, 0.45f, Ease.OutQuint)</c>. Each starts from the current value.</summary>
public static class RectTweens
{
    /// <summary>Moves the pivot to a canvas position.</summary>
    public static Tween MoveTo(this RectTransform rect, Vector2 target, float seconds, Ease ease = Ease.OutQuad) =>
        new RectTween(rect, RectProperty.Position, target, seconds).SetEase(ease);

    /// <summary>Moves the pivot's canvas x only.</summary>
    public static Tween MoveXTo(this RectTransform rect, float x, float seconds, Ease ease = Ease.OutQuad) =>
        new RectTween(rect, RectProperty.PositionX, new Vector2(x, 0), seconds).SetEase(ease);

    /// <summary>Moves the pivot's canvas y only.</summary>
    public static Tween MoveYTo(this RectTransform rect, float y, float seconds, Ease ease = Ease.OutQuad) =>
        new RectTween(rect, RectProperty.PositionY, new Vector2(0, y), seconds).SetEase(ease);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static Tween MoveLocalTo(this RectTransform rect, Vector2 target, float seconds, Ease ease = Ease.OutQuad) =>
        new RectTween(rect, RectProperty.LocalPosition, target, seconds).SetEase(ease);

    /// <summary>Moves the local x only.</summary>
    public static Tween MoveLocalXTo(this RectTransform rect, float x, float seconds, Ease ease = Ease.OutQuad) =>
        new RectTween(rect, RectProperty.LocalX, new Vector2(x, 0), seconds).SetEase(ease);

    /// <summary>Moves the local y only.</summary>
    public static Tween MoveLocalYTo(this RectTransform rect, float y, float seconds, Ease ease = Ease.OutQuad) =>
        new RectTween(rect, RectProperty.LocalY, new Vector2(0, y), seconds).SetEase(ease);

    /// <summary>Moves the anchored position.</summary>
    public static Tween MoveAnchoredTo(this RectTransform rect, Vector2 target, float seconds, Ease ease = Ease.OutQuad) =>
        new RectTween(rect, RectProperty.Anchored, target, seconds).SetEase(ease);

    /// <summary>Scales to a local scale.</summary>
    public static Tween ScaleTo(this RectTransform rect, Vector2 scale, float seconds, Ease ease = Ease.OutQuad) =>
        new RectTween(rect, RectProperty.Scale, scale, seconds).SetEase(ease);

    /// <summary>Scales uniformly.</summary>
    public static Tween ScaleTo(this RectTransform rect, float scale, float seconds, Ease ease = Ease.OutQuad) =>
        new RectTween(rect, RectProperty.Scale, new Vector2(scale, scale), seconds).SetEase(ease);

    /// <summary>Turns to a local rotation in degrees (counter-clockwise); no wrapping, 0 to 720 turns twice.</summary>
    public static Tween RotateTo(this RectTransform rect, float degrees, float seconds, Ease ease = Ease.OutQuad) =>
        new RectTween(rect, RectProperty.Rotation, new Vector2(degrees, 0), seconds).SetEase(ease);

    /// <summary>Resizes the rectangle.</summary>
    public static Tween SizeTo(this RectTransform rect, Vector2 size, float seconds, Ease ease = Ease.OutQuad) =>
        new RectTween(rect, RectProperty.Size, size, seconds).SetEase(ease);

    /// <summary>Moves through canvas points along straight segments at an even speed.</summary>
    public static Tween PathTo(this RectTransform rect, Vector2[] points, float seconds, Ease ease = Ease.Linear) =>
        new PathTween(rect, points, seconds).SetEase(ease);
}
