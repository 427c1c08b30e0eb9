namespace Engine.Raylib.Fonts;

/// <summary>One entry of an sfnt table directory; <see cref="Offset"/> counts from the start of the file.</summary>
public readonly record struct SfntTable(uint Tag, uint Checksum, int Offset, int Length)
{
    /// <summary>The four-letter tag as text.</summary>
    public string Name => TagName(Tag);

    /// <summary>A tag value as text ("cmap").</summary>
    public static string TagName(uint tag) =>
        new([(char)(tag >> 24), (char)((tag >> 16) & 0xFF), (char)((tag >> 8) & 0xFF), (char)(tag & 0xFF)]);

    /// <summary>The value of a four-letter tag.</summary>
    public static uint TagValue(string tag)
    {
        if (tag.Length != 4) throw new ArgumentException("a table tag has four letters: \"" + tag + "\"", nameof(tag));
        return (uint)tag[0] << 24 | (uint)tag[1] << 16 | (uint)tag[2] << 8 | tag[3];
    }
}
