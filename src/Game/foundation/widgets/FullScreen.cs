/*
 * Sizes its rectangle every frame from the areas that ScreenFit.Ins maintains. OnEnable and
 * LateUpdate both lead to Apply, which converts the two areas into the parent's local space
 * through Bounds and picks each edge from one or the other by its flag. Until a fitter, its game
 * area and a parent exist, Apply leaves the rectangle alone and the next LateUpdate tries again.
 */
using System.Numerics;
using Engine.Scene;

namespace Game.Foundation.Widgets;

/// <summary>Covers the fitted game area; on each side whose flag is off it stops at the fitted safe area instead.</summary>
public sealed class FullScreen : Component
{
    public bool ExtendToTop;
    public bool ExtendToBottom;
    public bool ExtendToLeft;
    public bool ExtendToRight;

    /// <summary>
    /// The last corners written, in the parent's space; they let LateUpdate skip the layout writes
    /// while nothing has moved.
    /// </summary>
    private (Vector2 Min, Vector2 Max) _applied;

    protected override void OnEnable() => Apply(force: true);

    protected override void LateUpdate() => Apply(force: false);

    private void Apply(bool force)
    {
        var fit = ScreenFit.Ins;
        var parent = Transform.Parent;
        if (fit?.GameArea is null || parent is null) return;
        var (gameMin, gameMax) = Bounds(fit.GameArea, parent);
        // Without a safe area both pairs are equal, so the flags make no difference.
        var (safeMin, safeMax) = fit.SafeArea is not null ? Bounds(fit.SafeArea, parent) : (gameMin, gameMax);
        var min = new Vector2(ExtendToLeft ? gameMin.X : safeMin.X, ExtendToBottom ? gameMin.Y : safeMin.Y);
        var max = new Vector2(ExtendToRight ? gameMax.X : safeMax.X, ExtendToTop ? gameMax.Y : safeMax.Y);
        if (!force && _applied == (min, max)) return;
        _applied = (min, max);
        var rect = Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = max - min;
        // With the pivot centred, the position is the midpoint: min (-400, -800) and max (400,
        // 700) give size 800 × 1500 at (0, -50).
        rect.LocalPosition = (min + max) / 2;
    }

    /// <summary>The rectangle of <paramref name="area"/> in <paramref name="space"/>'s local coordinates.</summary>
    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform area, RectTransform space)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        area.WorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var local = space.WorldToLocal(corner);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        return (min, max);
    }
}
