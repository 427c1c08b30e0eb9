/*
 * Draws the board tile, its shade, shadow and highlight, the gold plate that covers it, and the
 * animations in which the plate cracks and shatters. Plan only registers names, sizes and drawing
 * callbacks; the private methods do the painting when a callback is given a canvas. DrawGold and
 * DrawCrackFrame both go through DrawCrack, so a still plate and a growing crack share the same
 * line shapes. The code keeps no changing state, so the callbacks can run in any order.
 * Coordinates are mostly literal numbers built around FACE = 132 with its centre at 66, so
 * changing FACE alone would leave them behind.
 */
using ContentGen.Art.Core;
using SkiaSharp;
using static ContentGen.Art.Core.Colors;

namespace ContentGen.Art.Families;

/// <summary>
/// The tile: its face and shade ("Atlas/Tile"), the gold overlay per crack count ("Texture/GoldBlock/GoldBlock_{0}", 0 intact to 3)
/// and the crack animations "anim{n}" (n = 1 … 4) as frames "anim{n}_{f}" in "Atlas/GoldCrack".
/// </summary>
public sealed class TileArt : IArtFamily
{
    public const int FACE = 132;
    /// <summary>
    /// Block sprites are FACE + LIP = 146 high, while the gold plates and crack frames are only
    /// 132, so they match the upper face and leave the lip out.
    /// </summary>
    public const int LIP = 14;
    public const int CRACK_FRAMES = 6;
    private static readonly SKColor GoldEdge = Hex("#B97D22");

    public void Plan(ArtPlan plan)
    {
        plan.Atlas("Atlas/Tile",
        [
            new Sprite("BlockFace", FACE, FACE + LIP, DrawFace),
            new Sprite("BlockShade", FACE, FACE + LIP, c => DrawSilhouette(c, Alpha(Hex("#3A2A3A"), 0.45f))),
            new Sprite("BlockShadow", FACE + 12, FACE + LIP + 12, c =>
            {
                using var p = Draw.Fill(Alpha(Hex("#3A2A3A"), 0.18f));
                // The sprite is 12 larger than the tile each way, 144 by 158, and the rectangle
                // keeps a margin of 2 at the sides and bottom and 4 at the top.
                c.DrawRoundRect(new SKRect(2, 4, FACE + 10, FACE + LIP + 10), 22, 22, p);
            }),
            new Sprite("BlockHighlight", FACE, FACE + LIP, c =>
            {
                using var s = Draw.Stroke(Hex("#FFE27A"), 6);
                // A stroke is centred on its path, so the inset of 3 is half the width of 6 and
                // the outer edge ends exactly at the sprite's border.
                c.DrawRoundRect(new SKRect(3, 3, FACE - 3, FACE + LIP - 3), 18, 18, s);
            }),
            new Sprite("GoldPiece", 64, 64, c => DrawGoldPiece(c, 64)),
        ]);
        for (var n = 0; n <= 3; n++)
        {
            // A for variable is shared by the lambdas that capture it. A callback run after the
            // loop would see n = 4 and ask for a fourth crack line, which the table lacks, so each
            // one gets its own copy.
            var cracks = n;
            plan.Texture($"Texture/GoldBlock/GoldBlock_{n}", FACE, FACE, c => DrawGold(c, cracks, 1), review: true);
        }
        var frames = new List<Sprite>();
        for (var n = 1; n <= 4; n++)
            for (var f = 0; f < CRACK_FRAMES; f++)
            {
                // Copies for the callback, for the same reason as above; the name on the next line
                // is formatted at once and can use n and f directly.
                int anim = n, frame = f;
                frames.Add(new Sprite($"anim{n}_{f}", FACE, FACE, c => DrawCrackFrame(c, anim, frame)));
            }
        plan.Atlas("Atlas/GoldCrack", frames);
    }

