/*
 * Wraps one canvas with shape helpers, so callers pass SVG path text or plain coordinates instead
 * of managing paths and paints. The string overloads parse and dispose a path around the SKPath
 * overloads, while circles and ovals go through Body or Fill depending on their outline flag.
 * Nothing is saved or restored here, so whatever transform the canvas holds applies to each shape,
 * and call order decides what lies on top.
 */
using ContentGen.Art.Core;
using SkiaSharp;

namespace ContentGen.Art.Families;

/// <summary>Draws in a 100 x 100 box: outlined bodies, plain fills, round strokes and highlights.</summary>
public sealed class IconPen(SKCanvas canvas)
{
    private const float OUTLINE = 4.2f;

    public SKCanvas Canvas => canvas;

    public void Body(SKPath path, SKColor fill) => Draw.Outlined(canvas, path, fill, OUTLINE);

    public void Body(string svg, SKColor fill)
    {
        using var p = Draw.Svg(svg);
        Body(p, fill);
    }

    public void Fill(SKPath path, SKColor fill)
    {
        using var paint = Draw.Fill(fill);
        canvas.DrawPath(path, paint);
    }

    public void Fill(string svg, SKColor fill)
    {
        using var p = Draw.Svg(svg);
        Fill(p, fill);
    }

    public void Line(string svg, SKColor color, float width)
    {
        using var p = Draw.Svg(svg);
        using var paint = Draw.Stroke(color, width);
        canvas.DrawPath(p, paint);
    }

    /// <summary>A stroke with an outline: a wide dark stroke under a narrower coloured one.</summary>
    public void Rod(string svg, SKColor color, float width)
    {
        // The dark stroke must come first, or it would hide the coloured one. A width of 8 gives
        // 16.4 underneath, leaving a 4.2 rim on each side.
        Line(svg, Colors.Darken(color, 0.45f), width + OUTLINE * 2);
        Line(svg, color, width);
    }

    public void Circle(float x, float y, float r, SKColor fill, bool outline = true)
    {
        using var p = Draw.Circle(x, y, r);
        if (outline) Body(p, fill); else Fill(p, fill);
    }

    public void Oval(float x, float y, float rx, float ry, SKColor fill, bool outline = true)
    {
        using var p = Draw.Oval(x, y, rx, ry);
        if (outline) Body(p, fill); else Fill(p, fill);
    }

    /// <summary>A soft white highlight.</summary>
    public void Shine(float x, float y, float rx, float ry, float alpha = 0.55f) =>
        Oval(x, y, rx, ry, Colors.Alpha(SKColors.White, alpha), false);

    /// <summary>Two small dark eyes with white glints.</summary>
    public void Eyes(float x1, float x2, float y, float r)
    {
        foreach (var x in new[] { x1, x2 })
        {
            Circle(x, y, r, Palette.Ink, false);
            // The glint sits up and to the left, inside the eye: with r = 10 its centre is 3.5 off
            // on both axes and its radius is 3.5.
            Circle(x - r * 0.35f, y - r * 0.35f, r * 0.35f, SKColors.White, false);
        }
    }
}
