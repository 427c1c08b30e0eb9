/*
 * Parses, blends and fades colours for the drawing code; Darken and Lighten both go through Mix.
 */
using SkiaSharp;

namespace ContentGen.Art.Core;

/// <summary>Colour helpers for the flat style.</summary>
public static class Colors
{
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>Mixes <paramref name="a"/> toward <paramref name="b"/> by t (0..1), alpha included.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// The target takes the alpha of c, so Mix moves the colour channels and leaves transparency
    /// alone.
    /// </summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(60, 40, 50, c.Alpha), t);

    public static SKColor Lighten(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>
    /// Replaces the alpha instead of scaling it: 0.5 gives 128 whatever c had before.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)MathF.Round(255 * a));
}
