/*
 * Draws room furniture from a few outlined primitives. A caller picks a drawing method from Kinds
 * by its text key and passes the canvas, the box width and height, and one main colour; lighter
 * and darker shades are derived from that colour, while wood, metal, glass and leaves use fixed
 * ones. Positions are mostly fractions of the box, mixed with fixed pixel insets and stroke
 * widths, so very small boxes distort the proportions. The methods paint back to front, so the
 * order of the calls decides what hides what. No state is kept between calls.
 */
using ContentGen.Art.Core;
using SkiaSharp;
using static ContentGen.Art.Core.Colors;

namespace ContentGen.Art.Families;

/// <summary>Room items by kind, drawn flat into a w x h box in one main colour.</summary>
public static class Furniture
{
    /// <summary>
    /// Outline width in pixels for the shared primitives. It does not scale with the box, so small
    /// items look more heavily outlined than large ones.
    /// </summary>
    private const float LINE = 7;
    private static readonly SKColor Wood = Hex("#C49A74");
    private static readonly SKColor Metal = Hex("#9AA3B0");
    private static readonly SKColor Glass = Hex("#CDEBFA");
    private static readonly SKColor Leaf = Hex("#6DBE7A");
    private static readonly SKColor Pale = Hex("#FFF8EE");

    /// <summary>
    /// Keys are matched exactly, including case, and indexing with an unknown key throws. A new
    /// kind needs both a drawing method with this signature and an entry here.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<SKCanvas, float, float, SKColor>> Kinds =
        new Dictionary<string, Action<SKCanvas, float, float, SKColor>>
        {
            ["window"] = Window, ["frame"] = Frame, ["rug"] = Rug, ["plant"] = Plant, ["sofa"] = Sofa,
            ["floorLamp"] = FloorLamp, ["pendantLamp"] = PendantLamp, ["wardrobe"] = Wardrobe, ["bed"] = Bed,
            ["wallShelf"] = WallShelf, ["clock"] = Clock, ["counter"] = Counter, ["stool"] = Stool, ["mirror"] = Mirror,
            ["bathtub"] = Bathtub, ["bookshelf"] = Bookshelf, ["desk"] = Desk, ["deskLamp"] = DeskLamp, ["chair"] = Chair,
            ["tree"] = Tree, ["fence"] = Fence, ["bench"] = Bench, ["flowerbed"] = Flowerbed, ["toybox"] = Toybox,
            ["teddy"] = Teddy, ["table"] = Table, ["vase"] = Vase, ["piano"] = Piano, ["guitar"] = Guitar,
            ["armchair"] = Armchair, ["sideTable"] = SideTable,
        };

    /// <summary>
    /// Takes the top-left corner and the size, unlike Ell, which takes a centre and radii; r is the
    /// corner radius.
    /// </summary>
    private static void Box(SKCanvas c, float x, float y, float w, float h, float r, SKColor col)
    {
        using var p = Draw.RoundRect(SKRect.Create(x, y, w, h), r);
        Draw.Outlined(c, p, col, LINE);
    }

    /// <summary>
    /// Here x and y are the centre and rx and ry are radii, so the drawn width is twice rx.
    /// </summary>
    private static void Ell(SKCanvas c, float x, float y, float rx, float ry, SKColor col)
    {
        using var p = Draw.Oval(x, y, rx, ry);
        Draw.Outlined(c, p, col, LINE);
    }

    /// <summary>
    /// Takes SVG path text in canvas pixels, so callers work the fractions of w and h out inside
    /// the interpolated string.
    /// </summary>
    private static void Shape(SKCanvas c, string svg, SKColor col)
    {
        using var p = Draw.Svg(svg);
        Draw.Outlined(c, p, col, LINE);
    }

    /// <summary>
    /// Fakes an outlined bar with two strokes on the same line: a dark one wider by 14, then the
    /// coloured one on top. A width of 10 gives a 24 px dark line, leaving 7 px showing on each
    /// side. Swapping the two would hide the colour.
    /// </summary>
    private static void Rod(SKCanvas c, float x1, float y1, float x2, float y2, float width, SKColor col)
    {
        using (var o = Draw.Stroke(Darken(col, 0.45f), width + LINE * 2)) c.DrawLine(x1, y1, x2, y2, o);
        using var s = Draw.Stroke(col, width);
        c.DrawLine(x1, y1, x2, y2, s);
    }

