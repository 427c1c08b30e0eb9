/*
 * Plans one atlas of plant sprites, each holding a callback that paints it on a given canvas. Plan
 * pairs a row of the plant table with a stage, and DrawPlant builds that stage from back to front:
 * stem, leaves, buds or flowers, then the pot. Vertical positions are derived from the picture
 * height, with y growing downwards, which keeps the pot at the bottom edge of each stage. Flower
 * switches on the bloom kind, so species differ in blossom and colours but share nearly all other
 * drawing.
 */
using ContentGen.Art.Core;
using SkiaSharp;
using static ContentGen.Art.Core.Colors;

namespace ContentGen.Art.Families;

/// <summary>
/// The twelve monthly plants ("Atlas/Plants"): stage pictures "{id}_{stage}" (1 sprout … 4 in bloom) and "{id}_shadow".
/// Every stage is the whole plant in the same pot, bottom-aligned, taller with each stage, so stages drawn on top of
/// each other (centres 60, 120, 190 and 250 above the pot's foot) and each stage alone both read as the plant.
/// </summary>
public sealed class PlantArt : IArtFamily
{
    public const int COUNT = 12;
    public const int W = 360;
    /// <summary>
    /// Indexed by stage - 1. Half of each height is the centre quoted in the summary, such as 500 /
    /// 2 = 250, so changing a height moves the point where that stage must be placed.
    /// </summary>
    public static readonly int[] Heights = [120, 240, 380, 500];
    private const float POT_H = 70;

    private enum Bloom { Bells, Round, FivePetal, Tulip, Layered, Starry, Lotus, Sun, Cluster, Thin, Maple }

    /// <summary>
    /// Row id - 1 belongs to plant id, so order matters and there must be at least COUNT rows.
    /// Centre colours only the disc at the end of Flower, which Bells, Tulip, Lotus, Maple and
    /// Cluster return before reaching.
    /// </summary>
    private static readonly (Bloom Bloom, string Petal, string Centre)[] Plants =
    [
        (Bloom.Bells, "#FFFFFF", "#B8E0A0"),
        (Bloom.Round, "#F06A7A", "#FFD35A"),
        (Bloom.FivePetal, "#F8B4C8", "#F06A8A"),
        (Bloom.Tulip, "#F59A5C", "#F59A5C"),
        (Bloom.Layered, "#F39AC0", "#FFE08A"),
        (Bloom.Starry, "#FFFFFF", "#FFE08A"),
        (Bloom.Lotus, "#F6A8C8", "#FFE08A"),
        (Bloom.Sun, "#FFC83A", "#A0704A"),
        (Bloom.Cluster, "#F7A840", "#F7A840"),
        (Bloom.Thin, "#F6D24A", "#E9A23A"),
        (Bloom.Maple, "#EE6A48", "#EE6A48"),
        (Bloom.FivePetal, "#E04A6A", "#FFE08A"),
    ];

    public void Plan(ArtPlan plan)
    {
        var sprites = new List<Sprite>();
        for (var id = 1; id <= COUNT; id++)
        {
            var spec = Plants[id - 1];
            for (var stage = 1; stage <= 4; stage++)
            {
                // The for loop has a single stage variable shared by all its lambdas. Without this
                // copy, a callback run after the loop would see 5 and index past Heights. The spec
                // variable is declared inside the outer loop body, so it needs no copy.
                var s = stage;
                sprites.Add(new Sprite($"{id}_{stage}", W, Heights[stage - 1], c => DrawPlant(c, spec, s)));
            }
            // The ellipse does not depend on the plant: each id gets the same shadow under its own
            // name. It covers x 20 to 320 and y 4 to 40 of the picture.
            sprites.Add(new Sprite($"{id}_shadow", 340, 100, c =>
            {
                using var f = Draw.Fill(Alpha(Hex("#5A3E36"), 0.22f));
                c.DrawOval(170, 22, 150, 18, f);
            }));
        }
        // An empty pot at stage 1 size, so it lines up with a sprout picture.
        sprites.Add(new Sprite("Plant_None", W, Heights[0], c => Pot(c, Heights[0])));
        plan.Atlas("Atlas/Plants", sprites);
    }

    private static void Pot(SKCanvas c, float h)
    {
        // Measured up from the bottom edge, so the pot keeps its size and place whatever the
        // height. The rim is painted over the body, and the soil over the rim.
        var top = h - POT_H;
        using var pot = Draw.Svg($"M{W / 2f - 64} {top + 12} L{W / 2f + 64} {top + 12} L{W / 2f + 50} {h - 4} L{W / 2f - 50} {h - 4} Z");
        Draw.Outlined(c, pot, Hex("#E8926A"), 6);
        using var rim = Draw.RoundRect(new SKRect(W / 2f - 74, top, W / 2f + 74, top + 24), 10);
        Draw.Outlined(c, rim, Hex("#F2A882"), 6);
        using var soil = Draw.Fill(Hex("#8A6048"));
        c.DrawOval(W / 2f, top + 5, 58, 5, soil);
    }

