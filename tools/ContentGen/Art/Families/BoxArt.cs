/*
 * Draws the reward chests and their light effects and registers them as one atlas. Plan pairs
 * three colour schemes with three lid positions, giving nine chest sprites, then adds a round glow
 * and a ray burst. All nine chests go through Chest, where a single number from 0 to 1 drives the
 * lid angle, the coins and the inner light. The drawing methods keep no state; they work from the
 * canvas and their arguments.
 */
using ContentGen.Art.Core;
using SkiaSharp;
using static ContentGen.Art.Core.Colors;

namespace ContentGen.Art.Families;

/// <summary>Reward boxes ("Atlas/Boxes"): level, journey and road-riches chests closed, half open and open, with glow and rays.</summary>
public sealed class BoxArt : IArtFamily
{
    private const int W = 300, H = 340;

    public void Plan(ArtPlan plan)
    {
        var sprites = new List<Sprite>();
        // The first tuple item becomes part of the sprite name, so renaming it renames three
        // sprites. The loop variables are new on each pass, so each lambda keeps its own colours
        // even when run later.
        foreach (var (kind, body, trim) in new[]
                 {
                     ("Level", Hex("#F29E5C"), Hex("#FFD35A")),
                     ("Journey", Hex("#8C7BE0"), Hex("#8FE0F0")),
                     ("RoadRiches", Hex("#F2C443"), Hex("#F2667E")),
                 })
        {
            sprites.Add(new Sprite($"Box_{kind}_Closed", W, H, c => Chest(c, body, trim, 0)));
            sprites.Add(new Sprite($"Box_{kind}_HalfOpen", W, H, c => Chest(c, body, trim, 0.45f)));
            sprites.Add(new Sprite($"Box_{kind}_Open", W, H, c => Chest(c, body, trim, 1)));
        }
        sprites.Add(new Sprite("Box_Glow", 360, 360, c =>
        {
            using var g = Draw.Radial(new SKPoint(180, 180), 180, Alpha(Hex("#FFF2B0"), 0.9f), Alpha(Hex("#FFE080"), 0));
            c.DrawCircle(180, 180, 180, g);
        }));
        sprites.Add(new Sprite("Box_LightBG", 512, 512, Rays));
        plan.Atlas("Atlas/Boxes", sprites);
    }

    /// <summary>Sun rays fading out from the centre (the light behind an opened box).</summary>
    public static void Rays(SKCanvas c)
    {
        using var path = new SKPath();
        // Sixteen wedges spaced 360 / 16 = 22.5 degrees apart, each 10 degrees wide; the first
        // spans -5 to 5 degrees. They reach 300 px, past the 256 px where the gradient hits zero
        // alpha, so their straight ends do not show. The coordinates assume a 512 by 512 canvas.
        for (var i = 0; i < 16; i++)
        {
            var a0 = (i * 22.5f - 5) * MathF.PI / 180;
            var a1 = (i * 22.5f + 5) * MathF.PI / 180;
            path.MoveTo(256, 256);
            path.LineTo(256 + 300 * MathF.Cos(a0), 256 + 300 * MathF.Sin(a0));
            path.LineTo(256 + 300 * MathF.Cos(a1), 256 + 300 * MathF.Sin(a1));
            path.Close();
        }
        using var paint = Draw.Radial(new SKPoint(256, 256), 256, Alpha(Hex("#FFF6C8"), 0.85f), Alpha(Hex("#FFE89A"), 0));
        c.DrawPath(path, paint);
    }

    /// <summary>A chest whose lid is raised by <paramref name="open"/> (0 closed, 1 open with light and coins).</summary>
    private static void Chest(SKCanvas c, SKColor body, SKColor trim, float open)
    {
        var edge = Darken(body, 0.5f);
        // Chest coordinates assume a 300 px tall space; this moves them down 40 px to leave
        // headroom for the raised lid, whose top corner at 220, 86 swings up to about y 0 when
        // fully open.
        c.Translate(0, H - 300);
        if (open >= 1)
        {
            using var glow = Draw.Radial(new SKPoint(150, 150), 120, Alpha(Hex("#FFF6C8"), 0.95f), Alpha(Hex("#FFF6C8"), 0));
            c.DrawCircle(150, 150, 120, glow);
        }
        var box = new SKRect(46, 150, 254, 270);
        using (var inside = Draw.Fill(Darken(body, 0.45f))) c.DrawRoundRect(new SKRect(50, 132, 250, 170), 12, 12, inside);
        if (open > 0)
        {
            var coin = new IconPen(c);
            foreach (var (x, y) in new[] { (112f, 136f), (150f, 124f), (188f, 136f) })
            {
                // The offset of 24 is half of 100 × 0.48, which centres a 100-unit drawing on x.
                // Coins rise with the lid: 13.5 px at 0.45 and 30 px at 1. They are painted before
                // the chest front and the lid, so both cover them where they overlap.
                c.Save(); c.Translate(x - 24, y - 24 - 30 * open); c.Scale(0.48f); Symbols.Coin(coin); c.Restore();
            }
        }
        Draw.Candy(c, box, 18, body, 12, 5);
        using (var band = Draw.Fill(trim)) { c.DrawRect(70, 152, 24, 104, band); c.DrawRect(206, 152, 24, 104, band); }
        using (var lockPath = Draw.RoundRect(new SKRect(132, 160, 168, 200), 8)) Draw.Outlined(c, lockPath, trim, 4, edge);

        c.Save();
        var lift = 40 * open;
        // The lid turns about its left end at 50, 150. The later Translate acts along the already
        // tilted axes, so at 1 the lid tilts 28 degrees and slides 16 px along its own upward
        // direction; at 0 both steps do nothing.
        c.RotateDegrees(-28 * open, 50, 150);
        c.Translate(0, -lift * 0.4f);
        var lid = new SKRect(40, 86, 260, 156);
        using (var lidPath = Draw.Svg("M40 156 L40 116 C40 96 60 86 80 86 L220 86 C240 86 260 96 260 116 L260 156 Z"))
        {
            using var f = Draw.VGradient(lid, Lighten(body, 0.2f), body);
            c.DrawPath(lidPath, f);
            using (var b = Draw.Fill(trim)) { c.DrawRect(70, 88, 24, 68, b); c.DrawRect(206, 88, 24, 68, b); }
            using var s = Draw.Stroke(edge, 5);
            c.DrawPath(lidPath, s);
        }
        c.Restore();
    }
}
