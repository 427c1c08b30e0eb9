using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>
/// How the design canvas sits in the window: scaled uniformly to fit, centred, with bars on the two
/// sides that are left over (letterbox above and below, pillarbox left and right). Screen space is the
/// window's, origin top-left, y down; design space has its origin lower-left, y up.
/// </summary>
public readonly record struct ScreenFit(Vector2 Canvas, Vector2 Window, float Scale, Vector2 Offset)
{
    /// <summary>The fit of a canvas into a window; the offset is whole pixels so edges stay sharp.</summary>
    public static ScreenFit Of(Vector2 canvas, Vector2 window)
    {
        if (canvas.X <= 0 || canvas.Y <= 0) throw new ArgumentException("canvas size must be positive, got " + canvas);
        float w = MathF.Max(window.X, 1), h = MathF.Max(window.Y, 1);
        float scale = MathF.Min(w / canvas.X, h / canvas.Y);
        var offset = new Vector2(MathF.Floor((w - canvas.X * scale) / 2f), MathF.Floor((h - canvas.Y * scale) / 2f));
        return new ScreenFit(canvas, new Vector2(w, h), scale, offset);
    }

    /// <summary>The canvas area in screen space (x, y of the top-left corner, width, height).</summary>
    public Rect CanvasOnScreen => new(Offset.X, Offset.Y, Canvas.X * Scale, Canvas.Y * Scale);

    /// <summary>A design-space point in screen space.</summary>
    public Vector2 ToScreen(Vector2 design) =>
        new(Offset.X + design.X * Scale, Offset.Y + (Canvas.Y - design.Y) * Scale);

    /// <summary>A screen-space point in design space.</summary>
    public Vector2 ToDesign(Vector2 screen) =>
        new((screen.X - Offset.X) / Scale, Canvas.Y - (screen.Y - Offset.Y) / Scale);

    /// <summary>Whether a screen point lies on the canvas (not on a bar).</summary>
    public bool OnCanvas(Vector2 screen)
    {
        Vector2 d = ToDesign(screen);
        return d.X >= 0 && d.Y >= 0 && d.X < Canvas.X && d.Y < Canvas.Y;
    }

    /// <summary>
    /// A design-space rectangle (lower-left corner, y up) as a whole-pixel screen rectangle (top-left
    /// corner, y down), for scissoring.
    /// </summary>
    public (int X, int Y, int Width, int Height) ToScreenPixels(Rect design)
    {
        Vector2 topLeft = ToScreen(new Vector2(design.X, design.Y + design.Height));
        Vector2 bottomRight = ToScreen(new Vector2(design.X + design.Width, design.Y));
        int x0 = (int)MathF.Round(topLeft.X), y0 = (int)MathF.Round(topLeft.Y);
        int x1 = (int)MathF.Round(bottomRight.X), y1 = (int)MathF.Round(bottomRight.Y);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