    private static void Window(SKCanvas c, float w, float h, SKColor col)
    {
        // The pale frame spans 0.12 to 0.88 of the width and the glass 0.17 to 0.83, which leaves
        // an even border at the sides. The glare and the glazing bars go on before the curtains.
        Box(c, w * 0.12f, h * 0.04f, w * 0.76f, h * 0.86f, 18, Pale);
        Box(c, w * 0.17f, h * 0.09f, w * 0.66f, h * 0.76f, 10, Glass);
        using (var shine = Draw.Fill(Alpha(SKColors.White, 0.6f)))
        using (var glare = Draw.Polygon(w * 0.25f, h * 0.12f, w * 0.4f, h * 0.12f, w * 0.2f, h * 0.5f, w * 0.2f, h * 0.3f))
            c.DrawPath(glare, shine);
        Rod(c, w * 0.5f, h * 0.1f, w * 0.5f, h * 0.84f, 8, Pale);
        Rod(c, w * 0.18f, h * 0.46f, w * 0.82f, h * 0.46f, 8, Pale);
        // The curtain narrows from 0.3 of the width at the top to 0.22 at the bottom. The second
        // path mirrors it, each fraction x becoming 1 - x: at width 200 the left inner edge runs
        // from 60 to 44 and the right one from 140 to 156.
        Shape(c, $"M0 0 L{w * 0.3f} 0 C{w * 0.26f} {h * 0.4f} {w * 0.3f} {h * 0.7f} {w * 0.22f} {h} L0 {h} Z", col);
        Shape(c, $"M{w} 0 L{w * 0.7f} 0 C{w * 0.74f} {h * 0.4f} {w * 0.7f} {h * 0.7f} {w * 0.78f} {h} L{w} {h} Z", col);
        // The rail comes last so that it crosses over the tops of both curtains.
        Rod(c, 0, 6, w, 6, 10, Wood);
    }

    private static void Frame(SKCanvas c, float w, float h, SKColor col)
    {
        Box(c, 6, 6, w - 12, h - 12, 14, col);
        Box(c, w * 0.12f, h * 0.14f, w * 0.76f, h * 0.72f, 6, Hex("#EAF6FF"));
        // The hills stay between 0.14 and 0.86 of the width and end at 0.84 of the height, just
        // inside the picture area, so they never spill over the frame.
        Shape(c, $"M{w * 0.14f} {h * 0.84f} L{w * 0.4f} {h * 0.45f} L{w * 0.56f} {h * 0.66f} L{w * 0.66f} {h * 0.55f} L{w * 0.86f} {h * 0.84f} Z", Lighten(col, 0.35f));
        using var sun = Draw.Circle(w * 0.7f, h * 0.32f, h * 0.08f);
        Draw.Outlined(c, sun, Hex("#FFD35A"), 4);
    }

    private static void Rug(SKCanvas c, float w, float h, SKColor col)
    {
        Ell(c, w / 2, h / 2, w / 2 - 8, h / 2 - 8, col);
        using var s = Draw.Stroke(Lighten(col, 0.45f), 8);
        s.PathEffect = SKPathEffect.CreateDash([30, 20], 0);
        // The dashed ring sits 40 px in from the sides and 34 px from top and bottom, so the box
        // must be wider than 80 and taller than 68 for both radii to stay positive.
        c.DrawOval(w / 2, h / 2, w / 2 - 40, h / 2 - 34, s);
        Ell(c, w / 2, h / 2, w * 0.18f, h * 0.18f, Lighten(col, 0.25f));
    }

    private static void Plant(SKCanvas c, float w, float h, SKColor col)
    {
        // Each tuple holds the sideways shift of the leaf's base, its tilt in degrees and its
        // length as a fraction of the height. The two short leaves come last and so lie in front
        // of the long ones.
        foreach (var (dx, rot, len) in new[] { (-0.1f, -35f, 0.5f), (0.1f, 30f, 0.55f), (0f, 0f, 0.62f), (-0.05f, -12f, 0.4f), (0.06f, 14f, 0.42f) })
        {
            c.Save();
            c.Translate(w * (0.5f + dx), h * 0.68f);
            c.RotateDegrees(rot);
            var l = h * len;
            // The leaf is drawn upright from the origin, with the canvas moved and turned for it.
            // At height 300 the middle leaf has its base at 204 and length 186, so its tip lands
            // at y 18.
            Shape(c, $"M0 0 C{-w * 0.22f} {-l * 0.4f} {-w * 0.12f} {-l * 0.9f} 0 {-l} C{w * 0.12f} {-l * 0.9f} {w * 0.22f} {-l * 0.4f} 0 0 Z", Leaf);
            c.Restore();
        }
        // The pot's rim starts at 0.66 of the height, just above the leaf bases at 0.68, and being
        // painted after them it hides where they meet.
        Shape(c, $"M{w * 0.14f} {h * 0.66f} L{w * 0.86f} {h * 0.66f} L{w * 0.76f} {h - 6} L{w * 0.24f} {h - 6} Z", col);
        Rod(c, w * 0.14f, h * 0.68f, w * 0.86f, h * 0.68f, 14, Lighten(col, 0.2f));
    }