    private static void DrawSilhouette(SKCanvas c, SKColor color)
    {
        using var p = Draw.Fill(color);
        c.DrawRoundRect(new SKRect(0, 0, FACE, FACE + LIP), 20, 20, p);
    }

    /// <summary>A light face over a darker lip, so stacked floors read as layers; greying is left to tint.</summary>
    private static void DrawFace(SKCanvas c)
    {
        var all = new SKRect(1, 1, FACE - 1, FACE + LIP - 1);
        using (var lip = Draw.Fill(Hex("#E2CDB0"))) c.DrawRoundRect(all, 20, 20, lip);
        // The face ends at 131 and the lip at 145, so painting the face second leaves a 14-pixel
        // strip of lip showing below it.
        var top = new SKRect(1, 1, FACE - 1, FACE - 1);
        using (var face = Draw.VGradient(top, Hex("#FFFDF7"), Hex("#FBF1E0"))) c.DrawRoundRect(top, 20, 20, face);
        using (var inner = Draw.Stroke(Hex("#F1E2CB"), 3)) c.DrawRoundRect(SKRect.Inflate(top, -7, -7), 14, 14, inner);
        using var edge = Draw.Stroke(Hex("#B3957A"), 2.5f);
        c.DrawRoundRect(SKRect.Inflate(all, -0.5f, -0.5f), 19.5f, 19.5f, edge);
    }

    private static void DrawGoldPiece(SKCanvas c, float size)
    {
        c.Save();
        // Coordinates are in a 100-unit box: at size 64 the scale is 0.64 and the plate's 12 to 88
        // becomes about 7.7 to 56.3 pixels.
        c.Scale(size / 100f);
        var r = new SKRect(12, 12, 88, 88);
        using (var fill = Draw.VGradient(r, Hex("#FFE58C"), Hex("#F0AE36"))) c.DrawRoundRect(r, 16, 16, fill);
        using (var edge = Draw.Stroke(GoldEdge, 5)) c.DrawRoundRect(r, 16, 16, edge);
        using (var star = Draw.Star(50, 52, 22, 10)) using (var white = Draw.Fill(Alpha(SKColors.White, 0.8f))) c.DrawPath(star, white);
        c.Restore();
    }

    /// <summary>The gold plate over the tile face with <paramref name="cracks"/> crack lines; <paramref name="alpha"/> fades it.</summary>
    private static void DrawGold(SKCanvas c, int cracks, float alpha)
    {
        var r = new SKRect(2, 2, FACE - 2, FACE - 2);
        using (var fill = Draw.VGradient(r, Alpha(Hex("#FFE690"), alpha), Alpha(Hex("#EFAC34"), alpha))) c.DrawRoundRect(r, 18, 18, fill);
        using (var sheen = Draw.Fill(Alpha(SKColors.White, 0.32f * alpha)))
        using (var band = Draw.Polygon(20, 2, 56, 2, 2, 56, 2, 20))
        {
            c.Save();
            using var clip = Draw.RoundRect(r, 18);
            // A canvas clip can only be narrowed, so the Save before it and the Restore after the
            // second band are what free the bevel and edge from it.
            c.ClipPath(clip, antialias: true);
            c.DrawPath(band, sheen);
            using var band2 = Draw.Polygon(72, 2, 84, 2, 2, 84, 2, 72);
            c.DrawPath(band2, sheen);
            c.Restore();
        }
        using (var bevel = Draw.Stroke(Alpha(Hex("#FFF2B8"), alpha), 3)) c.DrawRoundRect(SKRect.Inflate(r, -6, -6), 13, 13, bevel);
        using (var edge = Draw.Stroke(Alpha(GoldEdge, alpha), 3)) c.DrawRoundRect(r, 18, 18, edge);
        // Crack lines add up in table order: two cracks means entries 0 and 1. The count must not
        // exceed the table's length.
        for (var i = 0; i < cracks; i++) DrawCrack(c, i, 1, alpha);
    }

