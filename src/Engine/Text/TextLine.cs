namespace Engine.Text;

/// <summary>A line produced by <see cref="TextLayout"/>: its glyph range, width and baseline.</summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float Width, float Baseline);