    private static void Sofa(SKCanvas c, float w, float h, SKColor col)
    {
        // Legs go first so that the seat and arms cover their upper ends.
        Rod(c, w * 0.14f, h * 0.88f, w * 0.14f, h - 8, 14, Wood);
        Rod(c, w * 0.86f, h * 0.88f, w * 0.86f, h - 8, 14, Wood);
        Box(c, w * 0.1f, 8, w * 0.8f, h * 0.6f, 50, col);
        Box(c, w * 0.14f, h * 0.46f, w * 0.72f, h * 0.32f, 24, Lighten(col, 0.18f));
        Rod(c, w * 0.5f, h * 0.5f, w * 0.5f, h * 0.74f, 3, Darken(col, 0.2f));
        Box(c, 8, h * 0.3f, w * 0.16f, h * 0.58f, 36, Darken(col, 0.08f));
        // Subtracting 8 mirrors the left arm, which starts at 8: at width 400 the arms cover 8 to
        // 72 and 328 to 392.
        Box(c, w * 0.84f - 8, h * 0.3f, w * 0.16f, h * 0.58f, 36, Darken(col, 0.08f));
        Box(c, w * 0.22f, h * 0.16f, w * 0.18f, h * 0.26f, 24, Lighten(col, 0.4f));
    }

    private static void Armchair(SKCanvas c, float w, float h, SKColor col)
    {
        // The legs lean outwards, from 0.2 to 0.16 of the width on the left and mirrored on the
        // right, and the seat and arms are painted over their tops.
        Rod(c, w * 0.2f, h * 0.86f, w * 0.16f, h - 8, 14, Wood);
        Rod(c, w * 0.8f, h * 0.86f, w * 0.84f, h - 8, 14, Wood);
        Box(c, w * 0.14f, 8, w * 0.72f, h * 0.66f, 70, col);
        Box(c, w * 0.16f, h * 0.52f, w * 0.68f, h * 0.3f, 30, Lighten(col, 0.2f));
        Box(c, 8, h * 0.34f, w * 0.2f, h * 0.52f, 40, Darken(col, 0.08f));
        Box(c, w * 0.8f - 8, h * 0.34f, w * 0.2f, h * 0.52f, 40, Darken(col, 0.08f));
    }

    private static void FloorLamp(SKCanvas c, float w, float h, SKColor col)
    {
        Rod(c, w / 2, h * 0.3f, w / 2, h * 0.96f, 10, Metal);
        Ell(c, w / 2, h * 0.97f, w * 0.34f, h * 0.025f, Metal);
        // Painted over the pole but under the shade, so the light seems to come from behind it. A
        // radius of 0.6 of the width reaches past the box by a tenth of the width on each side.
        using (var glow = Draw.Radial(new SKPoint(w / 2, h * 0.2f), w * 0.6f, Alpha(Hex("#FFF3C0"), 0.7f), Alpha(Hex("#FFF3C0"), 0))) c.DrawCircle(w / 2, h * 0.2f, w * 0.6f, glow);
        Shape(c, $"M{w * 0.22f} 8 L{w * 0.78f} 8 L{w - 8} {h * 0.3f} L8 {h * 0.3f} Z", col);
    }

    private static void PendantLamp(SKCanvas c, float w, float h, SKColor col)
    {
        // The cord starts at y 0 so that the lamp hangs from the box's top edge, and runs on to
        // 0.6 of the height, under the shade that begins at 0.55.
        Rod(c, w / 2, 0, w / 2, h * 0.6f, 5, Metal);
        using (var glow = Draw.Radial(new SKPoint(w / 2, h * 0.86f), w * 0.5f, Alpha(Hex("#FFF3C0"), 0.9f), Alpha(Hex("#FFF3C0"), 0))) c.DrawCircle(w / 2, h * 0.86f, w * 0.5f, glow);
        Shape(c, $"M{w * 0.5f} {h * 0.55f} C{w * 0.2f} {h * 0.55f} 8 {h * 0.7f} 8 {h * 0.84f} L{w - 8} {h * 0.84f} C{w - 8} {h * 0.7f} {w * 0.8f} {h * 0.55f} {w * 0.5f} {h * 0.55f} Z", col);
        // Painted after the shade. The bulb spans 0.82 to 0.90 of the height while the shade ends
        // at 0.84, so most of it sticks out below.
        Ell(c, w / 2, h * 0.86f, w * 0.12f, h * 0.04f, Hex("#FFF3C0"));
    }

