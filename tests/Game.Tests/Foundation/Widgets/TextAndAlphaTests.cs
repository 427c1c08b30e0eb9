/*
 * Checks glyph placement by TextPro and TextSpacing, and touch tests against the alpha of a
 * picture. The text tests read the positions from a label's Layout and compare them with
 * hand-worked offsets or with a plain Label. The alpha tests encode a tiny PNG, decode it through
 * TextureAlpha and hand it to ImageAlphaRaycastFilter by way of the static PixelSource. That
 * source outlives a test, so Dispose restores the reader that loads from assets.
 */
using System.Numerics;
using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Widgets;

namespace Game.Tests.Foundation.Widgets;

public sealed class TextAndAlphaTests : IDisposable
{
    private readonly FoundationWorld _world = new();

    public void Dispose()
    {
        ImageAlphaRaycastFilter.PixelSource = ImageAlphaRaycastFilter.ReadFromAssets;
        _world.Dispose();
    }

    [Fact]
    public void Vertical_text_runs_lines_as_columns_from_the_right()
    {
        var go = new GameObject("Text");
        go.Transform.Size = new Vector2(100, 100);
        var text = go.AddComponent<TextPro>();
        text.FontSize = 20;
        text.m_Virtical = true;
        text.Text = "ab\ncd";
        var layout = text.Layout;
        var font = _world.Platform.Text;
        // Added to a glyph's baseline Y, this gives the middle of its line: up by the ascent to
        // the top, then down by half the line height.
        var middle = font.Ascent(20) - font.LineHeight(20) / 2;
        Assert.Equal(20, text.lineSpace);
        // The first character is centred half a cell inside the top right corner: 100 / 2 - 20 / 2
        // = 40 on both axes. The next column and the next row each lie 20 lower.
        Assert.Equal(40, text.xOffset);
        Assert.Equal(40, text.yOffset);
        var centres = new List<string>();
        foreach (var g in layout.Glyphs) centres.Add($"{(char)g.CodePoint}:{g.X + g.Advance / 2},{g.Y + middle}");
        Assert.Equal(["a:40,40", "b:40,20", "c:20,40", "d:20,20"], centres);
    }

    [Fact]
    public void Horizontal_text_pro_is_an_ordinary_label()
    {
        var go = new GameObject("Text");
        go.Transform.Size = new Vector2(200, 100);
        var plain = go.AddComponent<Label>();
        plain.Text = "abc";
        // The positions are copied to an array as the reference; the two objects share text and
        // box size, so equal X values mean that TextPro adds no offset of its own.
        var xs = plain.Layout.Glyphs.ToArray().Select(g => g.X).ToArray();
        var pro = new GameObject("Pro");
        pro.Transform.Size = new Vector2(200, 100);
        var text = pro.AddComponent<TextPro>();
        text.Text = "abc";
        Assert.Equal(xs, text.Layout.Glyphs.ToArray().Select(g => g.X));
    }

    [Fact]
    public void Text_spacing_spreads_the_characters_of_each_line()
    {
        var go = new GameObject("Text");
        go.Transform.Size = new Vector2(400, 100);
        var label = go.AddComponent<Label>();
        label.Text = "abc";
        var before = label.Layout.Glyphs.ToArray().Select(g => g.X).ToArray();
        // A character moves by its index times the spacing, so the first stays in place. The
        // layout read after this line must already include the new component.
        go.AddComponent<TextSpacing>().Spacing = 5;
        var after = label.Layout.Glyphs.ToArray().Select(g => g.X).ToArray();
        Assert.Equal([before[0], before[1] + 5, before[2] + 10], after);
    }

    [Fact]
    public void Png_alpha_reads_every_row_filter_and_samples_bilinearly()
    {
        // 2 x 2: left column opaque, right transparent; second row uses the "up" filter.
        byte[] rgba = [9, 9, 9, 255, 9, 9, 9, 0, 9, 9, 9, 255, 9, 9, 9, 0];
        var alpha = TextureAlpha.FromPng(TestPng.Encode(2, 2, rgba));
        // In a 2 x 2 picture the texel centres lie at 0.25 and 0.75, so these two samples return a
        // single texel. The point 0.5 is midway between opaque and transparent and blends to 0.5.
        Assert.Equal(1f, alpha.Sample(0.25f, 0.25f));
        Assert.Equal(0f, alpha.Sample(0.75f, 0.75f));
        Assert.Equal(0.5f, alpha.Sample(0.5f, 0.5f), 3);
        Assert.Throws<InvalidDataException>(() => TextureAlpha.FromPng([1, 2, 3]));
    }

    /// <summary>
    /// At u = 0.25, 0.5 and 0.75 the alpha is 1, 0.5 and 0. A hit needs alpha at or above the
    /// threshold, so 1 passes at 0.25 but 1.5 cannot pass anywhere; zero or less lets even the
    /// transparent side hit.
    /// </summary>
    public static TheoryData<float, float, bool> ThresholdCases => new()
    {
        { 0f, 0.75f, true },
        { -1f, 0.75f, true },
        { 1.5f, 0.25f, false },
        { 1f, 0.25f, true },
        { 1f, 0.5f, false },
        { 0.4f, 0.5f, true },
        { 1f, 0.75f, false },
    };

    [Theory]
    [MemberData(nameof(ThresholdCases))]
    public void Alpha_filter_hits_where_the_picture_is_opaque_enough(float threshold, float u, bool hits)
    {
        byte[] rgba = [0, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 255, 0, 0, 0, 0];
        var alpha = TextureAlpha.FromPng(TestPng.Encode(2, 2, rgba));
        ImageAlphaRaycastFilter.PixelSource = _ => alpha;
        var go = new GameObject("Picture");
        go.Transform.Size = new Vector2(200, 100);
        go.AddComponent<RawImage>().Texture = new Texture(1, 2, 2, "pic");
        var filter = go.AddComponent<ImageAlphaRaycastFilter>();
        filter.alphaHitTestMinimumThreshold = threshold;
        var rect = go.Transform.Rect;
        var point = go.Transform.LocalToWorld(new Vector2(rect.X + u * rect.Width, rect.Y + 0.5f * rect.Height));
        Assert.Equal(hits, filter.IsRaycastLocationValid(point));
        // This point lies 5 units left of the picture. A threshold of zero or less answers before
        // the bounds matter, so it still hits there; a positive one rejects it.
        Assert.Equal(threshold <= 0, filter.IsRaycastLocationValid(go.Transform.LocalToWorld(new Vector2(rect.X - 5, 0))));
    }

    [Fact]
    public void An_unreadable_picture_is_logged_and_hits()
    {
        _world.ExpectError("sprite texture cannot be read");
        var go = new GameObject("Picture");
        go.Transform.Size = new Vector2(100, 100);
        go.AddComponent<RawImage>().Texture = new Texture(1, 2, 2, "missing/picture");
        // The threshold is left at its default, which has to be above zero for the picture to be
        // read and the error logged. The answer is then a hit, so a picture that cannot be read
        // still takes touches.
        var filter = go.AddComponent<ImageAlphaRaycastFilter>();
        Assert.True(filter.IsRaycastLocationValid(go.Transform.Position));
        Assert.Equal(1, _world.Logged(LogLevel.Error, "Using alphaHitTestMinimumThreshold greater than 0 on Graphic whose sprite texture cannot be read. "));
    }
}
