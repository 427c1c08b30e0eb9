/*
 * Tests the PNG decoder against pictures that TestPng encodes in memory, so each test controls the
 * colour type, row filters and chunk layout. Fixture supplies raw samples together with the RGBA
 * bytes they should decode to, worked out without the decoder. Further tests cover shrinking,
 * where output pixels are averages weighted by area and alpha. The rest feed unsupported,
 * truncated or corrupted data: the decoder answers with null and does not throw.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class PngDecoderTests
{
    /// <summary>
    /// Width and height differ, so swapping them shows up. Three rows cover a first row, which has
    /// no row above to predict from, and rows that do.
    /// </summary>
    private const int W = 5, H = 3;

    // Grey, RGB, palette, grey + alpha, RGBA.
    private static readonly byte[] ColourTypes = [0, 2, 3, 4, 6];

    /// <summary>
    /// Five colour types times filter values 0 to 5 give 30 cases.
    /// </summary>
    public static TheoryData<byte, byte> EveryColourTypeAndFilter()
    {
        var data = new TheoryData<byte, byte>();
        foreach (byte type in ColourTypes)
            for (byte filter = 0; filter <= 5; filter++) data.Add(type, filter);
        return data;
    }

    // Filter 5 stands for "each row its own filter", so rows filtered differently follow one another.
    [Theory]
    [MemberData(nameof(EveryColourTypeAndFilter))]
    public void Decodes_every_colour_type_through_every_row_filter(byte colourType, byte filter)
    {
        (byte[] samples, byte[] expected, byte[]? palette, byte[]? transparency) = Fixture(colourType);
        // For filter 5 the formula gives rows 0, 1 and 2 the filters 1, 3 and 0: (0 + 1) % 5, (2 +
        // 1) % 5 and (4 + 1) % 5.
        byte[] png = TestPng.Encode(samples, W, H, colourType, y => filter == 5 ? (byte)((y * 2 + 1) % 5) : filter,
            palette: palette, transparency: transparency);

        using RgbaPixels? pixels = PngDecoder.Decode(png);

        Assert.NotNull(pixels);
        Assert.Equal((W, H), (pixels.Width, pixels.Height));
        Assert.Equal(expected, pixels.Bytes.ToArray());
    }

    /// <summary>
    /// The compressed data is shorter than 1000 bytes, so asking for 1000 parts gives chunks of a
    /// single byte. The decoder has to join the stream across boundaries at every position.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(1000)]
    public void Reads_data_split_over_several_chunks(int parts)
    {
        (byte[] samples, byte[] expected, _, _) = Fixture(6);
        byte[] png = TestPng.Encode(samples, W, H, 6, y => (byte)(y % 5), idatParts: parts);

        using RgbaPixels? pixels = PngDecoder.Decode(png);

        Assert.Equal(expected, pixels!.Bytes.ToArray());
    }

    [Fact]
    public void Palette_entries_past_the_alphas_given_are_opaque()
    {
        // Three colours but one alpha: entry 0 takes the given 0, while entries 1 and 2 fall back
        // to 255.
        byte[] palette = [10, 20, 30, 40, 50, 60, 70, 80, 90];
        byte[] png = TestPng.Encode([0, 1, 2], 3, 1, 3, _ => 0, palette: palette, transparency: [0]);

        using RgbaPixels? pixels = PngDecoder.Decode(png);

        Assert.Equal(new byte[] { 10, 20, 30, 0, 40, 50, 60, 255, 70, 80, 90, 255 }, pixels!.Bytes.ToArray());
    }

    /// <summary>
    /// Each side is scaled and rounded up on its own: 10 x 6 at 0.75 is 7.5 x 4.5, so 8 x 5.
    /// Rounding up also keeps a 1 x 1 picture from shrinking to nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1f, 1, 1)]
    [InlineData(1, 1, 0.25f, 1, 1)]
    [InlineData(8, 8, 0.5f, 4, 4)]
    [InlineData(10, 6, 0.75f, 8, 5)]
    [InlineData(7, 5, 0.25f, 2, 2)]
    [InlineData(7, 5, 0.5f, 4, 3)]
    [InlineData(3, 9, 1f, 3, 9)]
    public void Scaled_sizes_round_up(int width, int height, float scale, int outWidth, int outHeight)
    {
        byte[] png = TestPng.Rgba(new byte[width * height * 4], width, height);

        using RgbaPixels? pixels = PngDecoder.Decode(png, scale);

        Assert.Equal((outWidth, outHeight), (pixels!.Width, pixels.Height));
    }

    [Fact]
    public void Shrinking_by_half_averages_each_block()
    {
        // 4 x 2 opaque greys: the left block 0, 40, 80, 120 averages 60; the right one 200 x 3 and 100 averages 175.
        byte[] greys = [0, 40, 200, 200, 80, 120, 200, 100];
        byte[] png = TestPng.Rgba(Opaque(greys), 4, 2);

        using RgbaPixels? pixels = PngDecoder.Decode(png, 0.5f);

        Assert.Equal(Opaque([60, 175]), pixels!.Bytes.ToArray());
    }

    [Fact]
    public void A_pixel_straddling_two_output_pixels_gives_each_its_share()
    {
        // 3 to 2 across: each output pixel covers one and a half source pixels.
        byte[] png = TestPng.Rgba(Opaque([0, 90, 180]), 3, 1);

        using RgbaPixels? pixels = PngDecoder.Decode(png, 0.5f);

        // The middle pixel is split in half: (0 + 90 / 2) / 1.5 = 30 and (90 / 2 + 180) / 1.5 =
        // 150.
        Assert.Equal(Opaque([30, 150]), pixels!.Bytes.ToArray());
    }

    [Fact]
    public void Straddling_rows_share_too()
    {
        // The same greys as a column, so the same 30 and 150 must come from sharing between rows
        // instead of within one.
        byte[] png = TestPng.Rgba(Opaque([0, 90, 180]), 1, 3);

        using RgbaPixels? pixels = PngDecoder.Decode(png, 0.5f);

        Assert.Equal(Opaque([30, 150]), pixels!.Bytes.ToArray());
    }

    [Theory]
    // Red beside clear black: the colour stays red, only the alpha halves.
    [InlineData(new byte[] { 255, 0, 0, 255, 0, 0, 0, 0 }, new byte[] { 255, 0, 0, 128 })]
    // Two clear pixels keep their average colour.
    [InlineData(new byte[] { 0, 0, 200, 0, 0, 0, 100, 0 }, new byte[] { 0, 0, 150, 0 })]
    // Colour is weighted by alpha: three parts white to one part black.
    [InlineData(new byte[] { 255, 255, 255, 255, 0, 0, 0, 85 }, new byte[] { 191, 191, 191, 170 })]
    public void Shrinking_weights_colour_by_alpha(byte[] source, byte[] expected)
    {
        using RgbaPixels? pixels = PngDecoder.Decode(TestPng.Rgba(source, 2, 1), 0.5f);

        // In the last case alpha is (255 + 85) / 2 = 170 and colour is 255 * 255 / (255 + 85) =
        // 191.25, stored as 191. In the first, alpha 127.5 rounds up to 128.
        Assert.Equal(expected, pixels!.Bytes.ToArray());
    }

    [Fact]
    public void Shrinking_a_single_pixel_keeps_it()
    {
        using RgbaPixels? pixels = PngDecoder.Decode(TestPng.Rgba([1, 2, 3, 4], 1, 1), 0.25f);

        // The faint alpha of 4 matters: weighting the colour by it and dividing it out again must
        // give back exactly 1, 2, 3.
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, pixels!.Bytes.ToArray());
    }

    /// <summary>
    /// Each entry pairs a label, shown when the assertion fails, with data the decoder must turn
    /// down. Apart from the last two, the entries carry a PNG signature and header, so the refusal
    /// has to come from what the header, chunks or rows say.
    /// </summary>
    public static TheoryData<string, byte[]> Declined()
    {
        byte[] rgb = new byte[2 * 2 * 3];
        return new TheoryData<string, byte[]>
        {
            { "16-bit", TestPng.Encode(new byte[2 * 2 * 8], 2, 2, 6, _ => 0, bitDepth: 16) },
            { "4-bit palette", TestPng.Encode([0, 0, 0, 0], 2, 2, 3, _ => 0, palette: [1, 2, 3], bitDepth: 4) },
            { "interlaced", TestPng.Encode(new byte[16], 2, 2, 6, _ => 0, interlace: 1) },
            { "colour key", TestPng.Encode(rgb, 2, 2, 2, _ => 0, transparency: [0, 0, 0, 0, 0, 0]) },
            { "palette missing", TestPng.Encode([0, 0, 0, 0], 2, 2, 3, _ => 0) },
            { "unknown filter", TestPng.Encode(new byte[16], 2, 2, 6, _ => 7) },
            { "not a picture", "plain text, not a picture at all"u8.ToArray() },
            { "empty", [] },
        };
    }

    [Theory]
    [MemberData(nameof(Declined))]
    public void Declines_what_it_does_not_read(string what, byte[] data)
    {
        Assert.True(PngDecoder.Decode(data) is null, what);
    }

    [Fact]
    public void Truncated_data_is_declined_never_thrown()
    {
        (byte[] samples, _, _, _) = Fixture(6);
        byte[] png = TestPng.Encode(samples, W, H, 6, y => (byte)(y % 5), idatParts: 3);
        // The closing chunk has no body, so it takes 12 bytes: four each for length, type and CRC.
        int end = png.Length - 12; // without IEND the picture is still whole

        // The longest cut lacks only the final byte of the last data chunk's CRC. Even that is
        // declined, although the CRC's value is not read.
        for (int length = 0; length < end; length++)
            Assert.True(PngDecoder.Decode(png.AsSpan(0, length)) is null, "cut at " + length);
    }

    [Fact]
    public void Corrupted_bytes_never_throw()
    {
        (byte[] samples, _, _, _) = Fixture(2);
        byte[] png = TestPng.Encode(samples, W, H, 2, y => (byte)(y % 5), idatParts: 2);
        // Each value is a mask that is XORed into one byte at a time. Zero would change nothing,
        // so it stands for flipping the top bit alone.
        foreach (byte junk in new byte[] { 0x00, 0xFF, 0x5A })
        {
            // Starts after the eight signature bytes, so the damage lands in headers, chunk bodies
            // and CRCs.
            for (int at = 8; at < png.Length; at++)
            {
                byte[] damaged = (byte[])png.Clone();
                damaged[at] ^= junk == 0 ? (byte)0x80 : junk;
                using RgbaPixels? pixels = PngDecoder.Decode(damaged, 0.5f);
                // Some damage goes unnoticed, such as a changed CRC, so a picture is an acceptable
                // answer as well as null. Only its size can be checked.
                if (pixels is not null) Assert.True(pixels.Width > 0 && pixels.Height > 0);
            }
        }
    }

    [Fact]
    public void Reads_the_size_from_the_header()
    {
        Assert.True(PngDecoder.TryReadSize(TestPng.Rgba(new byte[3 * 7 * 4], 3, 7), out int width, out int height));
        Assert.Equal((3, 7), (width, height));
        Assert.False(PngDecoder.TryReadSize("not a picture, but long enough to hold a header"u8, out _, out _));
    }

    // Varied samples, so every filter's predictor (and each Paeth choice) matters; the RGBA the decoder should give.
    private static (byte[] Samples, byte[] Rgba, byte[]? Palette, byte[]? Transparency) Fixture(byte colourType)
    {
        int channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        var samples = new byte[W * H * channels];
        // The multiplier spreads neighbouring samples apart, and the i / 7 term shifts the pattern
        // every seven samples so that it does not line up with rows or pixels. Samples 0, 1 and 7
        // are 19, 92 and 169.
        for (int i = 0; i < samples.Length; i++) samples[i] = (byte)((i * 73 + (i / 7) * 151 + 19) % 256);
        var rgba = new byte[W * H * 4];
        byte[]? palette = null, transparency = null;
        if (colourType == 3)
        {
            palette = new byte[8 * 3];
            transparency = new byte[8];
            for (int i = 0; i < palette.Length; i++) palette[i] = (byte)(i * 11 + 3);
            // Alphas fall from 255 for entry 0 to 45 for entry 7, so each palette index has an
            // alpha of its own.
            for (int i = 0; i < transparency.Length; i++) transparency[i] = (byte)(255 - i * 30);
            // The samples are palette indices here, so they are brought into 0 to 7 to fit the
            // eight entries.
            for (int i = 0; i < samples.Length; i++) samples[i] %= 8;
        }
        // Expands each pixel straight from the unfiltered samples. This must stay in step with the
        // channel counts above, since s holds just that many bytes.
        for (int p = 0; p < W * H; p++)
        {
            ReadOnlySpan<byte> s = samples.AsSpan(p * channels, channels);
            (byte r, byte g, byte b, byte a) = colourType switch
            {
                0 => (s[0], s[0], s[0], (byte)255),
                2 => (s[0], s[1], s[2], (byte)255),
                3 => (palette![s[0] * 3], palette[s[0] * 3 + 1], palette[s[0] * 3 + 2], transparency![s[0]]),
                4 => (s[0], s[0], s[0], s[1]),
                _ => (s[0], s[1], s[2], s[3]),
            };
            rgba[p * 4] = r;
            rgba[p * 4 + 1] = g;
            rgba[p * 4 + 2] = b;
            rgba[p * 4 + 3] = a;
        }
        return (samples, rgba, palette, transparency);
    }

    /// <summary>
    /// Turns each grey into four bytes with full alpha, so 60 becomes 60, 60, 60, 255. With equal
    /// alphas the weighting drops out and the averages are plain ones.
    /// </summary>
    private static byte[] Opaque(byte[] greys)
    {
        var rgba = new byte[greys.Length * 4];
        for (int i = 0; i < greys.Length; i++)
        {
            rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = greys[i];
            rgba[i * 4 + 3] = 255;
        }
        return rgba;
    }
}
