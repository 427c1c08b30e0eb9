/*
 * Tests reading font collections and cutting one face out of them as a font of its own. The fonts
 * are built in memory by SyntheticFont, so no installed font matters. Extracted bytes are read
 * back through SfntReader, FontNames and FontMetrics, and compared with the source or with known
 * values; damaged input must end in InvalidDataException. The last test goes through FontFile,
 * which adds picking a face and caching it on disk.
 */
using System.Buffers.Binary;
using Engine.Raylib.Fonts;

namespace Window.Tests.Fonts;

public sealed class FaceExtractorTests
{
    [Fact]
    public void A_collection_is_recognised_with_its_faces()
    {
        byte[] ttc = SyntheticFont.TwoFaces();
        Assert.True(SfntReader.IsCollection(ttc));
        Assert.Equal(2, SfntReader.FaceCount(ttc));
        Assert.Equal("Test JP", FontNames.Family(ttc, 0));
        Assert.Equal("Test SC", FontNames.Family(ttc, 1));
        // Face 1 is the one named "Test SC"; the JP face before it must not be chosen.
        Assert.Equal(1, FontNames.ChineseFace(ttc));
    }

    [Fact]
    public void An_extracted_face_is_a_single_font_with_that_face_s_tables_byte_for_byte()
    {
        byte[] ttc = SyntheticFont.TwoFaces();
        byte[] single = FaceExtractor.Extract(ttc, 1);
        Assert.False(SfntReader.IsCollection(single));
        Assert.Equal(1, SfntReader.FaceCount(single));
        SfntTable[] source = SfntReader.Tables(ttc, 1);
        SfntTable[] copied = SfntReader.Tables(single, 0);
        Assert.Equal(source.Length, copied.Length);
        foreach (SfntTable s in source)
        {
            SfntTable c = SfntReader.Find(copied, s.Name) ?? throw new Xunit.Sdk.XunitException("table " + s.Name + " lost");
            // The sfnt format wants tables to start on four-byte boundaries. Offsets may differ
            // from the source, so tables are matched by name and their bytes compared.
            Assert.Equal(0, c.Offset % 4);
            if (s.Name == "head") continue; // its checksum adjustment is recomputed
            Assert.Equal(ttc.AsSpan(s.Offset, s.Length).ToArray(), single.AsSpan(c.Offset, c.Length).ToArray());
        }
        Assert.Equal("Test SC", FontNames.Family(single, 0));
        // Face 0 has 1000 units per em, so 2048 shows that the head table of face 1 was taken.
        Assert.Equal(2048, new FontMetrics(single).UnitsPerEm);
    }

    [Fact]
    public void The_extracted_font_carries_valid_checksums()
    {
        byte[] single = FaceExtractor.Extract(SyntheticFont.TwoFaces(), 0);
        foreach (SfntTable t in SfntReader.Tables(single, 0))
        {
            // A copy, because the next step changes it, while the checksum of the whole font below
            // needs the original bytes.
            byte[] body = single.AsSpan(t.Offset, t.Length).ToArray();
            // Bytes 8 to 11 of head hold the checksum adjustment, which depends on the whole file.
            // The table's own checksum is defined with that field as zero.
            if (t.Name == "head") BinaryPrimitives.WriteUInt32BigEndian(body.AsSpan(8), 0);
            Assert.Equal(FaceExtractor.Checksum(body), t.Checksum);
        }
        // The sfnt format sets the adjustment so that the whole file sums to this constant, which
        // proves the field in head right as well.
        Assert.Equal(0xB1B0AFBAu, FaceExtractor.Checksum(single));
    }

