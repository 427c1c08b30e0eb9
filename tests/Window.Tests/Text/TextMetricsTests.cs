/*
 * Checks that text measurement follows the font's own units, using a synthetic font whose known
 * widths allow exact values. Backend builds a fresh text backend for each case, and the test
 * disposes it; the last test passes no rasterizer to pin what still works without a font.
 */
using Engine.Raylib.Fonts;
using Engine.Raylib.Text;
using Window.Tests.Fonts;

namespace Window.Tests.Text;

public sealed class TextMetricsTests
{
    private static RaylibTextBackend Backend()
    {
        byte[] font = SyntheticFont.Single("Metrics");
        return new RaylibTextBackend(new GlyphRasterizer(font, new FontMetrics(font)), null);
    }

    [Theory]
    [InlineData('A', 50f, 30f)]     // 600 units of 1000
    [InlineData('中', 50f, 50f)]    // 1000 units
    [InlineData('B', 50f, 25f)]     // missing: the .notdef advance (500)
    [InlineData('A', 10f, 6f)]
    public void Advances_scale_the_font_s_own_widths(int codePoint, float size, float advance)
    {
        using RaylibTextBackend text = Backend();
        Assert.Equal(advance, text.Advance(codePoint, size), 4);
    }

    [Fact]
    public void Line_height_and_ascent_come_from_the_horizontal_header()
    {
        using RaylibTextBackend text = Backend();
        // The header sum is 1.09 em, so size 50 gives 54.5; the ascent alone, 0.8 em, gives 40.
        Assert.Equal(54.5f, text.LineHeight(50), 4); // (800 + 200 + 90) / 1000
        Assert.Equal(40f, text.Ascent(50), 4);
    }

    [Fact]
    public void Without_a_font_text_is_measured_but_not_drawn()
    {
        using var text = new RaylibTextBackend(null, null);
        Assert.True(text.Advance('A', 40) > 0);
        Assert.True(text.LineHeight(40) > 0);
        Assert.False(text.TryGetGlyph('A', 40, 1, out _));
    }
}
