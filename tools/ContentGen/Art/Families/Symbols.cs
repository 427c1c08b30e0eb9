/*
 * Draws small pictures from path strings and simple shapes through an IconPen, laid out in a 100 x
 * 100 box with y running down. Make wraps a drawing method in a square Sprite and scales the box
 * to the wanted pixels, and Shapes.Round does the same on a button face. Methods that take only
 * the pen fit those callbacks directly, while those with a colour, switch, level or count need a
 * lambda. Later shapes cover earlier ones, so the call order within a method decides which joints
 * and ends stay hidden.
 */
using ContentGen.Art.Core;
using SkiaSharp;
using static ContentGen.Art.Core.Colors;

namespace ContentGen.Art.Families;

/// <summary>The game's own symbols (currencies, props, page icons, small glyphs), drawn in a 100 x 100 box.</summary>
public static class Symbols
{
    /// <summary>A sprite of <paramref name="size"/> pixels drawing symbol <paramref name="draw"/>.</summary>
    public static Sprite Make(string name, int size, Action<IconPen> draw) => new(name, size, size, c =>
    {
        c.Save();
        // At size 256 a unit becomes 2.56 pixels; Save and Restore keep that scale from reaching
        // later drawing.
        c.Scale(size / 100f);
        draw(new IconPen(c));
        c.Restore();
    });

    public static void Coin(IconPen p)
    {
        // The darker disc sits 6 units lower than the next one, so a crescent of it stays visible
        // as the coin's thickness.
        p.Circle(50, 54, 40, Hex("#E9A23A"));
        p.Circle(50, 48, 40, Hex("#FFCF4E"));
        p.Circle(50, 48, 30, Hex("#FFDF7A"), false);
        using (var star = Draw.Star(50, 49, 19, 8.5f)) p.Body(star, Hex("#F4B13C"));
        p.Shine(34, 32, 7, 4);
    }

    public static void Crystal(IconPen p)
    {
        p.Body("M50 6 L84 34 L70 90 L30 90 L16 34 Z", Hex("#8AD8F4"));
        // This facet and the lines below share the points 38 34, 62 34, 50 6 and 50 90; move them
        // together or the edges leave the fill.
        p.Fill("M50 6 L62 34 L50 90 L38 34 Z", Hex("#B4E8FA"));
        p.Line("M16 34 L84 34 M38 34 L50 6 L62 34 M38 34 L50 90 L62 34", Hex("#4EA8D0"), 2.6f);
        p.Shine(30, 30, 4, 8);
    }

    public static void Heart(IconPen p)
    {
        p.Body("M50 88 C20 68 8 52 8 34 C8 20 20 11 32 11 C40 11 46 15 50 23 C54 15 60 11 68 11 C80 11 92 20 92 34 C92 52 80 68 50 88 Z", Hex("#F56A7E"));
        p.Shine(28, 32, 6, 8);
    }

    /// <summary>The heart split by a jagged crack, its halves tilted apart: a life lost.</summary>
    public static void BrokenHeart(IconPen p)
    {
        // Both halves close along this same zigzag, from the tip at 50 88 back to the notch at 50
        // 23, so their broken edges match. The outer curves are those of Heart.
        const string CRACK = " L46 66 L56 52 L44 40 Z";
        var c = p.Canvas;
        c.Save();
        // Shrinks the heart about the centre of the box to make room for the halves to spread.
        c.Scale(0.9f, 0.9f, 50, 50);
        foreach (var (half, dx, angle) in new[]
        {
            ("M50 23 C46 15 40 11 32 11 C20 11 8 20 8 34 C8 52 20 68 50 88" + CRACK, -3f, -6f),
            ("M50 23 C54 15 60 11 68 11 C80 11 92 20 92 34 C92 52 80 68 50 88" + CRACK, 3f, 6f),
        })
        {
            c.Save();
            c.Translate(dx, 3);
            // Turns each half about the heart's tip, the left one anticlockwise and the right one
            // clockwise, so the crack opens widest at the top.
            c.RotateDegrees(angle, 50, 88);
            p.Body(half, Hex("#E4677A"));
            c.Restore();
        }
        p.Shine(24, 34, 5, 7);
        c.Restore();
    }

    public static void Infinity(IconPen p)
    {
        // The control points on either side of 50 50 mirror each other through it, so the line
        // runs straight through the crossing without a kink.
        p.Rod("M50 50 C38 30 14 30 14 50 C14 70 38 70 50 50 C62 30 86 30 86 50 C86 70 62 70 50 50 Z", Hex("#F56A7E"), 9);
    }

    public static void Plus(IconPen p)
    {
        p.Circle(50, 50, 40, Palette.Green);
        p.Rod("M50 30 L50 70 M30 50 L70 50", SKColors.White, 10);
    }

