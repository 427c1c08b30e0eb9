/*
 * Loads whatever font the machine offers, builds one rasterizer on it and checks the bitmaps it
 * returns. xUnit makes a new instance for each test case, so the constructor and Dispose run
 * around every case and no rasterizer is shared. Most tests go through Raster, which also insists
 * that something was drawn; the blank-glyph test calls the rasterizer directly because it expects
 * false.
 */
using Engine.Raylib.Fonts;
using Engine.Raylib.Text;
using Window.Tests.Rendering;

namespace Window.Tests.Text;

/// <summary>The system font (CI installs one) rasterised through Raylib: bitmaps sit on the baseline where the metrics say.</summary>
public sealed class GlyphRasterizerTests : IDisposable
{
    private readonly GlyphRasterizer _rasterizer;

    public GlyphRasterizerTests()
    {
        FontChoice choice = new FontLocator(new SystemFontProbe()).Locate(null)
            ?? throw new InvalidOperationException("no font on this machine; install fonts-noto-cjk");
        byte[] font = FontFile.Load(choice, FontFile.DefaultCacheFolder(WindowFixture.Identity.Name), out _);
        _rasterizer = new GlyphRasterizer(font, new FontMetrics(font));
    }

    public void Dispose() => _rasterizer.Dispose();

    private (int Width, int Height, int Left, int Top) Raster(int codePoint, float pixelsPerEm)
    {
        // Starts too small for these glyphs on purpose: the buffer is passed by ref and must hold
        // at least w * h bytes afterwards, or the slice below throws.
        byte[] pixels = new byte[16];
        Assert.True(_rasterizer.Rasterize(codePoint, _rasterizer.RasterSize(pixelsPerEm), ref pixels, out int w, out int h, out int l, out int t));
        Assert.Contains(pixels.AsSpan(0, w * h).ToArray(), b => b > 128);
        return (w, h, l, t);
    }

    [Theory]
    [InlineData(24)]
    [InlineData(48)]
    [InlineData(96)]
    public void Capitals_stand_on_the_baseline_and_descenders_go_below(float pixelsPerEm)
    {
        var a = Raster('H', pixelsPerEm);
        // Top is measured downwards from the baseline, so Top + Height is the bottom edge; one
        // pixel of rounding is allowed.
        Assert.InRange(a.Top + a.Height, -1, 1);
        // At 48 pixels per em the H must rise between 26.4 and 40.8 pixels.
        Assert.InRange(-a.Top, pixelsPerEm * 0.55f, pixelsPerEm * 0.85f);
        var g = Raster('g', pixelsPerEm);
        Assert.True(g.Top + g.Height > pixelsPerEm * 0.1f, "g does not reach below the baseline");
    }

    [Fact]
    public void Bitmaps_grow_with_the_pixel_size()
    {
        var small = Raster('W', 20);
        var large = Raster('W', 80);
        // The size ratio is 4; the margin absorbs rounding to whole pixels in the small bitmap.
        Assert.InRange(large.Height / (double)small.Height, 3.3, 4.7);
    }

    [Fact]
    public void Chinese_glyphs_rasterise_when_the_font_covers_them()
    {
        FontChoice? choice = new FontLocator(new SystemFontProbe()).Locate(null);
        Assert.True(choice?.CoversChinese, "no Chinese font found; install fonts-noto-cjk");
        var zhong = Raster('中', 48);
        Assert.InRange(zhong.Height, 36, 52);
        Assert.True(zhong.Top < 0);
    }

    [Fact]
    public void Spaces_and_missing_glyphs_draw_nothing()
    {
        byte[] pixels = new byte[16];
        Assert.False(_rasterizer.Rasterize(' ', 40, ref pixels, out _, out _, out _, out _));
        // A private-use code point, which ordinary fonts leave unmapped.
        Assert.False(_rasterizer.Rasterize(0x10FFFD, 40, ref pixels, out _, out _, out _, out _));
    }
}
