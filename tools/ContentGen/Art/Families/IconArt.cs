/*
 * Draws the tile icons and registers them as one atlas, each sprite named by its number. Plan
 * wraps every id in a sprite whose lambda calls DrawIcon; that method scales the canvas and runs
 * the matching entry of the Icons table. The entries are lambdas that work in a 100 by 100 space
 * through an IconPen, so they need not know the pixel size. Within an entry the calls run back to
 * front: stems, handles and other attached parts come early so that the main body hides their
 * joints, and highlights and small details come late.
 */
using ContentGen.Art.Core;
using SkiaSharp;
using static ContentGen.Art.Core.Colors;

namespace ContentGen.Art.Families;

/// <summary>The sixty tile icons of "Atlas/BlockIcon", named by icon id 1..60, each a distinct silhouette.</summary>
public sealed class IconArt : IArtFamily
{
    /// <summary>
    /// Must match the number of entries in Icons: a larger value makes DrawIcon index past the end,
    /// and a smaller one leaves the last icons out of the atlas.
    /// </summary>
    public const int COUNT = 60;
    public const int SIZE = 120;

    /// <summary>
    /// Select gives each lambda its own id, so it draws the right icon however late it runs.
    /// </summary>
    public void Plan(ArtPlan plan) =>
        plan.Atlas("Atlas/BlockIcon", Enumerable.Range(1, COUNT).Select(id => new Sprite(id.ToString(), SIZE, SIZE, c => DrawIcon(c, id, SIZE))));

    /// <summary>Draws icon <paramref name="id"/> into a square of <paramref name="size"/> pixels.</summary>
    public static void DrawIcon(SKCanvas c, int id, float size)
    {
        c.Save();
        // At size 120 the factor is 1.2, so the icon's centre at 50, 50 lands on pixel 60, 60.
        // Stroke widths grow by the same factor.
        c.Scale(size / 100f);
        Icons[id - 1](new IconPen(c));
        c.Restore();
    }

    /// <summary>
    /// Shared tints: changing one recolours every icon that uses it, as with this green on the
    /// apple, cherries, strawberry, grapes, carrot and tulip.
    /// </summary>
    private static readonly SKColor Leaf = Hex("#6CC07A");
    private static readonly SKColor Bark = Hex("#A87A5A");
    private static readonly SKColor Cream = Hex("#FFF1D6");
    private static readonly SKColor Ink = Palette.Ink;