    private static void DrawPlant(SKCanvas c, (Bloom Bloom, string Petal, string Centre) spec, int stage)
    {
        var h = Heights[stage - 1];
        // Six units below the pot's top edge, so the pot painted last hides the foot of the stem.
        var soil = h - POT_H + 6;
        // Later stages grow by 82% of the space above the pot. Stage 2 has h = 240, soil = 176 and
        // stemTop = 176 - 170 * 0.82 = 36.6, which leaves headroom for the bud.
        var stemTop = stage == 1 ? 14 : soil - (h - POT_H) * 0.82f;
        var leaf = spec.Bloom == Bloom.Maple ? Hex("#8ABF6A") : Hex("#6DBE7A");
        var cx = W / 2f;
        var pen = new IconPen(c);

        if (stage == 1)
        {
            pen.Rod($"M{cx} {soil} L{cx} {stemTop}", leaf, 8);
            Leaf(c, cx, stemTop + 10, -35, 34, leaf);
            Leaf(c, cx, stemTop + 10, 215, 34, leaf);
        }
        else
        {
            pen.Rod($"M{cx} {soil} C{cx - 20} {(soil + stemTop) / 2} {cx + 20} {(soil + stemTop) / 2} {cx} {stemTop}", leaf, 10);
            // Gives 3, 4 and 5 leaf pairs for stages 2, 3 and 4.
            var pairs = stage + 1;
            for (var i = 0; i < pairs; i++)
            {
                // Leaves start 18% up the stem and stay below 80%, because i / pairs never reaches
                // 1. With 5 pairs the last sits at 0.18 + 0.62 * 4 / 5 = 0.676. Higher leaves are
                // smaller and steeper, and the left one mirrors the right one's angle, 210 against
                // -30, but sits 14 higher.
                var y = soil - (soil - stemTop) * (0.18f + 0.62f * i / pairs);
                var size = 70 - i * 6;
                Leaf(c, cx, y, -30 - i * 4, size, leaf);
                Leaf(c, cx, y - 14, 210 + i * 4, size, leaf);
            }
            if (stage == 2) Bud(c, cx, stemTop, 16, leaf, leaf);
            if (stage == 3)
            {
                Bud(c, cx, stemTop, 24, Hex(spec.Petal), leaf);
                pen.Rod($"M{cx} {stemTop + 80} L{cx + 60} {stemTop + 40}", leaf, 6);
                Bud(c, cx + 60, stemTop + 40, 16, Hex(spec.Petal), leaf);
            }
            if (stage == 4)
            {
                // Both side stems share one path, so both dark outlines lie beneath both coloured
                // strokes. The middle flower is drawn last because it overlaps the left one.
                pen.Rod($"M{cx} {stemTop + 110} L{cx - 80} {stemTop + 60} M{cx} {stemTop + 150} L{cx + 84} {stemTop + 100}", leaf, 7);
                Flower(c, spec, cx - 80, stemTop + 60, 44);
                Flower(c, spec, cx + 84, stemTop + 100, 40);
                Flower(c, spec, cx, stemTop + 8, 66);
            }
        }
        Pot(c, h);
    }