    private static void Wardrobe(SKCanvas c, float w, float h, SKColor col)
    {
        Box(c, 8, 8, w - 16, h * 0.94f, 20, col);
        // The doors cover 0.1 to 0.48 and 0.52 to 0.9 of the width, leaving a narrow strip of the
        // body between them. The handles at 0.43 and 0.57 sit on either side of that strip.
        Box(c, w * 0.1f, h * 0.06f, w * 0.38f, h * 0.78f, 12, Lighten(col, 0.15f));
        Box(c, w * 0.52f, h * 0.06f, w * 0.38f, h * 0.78f, 12, Lighten(col, 0.15f));
        Rod(c, w * 0.43f, h * 0.42f, w * 0.43f, h * 0.5f, 6, Metal);
        Rod(c, w * 0.57f, h * 0.42f, w * 0.57f, h * 0.5f, 6, Metal);
        Rod(c, w * 0.16f, h * 0.95f, w * 0.16f, h - 6, 14, Darken(col, 0.2f));
        Rod(c, w * 0.84f, h * 0.95f, w * 0.84f, h - 6, 14, Darken(col, 0.2f));
    }

    private static void Bed(SKCanvas c, float w, float h, SKColor col)
    {
        // The headboard stands at the right, so the pillow belongs on that side and the blanket
        // starts at the left.
        Box(c, w * 0.72f, 8, w * 0.26f, h * 0.9f, 40, Wood);
        Box(c, 8, h * 0.4f, w * 0.86f, h * 0.44f, 30, Pale);
        Box(c, w * 0.56f, h * 0.3f, w * 0.3f, h * 0.18f, 30, SKColors.White);
        // Painted after the pillow so that the blanket tucks over its edge: at width 400 the
        // pillow covers 224 to 344 and the blanket ends at 240.
        Box(c, 8, h * 0.46f, w * 0.58f, h * 0.42f, 30, col);
        Rod(c, w * 0.1f, h * 0.58f, w * 0.56f, h * 0.58f, 6, Lighten(col, 0.4f));
        Box(c, 8, h * 0.84f, w * 0.9f, h * 0.08f, 10, Darken(Wood, 0.1f));
        Rod(c, w * 0.06f, h * 0.92f, w * 0.06f, h - 8, 14, Darken(Wood, 0.1f));
        Rod(c, w * 0.9f, h * 0.92f, w * 0.9f, h - 8, 14, Darken(Wood, 0.1f));
    }

    private static void WallShelf(SKCanvas c, float w, float h, SKColor col)
    {
        // Top edges of the two boards, as fractions of the height. The items below are placed to
        // end at 0.42 or 0.92, for example 0.12 + 0.3 and 0.66 + 0.26, so moving a board means
        // moving what stands on it.
        foreach (var y in new[] { 0.42f, 0.92f })
        {
            Box(c, 8, h * y, w - 16, h * 0.07f, 6, col);
            Rod(c, w * 0.2f, h * y + h * 0.07f, w * 0.26f, h * (y + 0.05f), 5, Darken(col, 0.2f));
        }
        Ell(c, w * 0.25f, h * 0.3f, w * 0.1f, h * 0.12f, Hex("#F59AB5"));
        Box(c, w * 0.45f, h * 0.12f, w * 0.1f, h * 0.3f, 4, Hex("#8CC4EC"));
        Box(c, w * 0.58f, h * 0.18f, w * 0.1f, h * 0.24f, 4, Hex("#F2C864"));
        Box(c, w * 0.18f, h * 0.66f, w * 0.22f, h * 0.26f, 10, Hex("#F7B48A"));
        Ell(c, w * 0.68f, h * 0.8f, w * 0.14f, h * 0.12f, Leaf);
    }

    private static void Clock(SKCanvas c, float w, float h, SKColor col)
    {
        Ell(c, w / 2, h / 2, w / 2 - 8, h / 2 - 8, col);
        // Insets of 8 and 26 leave an 18 px rim in the main colour at any size. The box must
        // measure more than 52 on both sides for the dial to have positive radii.
        Ell(c, w / 2, h / 2, w / 2 - 26, h / 2 - 26, Pale);
        using var hand = Draw.Stroke(Palette.Ink, 8);
        c.DrawLine(w / 2, h / 2, w / 2, h * 0.26f, hand);
        c.DrawLine(w / 2, h / 2, w * 0.7f, h * 0.56f, hand);
    }

    private static void Counter(SKCanvas c, float w, float h, SKColor col)
    {
        Box(c, 8, h * 0.12f, w - 16, h * 0.86f, 14, col);
        Box(c, 0, h * 0.06f, w, h * 0.1f, 10, Pale);
        // Four doors, each 0.2 wide at steps of 0.24, run from 0.04 to 0.96 of the width. Each
        // handle is centred on its door: the first spans 0.11 to 0.17 around 0.14.
        for (var i = 0; i < 4; i++)
        {
            Box(c, w * (0.04f + i * 0.24f), h * 0.24f, w * 0.2f, h * 0.66f, 10, Lighten(col, 0.15f));
            Rod(c, w * (0.11f + i * 0.24f), h * 0.32f, w * (0.17f + i * 0.24f), h * 0.32f, 6, Metal);
        }
        Box(c, w * 0.62f, 0, w * 0.16f, h * 0.08f, 8, Metal);
    }

