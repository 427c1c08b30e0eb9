/*
 * Turns a string into positioned glyphs and line records by running one pipeline over shared
 * buffers. Layout calls Parse to fill parallel arrays with one entry per character, Measure for
 * advances and pen positions, BreakLines for line ranges and Place for final coordinates; each
 * step reads what the one before left in the fields, so their order matters. Best fit and
 * balancing rerun Measure and BreakLines as probes and overwrite those fields, so Layout repeats
 * the steps with the chosen value. Take Glyphs and Lines again after each Layout, which rewrites
 * or replaces the arrays behind them.
 */
using System.Text;

namespace Engine.Text;

/// <summary>
/// Lays out a text into lines of placed glyphs: colour tags, line feeds, wrapping (Latin between words,
/// Chinese and Japanese between characters, no line starting with closing punctuation), alignment, line
/// spacing and best fit. Its buffers are reused, so laying out the same text again allocates nothing.
/// Subclasses of the label may move the glyphs afterwards (vertical text, spacing).
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// Slack for rounding in summed advances, so a line exactly as wide as the rectangle is not
    /// wrapped.
    /// </summary>
    private const float EPSILON = 0.001f;

    private int[] _codePoints = new int[64];
    private Color[] _colors = new Color[64];
    private bool[] _colored = new bool[64];
    private float[] _advance = new float[64];
    /// <summary>
    /// Pen position before each character, summed over the whole text without restarting at line
    /// feeds. The one extra entry holds the total, so the width of characters a up to but excluding
    /// b is _penX[b] - _penX[a], even at the end of the text.
    /// </summary>
    private float[] _penX = new float[65];
    private int _charCount;
    private LaidGlyph[] _glyphs = new LaidGlyph[64];
    private int _glyphCount;
    private TextLine[] _lines = new TextLine[8];
    private int _lineCount;
    /// <summary>
    /// Half-open character ranges of the lines. Width leaves out trailing spaces, although the
    /// range keeps them.
    /// </summary>
    private (int Start, int End, float Width)[] _breaks = new (int, int, float)[8];
    private int _breakCount;
    private readonly List<Color> _colorStack = new();

    /// <summary>The placed glyphs (spaces included, line feeds not), in text order; movable in place.</summary>
    public Span<LaidGlyph> Glyphs => _glyphs.AsSpan(0, _glyphCount);

    /// <summary>The lines, top first.</summary>
    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, _lineCount);

    /// <summary>The font size used (best fit may have changed it).</summary>
    public float FontSize { get; private set; }

    /// <summary>Width of the widest laid-out line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of the laid-out block of lines.</summary>
    public float Height { get; private set; }

    /// <summary>Width the text needs without wrapping (the widest line between line feeds).</summary>
    public float PreferredWidth { get; private set; }

    /// <summary>Height the text needs wrapped at the rectangle's width, nothing cut.</summary>
    public float PreferredHeight { get; private set; }

    /// <summary>Number of characters after tags were removed.</summary>
    public int CharacterCount => _charCount;

    /// <summary>Lays out <paramref name="text"/>.</summary>
    public void Layout(string? text, in TextSettings settings, ITextBackend font)
    {
        ArgumentNullException.ThrowIfNull(font);
        Parse(text ?? "", settings.RichText);
        float size = settings.FontSize;
        // An empty or non-positive size range turns best fit off and FontSize is used as given.
        if (settings.BestFit && settings.MaxSize >= settings.MinSize && settings.MinSize > 0)
            size = BestFitSize(settings, font);
        FontSize = size;
        // Needed after best fit too: its last probe may have been a size that did not fit, and the
        // advances still belong to that probe.
        Measure(size, font);
        PreferredWidth = WidestUnwrapped();
        bool wrap = settings.HorizontalOverflow == HorizontalOverflow.Wrap;
        BreakLines(wrap ? settings.Width : float.PositiveInfinity);
        // BalancedWidth leaves the breaks of its last probe behind, so the lines are broken once
        // more at the width it returns.
        if (wrap && settings.BalanceLines && _breakCount > 1) BreakLines(BalancedWidth(settings.Width));
        float lineHeight = font.LineHeight(size) * settings.LineSpacing;
        // Taken before Place drops lines, so truncation does not lower it.
        PreferredHeight = _breakCount * lineHeight;
        Place(settings, font, size, lineHeight);
    }

    /// <summary>
    /// Binary search over whole sizes, relying on smaller sizes fitting whenever a larger one does.
    /// For 10..20 where 16 is the largest that fits, it tries 15, 18, 16, 17 and returns 16. If
    /// nothing fits, MinSize is returned.
    /// </summary>
    private float BestFitSize(in TextSettings s, ITextBackend font)
    {
        int lo = s.MinSize, hi = s.MaxSize, best = s.MinSize;
        bool wrap = s.HorizontalOverflow == HorizontalOverflow.Wrap;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            Measure(mid, font);
            BreakLines(wrap ? s.Width : float.PositiveInfinity);
            float height = _breakCount * font.LineHeight(mid) * s.LineSpacing;
            bool fits = height <= s.Height + EPSILON;
            // Widths are checked even with wrapping, because a single character wider than the
            // rectangle still gets a line of its own.
            for (int i = 0; fits && i < _breakCount; i++) fits = _breaks[i].Width <= s.Width + EPSILON;
            if (fits) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return best;
    }

    // The narrowest wrapping width (to a hundredth of the full one) that gives no more lines than the full width.
    private float BalancedWidth(float width)
    {
        int lines = _breakCount;
        float lo = 0, hi = width;
        // Seven halvings narrow the range to 1/128 of the width. Throughout, hi is a width known
        // to keep the line count, so hi is returned and not the last midpoint.
        for (int step = 0; step < 7; step++)
        {
            float mid = (lo + hi) / 2;
            BreakLines(mid);
            if (_breakCount <= lines) hi = mid;
            else lo = mid;
        }
        return hi;
    }

    private void Parse(string text, bool rich)
    {
        _charCount = 0;
        _colorStack.Clear();
        int i = 0;
        while (i < text.Length)
        {
            // TryTag moves i only for a tag it accepts; any other '<' falls through and is laid
            // out as an ordinary character.
            if (rich && text[i] == '<' && TryTag(text, ref i)) continue;
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out Rune rune, out int used) != System.Buffers.OperationStatus.Done)
                rune = Rune.ReplacementChar;
            // Advancing by at least one guarantees the loop ends even on malformed UTF-16, such as
            // a lone surrogate, which becomes the replacement character.
            i += Math.Max(1, used);
            // Dropping carriage returns makes "\r\n" count as one line feed.
            if (rune.Value == '\r') continue;
            AddChar(rune.Value);
        }
    }

    private bool TryTag(string text, ref int i)
    {
        int close = text.IndexOf('>', i + 1);
        if (close < 0) return false;
        ReadOnlySpan<char> tag = text.AsSpan(i + 1, close - i - 1);
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            // A closing tag with no open colour is still removed from the text, without effect.
            if (_colorStack.Count > 0) _colorStack.RemoveAt(_colorStack.Count - 1);
            i = close + 1;
            return true;
        }
        if (!tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) return false;
        // Skips the six characters of "color=", then spaces, then quotes, so both color=red and
        // color="red" yield red.
        ReadOnlySpan<char> value = tag[6..].Trim().Trim('"');
        if (!TryColor(value, out Color color)) return false;
        _colorStack.Add(color);
        i = close + 1;
        return true;
    }

    /// <summary>
    /// A leading '#' goes to the hex parser; otherwise only the six names below match, in any case.
    /// On false the caller leaves the tag in the text.
    /// </summary>
    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value.ToString(), out color);
        Color? named = value switch
        {
            _ when value.Equals("white", StringComparison.OrdinalIgnoreCase) => Color.White,
            _ when value.Equals("black", StringComparison.OrdinalIgnoreCase) => Color.Black,
            _ when value.Equals("red", StringComparison.OrdinalIgnoreCase) => Color.Red,
            _ when value.Equals("green", StringComparison.OrdinalIgnoreCase) => Color.Green,
            _ when value.Equals("blue", StringComparison.OrdinalIgnoreCase) => Color.Blue,
            _ when value.Equals("yellow", StringComparison.OrdinalIgnoreCase) => Color.Yellow,
            _ => null,
        };
        if (named is null) return false;
        color = named.Value;
        return true;
    }

    private void AddChar(int codePoint)
    {
        // The per-character arrays share one index and must grow together, with _penX kept one
        // longer: 64 and 65 become 128 and 129.
        if (_charCount == _codePoints.Length)
        {
            int n = _charCount * 2;
            Array.Resize(ref _codePoints, n);
            Array.Resize(ref _colors, n);
            Array.Resize(ref _colored, n);
            Array.Resize(ref _advance, n);
            Array.Resize(ref _penX, n + 1);
        }
        _codePoints[_charCount] = codePoint;
        bool colored = _colorStack.Count > 0;
        _colored[_charCount] = colored;
        // The innermost open colour wins; closing it brings back the one around it.
        _colors[_charCount] = colored ? _colorStack[^1] : default;
        _charCount++;
    }

    private void Measure(float size, ITextBackend font)
    {
        float x = 0;
        for (int i = 0; i < _charCount; i++)
        {
            int cp = _codePoints[i];
            // A line feed has no width, so "ab\nc" with advances of 10 gives pen positions 0, 10,
            // 20, 20, 30.
            float a = cp == '\n' ? 0 : font.Advance(cp, size);
            _advance[i] = a;
            _penX[i] = x;
            x += a;
        }
        _penX[_charCount] = x;
    }

    private float WidestUnwrapped()
    {
        float widest = 0;
        int start = 0;
        // Runs one step past the last character so that the final line, which has no line feed
        // after it, is measured too.
        for (int i = 0; i <= _charCount; i++)
        {
            if (i < _charCount && _codePoints[i] != '\n') continue;
            widest = MathF.Max(widest, TrimmedWidth(start, i));
            start = i + 1;
        }
        return widest;
    }

    /// <summary>
    /// Greedy wrapping: each line takes characters until one would pass maxWidth, then ends at the
    /// last allowed break. With "aa bb", advances of 10 and a maximum of 35, the first b would
    /// reach 40, so the lines are (0, 3) with trimmed width 20 and (3, 5).
    /// </summary>
    private void BreakLines(float maxWidth)
    {
        _breakCount = 0;
        int lineStart = 0;
        int lastBreak = -1;
        int i = 0;
        while (i < _charCount)
        {
            int cp = _codePoints[i];
            if (cp == '\n')
            {
                // The line feed lies in neither range, which is why Place makes no glyph for it.
                AddBreak(lineStart, i);
                lineStart = i + 1;
                lastBreak = -1;
                i++;
                continue;
            }
            // Spaces never trigger a wrap; they may hang over the right edge.
            if (LineBreaking.IsSpace(cp)) { i++; continue; }
            if (i > lineStart && LineBreaking.CanBreakBetween(_codePoints[i - 1], cp)) lastBreak = i;
            // Requiring i > lineStart gives each wrapped line at least one character, so the loop
            // advances even when maxWidth is zero.
            if (i > lineStart && _penX[i + 1] - _penX[lineStart] > maxWidth + EPSILON)
            {
                // Without an allowed break in the line, a long word is cut just before the
                // character that overflows.
                int at = lastBreak > lineStart ? lastBreak : i;
                AddBreak(lineStart, at);
                lineStart = at;
                while (lineStart < _charCount && LineBreaking.IsSpace(_codePoints[lineStart])) lineStart++;
                // Goes back to the start of the new line, since characters after the break must be
                // measured from there.
                i = lineStart;
                lastBreak = -1;
                continue;
            }
            i++;
        }
        // Added unconditionally, so empty text has one empty line and a trailing line feed opens
        // another.
        AddBreak(lineStart, _charCount);
    }

    private void AddBreak(int start, int end)
    {
        if (_breakCount == _breaks.Length) Array.Resize(ref _breaks, _breakCount * 2);
        _breaks[_breakCount++] = (start, end, TrimmedWidth(start, end));
    }

    /// <summary>
    /// Only trailing spaces are dropped; leading ones count, and a line of spaces has width 0.
    /// </summary>
    private float TrimmedWidth(int start, int end)
    {
        int last = end;
        while (last > start && LineBreaking.IsSpace(_codePoints[last - 1])) last--;
        return _penX[last] - _penX[start];
    }

    private void Place(in TextSettings s, ITextBackend font, float size, float lineHeight)
    {
        int lines = _breakCount;
        // Keeps whole lines only: a height of 100 with lines of 30 leaves 3. A non-positive line
        // height skips the division.
        if (s.VerticalOverflow == VerticalOverflow.Truncate && lineHeight > 0)
            lines = Math.Min(lines, (int)MathF.Floor((s.Height + EPSILON) / lineHeight));
        lines = Math.Max(lines, 0);
        float blockHeight = lines * lineHeight;
        // Depends on TextAnchor listing three columns per row, top row first: LowerCenter is 7,
        // giving column 1 and row 2.
        int column = (int)s.Alignment % 3;
        int row = (int)s.Alignment / 3;
        // Y grows upwards, so this is the block's upper edge. For Y 0, height 100 and a block of
        // 60 it is 100, 80 or 60.
        float top = row switch
        {
            0 => s.Y + s.Height,
            1 => s.Y + (s.Height + blockHeight) / 2f,
            _ => s.Y + blockHeight,
        };
        // Half of the height added by LineSpacing goes above the glyphs: a font line of 20 at
        // spacing 1.5 moves the baseline down by 5.
        float ascent = font.Ascent(size) + (lineHeight - font.LineHeight(size)) / 2f;
        _glyphCount = 0;
        _lineCount = 0;
        Width = 0;
        Height = blockHeight;
        if (_lines.Length < lines) Array.Resize(ref _lines, Math.Max(lines, _lines.Length * 2));
        if (_glyphs.Length < _charCount) Array.Resize(ref _glyphs, Math.Max(_charCount, _glyphs.Length * 2));
        // The limit is compared with character indices, line feeds included. Lines were broken
        // from the full text, so shown glyphs stay put as the limit rises.
        int visible = s.MaxVisibleCharacters < 0 ? int.MaxValue : s.MaxVisibleCharacters;
        for (int l = 0; l < lines; l++)
        {
            var (start, end, width) = _breaks[l];
            Width = MathF.Max(Width, width);
            float left = column switch
            {
                0 => s.X,
                1 => s.X + (s.Width - width) / 2f,
                _ => s.X + s.Width - width,
            };
            float baseline = top - l * lineHeight - ascent;
            int first = _glyphCount;
            for (int c = start; c < end && c < visible; c++)
            {
                ref LaidGlyph g = ref _glyphs[_glyphCount++];
                g.CodePoint = _codePoints[c];
                g.X = left + _penX[c] - _penX[start];
                g.Y = baseline;
                g.Advance = _advance[c];
                g.Color = _colors[c];
                g.HasColor = _colored[c];
                g.CharIndex = c;
            }
            // Lines beyond the visible limit are still recorded, with zero glyphs.
            _lines[_lineCount++] = new TextLine(first, _glyphCount - first, width, baseline);
        }
    }
}