    public static void Cross(IconPen p) => p.Rod("M28 28 L72 72 M72 28 L28 72", SKColors.White, 12);

    public static void Check(IconPen p) => p.Rod("M22 52 L42 72 L78 30", SKColors.White, 12);

    /// <summary>
    /// Points left, with its tip at x 32; a caller that wants the other direction has to mirror the
    /// canvas.
    /// </summary>
    public static void Arrow(IconPen p) => p.Rod("M62 20 L32 50 L62 80", SKColors.White, 12);

    public static void Lock(IconPen p)
    {
        // The shackle comes first because its ends reach y 46, and the body, starting at 42, hides
        // them.
        p.Rod("M32 46 L32 34 C32 10 68 10 68 34 L68 46", Hex("#A9B2C0"), 8);
        p.Body(Draw.RoundRect(new SKRect(20, 42, 80, 90), 10), Hex("#F5C04E"));
        p.Circle(50, 62, 7, Hex("#9A6A2A"), false);
        p.Fill("M47 64 L53 64 L55 78 L45 78 Z", Hex("#9A6A2A"));
    }

    public static void Gear(IconPen p)
    {
        p.Body(Draw.Star(50, 50, 44, 34, 8), Hex("#9AA6B8"));
        p.Circle(50, 50, 30, Hex("#B4BECC"));
        // The hub is a painted white disc, not a hole, so it stays white on any background.
        p.Circle(50, 50, 12, SKColors.White);
    }

    public static void Pause(IconPen p)
    {
        // Two bars 18 wide with a gap of 16, which centres the pair on x 50.
        p.Body(Draw.RoundRect(new SKRect(24, 18, 42, 82), 6), SKColors.White);
        p.Body(Draw.RoundRect(new SKRect(58, 18, 76, 82), 6), SKColors.White);
    }

    public static void Play(IconPen p) => p.Body("M30 16 C30 12 34 10 38 12 L82 44 C86 47 86 53 82 56 L38 88 C34 90 30 88 30 84 Z", SKColors.White);

    public static void Video(IconPen p)
    {
        p.Body(Draw.RoundRect(new SKRect(8, 24, 70, 76), 12), Hex("#6CB8E6"));
        p.Body("M70 44 L92 30 L92 70 L70 56 Z", Hex("#6CB8E6"));
        p.Fill("M30 38 L50 50 L30 62 Z", SKColors.White);
    }

    public static void Speaker(IconPen p, bool on)
    {
        p.Body("M14 38 L32 38 L54 18 L54 82 L32 62 L14 62 Z", SKColors.White);
        // Sound waves or a cross fill the same space to the right of the cone, so the speaker
        // itself does not shift when the state changes.
        if (on) p.Line("M66 36 C74 44 74 56 66 64 M76 26 C90 40 90 60 76 74", SKColors.White, 6);
        else p.Line("M66 38 L88 62 M88 38 L66 62", SKColors.White, 6);
    }

    /// <summary>
    /// The heads come after the stems to cover their lower ends; each centre lies 8 units left of
    /// its stem and 2 below the end.
    /// </summary>
    public static void Note(IconPen p) { p.Rod("M40 70 L40 20 L78 12 L78 62", SKColors.White, 6); p.Oval(32, 72, 11, 9, SKColors.White); p.Oval(70, 64, 11, 9, SKColors.White); }

    public static void Vibrate(IconPen p)
    {
        p.Body(Draw.RoundRect(new SKRect(32, 12, 68, 88), 8), SKColors.White);
        p.Line("M20 34 L14 42 L20 50 L14 58 L20 66 M80 34 L86 42 L80 50 L86 58 L80 66", SKColors.White, 5);
    }

    /// <summary>Separate: three tiles fanning up out of a tray.</summary>
    public static void Separate(IconPen p)
    {
        p.Body(Draw.RoundRect(new SKRect(10, 70, 90, 88), 8), Hex("#B68B6C"));
        p.Body(Draw.RoundRect(new SKRect(14, 30, 38, 58), 6), Hex("#FFF6E6"));
        p.Body(Draw.RoundRect(new SKRect(38, 16, 62, 44), 6), Hex("#FFF6E6"));
        p.Body(Draw.RoundRect(new SKRect(62, 30, 86, 58), 6), Hex("#FFF6E6"));
        // The middle stroke is longer because its tile sits 14 units higher than the outer two.
        p.Rod("M26 62 L26 66 M50 50 L50 64 M74 62 L74 66", Hex("#7CCB7A"), 4);
    }

