namespace Engine.Text;

/// <summary>How a text is laid out: size, rectangle (local, lower-left corner and size), alignment and wrapping.</summary>
public record struct TextSettings
{
    /// <summary>Font size in layout units.</summary>
    public float FontSize;
    /// <summary>Lower-left corner of the rectangle, local space.</summary>
    public float X, Y;
    /// <summary>Size of the rectangle.</summary>
    public float Width, Height;
    /// <summary>Where the block of lines sits in the rectangle.</summary>
    public TextAnchor Alignment;
    /// <summary>Wrapping at the right edge.</summary>
    public HorizontalOverflow HorizontalOverflow;
    /// <summary>Cutting at the bottom edge.</summary>
    public VerticalOverflow VerticalOverflow;
    /// <summary>Multiplier of the font's line height (1 = as the font says).</summary>
    public float LineSpacing;
    /// <summary>Whether colour tags are read as tags.</summary>
    public bool RichText;
    /// <summary>
    /// With wrapping: the lines are broken at the narrowest width that keeps their number, so a last word is never
    /// left alone on its line.
    /// </summary>
    public bool BalanceLines;

    /// <summary>Shrinks (or grows) the size within <see cref="MinSize"/>..<see cref="MaxSize"/> to the largest that fits.</summary>
    public bool BestFit;
    /// <summary>Smallest size best fit may choose.</summary>
    public int MinSize;
    /// <summary>Largest size best fit may choose.</summary>
    public int MaxSize;
    /// <summary>Characters shown from the start (typing effects); negative shows all.</summary>
    public int MaxVisibleCharacters;
}
