namespace Engine.Text;

/// <summary>One character placed by <see cref="TextLayout"/>: its pen position on the baseline (local space) and colour.</summary>
public struct LaidGlyph
{
    /// <summary>The Unicode code point.</summary>
    public int CodePoint;
    /// <summary>Pen position (left end of the advance) in local space.</summary>
    public float X;
    /// <summary>Baseline height in local space.</summary>
    public float Y;
    /// <summary>Horizontal advance.</summary>
    public float Advance;
    /// <summary>Colour from a colour tag; only meaningful when <see cref="HasColor"/>.</summary>
    public Color Color;
    /// <summary>Whether a colour tag coloured this glyph (otherwise the label's colour applies).</summary>
    public bool HasColor;
    /// <summary>Index among the visible characters of the text (tags not counted).</summary>
    public int CharIndex;
}
