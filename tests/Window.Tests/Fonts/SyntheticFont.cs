/*
 * Writes font files byte by byte in big-endian order, so tests can parse fonts whose metrics,
 * glyphs and names they know. Each table has its own builder, Tables gathers them by tag for one
 * face, and Collection lays out the faces. Collection works in two passes: it places the tables
 * behind reserved space, then fills in the directories once the offsets are known. Tables shared
 * between faces are recognised by being the same array, so SharedHmtx, SharedMaxp and SharedCmap
 * must stay single instances. Checksums and fields not written stay zero.
 */
using System.Buffers.Binary;
using System.Text;

namespace Window.Tests.Fonts;

/// <summary>
/// Builds tiny but well-formed fonts: head, hhea, hmtx, maxp, a format 4 cmap ('A' is glyph 1, '中' glyph 2)
/// and a name table, alone or as a two-face collection sharing its hmtx, maxp and cmap tables.
/// </summary>
public static class SyntheticFont
{
    public static byte[] Head(int unitsPerEm)
    {
        // The version is at 0, the fixed magic number at 12 and the units per em at 18.
        var t = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(t, 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(12), 0x5F0F3CF5);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(18), (ushort)unitsPerEm);
        return t;
    }

    public static byte[] Hhea(short ascender, short descender, short lineGap, int metrics)
    {
        var t = new byte[36];
        BinaryPrimitives.WriteUInt32BigEndian(t, 0x00010000);
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(4), ascender);
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(6), descender);
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(8), lineGap);
        // The count of advance records, which has to agree with the length of the hmtx table.
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(34), (ushort)metrics);
        return t;
    }

    public static byte[] Hmtx(params ushort[] advances)
    {
        // Each record is a two-byte advance and a two-byte left side bearing, which stays zero:
        // three advances make 12 bytes.
        var t = new byte[advances.Length * 4];
        for (int i = 0; i < advances.Length; i++) BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(4 * i), advances[i]);
        return t;
    }

    public static byte[] Maxp(int glyphs)
    {
        var t = new byte[6];
        // Version 0.5 of the table, which holds nothing but the glyph count and so fits in six
        // bytes.
        BinaryPrimitives.WriteUInt32BigEndian(t, 0x00005000);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(4), (ushort)glyphs);
        return t;
    }

    public static byte[] Cmap()
    {
        // Each segment covers one character; format 4 requires the last one to end at 0xFFFF.
        ushort[] ends = [0x41, 0x4E2D, 0xFFFF], starts = [0x41, 0x4E2D, 0xFFFF];
        // The glyph is the character plus the delta, modulo 65536: 0x41 gives 1, 0x4E2D gives 2,
        // and 0xFFFF + 1 wraps to 0, the missing glyph.
        short[] deltas = [1 - 0x41, unchecked((short)(2 - 0x4E2D)), 1];
        int seg = ends.Length;
        // 14 bytes of header, 2 of padding and four arrays of two bytes per segment: 16 + 24 = 40
        // for three segments.
        int subLength = 16 + 8 * seg;
        var t = new byte[12 + subLength];
        // One encoding record: platform 3, encoding 1 (Windows, Unicode BMP), with its subtable at
        // byte 12.
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(4), 3);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(6), 1);
        BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(8), 12);
        Span<byte> s = t.AsSpan(12);
        BinaryPrimitives.WriteUInt16BigEndian(s, 4);
        BinaryPrimitives.WriteUInt16BigEndian(s[2..], (ushort)subLength);
        BinaryPrimitives.WriteUInt16BigEndian(s[6..], (ushort)(seg * 2));
        for (int i = 0; i < seg; i++)
        {
            // For three segments the ends start at 14, the starts at 22 and the deltas at 28. The
            // range offsets from 34 on stay zero, which tells a reader to use the deltas.
            BinaryPrimitives.WriteUInt16BigEndian(s[(14 + 2 * i)..], ends[i]);
            BinaryPrimitives.WriteUInt16BigEndian(s[(16 + 2 * seg + 2 * i)..], starts[i]);
            BinaryPrimitives.WriteInt16BigEndian(s[(16 + 4 * seg + 2 * i)..], deltas[i]);
        }
        return t;
    }

    public static byte[] Name(string family)
    {
        byte[] text = Encoding.BigEndianUnicode.GetBytes(family);
        // 6 bytes of header and one 12-byte record come before the text, hence the string offset
        // of 18. "Test JP" takes 14 bytes in UTF-16, 32 in all.
        var t = new byte[18 + text.Length];
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(4), 18);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(6), 3);
        // Platform 3, encoding 1, language 0x0409 (US English) and name 1, the font family.
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(10), 0x0409);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(12), 1);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(14), (ushort)text.Length);
        text.CopyTo(t, 18);
        return t;
    }

    /// <summary>A single font.</summary>
    public static byte[] Single(string family, int unitsPerEm = 1000) =>
        Collection([Tables(family, unitsPerEm)], collection: false);

    /// <summary>A collection of faces "Test JP" (1000 units per em) and "Test SC" (2048); shared tables stored once.</summary>
    public static byte[] TwoFaces() => Collection([Tables("Test JP", 1000), Tables("Test SC", 2048)], collection: true);

    public static Dictionary<string, byte[]> Tables(string family, int unitsPerEm) => new()
    {
        ["head"] = Head(unitsPerEm),
        ["hhea"] = Hhea(800, -200, 90, 3),
        ["hmtx"] = SharedHmtx,
        ["maxp"] = SharedMaxp,
        ["cmap"] = SharedCmap,
        ["name"] = Name(family),
    };

    /// <summary>
    /// Three advances, matching the glyph count below and the metrics count given to Hhea in
    /// Tables.
    /// </summary>
    private static readonly byte[] SharedHmtx = Hmtx(500, 600, 1000);
    private static readonly byte[] SharedMaxp = Maxp(3);
    private static readonly byte[] SharedCmap = Cmap();

    private static byte[] Collection(List<Dictionary<string, byte[]>> faces, bool collection)
    {
        // With two faces of six tables the header takes 20 bytes and each directory 12 + 96 = 108,
        // so the first table lies at 236.
        int header = collection ? 12 + 4 * faces.Count : 0;
        int dirs = 0;
        foreach (var f in faces) dirs += 12 + 16 * f.Count;
        var data = new MemoryStream();
        data.SetLength(header + dirs);
        data.Position = header + dirs;
        // Keyed by array identity, not content: the two hhea tables hold equal bytes but are
        // separate arrays and are stored twice.
        var placed = new Dictionary<byte[], int>(ReferenceEqualityComparer.Instance);
        var output = new List<(int Dir, Dictionary<string, byte[]> Face)>();
        int dir = header;
        foreach (var face in faces)
        {
            output.Add((dir, face));
            dir += 12 + 16 * face.Count;
            foreach (byte[] table in face.Values)
            {
                if (placed.ContainsKey(table)) continue;
                placed[table] = (int)data.Position;
                // Zeros then fill up to a multiple of four: a 54-byte head occupies 56, while its
                // directory entry keeps the length 54.
                data.Write(table);
                while (data.Position % 4 != 0) data.WriteByte(0);
            }
        }
        // ToArray copies, so every table must be written by now; the headers below go into the
        // copy only.
        byte[] bytes = data.ToArray();
        if (collection)
        {
            "ttcf"u8.CopyTo(bytes);
            BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(4), 1);
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(8), (uint)faces.Count);
        }
        for (int f = 0; f < output.Count; f++)
        {
            var (at, face) = output[f];
            // Where the face's directory starts: 20 and 128 for two faces of six tables.
            if (collection) BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(12 + 4 * f), (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(at), 0x00010000);
            BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(at + 4), (ushort)face.Count);
            int i = 0;
            foreach (var (tag, table) in face)
            {
                Span<byte> r = bytes.AsSpan(at + 12 + 16 * i++);
                Encoding.ASCII.GetBytes(tag).CopyTo(r);
                // Counted from the start of the file, not from the directory, so both faces can
                // point at one shared table.
                BinaryPrimitives.WriteUInt32BigEndian(r[8..], (uint)placed[table]);
                BinaryPrimitives.WriteUInt32BigEndian(r[12..], (uint)table.Length);
            }
        }
        return bytes;
    }
}
