/*
 * Builds the paints and paths that the art code draws with, and combines them into two finished
 * shapes, Outlined and Candy. The factories hand over new native SkiaSharp objects, so the caller
 * owns each result and disposes it, normally with a using. Outlined and Candy dispose the paints
 * they create but leave the canvas and any path passed in to the caller.
 */
using SkiaSharp;

namespace ContentGen.Art.Core;

/// <summary>Small drawing helpers: paints, paths and the rounded, outlined shapes of the flat style.</summary>
public static class Draw
{
    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps and joins keep line ends and sharp corners soft, without miter spikes on star
    /// tips.
    /// </summary>
    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A vertical gradient fill from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static SKPaint VGradient(SKRect r, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), [top, bottom], SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, [inner, outer], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// ParseSvgPathData returns null on malformed data; throwing here names the bad string instead
    /// of failing later in a draw call.
    /// </summary>
    public static SKPath Svg(string data) => SKPath.ParseSvgPathData(data) ?? throw new ArgumentException($"bad path: {data}");

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    public static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    public static SKPath Oval(float x, float y, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        return p;
    }

    /// <summary>
    /// Takes x, y pairs: an empty or odd-length list runs past the end of the array and throws.
    /// </summary>
    public static SKPath Polygon(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static SKPath Star(float x, float y, float outer, float inner, int points = 5, float turn = 0)
    {
        var p = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            // Tips and notches alternate, so five points step by 36 degrees. Subtracting 90 puts
            // the first tip at the top, because y grows downward.
            var a = (turn - 90 + i * 180f / points) * MathF.PI / 180;
            var r = i % 2 == 0 ? outer : inner;
            var pt = new SKPoint(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    /// <summary>Fills a path and outlines it in a darker shade of its colour.</summary>
    public static void Outlined(SKCanvas c, SKPath path, SKColor fill, float outline, SKColor? edge = null)
    {
        using var f = Fill(fill);
        c.DrawPath(path, f);
        // An outline of zero or less means fill only, which also avoids Skia's hairline for a
        // zero-width stroke.
        if (outline <= 0) return;
        using var s = Stroke(edge ?? Colors.Darken(fill, 0.45f), outline);
        c.DrawPath(path, s);
    }

    /// <summary>A flat candy panel: a darker base offset below, the face, a light band on top and an outline.</summary>
    public static void Candy(SKCanvas c, SKRect r, float radius, SKColor face, float lip, float outline)
    {
        var edge = Colors.Darken(face, 0.5f);
        using (var basePaint = Fill(Colors.Darken(face, 0.22f)))
            c.DrawRoundRect(r, radius, radius, basePaint);
        // The face stops lip pixels short of the bottom, leaving the darker base visible there as
        // the panel's thickness.
        var top = new SKRect(r.Left, r.Top, r.Right, r.Bottom - lip);
        using (var facePaint = VGradient(top, Colors.Lighten(face, 0.18f), face))
            c.DrawRoundRect(top, radius, radius, facePaint);
        // The shine covers 10% to 42% of the face height and is inset by half the radius on both
        // sides, which keeps it clear of the rounded corners.
        var shine = new SKRect(top.Left + radius * 0.5f, top.Top + top.Height * 0.1f, top.Right - radius * 0.5f, top.Top + top.Height * 0.42f);
        using (var shinePaint = Fill(Colors.Alpha(SKColors.White, 0.28f)))
            c.DrawRoundRect(shine, shine.Height / 2, shine.Height / 2, shinePaint);
        if (outline <= 0) return;
        // A stroke is centred on its path, so insetting by half its width keeps the outline inside
        // r, where a sprite's clip would otherwise cut it.
        var o = outline / 2;
        using var s = Stroke(edge, outline);
        c.DrawRoundRect(new SKRect(r.Left + o, r.Top + o, r.Right - o, r.Bottom - o), radius - o, radius - o, s);
    }
}
