using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TextureTrimTests
{
    // A 10 x 8 picture, clear but for the given pixels.
    private static byte[] Picture(params (int X, int Y)[] visible)
    {
        var rgba = new byte[10 * 8 * 4];
        foreach ((int x, int y) in visible)
        {
            rgba[(y * 10 + x) * 4] = (byte)(x * 20 + y);
            rgba[(y * 10 + x) * 4 + 3] = 1;
        }
        return rgba;
    }

    public static TheoryData<string, (int, int)[], (int X, int Y, int W, int H)> Boxes() => new()
    {
        { "one pixel inside: a clear border all round", [(4, 3)], (3, 2, 3, 3) },
        { "a spread of pixels", [(2, 5), (6, 2), (5, 4)], (1, 1, 7, 6) },
        { "in a corner: no border past the edges", [(0, 0), (1, 1)], (0, 0, 3, 3) },
        { "at the far corner", [(9, 7)], (8, 6, 2, 2) },
        { "nothing visible: one clear pixel", [], (0, 0, 1, 1) },
        { "kept exactly three quarters (10 x 6 of 80)", [(0, 1), (9, 4)], (0, 0, 10, 6) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Keeps_the_visible_box_with_a_clear_border(string what, (int, int)[] visible, (int X, int Y, int W, int H) box)
    {
        TextureTrim? trim = TextureTrim.Find(Picture(visible), 10, 8);

        Assert.True(trim is not null, what);
        Assert.Equal(box, (trim.Value.X, trim.Value.Y, trim.Value.Width, trim.Value.Height));
        Assert.Equal(new UvWindow(box.X / 10f, box.Y / 8f, (box.X + box.W) / 10f, (box.Y + box.H) / 8f), trim.Value.Window);
    }

    [Theory]
    [InlineData(0, 0, 9, 7)] // all of it
    [InlineData(1, 0, 8, 7)] // a clear column each side is not worth a cut
    [InlineData(0, 1, 9, 5)] // a 10 x 7 box keeps seven eighths
    public void Keeps_pictures_whole_when_a_cut_saves_little(int x0, int y0, int x1, int y1)
    {
        Assert.Null(TextureTrim.Find(Picture((x0, y0), (x1, y1)), 10, 8));
    }

    [Fact]
    public void Remapped_uvs_sample_the_same_pixels_of_the_cut_texture()
    {
        TextureTrim trim = TextureTrim.Find(Picture((4, 3), (6, 4)), 10, 8)!.Value;

        // The centre of picture pixel (5, 4) is the centre of texture pixel (5 - X, 4 - Y).
        Vector2 uv = trim.Window.Remap(new Vector2(5.5f / 10f, 4.5f / 8f));

        Assert.Equal((5 - trim.X + 0.5f) / trim.Width, uv.X, 5);
        Assert.Equal((4 - trim.Y + 0.5f) / trim.Height, uv.Y, 5);
        // The picture's corners fall outside the texture, onto its clear border when clamped.
        Vector2 corner = trim.Window.Remap(Vector2.Zero), far = trim.Window.Remap(Vector2.One);
        Assert.True(corner.X < 0f && corner.Y < 0f && far.X > 1f && far.Y > 1f);
    }

    [Fact]
    public void The_whole_window_leaves_uvs_alone()
    {
        Assert.Equal(new Vector2(0.3f, 0.7f), UvWindow.Whole.Remap(new Vector2(0.3f, 0.7f)));
    }

    [Fact]
    public void Cropping_moves_the_box_rows_to_the_front()
    {
        using var pixels = new RgbaPixels(4, 3);
        Span<byte> bytes = pixels.Bytes;
        for (int i = 0; i < bytes.Length; i++) bytes[i] = (byte)i;

        pixels.Crop(1, 1, 2, 2);

        Assert.Equal((2, 2), (pixels.Width, pixels.Height));
        // Rows 1 and 2, pixels 1 and 2 of each: pixel (x, y) starts at byte (y * 4 + x) * 4.
        byte[] expected = [.. Bytes(20, 8), .. Bytes(36, 8)];
        Assert.Equal(expected, pixels.Bytes.ToArray());
    }

    private static byte[] Bytes(int start, int count)
    {
        var bytes = new byte[count];
        for (int i = 0; i < count; i++) bytes[i] = (byte)(start + i);
        return bytes;
    }
}
