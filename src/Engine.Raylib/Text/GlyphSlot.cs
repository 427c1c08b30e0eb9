namespace Engine.Raylib.Text;

/// <summary>
/// A rasterised glyph in the cache: where it sits on which page and where its bitmap goes relative to
/// the pen (pixels, y down from the baseline). A page of 0 means the glyph draws nothing.
/// </summary>
public readonly record struct GlyphSlot(int Page, int X, int Y, int Width, int Height, int Left, int Top);
