using SkiaSharp;

namespace ContentGen.Art.Core;

/// <summary>One picture of an atlas: its size, nine-slice border (left, bottom, right, top), pivot and drawing.</summary>
public sealed record Sprite(string Name, int W, int H, Action<SKCanvas> Draw)
{
    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public int[] Border { get; init; } = [0, 0, 0, 0];

    /// <summary>Pivot as a fraction of the size, from the lower left.</summary>
    public float[] Pivot { get; init; } = [0.5f, 0.5f];

    /// <summary>The same sprite with a uniform nine-slice border.</summary>
    public Sprite Sliced(int border) => this with { Border = [border, border, border, border] };
}