    private static void Stool(SKCanvas c, float w, float h, SKColor col)
    {
        // The legs spread from 0.26 to 0.14 of the width and are crossed by a bar; the seat
        // follows so that it overlaps their upper ends.
        Rod(c, w * 0.26f, h * 0.3f, w * 0.14f, h - 8, 10, Wood);
        Rod(c, w * 0.74f, h * 0.3f, w * 0.86f, h - 8, 10, Wood);
        Rod(c, w * 0.2f, h * 0.7f, w * 0.8f, h * 0.7f, 6, Wood);
        Box(c, 8, 8, w - 16, h * 0.26f, 30, col);
    }

    private static void Mirror(SKCanvas c, float w, float h, SKColor col)
    {
        Ell(c, w / 2, h / 2, w / 2 - 8, h / 2 - 8, col);
        Ell(c, w / 2, h / 2, w / 2 - 30, h / 2 - 30, Glass);
        using var shine = Draw.Stroke(Alpha(SKColors.White, 0.8f), 12);
        // Angles run clockwise from the right, so 200 to 250 degrees puts the reflection at the
        // upper left.
        c.DrawArc(SKRect.Create(w * 0.24f, h * 0.18f, w * 0.5f, h * 0.5f), 200, 50, false, shine);
    }

    private static void Bathtub(SKCanvas c, float w, float h, SKColor col)
    {
        // Odd bubbles sit 0.06 of the height lower than even ones, which gives a zigzag. They come
        // before the tub, whose rim at 0.3 hides the lowest part of the odd ones, which reach
        // 0.31.
        for (var i = 0; i < 6; i++)
        {
            using var bubble = Draw.Circle(w * (0.2f + i * 0.12f), h * (0.18f + (i % 2) * 0.06f), h * 0.07f);
            Draw.Outlined(c, bubble, Alpha(SKColors.White, 0.9f), 4, Hex("#A8D8F0"));
        }
        // The tap's upright and spout also precede the tub, so the rim covers the foot of the
        // pipe.
        Rod(c, w * 0.86f, h * 0.3f, w * 0.86f, h * 0.02f, 10, Metal);
        Rod(c, w * 0.86f, h * 0.04f, w * 0.74f, h * 0.04f, 10, Metal);
        Shape(c, $"M8 {h * 0.3f} L{w - 8} {h * 0.3f} L{w * 0.92f} {h * 0.8f} C{w * 0.9f} {h * 0.88f} {w * 0.84f} {h * 0.9f} {w * 0.78f} {h * 0.9f} L{w * 0.22f} {h * 0.9f} C{w * 0.16f} {h * 0.9f} {w * 0.1f} {h * 0.88f} {w * 0.08f} {h * 0.8f} Z", col);
        Rod(c, 8, h * 0.3f, w - 8, h * 0.3f, 14, Lighten(col, 0.35f));
        Rod(c, w * 0.2f, h * 0.9f, w * 0.16f, h - 8, 14, Metal);
        Rod(c, w * 0.8f, h * 0.9f, w * 0.84f, h - 8, 14, Metal);
    }

    private static void Bookshelf(SKCanvas c, float w, float h, SKColor col)
    {
        Box(c, 8, 8, w - 16, h - 16, 14, col);
        var books = new[] { "#F08A7E", "#8CC4EC", "#F2C864", "#8FD3B6", "#B5A3E0", "#F7B48A" };
        // Shelf tops lie at 0.05, 0.285, 0.52 and 0.755 of the height, each compartment 0.2 tall,
        // so the last one ends at 0.955.
        for (var s = 0; s < 4; s++)
        {
            var top = h * (0.05f + s * 0.235f);
            Box(c, w * 0.08f, top, w * 0.84f, h * 0.2f, 6, Darken(col, 0.15f));
            var x = w * 0.12f;
            // Stops after five books, or earlier once the next would start at or past 0.82 of the
            // width.
            for (var b = 0; b < 5 && x < w * 0.82f; b++)
            {
                // The remainders vary size without randomness: widths are 0.1, 0.13 or 0.16 of the
                // box and heights 0.14, 0.16 or 0.18, below the compartment's 0.2. At width 300
                // the top shelf's books start at 36, 72, 117, 171 and 207.
                var bw = w * (0.1f + ((s + b) % 3) * 0.03f);
                var bh = h * (0.14f + ((s * 2 + b) % 3) * 0.02f);
                // Subtracting bh from the compartment's bottom makes books of different heights
                // stand on one line. Stepping the colour index by 2 gives 0, 2, 4, 0, 2 on the
                // first shelf and 1, 3, 5, 1, 3 on the second, so neighbours differ.
                Box(c, x, top + h * 0.2f - bh, bw, bh, 4, Hex(books[(s + b * 2) % books.Length]));
                x += bw + 6;
            }
        }
    }

