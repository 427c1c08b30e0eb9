using Engine.Scene;

namespace Engine.UI;

/// <summary>Clips everything below its object (not its own graphic) to its rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask : Component
{
    /// <summary>The clip rectangle on the canvas: the bounding box of the object's corners.</summary>
    public Rect CanvasRect
    {
        get
        {
            Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
            Transform.WorldCorners(c);
            float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }
}