    [Fact]
    public void Metrics_come_from_the_font_tables()
    {
        var m = new FontMetrics(FaceExtractor.Extract(SyntheticFont.TwoFaces(), 0));
        Assert.Equal((1000, 800, -200, 90), (m.UnitsPerEm, m.Ascender, m.Descender, m.LineGap));
        Assert.Equal(1, m.GlyphIndex('A'));
        Assert.Equal(2, m.GlyphIndex('中'));
        // Glyph 0 is the font's glyph for missing characters, so an unmapped character gives 0 and
        // no exception. The next line checks the same above U+FFFF, where a character no longer
        // fits in 16 bits.
        Assert.Equal(0, m.GlyphIndex('B'));
        Assert.Equal(0, m.GlyphIndex(0x1F600));
        Assert.Equal(600, m.AdvanceUnits(m.GlyphIndex('A')));
        Assert.Equal(1000, m.AdvanceUnits(m.GlyphIndex('中')));
        Assert.Equal(500, m.AdvanceUnits(0));
    }

    [Fact]
    public void A_single_font_is_taken_as_it_is()
    {
        byte[] font = SyntheticFont.Single("Plain");
        Assert.Equal(1, SfntReader.FaceCount(font));
        Assert.Equal("Plain", FontNames.Family(font, 0));
        // Without a Chinese name to find, the answer is face 0, the only one there is.
        Assert.Equal(0, FontNames.ChineseFace(font));
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        byte[] ttc = SyntheticFont.TwoFaces();
        // The header of a two-face collection takes 12 + 2 x 4 = 20 bytes, so 40 bytes keep it
        // whole and lose what follows.
        byte[] cut = ttc.AsSpan(0, 40).ToArray();
        byte[] manyFaces = (byte[])ttc.Clone();
        // Bytes 8 to 11 of a collection hold the number of faces; 1000 face offsets would run past
        // the end of this small file.
        BinaryPrimitives.WriteUInt32BigEndian(manyFaces.AsSpan(8), 1000);
        byte[] tableOutside = (byte[])ttc.Clone();
        // Byte 12 holds the offset of face 0's directory. Its first table record comes 12 bytes
        // in, with the table's offset 8 bytes into the record; set to the file's length, the table
        // starts where the data ends.
        int dir = (int)BinaryPrimitives.ReadUInt32BigEndian(tableOutside.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(tableOutside.AsSpan(dir + 12 + 8), (uint)ttc.Length);
        return new TheoryData<string, byte[]>
        {
            { "not a font", "hello, this is not a font file"u8.ToArray() },
            { "directory cut short", cut },
            { "face count beyond the file", manyFaces },
            { "table beyond the file", tableOutside },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_files_are_refused_with_a_reason(string what, byte[] data)
    {
        var e = Assert.Throws<InvalidDataException>(() => FaceExtractor.Extract(data, 0));
        Assert.False(string.IsNullOrEmpty(e.Message), what);
    }

    [Fact]
    public void A_face_the_collection_lacks_is_refused()
    {
        // Faces count from 0, so index 2 asks for a third face where there are two.
        var e = Assert.Throws<InvalidDataException>(() => FaceExtractor.Extract(SyntheticFont.TwoFaces(), 2));
        Assert.Contains("no face 2", e.Message);
    }

    [Fact]
    public void An_extracted_face_is_cached_and_read_back()
    {
        string dir = Path.Combine(Path.GetTempPath(), "tiletrip-fontcache-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(dir, "two.ttc");
        Directory.CreateDirectory(dir);
        try
        {
            File.WriteAllBytes(file, SyntheticFont.TwoFaces());
            // A null face leaves the choice to the loader, which reports it through the out
            // parameter.
            byte[] first = FontFile.Load(new FontChoice(file, null, true, "test"), Path.Combine(dir, "cache"), out int face);
            Assert.Equal(1, face); // picked by its SC name
            string[] cached = Directory.GetFiles(Path.Combine(dir, "cache"));
            Assert.Single(cached);
            // Asks for face 1 outright, the one picked before, so both loads must give the same
            // bytes, and the cached file must hold them too.
            byte[] again = FontFile.Load(new FontChoice(file, 1, true, "test"), Path.Combine(dir, "cache"), out _);
            Assert.Equal(first, again);
            Assert.Equal(first, File.ReadAllBytes(cached[0]));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
