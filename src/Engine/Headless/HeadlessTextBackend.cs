using Engine.Text;

namespace Engine.Headless;

/// <summary>
/// Fixed metrics: Latin glyphs half the font size wide, wide (CJK) glyphs the full size, lines 1.2 sizes
/// apart. Glyphs are boxes on no texture.
/// </summary>
public sealed class HeadlessTextBackend : ITextBackend
{
    /// <inheritdoc />
    public float Advance(int codePoint, float fontSize) => IsWide(codePoint) ? fontSize : fontSize * 0.5f;

    /// <inheritdoc />
    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <inheritdoc />
    public float Ascent(float fontSize) => fontSize * 0.8f;

    /// <inheritdoc />
    public bool TryGetGlyph(int codePoint, float fontSize, float scale, out GlyphQuad glyph)
    {
        if (codePoint <= ' ' || codePoint == 0x3000 || (codePoint >= 0x7F && codePoint < 0xA0))
        {
            glyph = default;
            return false;
        }
        glyph = new GlyphQuad(0, 0, -0.2f * fontSize, Advance(codePoint, fontSize), 0.8f * fontSize, 0, 0, 1, 1);
        return true;
    }

    private static bool IsWide(int codePoint) =>
        codePoint is >= 0x1100 and <= 0x115F or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7A3
            or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFF60 or >= 0x20000;
}