    private static void Desk(SKCanvas c, float w, float h, SKColor col)
    {
        Box(c, w * 0.06f, h * 0.12f, w * 0.12f, h * 0.86f, 8, Darken(col, 0.1f));
        Box(c, w * 0.58f, h * 0.12f, w * 0.36f, h * 0.86f, 12, col);
        Box(c, w * 0.62f, h * 0.22f, w * 0.28f, h * 0.3f, 8, Lighten(col, 0.15f));
        Box(c, w * 0.62f, h * 0.58f, w * 0.28f, h * 0.3f, 8, Lighten(col, 0.15f));
        Rod(c, w * 0.72f, h * 0.36f, w * 0.8f, h * 0.36f, 6, Metal);
        Rod(c, w * 0.72f, h * 0.72f, w * 0.8f, h * 0.72f, 6, Metal);
        // The desktop comes last and spans nearly the full width, covering the tops of the leg and
        // the drawer block.
        Box(c, 8, 8, w - 16, h * 0.12f, 10, Lighten(col, 0.1f));
    }

    private static void DeskLamp(SKCanvas c, float w, float h, SKColor col)
    {
        Ell(c, w * 0.4f, h * 0.94f, w * 0.32f, h * 0.05f, col);
        // Two rods share the point at 0.24, 0.5 as an elbow. The upper one ends just inside the
        // shade's triangle, which is painted over it.
        Rod(c, w * 0.4f, h * 0.92f, w * 0.24f, h * 0.5f, 8, Metal);
        Rod(c, w * 0.24f, h * 0.5f, w * 0.6f, h * 0.24f, 8, Metal);
        Shape(c, $"M{w * 0.48f} {h * 0.1f} L{w * 0.86f} {h * 0.22f} L{w * 0.8f} {h * 0.5f} Z", col);
    }

    private static void Chair(SKCanvas c, float w, float h, SKColor col)
    {
        Rod(c, w * 0.22f, h * 0.62f, w * 0.18f, h - 8, 12, Wood);
        Rod(c, w * 0.78f, h * 0.62f, w * 0.82f, h - 8, 12, Wood);
        Box(c, w * 0.16f, 8, w * 0.68f, h * 0.5f, 40, col);
        Box(c, w * 0.26f, h * 0.08f, w * 0.48f, h * 0.3f, 26, Lighten(col, 0.2f));
        // The seat follows the back and the legs so that it hides the lower edge of one and the
        // upper ends of the other.
        Box(c, 8, h * 0.52f, w - 16, h * 0.14f, 20, Darken(col, 0.06f));
    }

    private static void Tree(SKCanvas c, float w, float h, SKColor col)
    {
        Shape(c, $"M{w * 0.42f} {h} L{w * 0.45f} {h * 0.5f} L{w * 0.55f} {h * 0.5f} L{w * 0.58f} {h} Z", Hex("#A87C5F"));
        // Both radii use the width, so the crowns stay round in a box that is not square. The main
        // colour goes to the fruit; trunk and leaves are fixed.
        foreach (var (x, y, r) in new[] { (0.3f, 0.36f, 0.24f), (0.7f, 0.34f, 0.26f), (0.5f, 0.2f, 0.3f), (0.5f, 0.44f, 0.24f) })
            Ell(c, w * x, h * y, w * r, w * r, Leaf);
        // The fixed seed repeats the same fruit positions on every run. Each fruit takes two
        // numbers, x first and then y, so an extra draw in the loop would move the fruit that
        // follow.
        var rnd = new Random(5);
        for (var i = 0; i < 12; i++)
        {
            using var fruit = Draw.Circle(w * (0.2f + rnd.Next(60) / 100f), h * (0.1f + rnd.Next(40) / 100f), w * 0.04f);
            Draw.Outlined(c, fruit, col, 4);
        }
    }

    private static void Fence(SKCanvas c, float w, float h, SKColor col)
    {
        Rod(c, 8, h * 0.38f, w - 8, h * 0.38f, 16, Darken(col, 0.06f));
        Rod(c, 8, h * 0.72f, w - 8, h * 0.72f, 16, Darken(col, 0.06f));
        // Pickets start at 12 and step by an eighth of the width, each half a step wide. At width
        // 400 they start at 12, 62 and so on up to 312, seven in all; a width of 52 or less gives
        // none.
        for (var x = 12f; x < w - 40; x += w / 8)
            Shape(c, $"M{x} {h} L{x} {h * 0.14f} L{x + w / 32} 8 L{x + w / 16} {h * 0.14f} L{x + w / 16} {h} Z", col);
    }

