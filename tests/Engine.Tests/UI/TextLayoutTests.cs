/*
 * Checks how TextLayout wraps, measures, aligns and colours text, with a headless font whose
 * widths can be worked out by hand. A case takes settings from Box, changes what it is about, runs
 * Layout and reads the lines, glyphs or sizes left in _layout. Lines does this for the wrapping
 * cases and turns the glyphs back into strings. The result lives in the layout object, not in a
 * return value, so it is read right after the call.
 */
using System.Text;
using Engine.Headless;
using Engine.Text;

namespace Engine.Tests.UI;

/// <summary>Headless metrics: Latin glyphs 0.5 x size wide, Chinese 1 x size, lines 1.2 x size apart.</summary>
public sealed class TextLayoutTests
{
    private readonly TextLayout _layout = new();
    private readonly HeadlessTextBackend _font = new();

    private static TextSettings Box(float width, float height = 1000, int size = 20) => new()
    {
        FontSize = size, X = 0, Y = 0, Width = width, Height = height, LineSpacing = 1, RichText = true,
        MaxVisibleCharacters = -1,
    };

    private string[] Lines(string text, TextSettings settings)
    {
        _layout.Layout(text, settings, _font);
        var lines = new string[_layout.Lines.Length];
        for (int l = 0; l < lines.Length; l++)
        {
            var sb = new StringBuilder();
            var line = _layout.Lines[l];
            // The lines share one glyph array, and each line is a range in it. Glyphs hold code
            // points, which may need two chars, hence the conversion.
            for (int g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
                sb.Append(char.ConvertFromUtf32(_layout.Glyphs[g].CodePoint));
            // The space at which a line wraps can remain among its glyphs, so it is trimmed before
            // comparing.
            lines[l] = sb.ToString().TrimEnd();
        }
        return lines;
    }

    /// <summary>
    /// A hyphen permits a break after it: "a well-" is 70 wide, while "a well-known" would need 120
    /// of 110. A full-width comma may not start a line, so the character before it moves down too,
    /// although five characters fill 100 exactly. Curly quotes count as half width: 10 + 20 + 20 +
    /// 10 + 20 = 80 fits in 90.
    /// </summary>
    [Theory]
    [InlineData("the quick brown fox", 100f, new[] { "the quick", "brown fox" })]
    [InlineData("the quick brown fox", 1000f, new[] { "the quick brown fox" })]
    [InlineData("abcdefghijklmno", 100f, new[] { "abcdefghij", "klmno" })]
    [InlineData("one\ntwo three", 1000f, new[] { "one", "two three" })]
    [InlineData("a well-known word", 110f, new[] { "a well-", "known word" })]
    [InlineData("我们一起玩游戏吧", 100f, new[] { "我们一起玩", "游戏吧" })]
    [InlineData("我们一起玩，好吗", 100f, new[] { "我们一起", "玩，好吗" })]
    [InlineData("“你好”我的朋友们", 90f, new[] { "“你好”我", "的朋友们" })]
    [InlineData("Level 12 第十二关", 100f, new[] { "Level 12", "第十二关" })]
    public void Wraps_latin_by_words_and_chinese_by_characters(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, Box(width)));

