/*
 * Draws short chart labels as stroked vector paths and measures them so that callers can centre or
 * right-align the text. Glyphs are defined in a space 100 units tall, and both Width and Draw
 * scale from there to the wanted pixel height. The two walk the text with the same advances and
 * look shapes up through Shape, so a change to spacing in one has to be made in the other, or
 * labels drift from their measured place.
 */
using ContentGen.Art.Families;
using SkiaSharp;

namespace ContentGen.Tables.Levels;

/// <summary>
/// Plain stroked capitals, digits and "%" for the review charts: the same picture on every machine, where a system
/// font would differ from one to the next. Letters the praise title has are taken from it.
/// </summary>
public static class ChartLetters
{
    /// <summary>
    /// In glyph units, like the widths below: at height 13 this gap comes to about 2 pixels.
    /// </summary>
    private const float GAP = 16;
    private const float SPACE = 36;

    private static readonly Dictionary<char, (float Width, string Path)> Own = new()
    {
        ['0'] = (56, "M28 0 C8 0 4 26 4 50 C4 74 8 100 28 100 C48 100 52 74 52 50 C52 26 48 0 28 0 Z"),
        ['1'] = (50, "M12 18 L30 0 L30 100 M12 100 L46 100"),
        ['2'] = (56, "M6 22 C8 6 18 0 28 0 C42 0 50 10 50 26 C50 50 6 70 6 100 L52 100"),
        ['3'] = (56, "M6 12 C12 2 20 0 28 0 C42 0 50 10 50 24 C50 38 40 48 26 48 C42 48 52 58 52 74 C52 90 42 100 28 100 C18 100 10 96 4 86"),
        ['4'] = (58, "M40 100 L40 0 L4 70 L54 70"),
        ['5'] = (56, "M48 0 L10 0 L6 46 C12 40 20 38 28 38 C44 38 52 52 52 68 C52 88 42 100 26 100 C16 100 8 96 4 88"),
        ['6'] = (56, "M46 8 C40 2 34 0 28 0 C10 0 4 28 4 60 C4 86 14 100 28 100 C44 100 52 88 52 70 C52 52 42 42 28 42 C16 42 8 50 4 60"),
        ['7'] = (56, "M4 0 L52 0 L20 100"),
        ['8'] = (56, "M28 48 C14 48 8 38 8 24 C8 10 16 0 28 0 C40 0 48 10 48 24 C48 38 42 48 28 48 C12 48 4 60 4 74 C4 90 14 100 28 100 C42 100 52 90 52 74 C52 60 44 48 28 48 Z"),
        ['9'] = (56, "M52 40 C48 50 40 58 28 58 C14 58 4 48 4 30 C4 12 14 0 28 0 C44 0 52 14 52 40 C52 72 46 100 26 100 C18 100 12 96 8 90"),
        ['%'] = (62, "M52 2 L10 98 M14 6 C22 6 24 14 24 22 C24 30 22 38 14 38 C6 38 4 30 4 22 C4 14 6 6 14 6 Z M48 62 C56 62 58 70 58 78 C58 86 56 94 48 94 C40 94 38 86 38 78 C38 70 40 62 48 62 Z"),
        ['I'] = (24, "M12 0 L12 100"),
        ['G'] = (70, "M62 16 C54 4 44 0 36 0 C14 0 6 26 6 50 C6 74 14 100 36 100 C50 100 62 92 62 70 L62 56 L38 56"),
        ['H'] = (64, "M10 0 L10 100 M54 0 L54 100 M10 50 L54 50"),
        ['X'] = (64, "M6 0 L58 100 M58 0 L6 100"),
        ['-'] = (44, "M6 54 L38 54"),
    };

    /// <summary>The width of <paramref name="text"/> drawn <paramref name="height"/> pixels tall.</summary>
    public static float Width(string text, float height)
    {
        float units = 0;
        foreach (char ch in text) units += (ch == ' ' ? SPACE : Shape(ch).Width) + GAP;
        // The loop adds a gap after the last character too, so one is taken off; for empty text
        // that gives -16, which is raised to 0. "10%" at height 13: 50 + 56 + 62 + 3 × 16 - 16 =
        // 200 units, so 26 pixels.
        return Math.Max(0, units - GAP) * height / 100;
    }

    /// <summary>Draws capitals, digits and "%" with the top-left corner of the line at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static void Draw(SKCanvas canvas, string text, float x, float y, float height, SKColor color)
    {
        float scale = height / 100;
        // The pen draws under the scaled canvas, so its 11 is in glyph units and strokes thicken
        // with the text height.
        using var pen = Art.Core.Draw.Stroke(color, 11);
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(scale);
        float at = 0;
        foreach (char ch in text)
        {
            if (ch == ' ')
            {
                at += SPACE + GAP;
                continue;
            }
            var (width, svg) = Shape(ch);
            using SKPath path = Art.Core.Draw.Svg(svg);
            // Saved per glyph so that each offset counts from the start of the line instead of
            // adding to the previous one.
            canvas.Save();
            canvas.Translate(at, 0);
            canvas.DrawPath(path, pen);
            canvas.Restore();
            at += width + GAP;
        }
        canvas.Restore();
    }

    /// <summary>
    /// Own shapes win over the title's. A character in neither table throws; callers handle the
    /// space before coming here, as it has only an advance.
    /// </summary>
    private static (float Width, string Path) Shape(char ch) =>
        Own.TryGetValue(ch, out var own) ? own
        : TitleArt.Letters.TryGetValue(ch, out var title) ? title
        : throw new ArgumentException("no chart letter for '" + ch + "'");
}
