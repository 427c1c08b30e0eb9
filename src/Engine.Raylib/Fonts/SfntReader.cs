using System.Buffers.Binary;

namespace Engine.Raylib.Fonts;

/// <summary>Reads the table directory of an sfnt font (TrueType or OpenType), alone or inside a collection.</summary>
public static class SfntReader
{
    /// <summary>The collection tag "ttcf" big-endian.</summary>
    private const uint COLLECTION_TAG = 0x74746366;

    /// <summary>Whether the bytes are a font collection (.ttc / .otc).</summary>
    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == COLLECTION_TAG;

    /// <summary>Number of faces: the collection's count, or 1 for a single font.</summary>
    /// <exception cref="InvalidDataException">The data is not a font.</exception>
    public static int FaceCount(ReadOnlySpan<byte> data)
    {
        if (!IsCollection(data)) return IsSingleFont(data) ? 1 : throw new InvalidDataException("not a font file");
        uint count = BinaryPrimitives.ReadUInt32BigEndian(data[8..]);
        if (count == 0 || count > 4096 || 12 + 4L * count > data.Length)
            throw new InvalidDataException("font collection header is damaged (" + count + " faces)");
        return (int)count;
    }

    /// <summary>Offset of a face's table directory (0 for a single font).</summary>
    /// <exception cref="InvalidDataException">No such face or a damaged header.</exception>
    public static int FaceOffset(ReadOnlySpan<byte> data, int face)
    {
        int count = FaceCount(data);
        if (face < 0 || face >= count) throw new InvalidDataException("font has no face " + face + " (it has " + count + ")");
        if (!IsCollection(data)) return 0;
        uint offset = BinaryPrimitives.ReadUInt32BigEndian(data[(12 + 4 * face)..]);
        if (offset + 12L > data.Length) throw new InvalidDataException("font face " + face + " lies outside the file");
        return (int)offset;
    }

    /// <summary>The tables of a face, each with its offset from the start of <paramref name="data"/>.</summary>
    /// <exception cref="InvalidDataException">The directory or a table lies outside the data.</exception>
    public static SfntTable[] Tables(ReadOnlySpan<byte> data, int face)
    {
        int dir = FaceOffset(data, face);
        int count = BinaryPrimitives.ReadUInt16BigEndian(data[(dir + 4)..]);
        if (dir + 12L + 16L * count > data.Length) throw new InvalidDataException("font table directory is cut short");
        var tables = new SfntTable[count];
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> r = data[(dir + 12 + 16 * i)..];
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(r);
            uint checksum = BinaryPrimitives.ReadUInt32BigEndian(r[4..]);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(r[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(r[12..]);
            if (offset + (long)length > data.Length)
                throw new InvalidDataException("font table " + SfntTable.TagName(tag) + " lies outside the file");
            tables[i] = new SfntTable(tag, checksum, (int)offset, (int)length);
        }
        return tables;
    }

    /// <summary>The table with a tag ("head", "cmap"), or null.</summary>
    public static SfntTable? Find(SfntTable[] tables, string tag)
    {
        uint t = SfntTable.TagValue(tag);
        foreach (SfntTable table in tables)
            if (table.Tag == t) return table;
        return null;
    }

    /// <summary>The version of a face directory ("OTTO" for CFF outlines, 0x00010000 or "true" for TrueType).</summary>
    public static uint FaceVersion(ReadOnlySpan<byte> data, int face) =>
        BinaryPrimitives.ReadUInt32BigEndian(data[FaceOffset(data, face)..]);

    private static bool IsSingleFont(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return false;
        uint v = BinaryPrimitives.ReadUInt32BigEndian(data);
        return v is 0x00010000 or 0x4F54544F /* OTTO */ or 0x74727565 /* true */;
    }
}
