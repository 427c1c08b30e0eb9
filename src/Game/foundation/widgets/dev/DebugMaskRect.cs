using System.Numerics;
using Engine;
using Engine.Scene;
using Engine.UI;

namespace Game.Foundation.Widgets.Dev;

/// <summary>Debug aid: shows the canvas rectangle of a mask (its own object's by default) every frame.</summary>
public sealed class DebugMaskRect : Component
{
    public RectMask? Mask;
    public Rect MaskRect;

    protected override void Update()
    {
        Mask ??= GetComponent<RectMask>();
        if (Mask is null) return;
        Span<Vector2> corners = stackalloc Vector2[4];
        Mask.Transform.WorldCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        MaskRect = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
