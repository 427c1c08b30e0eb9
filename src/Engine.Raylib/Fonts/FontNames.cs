using System.Buffers.Binary;
using System.Text;

namespace Engine.Raylib.Fonts;

/// <summary>Reads family names from a face's "name" table, to pick the Simplified Chinese face of a collection.</summary>
public static class FontNames
{
    /// <summary>The family name (name id 1) of a face, or "" when the face has none readable.</summary>
    public static string Family(ReadOnlySpan<byte> data, int face)
    {
        SfntTable? table = SfntReader.Find(SfntReader.Tables(data, face), "name");
        if (table is not { } t || t.Length < 6) return "";
        ReadOnlySpan<byte> n = data.Slice(t.Offset, t.Length);
        int count = BinaryPrimitives.ReadUInt16BigEndian(n[2..]);
        int strings = BinaryPrimitives.ReadUInt16BigEndian(n[4..]);
        string mac = "";
        for (int i = 0; i < count && 6 + 12 * (i + 1) <= n.Length; i++)
        {
            ReadOnlySpan<byte> r = n[(6 + 12 * i)..];
            int platform = BinaryPrimitives.ReadUInt16BigEndian(r);
            int language = BinaryPrimitives.ReadUInt16BigEndian(r[4..]);
            int nameId = BinaryPrimitives.ReadUInt16BigEndian(r[6..]);
            int length = BinaryPrimitives.ReadUInt16BigEndian(r[8..]);
            int offset = BinaryPrimitives.ReadUInt16BigEndian(r[10..]);
            if (nameId != 1 || strings + offset + length > n.Length) continue;
            ReadOnlySpan<byte> s = n.Slice(strings + offset, length);
            if (platform == 3 && language == 0x0409) return Encoding.BigEndianUnicode.GetString(s);
            if (platform == 1 && mac.Length == 0) mac = Encoding.Latin1.GetString(s);
        }
        return mac;
    }

    /// <summary>
    /// The face of a collection to use for Chinese: the first whose family names Simplified Chinese
    /// ("SC", "GB", "YaHei", "Hei"), else face 0.
    /// </summary>
    public static int ChineseFace(ReadOnlySpan<byte> data)
    {
        int count = SfntReader.FaceCount(data);
        for (int i = 0; i < count; i++)
        {
            string family = Family(data, i);
            if (family.EndsWith(" SC", StringComparison.Ordinal) || family.Contains(" GB", StringComparison.Ordinal)
                || family.Contains("YaHei", StringComparison.Ordinal) || family.Contains("Simplified", StringComparison.Ordinal))
                return i;
        }
        return 0;
    }
}