    private static void Bench(SKCanvas c, float w, float h, SKColor col)
    {
        // Legs start at 0.5 of the height, where the seat board begins, and the seat is painted
        // over their tops.
        Rod(c, w * 0.12f, h * 0.5f, w * 0.1f, h - 8, 14, Metal);
        Rod(c, w * 0.88f, h * 0.5f, w * 0.9f, h - 8, 14, Metal);
        Box(c, 8, 8, w - 16, h * 0.16f, 10, col);
        Box(c, 8, h * 0.24f, w - 16, h * 0.16f, 10, col);
        Box(c, 8, h * 0.5f, w - 16, h * 0.18f, 10, Darken(col, 0.08f));
    }

    private static void Flowerbed(SKCanvas c, float w, float h, SKColor col)
    {
        Box(c, 8, h * 0.56f, w - 16, h * 0.42f, 30, Hex("#A87C5F"));
        // Nine plants stand at 0.08 to 0.92 of the width. Each pass paints leaf, flower and then
        // centre, so the centre stays on top; even positions use the main colour and odd ones a
        // lighter shade.
        for (var i = 0; i < 9; i++)
        {
            var x = w * (0.08f + i * 0.105f);
            Ell(c, x, h * 0.5f, w * 0.05f, h * 0.2f, Leaf);
            using var flower = Draw.Star(x, h * 0.3f, h * 0.2f, h * 0.1f, 5);
            Draw.Outlined(c, flower, i % 2 == 0 ? col : Lighten(col, 0.4f), 5);
            using var centre = Draw.Circle(x, h * 0.3f, h * 0.05f);
            Draw.Outlined(c, centre, Hex("#FFD35A"), 0);
        }
    }

    private static void Toybox(SKCanvas c, float w, float h, SKColor col)
    {
        // The toys precede the box so that they seem to poke out of it. Ball and block take both
        // their dimensions from the width, which keeps them round and square in any box.
        Ell(c, w * 0.3f, h * 0.22f, w * 0.14f, w * 0.14f, Hex("#F2C864"));
        Box(c, w * 0.56f, h * 0.06f, w * 0.24f, w * 0.24f, 10, Hex("#8CC4EC"));
        Box(c, 8, h * 0.3f, w - 16, h * 0.68f, 24, col);
        Box(c, 0, h * 0.28f, w, h * 0.12f, 14, Lighten(col, 0.2f));
        using var star = Draw.Star(w / 2, h * 0.66f, h * 0.16f, h * 0.07f);
        Draw.Outlined(c, star, Hex("#FFF3C0"), 5);
    }

    private static void Teddy(SKCanvas c, float w, float h, SKColor col)
    {
        // The head is painted after the ears and the body, so it overlaps both; the muzzle, eyes
        // and nose must follow it to stay visible.
        Ell(c, w * 0.24f, h * 0.16f, w * 0.12f, w * 0.12f, col);
        Ell(c, w * 0.76f, h * 0.16f, w * 0.12f, w * 0.12f, col);
        Ell(c, w * 0.5f, h * 0.72f, w * 0.36f, h * 0.26f, col);
        Ell(c, w * 0.5f, h * 0.32f, w * 0.3f, h * 0.22f, col);
        Ell(c, w * 0.5f, h * 0.38f, w * 0.12f, h * 0.08f, Lighten(col, 0.45f));
        using var eye = Draw.Fill(Palette.Ink);
        c.DrawCircle(w * 0.38f, h * 0.28f, w * 0.03f, eye);
        c.DrawCircle(w * 0.62f, h * 0.28f, w * 0.03f, eye);
        c.DrawCircle(w * 0.5f, h * 0.36f, w * 0.035f, eye);
        Ell(c, w * 0.5f, h * 0.74f, w * 0.18f, h * 0.14f, Lighten(col, 0.45f));
    }

    private static void Table(SKCanvas c, float w, float h, SKColor col)
    {
        // The legs lean slightly outwards and come before the top, which covers where they start.
        Rod(c, w * 0.12f, h * 0.2f, w * 0.1f, h - 8, 16, Darken(col, 0.12f));
        Rod(c, w * 0.88f, h * 0.2f, w * 0.9f, h - 8, 16, Darken(col, 0.12f));
        Box(c, 8, 8, w - 16, h * 0.12f, 12, col);
        Box(c, w * 0.04f, h * 0.02f, w * 0.92f, h * 0.05f, 10, Lighten(col, 0.2f));
        Box(c, w * 0.1f, h * 0.18f, w * 0.8f, h * 0.12f, 14, Pale);
    }