    /// <summary>
    /// Entry i is the line that animation i + 1 grows, so the order here ties the plates to the
    /// animations. Each later "M" starts a branch at a corner of the main line.
    /// </summary>
    private static readonly string[] Cracks =
    [
        "M66 4 L60 30 L70 44 L56 64 M60 30 L42 36",
        "M4 78 L30 72 L44 86 L64 78 M30 72 L26 56",
        "M128 58 L100 66 L92 92 L74 104 L78 128 M100 66 L112 86",
    ];

    private static void DrawCrack(SKCanvas c, int index, float grow, float alpha)
    {
        using var path = Draw.Svg(Cracks[index]);
        using var measure = new SKPathMeasure(path, false);
        using var partial = new SKPath();
        // The measure starts on the first contour, hence do-while. Main line and branches each
        // grow by the same fraction, and the final true starts every piece with a move, so that
        // they are not joined to each other.
        do
        {
            measure.GetSegment(0, measure.Length * grow, partial, true);
        } while (measure.NextContour());
        using (var light = Draw.Stroke(Alpha(Hex("#FFF6D0"), alpha), 6)) c.DrawPath(partial, light);
        using var dark = Draw.Stroke(Alpha(Hex("#8C5A14"), alpha), 3);
        c.DrawPath(partial, dark);
    }

    /// <summary>Frame f of crack animation n: the new crack grows with a flash; the fourth shatters the plate.</summary>
    private static void DrawCrackFrame(SKCanvas c, int n, int f)
    {
        // Runs from 1/6 to 1, so the first frame already shows some movement.
        var t = (f + 1) / (float)CRACK_FRAMES;
        if (n <= 3)
        {
            // The crack is whole before the animation ends: 0.27, 0.53, 0.8, then capped at 1 from
            // the fourth frame. Only the new crack is drawn, without plate or earlier cracks;
            // flash and chips reach zero alpha in the last frame.
            DrawCrack(c, n - 1, Math.Min(1, t * 1.6f), 1);
            using var flash = Draw.Radial(new SKPoint(66, 66), 66, Alpha(SKColors.White, 0.6f * (1 - t)), SKColors.Transparent);
            c.DrawCircle(66, 66, 66, flash);
            DrawChips(c, t, 5, 1 - t);
            return;
        }
        c.Save();
        c.Scale(1 + 0.15f * t, 1 + 0.15f * t, FACE / 2f, FACE / 2f);
        // The fade outruns the frames: at t = 5/6 the formula gives about -0.17, which Max turns
        // into 0, so the last two frames show no plate.
        DrawGold(c, 3, MathF.Max(0, 1 - t * 1.4f));
        c.Restore();
        DrawChips(c, t, 10, 1 - t * 0.8f);
        using var ring = Draw.Stroke(Alpha(Hex("#FFE690"), 1 - t), 8 * (1 - t) + 1);
        c.DrawCircle(66, 66, 20 + 44 * t, ring);
    }

    /// <summary>Gold chips flying out from the centre.</summary>
    private static void DrawChips(SKCanvas c, float t, int count, float alpha)
    {
        for (var i = 0; i < count; i++)
        {
            var a = (i * 360f / count + 17) * MathF.PI / 180;
            var d = 14 + 46 * t;
            // The y axis points down, so the squared term makes chips sink as they fly, by 18
            // pixels at t = 1. The 17 degree offset turns the ring of chips: five of them start at
            // 17, 89, 161, 233 and 305 degrees.
            float x = 66 + d * MathF.Cos(a), y = 66 + d * MathF.Sin(a) + 18 * t * t;
            var s = 9 - 4 * t;
            using var chip = Draw.Polygon(x - s, y, x, y - s * 0.8f, x + s * 0.9f, y + s * 0.3f, x - s * 0.2f, y + s * 0.7f);
            Draw.Outlined(c, chip, Alpha(Hex("#F8C84C"), alpha), 2, Alpha(GoldEdge, alpha));
        }
    }
}