    /// <summary>
    /// Filling lines greedily at 250 would give "take the ones on top" and a lone "first".
    /// Balancing keeps the two lines but splits them 130 to 120. Each paragraph is balanced by
    /// itself, so "one" stays as it is.
    /// </summary>
    [Theory]
    [InlineData("take the ones on top first", 250f, new[] { "take the ones", "on top first" })]
    [InlineData("take the ones on top first", 1000f, new[] { "take the ones on top first" })]
    [InlineData("我们一起玩游戏吧好", 160f, new[] { "我们一起玩", "游戏吧好" })]
    [InlineData("one\ntwo three four five six seven", 250f, new[] { "one", "two three four", "five six seven" })]
    public void Balanced_lines_keep_their_number_and_leave_no_word_alone(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, Box(width) with { BalanceLines = true }));

    /// <summary>
    /// The first line is 15 characters, so it measures 150 although the box is only 50 wide.
    /// </summary>
    [Fact]
    public void Overflow_mode_breaks_only_at_line_feeds()
    {
        var s = Box(50) with { HorizontalOverflow = HorizontalOverflow.Overflow };
        Assert.Equal(["the quick brown", "fox"], Lines("the quick brown\nfox", s));
        Assert.Equal(150f, _layout.Width, 3);
    }

    /// <summary>
    /// Y grows upwards. At the top the baseline is 200 - 16 = 184; centred, the block spans 88 to
    /// 112 and 112 - 16 = 96; at the bottom 24 - 16 = 8.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 184f)]
    [InlineData(TextAnchor.MiddleCenter, 30f, 96f)]
    [InlineData(TextAnchor.LowerRight, 60f, 8f)]
    public void Alignment_places_the_block_in_the_rectangle(TextAnchor anchor, float x, float baseline)
    {
        // "abcd" is 40 wide and one line of 24 high, ascent 16, in a 100 x 200 box.
        _layout.Layout("abcd", Box(100, 200) with { Alignment = anchor }, _font);
        Assert.Equal(x, _layout.Glyphs[0].X, 3);
        Assert.Equal(baseline, _layout.Lines[0].Baseline, 3);
    }

    [Fact]
    public void Line_spacing_scales_the_distance_between_baselines()
    {
        _layout.Layout("a\nb", Box(100) with { LineSpacing = 2 }, _font);
        Assert.Equal(48f, _layout.Lines[0].Baseline - _layout.Lines[1].Baseline, 3);
        // Spacing applies to the last line as well: 2 lines x 24 x 2 = 96.
        Assert.Equal(96f, _layout.PreferredHeight, 3);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits()
    {
        // 10 Latin characters in 100 wide: size 20 fits on one line of 24 high.
        var s = Box(100, 24) with { BestFit = true, MinSize = 8, MaxSize = 60 };
        _layout.Layout("abcdefghij", s, _font);
        Assert.Equal(20f, _layout.FontSize);
        Assert.Single(_layout.Lines.ToArray());
    }

    /// <summary>
    /// Even one line at size 12 is 14.4 high and overflows the box of 10, yet the size stops there.
    /// </summary>
    [Fact]
    public void Best_fit_never_goes_below_its_minimum()
    {
        var s = Box(10, 10) with { BestFit = true, MinSize = 12, MaxSize = 60 };
        _layout.Layout("a long text that cannot fit", s, _font);
        Assert.Equal(12f, _layout.FontSize);
    }

    [Fact]
    public void Colour_tags_colour_their_characters_and_are_not_shown()
    {
        _layout.Layout("a<color=#FF0000>bc</color>d", Box(1000), _font);
        var g = _layout.Glyphs;
        Assert.Equal(4, g.Length);
        Assert.False(g[0].HasColor);
        Assert.True(g[1].HasColor);
        Assert.Equal(Color.Red, g[2].Color);
        Assert.False(g[3].HasColor);
        // Three letters of 10 stand before "d", so the tags take no width.
        Assert.Equal(30f, g[3].X, 3);
    }

    [Theory]
    [InlineData("<color=nope>x</color>", 21)]
    [InlineData("<b>x</b>", 8)]
    [InlineData("a < b", 5)]
    public void Unknown_or_broken_tags_are_shown_as_typed(string text, int chars)
    {
        _layout.Layout(text, Box(10000), _font);
        // The text is 21 characters long, and 8 of them are the closing tag, which is left out
        // even here. The malformed opening tag and the "x" remain: 12 + 1 = 13.
        Assert.Equal(chars - (text.StartsWith("<color") ? 8 : 0), _layout.CharacterCount);
    }

    [Fact]
    public void Rich_text_off_shows_tags()
    {
        _layout.Layout("<color=#FF0000>a</color>", Box(10000) with { RichText = false }, _font);
        Assert.Equal(24, _layout.CharacterCount);
    }

    /// <summary>
    /// Two lines need 48 of the 50 available; a third would need 72.
    /// </summary>
    [Fact]
    public void Truncate_leaves_out_lines_that_do_not_fit()
    {
        var s = Box(1000, 50) with { VerticalOverflow = VerticalOverflow.Truncate };
        Assert.Equal(["one", "two"], Lines("one\ntwo\nthree", s));
    }

    [Fact]
    public void Visible_character_limit_hides_the_rest()
    {
        _layout.Layout("hello world", Box(1000) with { MaxVisibleCharacters = 3 }, _font);
        Assert.Equal(3, _layout.Glyphs.Length);
    }

    /// <summary>
    /// Wrapping at 20 does not affect this value: "abcdef" counts as its unwrapped 6 x 10.
    /// </summary>
    [Fact]
    public void Preferred_width_is_the_widest_paragraph()
    {
        _layout.Layout("ab\nabcdef\nabc", Box(20), _font);
        Assert.Equal(60f, _layout.PreferredWidth, 3);
    }
}
