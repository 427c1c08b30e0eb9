/*
 * Holds the shared colours, parsed once when the type is first used, so a malformed hex string
 * would surface there as a type initialisation error.
 */
using SkiaSharp;

namespace ContentGen.Art.Core;

/// <summary>The soft palette shared by every picture.</summary>
public static class Palette
{
    /// <summary>
    /// Six hex digits carry no alpha, so these colours are opaque; use Colors.Alpha for a faded
    /// one.
    /// </summary>
    public static readonly SKColor Ink = Colors.Hex("#6B4F4F");
    public static readonly SKColor Green = Colors.Hex("#7CCB7A");
    public static readonly SKColor Yellow = Colors.Hex("#FFCB57");
    public static readonly SKColor Grey = Colors.Hex("#BFC4CC");
    public static readonly SKColor Blue = Colors.Hex("#6CB8E6");
    public static readonly SKColor Pink = Colors.Hex("#F59AB5");
    public static readonly SKColor Red = Colors.Hex("#F2605F");
    public static readonly SKColor Purple = Colors.Hex("#A58BDB");
    public static readonly SKColor Orange = Colors.Hex("#F7A55A");
    public static readonly SKColor Gold = Colors.Hex("#F6C343");
}
