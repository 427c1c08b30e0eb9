using System.Buffers.Binary;

namespace Engine.Raylib.Fonts;

/// <summary>
/// Layout metrics of a single font, read from its own tables: units per em, the horizontal header's
/// ascender, descender and line gap (the values the rasteriser scales by), advance widths and the
/// character map (formats 4 and 12). Only the character map and the advances are kept, not the font.
/// Lookups allocate nothing.
/// </summary>
public sealed class FontMetrics
{
    private readonly byte[] _hmtx;
    private readonly byte[] _cmap;
    private readonly int _longMetrics;
    private readonly int _cmapFormat;

    /// <summary>Reads the metrics of a single (non-collection) font.</summary>
    /// <exception cref="InvalidDataException">A required table is missing or damaged.</exception>
    public FontMetrics(ReadOnlySpan<byte> data)
    {
        SfntTable[] tables = SfntReader.Tables(data, 0);
        SfntTable head = Require(tables, "head", 54);
        SfntTable hhea = Require(tables, "hhea", 36);
        SfntTable hmtx = Require(tables, "hmtx", 4);
        SfntTable cmap = Require(tables, "cmap", 4);
        ReadOnlySpan<byte> d = data;
        UnitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(d[(head.Offset + 18)..]);
        if (UnitsPerEm == 0) throw new InvalidDataException("font head table gives 0 units per em");
        Ascender = BinaryPrimitives.ReadInt16BigEndian(d[(hhea.Offset + 4)..]);
        Descender = BinaryPrimitives.ReadInt16BigEndian(d[(hhea.Offset + 6)..]);
        LineGap = BinaryPrimitives.ReadInt16BigEndian(d[(hhea.Offset + 8)..]);
        _longMetrics = BinaryPrimitives.ReadUInt16BigEndian(d[(hhea.Offset + 34)..]);
        if (_longMetrics == 0 || _longMetrics * 4 > hmtx.Length) throw new InvalidDataException("font hmtx table is damaged");
        _hmtx = d.Slice(hmtx.Offset, hmtx.Length).ToArray();
        (int sub, _cmapFormat) = PickCharacterMap(d, cmap);
        _cmap = d[sub..(cmap.Offset + cmap.Length)].ToArray();
    }

    /// <summary>Font units in one em.</summary>
    public int UnitsPerEm { get; }

    /// <summary>Ascender in font units (positive, above the baseline).</summary>
    public int Ascender { get; }

    /// <summary>Descender in font units (negative, below the baseline).</summary>
    public int Descender { get; }

    /// <summary>Extra space between lines in font units.</summary>
    public int LineGap { get; }

    /// <summary>The glyph of a code point, 0 when the font has none.</summary>
    public int GlyphIndex(int codePoint)
    {
        if (codePoint < 0) return 0;
        return _cmapFormat == 12 ? Format12(codePoint) : codePoint > 0xFFFF ? 0 : Format4(codePoint);
    }

    /// <summary>Advance width of a glyph in font units.</summary>
    public int AdvanceUnits(int glyph)
    {
        int at = 4 * Math.Max(Math.Min(glyph, _longMetrics - 1), 0);
        return BinaryPrimitives.ReadUInt16BigEndian(_hmtx.AsSpan(at));
    }

    /// <summary>Whether the font maps the code point to a glyph.</summary>
    public bool HasGlyph(int codePoint) => GlyphIndex(codePoint) != 0;

    private static SfntTable Require(SfntTable[] tables, string tag, int minLength)
    {
        SfntTable? t = SfntReader.Find(tables, tag);
        if (t is not { } table || table.Length < minLength) throw new InvalidDataException("font has no usable " + tag + " table");
        return table;
    }

    private static (int Offset, int Format) PickCharacterMap(ReadOnlySpan<byte> d, SfntTable cmap)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(d[(cmap.Offset + 2)..]);
        int best = -1, bestFormat = 0, bestRank = -1;
        for (int i = 0; i < count && 4 + 8 * (i + 1) <= cmap.Length; i++)
        {
            ReadOnlySpan<byte> r = d[(cmap.Offset + 4 + 8 * i)..];
            int platform = BinaryPrimitives.ReadUInt16BigEndian(r);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(r[2..]);
            long sub = cmap.Offset + (long)BinaryPrimitives.ReadUInt32BigEndian(r[4..]);
            if (sub + 8 > cmap.Offset + cmap.Length) continue;
            int format = BinaryPrimitives.ReadUInt16BigEndian(d[(int)sub..]);
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode || format is not (4 or 12)) continue;
            int rank = format == 12 ? 2 : 1;
            if (rank > bestRank) (best, bestFormat, bestRank) = ((int)sub, format, rank);
        }
        if (best < 0) throw new InvalidDataException("font has no Unicode character map");
        return (best, bestFormat);
    }

    private int Format4(int cp)
    {
        ReadOnlySpan<byte> d = _cmap;
        if (d.Length < 14) return 0;
        int segX2 = BinaryPrimitives.ReadUInt16BigEndian(d[6..]);
        if (16 + 4L * segX2 > d.Length) return 0;
        int ends = 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        int lo = 0, hi = segX2 / 2 - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int end = BinaryPrimitives.ReadUInt16BigEndian(d[(ends + 2 * mid)..]);
            if (cp > end) { lo = mid + 1; continue; }
            int start = BinaryPrimitives.ReadUInt16BigEndian(d[(starts + 2 * mid)..]);
            if (cp < start) { hi = mid - 1; continue; }
            int delta = BinaryPrimitives.ReadInt16BigEndian(d[(deltas + 2 * mid)..]);
            int rangeAt = ranges + 2 * mid;
            int range = BinaryPrimitives.ReadUInt16BigEndian(d[rangeAt..]);
            if (range == 0) return (cp + delta) & 0xFFFF;
            int glyphAt = rangeAt + range + 2 * (cp - start);
            if (glyphAt + 2 > d.Length) return 0;
            int glyph = BinaryPrimitives.ReadUInt16BigEndian(d[glyphAt..]);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private int Format12(int cp)
    {
        ReadOnlySpan<byte> d = _cmap;
        if (d.Length < 16) return 0;
        long groups = Math.Min(BinaryPrimitives.ReadUInt32BigEndian(d[12..]), (d.Length - 16) / 12);
        long lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            long mid = (lo + hi) >> 1;
            int at = (int)(16 + 12 * mid);
            uint start = BinaryPrimitives.ReadUInt32BigEndian(d[at..]);
            uint end = BinaryPrimitives.ReadUInt32BigEndian(d[(at + 4)..]);
            if ((uint)cp < start) hi = mid - 1;
            else if ((uint)cp > end) lo = mid + 1;
            else return (int)(BinaryPrimitives.ReadUInt32BigEndian(d[(at + 8)..]) + ((uint)cp - start));
        }
        return 0;
    }
}