    /// <summary>
    /// Position decides the id, so inserting, removing or reordering an entry renumbers the icons
    /// after it. Add new ones at the end and raise COUNT.
    /// </summary>
    private static readonly Action<IconPen>[] Icons =
    [
        p => { // 1 apple
            // The stem ends at 50, 30, the notch in the top of the apple, and the body painted
            // next closes over it.
            p.Line("M50 30 C50 22 52 16 56 11", Bark, 6);
            p.Body("M50 30 C30 18 9 32 13 56 C16 78 33 92 50 86 C67 92 84 78 87 56 C91 32 70 18 50 30 Z", Hex("#F0707A"));
            p.Body("M55 24 C60 12 74 10 80 16 C72 26 62 28 55 24 Z", Leaf);
            p.Shine(30, 46, 6, 10);
        },
        p => { // 2 cherries
            // One path holds both stems, which meet at 60, 14 under the leaf. Their lower ends lie
            // inside the cherries, for example y 58 where the left cherry's top is 70 - 17 = 53,
            // so the circles must follow.
            p.Line("M33 58 C38 40 48 26 60 14 M67 52 C66 36 64 24 60 14", Hex("#7A9A4A"), 4.5f);
            p.Body("M60 14 C70 6 84 10 88 18 C78 24 66 22 60 14 Z", Leaf);
            p.Circle(32, 70, 17, Hex("#E4566E"));
            p.Circle(67, 65, 17, Hex("#E4566E"));
            p.Shine(26, 64, 4, 6); p.Shine(61, 59, 4, 6);
        },
        p => { // 3 pear
            p.Line("M50 18 C50 12 53 8 57 6", Bark, 5);
            // The fruit's top at y 14 covers the lowest part of the stem, which starts at 18.
            p.Body("M50 14 C59 14 61 26 63 36 C77 46 83 62 79 74 C73 91 27 91 21 74 C17 62 23 46 37 36 C39 26 41 14 50 14 Z", Hex("#BCD96A"));
            p.Shine(36, 58, 6, 10);
        },
        p => { // 4 lemon
            p.Body("M10 54 C12 47 17 45 21 43 C33 24 67 24 79 43 C83 45 88 47 90 54 C88 61 83 63 79 65 C67 84 33 84 21 65 C17 63 12 61 10 54 Z", Hex("#F6D54E"));
            p.Shine(38, 42, 12, 5);
        },
        p => { // 5 strawberry
            p.Body("M50 90 C29 78 13 58 17 40 C21 28 38 30 50 32 C62 30 79 28 83 40 C87 58 71 78 50 90 Z", Hex("#F2656B"));
            // Seeds sit in rows of three, two and one, narrowing with the fruit towards its tip at
            // y 90.
            foreach (var (x, y) in new[] { (34f, 48f), (50f, 46f), (66f, 48f), (40f, 62f), (60f, 62f), (50f, 76f) })
                p.Oval(x, y, 2.2f, 3.2f, Hex("#FFE69A"), false);
            // Painted last so that the leafy crown overlaps the fruit's top edge.
            p.Body("M28 34 L38 18 L50 28 L62 18 L72 34 L50 40 Z", Leaf);
        },
        p => { // 6 grapes
            p.Line("M50 26 L52 10", Bark, 5);
            p.Body("M52 16 C62 6 78 10 82 18 C72 24 60 24 52 16 Z", Leaf);
            // Neighbouring berries in a row of three are 16 apart with a radius of 10, so they
            // overlap, and the list order decides which lies in front: the lowest berry comes last
            // and covers those above.
            foreach (var (x, y) in new[] { (34f, 36f), (50f, 34f), (66f, 36f), (42f, 51f), (58f, 51f), (50f, 67f), (34f, 66f), (66f, 66f), (50f, 82f) })
                p.Circle(x, y, 10, Hex("#9C7AD2"));
        },
        p => { // 7 orange slice
            p.Circle(50, 50, 40, Hex("#F59A3C"));
            p.Circle(50, 50, 32, Hex("#FFD08A"), false);
            // Eight dividing lines, 45 degrees apart. They are 31 long, just inside the flesh's
            // radius of 32; the one for i = 1 ends at 71.92, 71.92. The small disc afterwards
            // covers the point where they meet.
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4;
                p.Line($"M50 50 L{50 + 31 * MathF.Cos(a):0.##} {50 + 31 * MathF.Sin(a):0.##}", Hex("#FFF3DC"), 3.5f);
            }
            p.Circle(50, 50, 5, Hex("#FFF3DC"), false);
        },
        p => { // 8 watermelon slice
            // The arc's radius of 42 is half the 84-unit cut, so it is an exact half circle, and
            // the sweep flag 0 bends it downwards. The flesh uses 34, leaving 8 units of rind.
            p.Body("M8 34 A42 42 0 0 0 92 34 Z", Hex("#6DBE6A"));
            p.Fill("M16 34 A34 34 0 0 0 84 34 Z", Hex("#F56F80"));
            foreach (var (x, y) in new[] { (34f, 46f), (50f, 54f), (66f, 46f), (42f, 60f), (58f, 60f) })
                p.Oval(x, y, 2.5f, 4, Ink, false);
            p.Line("M12 34 L88 34", Hex("#4F9A52"), 4);
        },
        p => { // 9 carrot
            // Both leaves come before the root, whose top edge then hides their bases.
            p.Body("M58 30 C66 18 80 14 88 10 C84 22 78 32 68 38 Z", Leaf);
            p.Body("M50 22 C58 14 80 14 84 10 C82 26 72 34 66 34 Z", Hex("#8ACB6A"));
            p.Body("M42 28 C52 20 70 28 72 40 C60 58 40 78 18 90 C22 66 30 44 42 28 Z", Hex("#F69A42"));
            p.Line("M38 48 L46 52 M32 64 L40 66", Hex("#D9772A"), 3);
        },
        p => { // 10 mushroom
            // The stalk is painted first and starts at y 54, so the cap, whose rim dips below 56,
            // overlaps it.
            p.Body("M38 54 L62 54 C65 68 66 80 62 90 L38 90 C34 80 35 68 38 54 Z", Cream);
            p.Body("M8 56 C8 28 28 12 50 12 C72 12 92 28 92 56 C70 62 30 62 8 56 Z", Hex("#E95C5B"));
            p.Circle(32, 34, 7, SKColors.White, false); p.Circle(58, 26, 6, SKColors.White, false); p.Circle(74, 44, 5, SKColors.White, false); p.Circle(48, 46, 4, SKColors.White, false);
        },
        p => { // 11 leaf
            p.Body("M16 84 C12 46 40 16 86 14 C88 56 60 86 16 84 Z", Hex("#62BE86"));
            p.Line("M20 80 L70 30 M40 60 L40 44 M52 48 L64 50 M32 68 L48 70", Hex("#3E9A64"), 3.5f);
        },
        p => { // 12 flower
            // Five petals at steps of 72 degrees; starting from -90 puts the first one straight
            // up, at 50, 27. Petal centres are about 27 apart with a radius of 17, so the petals
            // overlap, and the yellow disc covers the middle.
            for (var i = 0; i < 5; i++)
            {
                var a = (-90 + i * 72) * MathF.PI / 180;
                p.Circle(50 + 23 * MathF.Cos(a), 50 + 23 * MathF.Sin(a), 17, Hex("#F59CC4"));
            }
            p.Circle(50, 50, 14, Hex("#FFD45A"));
            p.Shine(46, 46, 4, 3);
        },
        p => { // 13 tulip
            // The stalk reaches up to y 62, under the cup that ends at 66, so no gap can show
            // between them.
            p.Line("M50 62 L50 94", Hex("#5AA85A"), 6);
            p.Body("M50 90 C34 86 26 74 24 62 C38 64 46 74 50 90 Z", Leaf);
            p.Body("M26 14 L40 28 L50 12 L60 28 L74 14 L74 42 C74 58 63 66 50 66 C37 66 26 58 26 42 Z", Hex("#F07090"));
        },
        p => { // 14 four-leaf clover
            p.Line("M50 54 C56 70 62 80 72 92", Hex("#4E9E55"), 6);
            foreach (var (x, y) in new[] { (35f, 33f), (65f, 33f), (35f, 63f), (65f, 63f) })
                p.Circle(x, y, 17, Hex("#5CBB6C"));
            // The leaf circles stop about 4 units short of the centre, since 21.2 - 17 = 4.2; this
            // disc of radius 9 fills that hole.
            p.Circle(50, 48, 9, Hex("#4FA860"), false);
        },
        p => { // 15 pine tree
            // The trunk begins at y 80 and the foliage ends at 84, so the tree painted next
            // overlaps it by 4 units.
            p.Body("M43 80 L57 80 L57 94 L43 94 Z", Bark);
            p.Body("M50 6 L72 34 L62 34 L80 58 L67 58 L88 84 L12 84 L33 58 L20 58 L38 34 L28 34 Z", Hex("#4EA56E"));
            p.Circle(40, 68, 3.5f, Hex("#FFD45A"), false); p.Circle(60, 46, 3.5f, Hex("#F2656B"), false);
        },
        p => { // 16 cactus in a pot
            p.Body("M42 80 L42 24 C42 12 58 12 58 24 L58 80 Z", Hex("#74C27E"));
            p.Body("M42 60 L30 60 C24 60 21 56 21 50 L21 38 C21 31 30 31 30 38 L30 50 L42 50 Z", Hex("#74C27E"));
            p.Body("M58 50 L70 50 C76 50 79 46 79 40 L79 30 C79 23 70 23 70 30 L70 40 L58 40 Z", Hex("#74C27E"));
            // The pot follows the plant because the trunk runs down to y 80, below the rim at 74.
            p.Body("M26 74 L74 74 L68 94 L32 94 Z", Hex("#E08A5C"));
        },
        p => { // 17 acorn
            p.Line("M50 20 L54 8", Bark, 5);
            p.Body("M26 42 L74 42 C74 66 62 84 50 92 C38 84 26 66 26 42 Z", Hex("#D9A066"));
            // The cap reaches down to y 46 over a nut that starts at 42, and covers the nut's flat
            // top.
            p.Body("M18 46 C18 26 34 16 50 16 C66 16 82 26 82 46 Z", Hex("#9A6B48"));
            p.Line("M30 34 L70 34", Hex("#7E5638"), 3);
        },
        p => { // 18 sun
            // A ten-pointed star supplies the rays. The disc's radius of 26 is smaller than the
            // star's inner radius of 30, so a ring of the ray colour stays visible around it.
            p.Body(Draw.Star(50, 50, 46, 30, 10), Hex("#F8B84A"));
            p.Circle(50, 50, 26, Hex("#FFD35A"));
            p.Shine(42, 42, 7, 5);
        },
        p => { // 19 crescent moon
            p.Body("M64 10 C38 14 20 34 22 58 C24 80 46 94 70 88 C52 82 42 68 42 50 C42 32 50 20 64 10 Z", Hex("#F5D36A"));
            // The small star sits in the hollow of the crescent, to the right of its inner curve.
            p.Body(Draw.Star(74, 40, 11, 5), Hex("#FFE69A"));
        },
        p => { // 20 star
            p.Body(Draw.Star(50, 53, 44, 19), Hex("#FFC84A"));
            p.Shine(42, 40, 5, 7);
        },
        p => { // 21 cloud
            p.Body("M24 74 C10 74 6 58 17 52 C14 37 31 28 42 36 C46 21 70 20 73 39 C88 37 96 56 85 67 C82 72 78 74 73 74 Z", Hex("#9CCDF0"));
            p.Shine(36, 46, 8, 4);
        },
        p => { // 22 raindrop
            p.Body("M50 8 C62 30 79 46 79 63 C79 80 66 91 50 91 C34 91 21 80 21 63 C21 46 38 30 50 8 Z", Hex("#5EAEE6"));
            p.Shine(38, 62, 5, 10);
        },
        p => { // 23 snowflake
            // Six arms at 60 degree steps, each 40 long, with two 12-unit twigs leaving it at 26,
            // turned 0.7 radians to either side. For i = 0 the arm ends at 90, 50, forks at 76,
            // 50, and its first twig ends at 85.18, 57.73.
            for (var i = 0; i < 6; i++)
            {
                var a = i * MathF.PI / 3;
                float cx = MathF.Cos(a), sy = MathF.Sin(a);
                float ex = 50 + 40 * cx, ey = 50 + 40 * sy, mx = 50 + 26 * cx, my = 50 + 26 * sy;
                var b1 = a + 0.7f; var b2 = a - 0.7f;
                p.Rod($"M50 50 L{ex:0.##} {ey:0.##} M{mx:0.##} {my:0.##} L{mx + 12 * MathF.Cos(b1):0.##} {my + 12 * MathF.Sin(b1):0.##} M{mx:0.##} {my:0.##} L{mx + 12 * MathF.Cos(b2):0.##} {my + 12 * MathF.Sin(b2):0.##}", Hex("#8FCBF2"), 6);
            }
            // Covers the crossing of the six arms.
            p.Circle(50, 50, 8, Hex("#D8EFFF"));
        },
        p => { // 24 lightning
            p.Body("M60 6 L20 54 L46 54 L36 94 L80 40 L54 40 L66 6 Z", Hex("#F7C440"));
        },
        p => { // 25 rainbow
            var bands = new[] { "#F2727A", "#F7A55A", "#F8D35A", "#7CCB7A", "#6CB8E6" };
            // A dark band laid under the colours: radius 22 and width 40 span 2 to 42, while the
            // colours span 4.25 to 39.75, so 2.25 units show as an outline on each side.
            p.Line("M28 70 A22 22 0 0 1 72 70", Hex("#9A6D6D"), 40);
            for (var i = 0; i < bands.Length; i++)
            {
                // Radii are 36, 29, 22, 15 and 8. The stroke of 7.5 is wider than the step of 7,
                // so neighbouring bands overlap by half a unit and no dark line shows between
                // them. A sixth colour would give a radius of 1.
                var r = 36 - i * 7;
                p.Line($"M{50 - r} 70 A{r} {r} 0 0 1 {50 + r} 70", Hex(bands[i]), 7.5f);
            }
            // The clouds come last to hide the cut ends of the arcs at y 70.
            p.Body("M6 78 C4 68 14 62 22 66 C28 60 38 64 36 72 C40 74 38 82 32 82 L12 82 C8 82 6 80 6 78 Z", SKColors.White);
            p.Body("M94 78 C96 68 86 62 78 66 C72 60 62 64 64 72 C60 74 62 82 68 82 L88 82 C92 82 94 80 94 78 Z", SKColors.White);
        },
        p => { // 26 heart
            p.Body("M50 88 C20 68 8 52 8 34 C8 20 20 11 32 11 C40 11 46 15 50 23 C54 15 60 11 68 11 C80 11 92 20 92 34 C92 52 80 68 50 88 Z", Hex("#F2667E"));
            p.Shine(26, 32, 6, 8);
        },
        p => { // 27 gem
            p.Body("M28 16 L72 16 L90 40 L50 90 L10 40 Z", Hex("#62C8EA"));
            // One path draws the horizontal girdle, the two long facet edges and the zigzag of the
            // crown, so all the lines share a colour and width.
            p.Line("M10 40 L90 40 M36 16 L30 40 L50 90 M64 16 L70 40 L50 90 M30 40 L50 16 L70 40", Hex("#3E98C0"), 2.6f);
            // Lightens only the upper left facet, whose corners match the points used by the
            // outline and facet lines; move them together.
            p.Fill("M28 16 L36 16 L30 40 L10 40 Z", Colors.Alpha(SKColors.White, 0.45f));
        },
        p => { // 28 crown
            p.Body("M14 74 L10 28 L32 48 L50 16 L68 48 L90 28 L86 74 Z", Hex("#F8C64A"));
            // The band starts at y 72 and the points end at 74, so it covers their lower edge. The
            // jewels follow on top.
            p.Body("M14 72 L86 72 L86 86 L14 86 Z", Hex("#F2A93A"));
            p.Circle(50, 56, 6, Hex("#F2667E")); p.Circle(30, 60, 4, Hex("#62C8EA")); p.Circle(70, 60, 4, Hex("#62C8EA"));
        },
        p => { // 29 bell
            // The clapper and the top knob precede the bell. The knob reaches down to y 18 and the
            // bell starts at 14, so the knob appears to rise from behind it.
            p.Circle(50, 84, 8, Hex("#C98A3A"));
            p.Circle(50, 12, 6, Hex("#F2B84B"));
            p.Body("M50 14 C67 14 74 28 74 44 L74 62 L86 76 L14 76 L26 62 L26 44 C26 28 33 14 50 14 Z", Hex("#F6C04E"));
            p.Shine(38, 38, 5, 10);
        },
        p => { // 30 key
            p.Body("M44 44 L90 44 L90 56 L84 56 L84 66 L74 66 L74 56 L66 56 L66 64 L58 64 L58 56 L44 56 Z", Hex("#EDB949"));
            // The round head reaches x 50 and the shaft starts at 44, so the circle painted here
            // covers the joint.
            p.Circle(28, 50, 22, Hex("#EDB949"));
            // The hole is a white disc painted on top and not an opening, so what lies behind the
            // icon does not show through it.
            p.Circle(28, 50, 9, SKColors.White);
        },
        p => { // 31 house
            p.Body("M22 46 L78 46 L78 90 L22 90 Z", Hex("#FFE9C8"));
            // The roof's lower edge at y 52 overlaps the wall, which starts at 46. Door and
            // windows follow so that they lie on the wall.
            p.Body("M12 52 L50 14 L88 52 Z", Hex("#EF7F66"));
            p.Body("M42 64 L58 64 L58 90 L42 90 Z", Hex("#B07A58"));
            p.Body("M28 58 L38 58 L38 68 L28 68 Z", Hex("#8FCBF2")); p.Body("M62 58 L72 58 L72 68 L62 68 Z", Hex("#8FCBF2"));
        },
        p => { // 32 umbrella
            // The handle starts at y 50 behind the canopy, whose hem is four scallops meeting at x
            // 71, 50 and 29.
            p.Rod("M50 50 L50 82 C50 92 38 92 38 82", Hex("#8D6E63"), 4);
            p.Body("M8 52 C8 28 28 12 50 12 C72 12 92 28 92 52 C85 45 77 45 71 52 C64 45 57 45 50 52 C43 45 36 45 29 52 C23 45 15 45 8 52 Z", Hex("#9079D8"));
            p.Line("M50 12 C40 26 36 38 36 48 M50 12 C60 26 64 38 64 48", Hex("#6E58B8"), 3);
        },
        p => { // 33 balloon
            p.Line("M50 72 C44 80 56 86 48 96", Palette.Ink, 2.5f);
            // The knot's tip at y 68 lies under the balloon, which reaches 38 + 32 = 70, and the
            // knot in turn covers the top of the string.
            p.Body("M45 76 L55 76 L50 68 Z", Hex("#E05068"));
            p.Oval(50, 38, 28, 32, Hex("#F06A80"));
            p.Shine(38, 26, 6, 10);
        },
        p => { // 34 gift box
            p.Body("M18 42 L82 42 L82 88 L18 88 Z", Hex("#7CCAA8"));
            // The lid is 6 units wider than the box on each side and overlaps its top. The ribbon
            // follows so that it runs unbroken across both, and the bow loops meet at its upper
            // end.
            p.Body("M12 30 L88 30 L88 46 L12 46 Z", Hex("#8ED8B8"));
            p.Fill("M44 30 L56 30 L56 88 L44 88 Z", Hex("#F58AAE"));
            p.Body("M50 30 C40 14 24 16 28 26 C30 32 42 32 50 30 Z", Hex("#F58AAE"));
            p.Body("M50 30 C60 14 76 16 72 26 C70 32 58 32 50 30 Z", Hex("#F58AAE"));
        },
        p => { // 35 mug
            p.Line("M38 20 C34 14 42 10 38 4 M54 20 C50 14 58 10 54 4", Hex("#B8C4D0"), 3.5f);
            // Both ends of the handle stop at x 70, just inside the mug's right side at 72, so the
            // body hides them.
            p.Rod("M70 42 C86 42 86 70 70 70", Hex("#6CB6E2"), 6);
            p.Body("M18 28 L72 28 L72 80 C72 86 68 90 62 90 L28 90 C22 90 18 86 18 80 Z", Hex("#6CB6E2"));
            p.Body(Draw.Star(45, 58, 11, 5), SKColors.White);
        },
        p => { // 36 cupcake
            p.Body("M24 56 L76 56 L68 92 L32 92 Z", Hex("#F5A3B6"));
            p.Line("M38 58 L42 90 M50 58 L50 90 M62 58 L58 90", Hex("#E07D96"), 3);
            // The icing follows the wrapper and its pleat lines, covering their top ends at y 56
            // to 58.
            p.Body("M16 58 C12 44 26 36 32 38 C34 22 66 22 68 38 C76 36 88 44 84 58 Z", Hex("#FFF3E0"));
            p.Circle(50, 20, 8, Hex("#E8485A"));
        },
        p => { // 37 wrapped candy
            // The wrapper ends point inwards to x 30 and 70, while the sweet covers 26 to 74, so
            // the oval hides both tips.
            p.Body("M30 50 L10 32 L12 68 Z", Hex("#F7B7D4"));
            p.Body("M70 50 L90 32 L88 68 Z", Hex("#F7B7D4"));
            p.Oval(50, 50, 24, 19, Hex("#F28CBB"));
            p.Line("M40 34 L34 64 M54 32 L48 68 M66 36 L60 66", SKColors.White, 3.5f);
        },
        p => { // 38 lollipop
            // The stick starts at y 62, inside the disc that ends at 68; the spiral is painted
            // over the disc.
            p.Rod("M50 62 L50 94", Hex("#F4EDE4"), 6);
            p.Circle(50, 38, 30, Hex("#FF9F6B"));
            p.Line("M50 38 C54 36 54 30 50 30 C42 30 42 44 50 46 C62 48 64 28 52 22 C36 16 26 34 30 46 C34 60 56 66 68 54", Hex("#FFE1A8"), 4.5f);
        },
        p => { // 39 ice cream cone
            p.Body("M30 50 L70 50 L50 94 Z", Hex("#E8B87A"));
            // The waffle lines begin near the top of the cone, and the scoop, which reaches down
            // to about y 52, is painted over that edge.
            p.Line("M36 58 L60 74 M44 50 L64 64 M64 58 L42 76 M56 50 L38 64", Hex("#C4925A"), 2.5f);
            p.Body("M24 52 C16 50 18 36 26 36 C26 14 74 14 74 36 C82 36 84 50 76 52 Z", Hex("#F7A8C6"));
            p.Circle(50, 12, 6, Hex("#E8485A"));
        },
        p => { // 40 donut
            // With the even-odd rule a point inside both circles counts as outside, so the middle
            // stays open, unlike the painted holes of the key and the anchor.
            using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
            ring.AddCircle(50, 52, 40); ring.AddCircle(50, 52, 13);
            p.Body(ring, Hex("#E6B17A"));
            using var icing = new SKPath { FillType = SKPathFillType.EvenOdd };
            icing.AddPath(Draw.Svg("M14 46 C16 26 34 14 50 14 C68 14 86 26 86 46 C86 56 80 54 76 60 C70 66 66 58 60 64 C54 70 46 62 40 66 C32 70 28 60 22 60 C16 60 14 54 14 46 Z"));
            // The icing's hole has a radius of 15 against 13 for the dough, leaving a thin ring of
            // dough visible around the opening.
            icing.AddCircle(50, 52, 15);
            p.Fill(icing, Hex("#F58AB8"));
            // Each sprinkle gives only a start point and a colour; the relative line adds 5 across
            // and 3 down.
            foreach (var (x, y, col) in new[] { (30f, 32f, "#FFE066"), (62f, 26f, "#8FD3F0"), (72f, 44f, "#FFFFFF"), (36f, 52f, "#8FD3F0"), (48f, 26f, "#FFFFFF") })
                p.Line($"M{x} {y} l5 3", Hex(col), 3);
        },
        p => { // 41 fish
            // The tail begins at x 68, inside a body that reaches 74, so the body covers the
            // joint.
            p.Body("M68 50 L92 30 L90 70 Z", Hex("#F6AF62"));
            p.Body("M10 50 C24 26 56 22 74 50 C56 78 24 74 10 50 Z", Hex("#F59042"));
            p.Body("M36 36 C40 26 52 24 56 30 Z", Hex("#F6AF62"));
            // Passing the same x for both eyes puts one on top of the other, which gives the
            // single eye of a side view; faces seen from the front pass two values, such as 37 and
            // 63.
            p.Eyes(26, 26, 46, 4.5f);
            p.Line("M44 40 C48 46 48 54 44 60", Hex("#D9772A"), 3);
        },
        p => { // 42 scallop shell
            p.Body("M38 78 L62 78 L58 92 L42 92 Z", Hex("#F2A488"));
            p.Body("M50 84 L14 48 C10 28 28 10 50 10 C72 10 90 28 86 48 Z", Hex("#F9BFA6"));
            // Five ribs fan out from 50, 80, just above the shell's lower point.
            p.Line("M50 80 L50 14 M50 80 L30 18 M50 80 L70 18 M50 80 L18 36 M50 80 L82 36", Hex("#E69478"), 3);
        },
        p => { // 43 anchor
            // Shank, crossbar and curved arms are parts of one path, so they share a single
            // outline where they cross. The arrow tips and the ring are then painted over the
            // ends.
            p.Rod("M50 28 L50 84 M32 40 L68 40 M16 58 C18 80 36 88 50 88 C64 88 82 80 84 58", Hex("#6892CC"), 7);
            p.Body("M10 62 L18 50 L24 64 Z", Hex("#6892CC")); p.Body("M90 62 L82 50 L76 64 Z", Hex("#6892CC"));
            p.Circle(50, 18, 10, Hex("#6892CC"));
            p.Circle(50, 18, 4, SKColors.White, false);
        },
        p => { // 44 sailboat
            p.Rod("M50 10 L50 70", Hex("#A87A5A"), 3);
            p.Body("M46 14 L46 64 L16 64 Z", Hex("#FFF6E6"));
            p.Body("M54 20 L54 64 L82 64 Z", Hex("#7CC0EC"));
            // The hull starts at y 68 and covers the foot of the mast, which runs to 70.
            p.Body("M10 68 L90 68 L76 90 L24 90 Z", Hex("#E8706A"));
        },
        p => { // 45 music notes
            p.Body("M32 26 L84 14 L84 28 L32 40 Z", Hex("#7D8BE0"));
            p.Rod("M34 28 L34 78 M82 18 L82 68", Hex("#7D8BE0"), 5);
            // Each stem ends at the height of its note head's centre and inside its right edge:
            // the first at x 34, where the head spans 15 to 37. The heads follow and cover the
            // ends.
            p.Oval(26, 78, 11, 9, Hex("#7D8BE0"));
            p.Oval(74, 68, 11, 9, Hex("#7D8BE0"));
        },
        p => { // 46 paw print
            p.Body("M50 48 C66 48 78 62 76 74 C74 86 62 86 50 82 C38 86 26 86 24 74 C22 62 34 48 50 48 Z", Hex("#B68B6C"));
            // The toes mirror each other about x 50: 22 with 78, and 38 with 62.
            p.Oval(22, 42, 9, 11, Hex("#B68B6C")); p.Oval(38, 24, 9, 12, Hex("#B68B6C"));
            p.Oval(62, 24, 9, 12, Hex("#B68B6C")); p.Oval(78, 42, 9, 11, Hex("#B68B6C"));
        },
        p => { // 47 feather
            p.Body("M80 10 C50 14 24 42 20 80 L30 86 C54 78 82 52 88 18 Z", Hex("#7ACBC4"));
            p.Line("M14 92 L84 14 M40 56 L30 50 M52 42 L44 32 M48 64 L60 64 M60 50 L72 50", Hex("#4E9F98"), 3);
        },
        p => { // 48 egg
            p.Body("M50 8 C70 8 84 42 84 60 C84 80 70 92 50 92 C30 92 16 80 16 60 C16 42 30 8 50 8 Z", Hex("#F8E8C6"));
            p.Circle(38, 46, 5, Hex("#E8C48E"), false); p.Circle(62, 36, 4, Hex("#E8C48E"), false); p.Circle(58, 68, 6, Hex("#E8C48E"), false);
            p.Shine(34, 30, 5, 9);
        },
        p => { // 49 ribbon bow
            // Tails first, then loops, then the knot, because the knot at 50, 46 has to hide the
            // point where the other four pieces meet.
            p.Body("M46 54 L32 92 L42 86 L48 94 L52 58 Z", Hex("#E86A98"));
            p.Body("M54 54 L68 92 L58 86 L52 94 L48 58 Z", Hex("#E86A98"));
            p.Body("M50 46 C36 24 10 22 10 40 C10 58 36 62 50 46 Z", Hex("#F37EA8"));
            p.Body("M50 46 C64 24 90 22 90 40 C90 58 64 62 50 46 Z", Hex("#F37EA8"));
            p.Circle(50, 46, 9, Hex("#E86A98"));
        },
        p => { // 50 sewing button
            p.Circle(50, 50, 40, Hex("#7FB8F2"));
            p.Circle(50, 50, 30, Hex("#96C8F6"));
            // The four holes sit 9 units left or right of and above or below the centre.
            foreach (var (x, y) in new[] { (41f, 41f), (59f, 41f), (41f, 59f), (59f, 59f) }) p.Circle(x, y, 5.5f, Hex("#4E86C2"), false);
        },
        p => { // 51 cat face
            // The ears' lower corners lie within the head, so the head oval painted next trims
            // them into shape; the lighter inner ears follow it.
            p.Body("M18 42 L16 10 L42 26 Z", Hex("#F4B46A")); p.Body("M82 42 L84 10 L58 26 Z", Hex("#F4B46A"));
            p.Oval(50, 56, 36, 32, Hex("#F4B46A"));
            p.Fill("M22 38 L20 18 L34 28 Z", Hex("#F8CFA0")); p.Fill("M78 38 L80 18 L66 28 Z", Hex("#F8CFA0"));
            p.Eyes(37, 63, 52, 5);
            p.Fill("M45 64 L55 64 L50 70 Z", Hex("#E8707A"));
            // One path holds both halves of the mouth and four whiskers, each started by its own
            // M, so they share a colour and width.
            p.Line("M50 70 C48 76 42 76 40 72 M50 70 C52 76 58 76 60 72 M10 60 L28 62 M10 70 L28 68 M90 60 L72 62 M90 70 L72 68", Palette.Ink, 2.2f);
        },
        p => { // 52 bear face
            p.Circle(24, 28, 14, Hex("#BA8762")); p.Circle(76, 28, 14, Hex("#BA8762"));
            // Here the inner ears come before the head, unlike the cat's, so the head circle cuts
            // off their lower part.
            p.Circle(24, 28, 7, Hex("#E2B898"), false); p.Circle(76, 28, 7, Hex("#E2B898"), false);
            p.Circle(50, 56, 36, Hex("#BA8762"));
            p.Oval(50, 68, 16, 12, Hex("#E8C6A6"), false);
            p.Eyes(36, 64, 50, 5);
            p.Oval(50, 63, 6, 4.5f, Palette.Ink, false);
            p.Line("M50 66 L50 72 M44 74 C47 77 53 77 56 74", Palette.Ink, 2.2f);
        },
        p => { // 53 bunny face
            // The ears reach down to y 50 and the head starts at 36, so the head covers their
            // lower ends.
            p.Oval(34, 26, 10, 24, Hex("#F6EEF2")); p.Oval(66, 26, 10, 24, Hex("#F6EEF2"));
            p.Oval(34, 26, 4.5f, 16, Hex("#F6B8C8"), false); p.Oval(66, 26, 4.5f, 16, Hex("#F6B8C8"), false);
            p.Oval(50, 64, 34, 28, Hex("#F6EEF2"));
            p.Eyes(38, 62, 60, 4.5f);
            p.Oval(50, 70, 4, 3, Hex("#F07890"), false);
            // The cheeks are partly transparent, so the face colour shows through and softens
            // them.
            p.Circle(30, 72, 5, Colors.Alpha(Hex("#F6A0B8"), 0.6f), false); p.Circle(70, 72, 5, Colors.Alpha(Hex("#F6A0B8"), 0.6f), false);
        },
        p => { // 54 chick
            p.Body("M50 14 C46 6 54 4 52 12 C58 6 62 12 54 16 Z", Hex("#F9CF4C"));
            p.Circle(50, 56, 36, Hex("#FADB5E"));
            p.Body("M24 62 C14 58 14 76 30 74 Z", Hex("#F4C240"));
            p.Eyes(40, 60, 48, 4.5f);
            p.Body("M44 58 L56 58 L50 68 Z", Hex("#F59442"));
        },
        p => { // 55 ladybug
            // The head is painted first and the shell overlaps its lower part, leaving a dark cap
            // at the top.
            p.Body("M30 30 C30 12 70 12 70 30 Z", Palette.Ink);
            p.Circle(50, 56, 36, Hex("#EA5450"));
            p.Line("M50 22 L50 92", Palette.Ink, 3.5f);
            foreach (var (x, y, r) in new[] { (33f, 48f, 7f), (67f, 48f, 7f), (30f, 70f, 5.5f), (70f, 70f, 5.5f), (50f, 80f, 4f) })
                p.Circle(x, y, r, Palette.Ink, false);
            // Painted after the shell, because the eyes reach down to y 23 while the shell's edge
            // at that x is at about 21.
            p.Circle(40, 20, 3, SKColors.White, false); p.Circle(60, 20, 3, SKColors.White, false);
        },
        p => { // 56 bee
            p.Oval(34, 28, 14, 16, Colors.Alpha(Hex("#E6F4FF"), 0.95f)); p.Oval(62, 26, 14, 16, Colors.Alpha(Hex("#E6F4FF"), 0.95f));
            p.Body("M88 58 L96 58 L88 64 Z", Palette.Ink);
            p.Oval(50, 60, 38, 26, Hex("#FAD05A"));
            // Repeats the body's oval as a clip so that the two upright stripes, drawn as plain
            // rectangles from y 30 to 90, end at the body's curve. A change to the body must be
            // made here too.
            using (var clip = Draw.Oval(50, 60, 38, 26))
            {
                // This Save needs the Restore below: without it the clip would stay on for the
                // eyes, and the Restore in DrawIcon would undo this level in place of its own.
                p.Canvas.Save(); p.Canvas.ClipPath(clip, antialias: true);
                p.Fill("M38 30 L50 30 L50 90 L38 90 Z M62 30 L74 30 L74 90 L62 90 Z", Palette.Ink);
                p.Canvas.Restore();
            }
            p.Eyes(22, 22, 56, 4);
        },
        p => { // 57 rocket
            p.Body("M36 82 C20 82 20 70 28 60 L36 62 Z", Hex("#F2706A")); p.Body("M64 82 C80 82 80 70 72 60 L64 62 Z", Hex("#F2706A"));
            p.Body("M42 80 L58 80 L50 96 Z", Hex("#FFB04A"));
            // The hull follows the fins and the flame and hides their inner edges. The window and
            // the nose patch lie on top of it.
            p.Body("M50 6 C68 22 70 46 64 80 L36 80 C30 46 32 22 50 6 Z", Hex("#EEF2F8"));
            p.Circle(50, 42, 10, Hex("#7CC0EC"));
            p.Body("M42 18 C46 12 54 12 58 18 Z", Hex("#F2706A"));
        },
        p => { // 58 ringed planet
            // The upper half of the ring, behind the planet. A 14-unit dark line under a 6-unit
            // light one leaves 4 units of outline on each side.
            p.Line("M10 60 C10 48 90 32 90 44", Hex("#8A6FB8"), 14);
            p.Line("M10 60 C10 48 90 32 90 44", Hex("#F3D88A"), 6);
            p.Circle(50, 50, 28, Hex("#C3A0EA"));
            p.Line("M24 46 C30 42 44 40 56 42", Hex("#A886D6"), 4);
            // The lower half joins the upper at 10, 60 and 90, 44, and comes after the planet so
            // that the ring seems to pass in front. Both halves must share those end points.
            p.Line("M10 60 C10 72 90 56 90 44", Hex("#8A6FB8"), 14);
            p.Line("M10 60 C10 72 90 56 90 44", Hex("#F3D88A"), 6);
        },
        p => { // 59 teapot
            // The handle and the spout precede the pot, whose round body covers where they attach;
            // lid, knob and star then go on top.
            p.Rod("M74 48 C90 48 90 74 72 74", Hex("#8CCFB2"), 6);
            p.Body("M28 56 L10 36 L16 34 L34 50 Z", Hex("#8CCFB2"));
            p.Body("M22 62 C22 42 36 34 50 34 C64 34 78 42 78 62 C78 80 66 88 50 88 C34 88 22 80 22 62 Z", Hex("#8CCFB2"));
            p.Body("M34 36 C36 26 64 26 66 36 Z", Hex("#7BBFA2"));
            p.Circle(50, 22, 6, Hex("#F7B7D4"));
            p.Body(Draw.Star(50, 62, 9, 4.5f, 6), SKColors.White);
        },
        p => { // 60 top hat
            p.Oval(50, 80, 42, 11, Hex("#667084"));
            p.Body("M28 20 L72 20 L68 78 L32 78 Z", Hex("#6F7A90"));
            // The band follows the crown's taper: its left side runs from x 31 to 32 where the
            // crown's own edge goes from about 30.6 to 31.4.
            p.Fill("M31 58 L69 58 L68 70 L32 70 Z", Hex("#F2667E"));
            p.Oval(50, 20, 22, 6, Hex("#59627A"));
            // Sets the fifth argument, which the other icons leave at its default, for the
            // highlight on this dark hat.
            p.Shine(38, 40, 3, 10, 0.35f);
        },
    ];
}
