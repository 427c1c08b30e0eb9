namespace Engine.Text;

/// <summary>
/// A glyph as drawn: its box relative to the pen position on the baseline in layout units (y up, so
/// <see cref="Bottom"/> is usually negative for descenders) and its rectangle on a glyph-page texture
/// (uv 0..1, v measured from the top of the page).
/// </summary>
public readonly record struct GlyphQuad(
    int Texture,
    float Left, float Bottom, float Right, float Top,
    float U0, float V0, float U1, float V1);
