namespace Engine.Text;

/// <summary>
/// The font behind every label. Layout asks for metrics in layout units (design-canvas units at a label scale
/// of 1) at a font size; drawing asks for glyph quads. The backend owns the glyph-page textures; it may
/// rasterise a font size at several resolutions and picks one from the scale handed to
/// <see cref="TryGetGlyph"/>. All lengths are in layout units, y up, relative to the pen position on the
/// baseline.
/// </summary>
public interface ITextBackend
{
    /// <summary>How far the pen moves after the code point at a font size.</summary>
    float Advance(int codePoint, float fontSize);

    /// <summary>The distance between baselines of two lines at a font size (before the label's line spacing).</summary>
    float LineHeight(float fontSize);

    /// <summary>The distance from the top of a line to its baseline at a font size.</summary>
    float Ascent(float fontSize);

    /// <summary>
    /// The quad that draws a code point: its box relative to the pen position and its place on a glyph page.
    /// <paramref name="scale"/> is how many design units one layout unit covers where the label is drawn
    /// (its world scale); multiplied by the window's pixels per design unit it gives the raster size the page
    /// should have for crisp text. False for code points with nothing to draw (spaces, controls).
    /// </summary>
    bool TryGetGlyph(int codePoint, float fontSize, float scale, out GlyphQuad glyph);
}
