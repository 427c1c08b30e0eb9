using System.Buffers.Binary;

namespace Engine.Raylib.Fonts;

/// <summary>
/// Rebuilds one face of a font collection as a standalone font file: a fresh table directory with the
/// face's tables copied after it (4-byte aligned) and the head table's checksum adjustment recomputed.
/// Raylib's font loader reads only single fonts, so collections go through here first.
/// </summary>
public static class FaceExtractor
{
    private const uint CHECKSUM_MAGIC = 0xB1B0AFBA;

    /// <summary>The bytes of a standalone font holding face <paramref name="face"/> of <paramref name="data"/>.</summary>
    /// <exception cref="InvalidDataException">The data is not a font or the face does not exist.</exception>
    public static byte[] Extract(ReadOnlySpan<byte> data, int face)
    {
        SfntTable[] tables = SfntReader.Tables(data, face);
        Array.Sort(tables, static (a, b) => a.Tag.CompareTo(b.Tag));
        int count = tables.Length;
        int headerSize = 12 + 16 * count;
        long size = headerSize;
        foreach (SfntTable t in tables) size += Align4(t.Length);
        if (size > int.MaxValue) throw new InvalidDataException("font face is too large");

        var output = new byte[size];
        Span<byte> o = output;
        BinaryPrimitives.WriteUInt32BigEndian(o, SfntReader.FaceVersion(data, face));
        BinaryPrimitives.WriteUInt16BigEndian(o[4..], (ushort)count);
        int entrySelector = count == 0 ? 0 : (int)Math.Floor(Math.Log2(count));
        int searchRange = (1 << entrySelector) * 16;
        BinaryPrimitives.WriteUInt16BigEndian(o[6..], (ushort)searchRange);
        BinaryPrimitives.WriteUInt16BigEndian(o[8..], (ushort)entrySelector);
        BinaryPrimitives.WriteUInt16BigEndian(o[10..], (ushort)(count * 16 - searchRange));

        int at = headerSize;
        int headAt = -1;
        for (int i = 0; i < count; i++)
        {
            SfntTable t = tables[i];
            data.Slice(t.Offset, t.Length).CopyTo(o[at..]);
            if (t.Name == "head" && t.Length >= 12)
            {
                headAt = at;
                BinaryPrimitives.WriteUInt32BigEndian(o[(at + 8)..], 0);
            }
            Span<byte> record = o[(12 + 16 * i)..];
            BinaryPrimitives.WriteUInt32BigEndian(record, t.Tag);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], Checksum(o.Slice(at, Align4(t.Length))));
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)t.Length);
            at += Align4(t.Length);
        }
        if (headAt >= 0) BinaryPrimitives.WriteUInt32BigEndian(o[(headAt + 8)..], CHECKSUM_MAGIC - Checksum(o));
        return output;
    }

    /// <summary>The sfnt checksum: the sum of big-endian 32-bit words, the tail zero-padded.</summary>
    public static uint Checksum(ReadOnlySpan<byte> data)
    {
        uint sum = 0;
        int i = 0;
        for (; i + 4 <= data.Length; i += 4) sum += BinaryPrimitives.ReadUInt32BigEndian(data[i..]);
        if (i < data.Length)
        {
            Span<byte> tail = stackalloc byte[4];
            tail.Clear();
            data[i..].CopyTo(tail);
            sum += BinaryPrimitives.ReadUInt32BigEndian(tail);
        }
        return sum;
    }

    private static int Align4(int n) => (n + 3) & ~3;
}