    private static void SideTable(SKCanvas c, float w, float h, SKColor col)
    {
        Rod(c, w / 2, h * 0.3f, w / 2, h * 0.92f, 16, Darken(col, 0.1f));
        Ell(c, w / 2, h * 0.94f, w * 0.3f, h * 0.04f, Darken(col, 0.1f));
        Ell(c, w / 2, h * 0.3f, w / 2 - 8, h * 0.08f, col);
        // The pot ends at 0.28 of the height, within the tabletop oval centred on 0.3, so it
        // appears to stand on the surface; the oval has to be painted first.
        Box(c, w * 0.36f, h * 0.04f, w * 0.28f, h * 0.24f, 20, Hex("#8CC4EC"));
        Ell(c, w / 2, h * 0.04f, w * 0.12f, h * 0.05f, Leaf);
    }

    private static void Vase(SKCanvas c, float w, float h, SKColor col)
    {
        foreach (var (x, y) in new[] { (0.3f, 0.18f), (0.5f, 0.1f), (0.7f, 0.2f) })
        {
            // The stems fan out from one point at half the height, below the vase's opening at
            // 0.42. Painting the vase after the loop hides their lower ends, and each flower
            // covers the tip of its own stem.
            Rod(c, w * 0.5f, h * 0.5f, w * x, h * y, 4, Leaf);
            using var f = Draw.Star(w * x, h * y, w * 0.12f, w * 0.06f);
            Draw.Outlined(c, f, Hex("#F59AB5"), 4);
        }
        Shape(c, $"M{w * 0.38f} {h * 0.42f} L{w * 0.62f} {h * 0.42f} C{w * 0.62f} {h * 0.5f} {w * 0.84f} {h * 0.6f} {w * 0.84f} {h * 0.78f} C{w * 0.84f} {h * 0.92f} {w * 0.7f} {h - 8} {w * 0.5f} {h - 8} C{w * 0.3f} {h - 8} {w * 0.16f} {h * 0.92f} {w * 0.16f} {h * 0.78f} C{w * 0.16f} {h * 0.6f} {w * 0.38f} {h * 0.5f} {w * 0.38f} {h * 0.42f} Z", col);
    }

    private static void Piano(SKCanvas c, float w, float h, SKColor col)
    {
        Box(c, 8, 8, w - 16, h * 0.5f, 20, col);
        Box(c, w * 0.2f, h * 0.1f, w * 0.6f, h * 0.16f, 8, Lighten(col, 0.3f));
        Box(c, 0, h * 0.46f, w, h * 0.12f, 10, Pale);
        using (var key = Draw.Fill(Palette.Ink))
            for (var i = 0; i < 14; i++)
                if (i % 7 != 2 && i % 7 != 6) c.DrawRect(w * (0.06f + i * 0.065f), h * 0.465f, w * 0.03f, h * 0.06f, key);
        Box(c, w * 0.04f, h * 0.58f, w * 0.1f, h * 0.4f, 8, Darken(col, 0.1f));
        Box(c, w * 0.86f, h * 0.58f, w * 0.1f, h * 0.4f, 8, Darken(col, 0.1f));
        Box(c, w * 0.14f, h * 0.6f, w * 0.72f, h * 0.22f, 10, col);
    }

    private static void Guitar(SKCanvas c, float w, float h, SKColor col)
    {
        // The neck runs down to 0.5 of the height and the body starts at about 0.44, so the body,
        // painted later, covers the joint.
        Rod(c, w / 2, h * 0.04f, w / 2, h * 0.5f, 20, Hex("#A87C5F"));
        Box(c, w * 0.38f, 8, w * 0.24f, h * 0.08f, 8, Hex("#8A5E44"));
        Shape(c, $"M{w / 2} {h * 0.44f} C{w * 0.8f} {h * 0.4f} {w * 0.86f} {h * 0.58f} {w * 0.74f} {h * 0.66f} C{w - 8} {h * 0.74f} {w - 8} {h - 8} {w / 2} {h - 8} C8 {h - 8} 8 {h * 0.74f} {w * 0.26f} {h * 0.66f} C{w * 0.14f} {h * 0.58f} {w * 0.2f} {h * 0.4f} {w / 2} {h * 0.44f} Z", col);
        // Both radii come from the width so that the sound hole stays a circle whatever the box's
        // shape.
        Ell(c, w / 2, h * 0.7f, w * 0.14f, w * 0.14f, Darken(col, 0.45f));
        Box(c, w * 0.32f, h * 0.84f, w * 0.36f, h * 0.04f, 4, Hex("#8A5E44"));
    }
}
