/*
 * Turns a table of stroke paths into one sprite per letter. Plan walks the table's keys in sorted
 * order, and Letter sizes a sprite from the letter's width and returns it with a callback that
 * paints the same path several times, from the widest stroke to the narrowest. A new letter needs
 * only a new table entry.
 */
using ContentGen.Art.Core;
using SkiaSharp;
using static ContentGen.Art.Core.Colors;

namespace ContentGen.Art.Families;

/// <summary>The praise title's letters ("Atlas/GameWinTitle"), each named by its character: chunky rounded strokes.</summary>
public sealed class TitleArt : IArtFamily
{
    private const float SCALE = 0.8f;
    /// <summary>
    /// Must exceed half the widest stroke: 36 / 2 = 18 leaves 4 units free around the letter.
    /// </summary>
    private const float PAD = 22;

    /// <summary>Letter strokes in a box 100 units tall, with the letter's width.</summary>
    public static readonly IReadOnlyDictionary<char, (float Width, string Path)> Letters = new Dictionary<char, (float, string)>
    {
        ['A'] = (70, "M8 100 L35 0 L62 100 M18 66 L52 66"),
        ['B'] = (64, "M10 100 L10 0 L38 0 C60 0 60 48 38 48 L10 48 M38 48 C64 48 64 100 38 100 L10 100"),
        ['C'] = (66, "M62 16 C54 4 44 0 36 0 C14 0 6 26 6 50 C6 74 14 100 36 100 C44 100 54 96 62 84"),
        ['D'] = (70, "M10 0 L10 100 L30 100 C58 100 64 74 64 50 C64 26 58 0 30 0 Z"),
        ['E'] = (60, "M56 0 L10 0 L10 100 L56 100 M10 50 L46 50"),
        ['F'] = (58, "M56 0 L10 0 L10 100 M10 50 L44 50"),
        ['K'] = (64, "M10 0 L10 100 M58 0 L12 58 M28 40 L60 100"),
        ['L'] = (58, "M10 0 L10 100 L54 100"),
        ['M'] = (80, "M8 100 L12 0 L40 64 L68 0 L72 100"),
        ['N'] = (68, "M10 100 L10 0 L58 100 L58 0"),
        ['O'] = (72, "M36 0 C12 0 4 26 4 50 C4 74 12 100 36 100 C60 100 68 74 68 50 C68 26 60 0 36 0 Z"),
        ['P'] = (62, "M10 100 L10 0 L36 0 C62 0 62 54 36 54 L10 54"),
        ['R'] = (64, "M10 100 L10 0 L36 0 C62 0 62 54 36 54 L10 54 M34 54 L60 100"),
        ['S'] = (64, "M58 14 C50 2 42 0 34 0 C16 0 8 12 8 26 C8 56 60 42 60 74 C60 90 48 100 32 100 C22 100 12 96 4 84"),
        ['T'] = (66, "M4 0 L62 0 M33 0 L33 100"),
        ['U'] = (68, "M8 0 L8 66 C8 90 20 100 34 100 C48 100 60 90 60 66 L60 0"),
        ['V'] = (66, "M4 0 L33 100 L62 0"),
        ['W'] = (84, "M4 0 L20 100 L42 30 L64 100 L80 0"),
        ['Y'] = (66, "M4 0 L33 48 L62 0 M33 48 L33 100"),
    };

    /// <summary>
    /// Sorting fixes the sprite order, which a dictionary does not promise, and so helps equal
    /// inputs give equal output.
    /// </summary>
    public void Plan(ArtPlan plan) => plan.Atlas("Atlas/GameWinTitle", Letters.Keys.Order().Select(Letter));

    private static Sprite Letter(char ch)
    {
        var (width, svg) = Letters[ch];
        var w = (int)MathF.Ceiling((width + 2 * PAD) * SCALE);
        // The extra 6 makes room for the lowered shadow. Every letter is (100 + 44 + 6) * 0.8 =
        // 120 pixels high; an 'A' is 114 * 0.8 = 91.2, rounded up to 92 wide.
        var h = (int)MathF.Ceiling((100 + 2 * PAD + 6) * SCALE);
        return new Sprite(ch.ToString(), w, h, c =>
        {
            c.Scale(SCALE);
            // Coming after Scale, the shift is in letter units: 22 becomes 17.6 pixels.
            c.Translate(PAD, PAD);
            using var path = Draw.Svg(svg);
            using (var shadow = Draw.Stroke(Hex("#8A3E3A"), 36)) { c.Save(); c.Translate(0, 6); c.DrawPath(path, shadow); c.Restore(); }
            // Each stroke covers the middle of the one before, so the order matters: widths 36, 28
            // and 20 leave a 4-unit outline and a 4-unit rim on each side of the body.
            using (var outline = Draw.Stroke(Hex("#9C4A3E"), 36)) c.DrawPath(path, outline);
            using (var rim = Draw.Stroke(Hex("#FFF6E0"), 28)) c.DrawPath(path, rim);
            using var body = Draw.Stroke(SKColors.White, 20);
            // The gradient spans -10 to 110 because the 20-wide body reaches 10 units past the
            // path's 0 and 100.
            body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -10), new SKPoint(0, 110), [Hex("#FFE46A"), Hex("#FF9A3E")], SKShaderTileMode.Clamp);
            c.DrawPath(path, body);
            using var shine = Draw.Stroke(Alpha(SKColors.White, 0.55f), 5);
            // The clip is set after the shift and moves with it, so the shine stops at 40 - 4 = 36
            // in letter units and lights only the upper part.
            c.Save(); c.Translate(-3, -4); c.ClipRect(new SKRect(-20, -20, width + 20, 40)); c.DrawPath(path, shine); c.Restore();
        });
    }
}