    /// <summary>Revoke: an arrow turning back.</summary>
    public static void Revoke(IconPen p)
    {
        p.Rod("M34 40 L64 40 C80 40 88 52 88 62 C88 76 78 86 62 86 L40 86", Hex("#6CB8E6"), 12);
        // Drawn after the shaft, which starts at x 34, so the head's base at x 40 covers the blunt
        // end.
        p.Body("M10 40 L40 14 L40 66 Z", Hex("#6CB8E6"));
    }

    /// <summary>Refresh: two arrows chasing round.</summary>
    public static void Refresh(IconPen p)
    {
        p.Rod("M80 44 C76 26 62 16 48 16 C32 16 20 26 16 40", Hex("#A58BDB"), 10);
        p.Rod("M20 58 C24 74 38 84 52 84 C68 84 80 74 84 60", Hex("#A58BDB"), 10);
        // The second head is the first turned half way round the centre: x y becomes 100 - x, 100
        // - y, so 92 36 gives 8 64. Change both together to keep the symmetry.
        p.Body("M68 40 L92 36 L88 60 Z", Hex("#A58BDB"));
        p.Body("M32 60 L8 64 L12 40 Z", Hex("#A58BDB"));
    }

    public static void Clock(IconPen p)
    {
        p.Circle(50, 52, 40, Hex("#FFF6E6"));
        p.Line("M50 52 L50 28 M50 52 L66 60", Palette.Ink, 6);
        // The hub follows the hands to cover the point where they join.
        p.Circle(50, 52, 5, Palette.Ink, false);
        p.Body("M40 6 L60 6 L58 14 L42 14 Z", Hex("#F2605F"));
    }

    public static void Home(IconPen p, SKColor c)
    {
        p.Body("M14 48 L50 14 L86 48 L78 48 L78 86 L22 86 L22 48 Z", c);
        p.Body(Draw.RoundRect(new SKRect(42, 60, 58, 86), 4), Lighten(c, 0.6f));
    }

    public static void Sofa(IconPen p, SKColor c)
    {
        p.Body(Draw.RoundRect(new SKRect(22, 26, 78, 62), 10), c);
        p.Body(Draw.RoundRect(new SKRect(10, 44, 28, 80), 8), Darken(c, 0.1f));
        p.Body(Draw.RoundRect(new SKRect(72, 44, 90, 80), 8), Darken(c, 0.1f));
        // The seat goes last: it overlaps each arm by 4 units and the back by 6, which leaves no
        // gaps between the parts.
        p.Body(Draw.RoundRect(new SKRect(24, 56, 76, 80), 6), Lighten(c, 0.2f));
    }

    public static void Calendar(IconPen p, SKColor c)
    {
        p.Body(Draw.RoundRect(new SKRect(12, 20, 88, 88), 10), SKColors.White);
        p.Body(Draw.RoundRect(new SKRect(12, 20, 88, 40), 8), c);
        p.Rod("M32 12 L32 26 M68 12 L68 26", Darken(c, 0.2f), 5);
        // Five dots on a grid of three columns; the last place of the second row stays empty.
        foreach (var (x, y) in new[] { (30f, 54f), (50f, 54f), (70f, 54f), (30f, 72f), (50f, 72f) }) p.Circle(x, y, 5, c, false);
    }

    public static void Book(IconPen p, SKColor c)
    {
        // Both pages share the spine from 50 24 to 50 86, so those points must stay equal in the
        // two paths.
        p.Body("M50 24 C38 16 22 16 10 20 L10 82 C22 78 38 78 50 86 Z", c);
        p.Body("M50 24 C62 16 78 16 90 20 L90 82 C78 78 62 78 50 86 Z", Lighten(c, 0.25f));
    }

    public static void Gift(IconPen p)
    {
        p.Body(Draw.RoundRect(new SKRect(16, 42, 84, 88), 6), Hex("#F58AAE"));
        p.Body(Draw.RoundRect(new SKRect(10, 28, 90, 46), 6), Hex("#F7A1BE"));
        // The ribbon crosses lid and box in one piece, so it has to follow both; the bow's loops
        // then meet at its top, 50 28.
        p.Fill("M44 28 L56 28 L56 88 L44 88 Z", Hex("#FFD45A"));
        p.Body("M50 28 C40 10 22 12 26 24 C28 30 42 30 50 28 Z", Hex("#FFD45A"));
        p.Body("M50 28 C60 10 78 12 74 24 C72 30 58 30 50 28 Z", Hex("#FFD45A"));
    }