    private static void Leaf(SKCanvas c, float x, float y, float angle, float size, SKColor col)
    {
        // The leaf is drawn from its base at the origin towards positive x, then moved and turned,
        // so a negative angle raises a right-hand leaf. Restore keeps the transform from reaching
        // later shapes.
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);
        using var p = Draw.Svg($"M0 0 C{size * 0.3f} {-size * 0.4f} {size * 0.8f} {-size * 0.4f} {size} 0 C{size * 0.8f} {size * 0.3f} {size * 0.3f} {size * 0.3f} 0 0 Z");
        Draw.Outlined(c, p, col, 5);
        c.Restore();
    }

    private static void Bud(SKCanvas c, float x, float y, float r, SKColor col, SKColor leaf)
    {
        using var bud = Draw.Svg($"M{x} {y - r * 1.6f} C{x + r} {y - r} {x + r} {y + r * 0.6f} {x} {y + r * 0.6f} C{x - r} {y + r * 0.6f} {x - r} {y - r} {x} {y - r * 1.6f} Z");
        Draw.Outlined(c, bud, col, 5);
        // Drawn after the bud so that the leaf-coloured V covers its lower part.
        using var sepal = Draw.Svg($"M{x - r} {y} L{x} {y + r} L{x + r} {y} L{x} {y + r * 0.4f} Z");
        Draw.Outlined(c, sepal, leaf, 4);
    }

    private static void Flower(SKCanvas c, (Bloom Bloom, string Petal, string Centre) spec, float x, float y, float r)
    {
        var petal = Hex(spec.Petal);
        var centre = Hex(spec.Centre);
        // Spaces n circles evenly around the flower's centre, starting at turn degrees. Since y
        // grows downwards, a turn of -90 puts the first petal at the top; with n = 5 the next
        // follows at -18.
        void Petals(int n, float dist, float pr, float turn, SKColor col)
        {
            for (var i = 0; i < n; i++)
            {
                var a = (turn + i * 360f / n) * MathF.PI / 180;
                using var p = Draw.Circle(x + dist * MathF.Cos(a), y + dist * MathF.Sin(a), pr);
                Draw.Outlined(c, p, col, 4);
            }
        }
        switch (spec.Bloom)
        {
            case Bloom.Bells:
                foreach (var dx in new[] { -0.7f, 0, 0.7f })
                {
                    using var bell = Draw.Svg($"M{x + dx * r} {y - r * 0.5f} C{x + dx * r + r * 0.5f} {y - r * 0.4f} {x + dx * r + r * 0.5f} {y + r * 0.5f} {x + dx * r + r * 0.4f} {y + r * 0.7f} L{x + dx * r - r * 0.4f} {y + r * 0.7f} C{x + dx * r - r * 0.5f} {y + r * 0.5f} {x + dx * r - r * 0.5f} {y - r * 0.4f} {x + dx * r} {y - r * 0.5f} Z");
                    Draw.Outlined(c, bell, petal, 5, Hex("#7FA08A"));
                }
                return;
            case Bloom.Tulip:
                using (var cup = Draw.Svg($"M{x - r * 0.8f} {y - r} L{x - r * 0.3f} {y - r * 0.5f} L{x} {y - r * 1.1f} L{x + r * 0.3f} {y - r * 0.5f} L{x + r * 0.8f} {y - r} L{x + r * 0.8f} {y} C{x + r * 0.8f} {y + r * 0.8f} {x - r * 0.8f} {y + r * 0.8f} {x - r * 0.8f} {y} Z"))
                    Draw.Outlined(c, cup, petal, 5);
                return;
            case Bloom.Lotus:
                foreach (var a in new[] { -60f, -30f, 0f, 30f, 60f })
                {
                    // Each petal points up from a shared base 0.4 r below the centre and is turned
                    // about that base. The save and restore pair stops the angles from adding up
                    // across the five petals.
                    c.Save(); c.Translate(x, y + r * 0.4f); c.RotateDegrees(a);
                    using var lp = Draw.Svg($"M0 0 C{r * 0.4f} {-r * 0.4f} {r * 0.3f} {-r} 0 {-r * 1.2f} C{-r * 0.3f} {-r} {-r * 0.4f} {-r * 0.4f} 0 0 Z");
                    Draw.Outlined(c, lp, petal, 4);
                    c.Restore();
                }
                return;
            case Bloom.Maple:
                using (var m = Draw.Star(x, y, r, r * 0.45f, 5)) Draw.Outlined(c, m, petal, 5);
                return;
            case Bloom.Round: Petals(6, r * 0.5f, r * 0.55f, 0, petal); break;
            case Bloom.FivePetal: Petals(5, r * 0.55f, r * 0.48f, -90, petal); break;
            // The lighter outer ring goes first. The inner ring's petals are 60 degrees apart, so
            // a turn of 30 shifts them by half a step.
            case Bloom.Layered: Petals(8, r * 0.6f, r * 0.45f, 0, Lighten(petal, 0.3f)); Petals(6, r * 0.35f, r * 0.4f, 30, petal); break;
            case Bloom.Starry:
                using (var s = Draw.Star(x, y, r, r * 0.4f, 5)) Draw.Outlined(c, s, petal, 4, Hex("#C0C8B0"));
                break;
            case Bloom.Sun: Petals(12, r * 0.75f, r * 0.3f, 0, petal); break;
            case Bloom.Cluster: Petals(7, r * 0.5f, r * 0.28f, 0, petal); Petals(4, r * 0.2f, r * 0.26f, 45, Lighten(petal, 0.2f)); return;
            case Bloom.Thin:
                // Sixteen rays 22.5 degrees apart fill the circle. Each is a dark stroke of 14
                // under a coloured one of 8, leaving a rim of 3 on each side.
                for (var i = 0; i < 16; i++)
                {
                    var a = i * 22.5f * MathF.PI / 180;
                    using var st = Draw.Stroke(Darken(petal, 0.35f), 14);
                    c.DrawLine(x, y, x + r * MathF.Cos(a), y + r * MathF.Sin(a), st);
                    using var sf = Draw.Stroke(petal, 8);
                    c.DrawLine(x, y, x + r * MathF.Cos(a), y + r * MathF.Sin(a), sf);
                }
                break;
        }
        // Sun petals begin 0.75 r - 0.3 r = 0.45 r from the centre, so its disc needs 0.5 r to
        // cover their inner ends; 0.28 r would leave a gap.
        using var middle = Draw.Circle(x, y, r * (spec.Bloom == Bloom.Sun ? 0.5f : 0.28f));
        Draw.Outlined(c, middle, centre, 4);
    }
}