    public static void Trophy(IconPen p)
    {
        // Handles first, so that the cup covers the ends where they join it.
        p.Rod("M26 26 C8 26 10 50 30 52 M74 26 C92 26 90 50 70 52", Hex("#F2B84B"), 6);
        p.Body("M24 14 L76 14 L72 48 C68 62 58 66 50 66 C42 66 32 62 28 48 Z", Hex("#FFCB57"));
        p.Body(Draw.RoundRect(new SKRect(42, 64, 58, 78), 3), Hex("#F2B84B"));
        p.Body(Draw.RoundRect(new SKRect(28, 78, 72, 90), 5), Hex("#B68B6C"));
    }

    public static void Road(IconPen p)
    {
        p.Body("M34 90 L44 10 L56 10 L66 90 Z", Hex("#9AA6B8"));
        p.Rod("M50 20 L50 30 M50 44 L50 56 M50 70 L50 82", SKColors.White, 4);
        // With a radius of 10 around y 10 the star just reaches the top of the box, so a larger
        // one would cross it.
        using var flag = Draw.Star(50, 10, 10, 4.5f);
        p.Body(flag, Hex("#FFCB57"));
    }

    /// <summary>The saving pot, empty (0), partly filled (1) or full (2).</summary>
    public static void Pot(IconPen p, int fill)
    {
        p.Body("M16 40 C16 24 84 24 84 40 L78 82 C76 90 24 90 22 82 Z", Hex("#F2A0B8"));
        p.Body(Draw.RoundRect(new SKRect(10, 30, 90, 44), 7), Hex("#F7B7CA"));
        // The levels add up: 2 draws these coins and the next three, while values below 1 look
        // empty and those above 2 look full.
        if (fill >= 1) { p.Circle(36, 26, 11, Hex("#FFCF4E")); p.Circle(60, 24, 11, Hex("#FFCF4E")); }
        if (fill >= 2) { p.Circle(48, 14, 11, Hex("#FFDF7A")); p.Circle(26, 16, 9, Hex("#FFCF4E")); p.Circle(72, 14, 9, Hex("#FFDF7A")); }
        // The slot spans x 38 to 62 and the front coins hang down over the rim into it, so it must
        // be drawn after them.
        p.Fill(Draw.RoundRect(new SKRect(38, 32, 62, 38), 3), Hex("#8A5A6A"));
        p.Circle(30, 64, 6, Colors.Alpha(SKColors.White, 0.5f), false);
    }

    /// <summary>A pile of <paramref name="count"/> items drawn by <paramref name="item"/>, back to front.</summary>
    public static void Pile(IconPen p, int count, Action<IconPen> item)
    {
        (float X, float Y)[] spots = [(30, 52), (70, 52), (50, 40), (18, 66), (82, 66), (50, 66), (34, 28), (66, 28), (50, 16)];
        var scale = count <= 3 ? 0.56f : 0.46f;
        // There are nine spots, so a count above 9 throws an index error, while 0 or less draws
        // nothing.
        for (var i = 0; i < count; i++)
        {
            p.Canvas.Save();
            // Centres the scaled box on the spot, then lowers it by 12. With three items the scale
            // is 0.56, so the first lands at x 30 - 28 = 2 and y 52 - 28 + 12 = 36, covering 56
            // units each way.
            p.Canvas.Translate(spots[i].X - 50 * scale, spots[i].Y - 50 * scale + 12);
            p.Canvas.Scale(scale);
            item(p);
            p.Canvas.Restore();
        }
    }

    public static void Question(IconPen p)
    {
        p.Rod("M34 34 C34 18 66 16 66 34 C66 48 50 48 50 62", SKColors.White, 11);
        p.Circle(50, 82, 7, SKColors.White);
    }

    public static void Shop(IconPen p)
    {
        p.Body("M14 40 L86 40 L80 88 L20 88 Z", Hex("#7CCB7A"));
        // The handle's ends land on the bag's top edge at y 40, so the two must move together.
        p.Rod("M34 40 C34 16 66 16 66 40", Hex("#5AA85A"), 6);
    }

    public static void Cloud(IconPen p)
    {
        p.Body("M24 74 C10 74 6 58 17 52 C14 37 31 28 42 36 C46 21 70 20 73 39 C88 37 96 56 85 67 C82 72 78 74 73 74 Z", SKColors.White);
        // The upward arrow is drawn after the white cloud, which would otherwise hide it.
        p.Rod("M50 66 L50 44 M40 52 L50 42 L60 52", Hex("#6CB8E6"), 5);
    }

    public static void Device(IconPen p)
    {
        p.Body(Draw.RoundRect(new SKRect(26, 8, 74, 92), 10), Hex("#4F6D8F"));
        p.Fill(Draw.RoundRect(new SKRect(32, 18, 68, 76), 4), Hex("#BFE3F7"));
        // The button sits midway between the screen's bottom at 76 and the case's at 92.
        p.Circle(50, 84, 4, Hex("#BFE3F7"), false);
    }
}
