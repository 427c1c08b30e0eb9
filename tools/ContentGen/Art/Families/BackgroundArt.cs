/*
 * Plans one texture per board background and draws each from its number alone. Plan only queues
 * callbacks, which run later and possibly in parallel, so the drawing code keeps its state in
 * locals and merely reads the palettes. DrawBackground lays down a sky, one motif, an accent and a
 * white veil, in that order. The motif and the accent draw from one seeded Random, so adding,
 * removing or reordering a Next call changes every later shape in that picture. The path helpers
 * format numbers into SVG text and need the invariant culture, since a decimal comma would split a
 * number in two.
 */
using ContentGen.Art.Core;
using SkiaSharp;
using static ContentGen.Art.Core.Colors;

namespace ContentGen.Art.Families;

/// <summary>
/// Board backgrounds "Texture/LevelBG/Level_BG_{n}" (n = 1 … COUNT) and "Level_BG_3_1" (theme 3 with its twig,
/// as the journey list shows it): soft gradient skies over one of ten flat landscapes, in rotating palettes.
/// </summary>
public sealed class BackgroundArt : IArtFamily
{
    public const int COUNT = 50;
    public const int W = 1080, H = 1920;

    /// <summary>
    /// The order matters: DrawBackground casts (id - 1) % 10 to this enum, so moving an entry
    /// changes the finished backgrounds.
    /// </summary>
    private enum Motif { Hills, Waves, Bubbles, Mountains, Clouds, Night, Leaves, Dunes, Snow, Confetti }

    /// <summary>Sky top, sky bottom, near colour, far colour.</summary>
    private static readonly string[][] Palettes =
    [
        ["#BFE6F7", "#F4FBF0", "#9ED49A", "#C7E8B8"],
        ["#FCE3EC", "#FFF6EE", "#F5B8C8", "#F9D4DE"],
        ["#D9D2F4", "#F6F1FF", "#B6A6E6", "#CFC4F2"],
        ["#FFE9C2", "#FFF8EA", "#F6C48A", "#FAD9AE"],
        ["#C8EEE8", "#F1FBF8", "#8CD3C4", "#B5E4DA"],
        ["#D6E8FF", "#F3F8FF", "#9CC2EE", "#BFD8F6"],
        ["#FFF0C8", "#FFFBEF", "#EAD27A", "#F2E3A6"],
    ];

    public void Plan(ArtPlan plan)
    {
        for (var n = 1; n <= COUNT; n++)
        {
            // A for loop has one variable shared by all its lambdas; without this copy each
            // callback would see n after the loop, 51.
            var id = n;
            // Thumbnails are kept for 1 to 10, which show each motif, and for 11, 21, 31 and 41,
            // which show each accent.
            plan.Texture($"Texture/LevelBG/Level_BG_{n}", W, H, c => DrawBackground(c, id), review: n % 10 == 1 || n <= 10);
        }
        plan.Texture("Texture/LevelBG/Level_BG_3_1", W, H, c =>
        {
            DrawBackground(c, 3);
            c.Save();
            c.Translate(0, 120);
            c.Scale(2.2f);
            // Drawn after the whole background, so the veil does not pale the twig.
            DrawTwig(c);
            c.Restore();
        }, review: true);
    }

    /// <summary>Background <paramref name="id"/>: motif by id, palette by a second rotation so neighbours differ.</summary>
    public static void DrawBackground(SKCanvas c, int id)
    {
        // Id 37 gives 36 % 10 = 6, Leaves.
        var motif = (Motif)((id - 1) % 10);
        // Neighbours are 3 palettes apart, or 4 where a new ten starts, so they never match among
        // seven. Ids sharing a motif differ too: 1, 11, 21, 31 and 41 take palettes 0, 3, 6, 2 and
        // 5.
        var pal = Palettes[((id - 1) * 3 + (id - 1) / 10) % Palettes.Length].Select(Hex).ToArray();
        using (var sky = Draw.VGradient(new SKRect(0, 0, W, H), pal[0], pal[1])) c.DrawRect(0, 0, W, H, sky);
        // A fixed seed per id repeats the same picture on each run, which lets Png.Write leave
        // unchanged files alone.
        var rnd = new Random(id * 7919);
        switch (motif)
        {
            case Motif.Hills:
                // Far to near: each later hill starts lower, covers the one before and has a
                // stronger colour.
                Hill(c, 1250, 260, pal[3]); Hill(c, 1450, 320, pal[2]); Hill(c, 1700, 200, Darken(pal[2], 0.08f));
                Sun(c, 820, 330, 120, Alpha(SKColors.White, 0.7f));
                break;
            case Motif.Waves:
                // Five layers from the far colour to the near one, each lower, taller in swing and
                // shifted sideways so the crests do not line up.
                for (var i = 0; i < 5; i++) Wave(c, 1100 + i * 180, 40 + i * 8, Mix(pal[3], pal[2], i / 4f), i * 90);
                break;
            case Motif.Bubbles:
                for (var i = 0; i < 26; i++)
                {
                    float x = rnd.Next(W), y = rnd.Next(H), r = 30 + rnd.Next(110);
                    using var b = Draw.Fill(Alpha(i % 2 == 0 ? pal[2] : SKColors.White, 0.35f));
                    c.DrawCircle(x, y, r, b);
                }
                break;
            case Motif.Mountains:
                Peak(c, 260, 900, 700, pal[3]); Peak(c, 760, 760, 800, pal[3]); Peak(c, 520, 1050, 900, pal[2]);
                // Covers the feet of the peaks, which end at 1700.
                using (var ground = Draw.Fill(Darken(pal[2], 0.06f))) c.DrawRect(0, 1600, W, 320, ground);
                break;
            case Motif.Clouds:
                // Heights are spaced evenly from 200 to 1700 and only the sideways place and the
                // size are random, so the clouds cannot bunch up vertically.
                for (var i = 0; i < 7; i++) Cloud(c, rnd.Next(W), 200 + i * 250, 0.8f + rnd.Next(60) / 100f, Alpha(SKColors.White, 0.75f));
                Hill(c, 1780, 140, pal[2]);
                break;
            case Motif.Night:
                // Replaces the day sky with a dark one that keeps a tint of the palette.
                using (var night = Draw.VGradient(new SKRect(0, 0, W, H), Mix(Hex("#4B4E8C"), pal[0], 0.25f), Mix(Hex("#8E7CC3"), pal[1], 0.3f))) c.DrawRect(0, 0, W, H, night);
                for (var i = 0; i < 60; i++)
                {
                    // Star centres stay above 1500 because the hill drawn later begins below that.
                    using var s = Draw.Star(rnd.Next(W), rnd.Next(1500), 6 + rnd.Next(10), 3, 4);
                    using var f = Draw.Fill(Alpha(Hex("#FFF4C8"), 0.5f + rnd.Next(50) / 100f));
                    c.DrawPath(s, f);
                }
                Sun(c, 800, 360, 110, Hex("#FFF1B8"));
                Hill(c, 1650, 200, Mix(Hex("#3E4178"), pal[2], 0.2f));
                break;
            case Motif.Leaves:
                for (var i = 0; i < 22; i++)
                {
                    // Save and Restore bracket each leaf; otherwise its shift, turn and scale
                    // would carry over to the next.
                    c.Save();
                    c.Translate(rnd.Next(W), rnd.Next(H));
                    c.RotateDegrees(rnd.Next(360));
                    c.Scale(1.2f + rnd.Next(120) / 100f);
                    using var leaf = Draw.Svg("M0 0 C10 -40 60 -60 100 -50 C90 -10 50 10 0 0 Z");
                    using var f = Draw.Fill(Alpha(i % 3 == 0 ? pal[3] : pal[2], 0.55f));
                    c.DrawPath(leaf, f);
                    c.Restore();
                }
                break;
            case Motif.Dunes:
                Dune(c, 1200, pal[3], 0); Dune(c, 1420, pal[2], 300); Dune(c, 1650, Darken(pal[2], 0.08f), 600);
                Sun(c, 300, 420, 150, Alpha(Hex("#FFF6D8"), 0.9f));
                break;
            case Motif.Snow:
                Hill(c, 1500, 260, SKColors.White); Hill(c, 1700, 180, Lighten(pal[2], 0.6f));
                for (var i = 0; i < 90; i++)
                {
                    using var f = Draw.Fill(Alpha(SKColors.White, 0.8f));
                    c.DrawCircle(rnd.Next(W), rnd.Next(H), 4 + rnd.Next(10), f);
                }
                break;
            case Motif.Confetti:
                for (var i = 0; i < 70; i++)
                {
                    c.Save();
                    c.Translate(rnd.Next(W), rnd.Next(H));
                    c.RotateDegrees(rnd.Next(360));
                    using var f = Draw.Fill(Alpha(ThemeArt.Sets[i % ThemeArt.Sets.Length], 0.45f));
                    c.DrawRoundRect(new SKRect(-18, -7, 18, 7), 6, 6, f);
                    c.Restore();
                }
                break;
        }
        // Ids 1 to 10 pass 0 and get no accent; 11 to 20 pass 1, and so on up to 4.
        Accent(c, (id - 1) / 10, rnd, pal);
        // Lightens everything drawn so far, accents included, to soften the background behind the
        // tiles.
        using var veil = Draw.Fill(Alpha(SKColors.White, 0.12f));
        c.DrawRect(0, 0, W, H, veil);
    }

    /// <summary>A light pattern over the landscape that tells apart the backgrounds sharing a motif.</summary>
    private static void Accent(SKCanvas c, int kind, Random rnd, SKColor[] pal)
    {
        switch (kind % 5)
        {
            case 1:
                for (var i = 0; i < 40; i++)
                {
                    using var f = Draw.Fill(Alpha(SKColors.White, 0.45f));
                    c.DrawCircle(rnd.Next(W), rnd.Next(H), 6 + rnd.Next(14), f);
                }
                break;
            case 2:
                using (var band = Draw.Fill(Alpha(SKColors.White, 0.14f)))
                    for (var x = -H; x < W; x += 260)
                    {
                        using var p = Draw.Polygon(x, H, x + 110, H, x + 110 + H, 0, x + H, 0);
                        c.DrawPath(p, band);
                    }
                break;
            case 3:
                for (var i = 0; i < 30; i++)
                {
                    using var star = Draw.Star(rnd.Next(W), rnd.Next(H), 14 + rnd.Next(16), 4, 4);
                    using var f = Draw.Fill(Alpha(SKColors.White, 0.6f));
                    c.DrawPath(star, f);
                }
                break;
            case 4:
                for (var i = 0; i < 36; i++)
                {
                    c.Save();
                    c.Translate(rnd.Next(W), rnd.Next(H));
                    c.RotateDegrees(rnd.Next(360));
                    using var petal = Draw.Oval(0, 0, 18, 9);
                    using var f = Draw.Fill(Alpha(Lighten(pal[2], 0.3f), 0.7f));
                    c.DrawPath(petal, f);
                    c.Restore();
                }
                break;
        }
    }

    /// <summary>
    /// A filled curve from edge to edge, closed along the bottom. Top is a guide, not the highest
    /// point: top 1250 with bump 260 starts at 1354 on the left and ends at 1198 on the right.
    /// </summary>
    private static void Hill(SKCanvas c, float top, float bump, SKColor col)
    {
        using var p = Draw.Svg($"M0 {top + bump * 0.4f} C{W * 0.3f} {top - bump * 0.6f} {W * 0.6f} {top + bump * 0.5f} {W} {top - bump * 0.2f} L{W} {H} L0 {H} Z");
        using var f = Draw.Fill(col);
        c.DrawPath(p, f);
    }

    private static void Wave(SKCanvas c, float top, float amp, SKColor col, float phase)
    {
        using var p = new SKPath();
        p.MoveTo(0, H);
        // Steps of 20 land exactly on W, so no gap opens at the right edge. One full wave is about
        // 880 pixels long, and phase is a shift in pixels.
        for (var x = 0; x <= W; x += 20) p.LineTo(x, top + amp * MathF.Sin((x + phase) / 140f));
        p.LineTo(W, H);
        p.Close();
        using var f = Draw.Fill(col);
        c.DrawPath(p, f);
    }

    private static void Peak(SKCanvas c, float x, float top, float width, SKColor col)
    {
        using var p = Draw.Svg($"M{x - width / 2} 1700 L{x - 40} {top} C{x - 16} {top - 24} {x + 16} {top - 24} {x + 40} {top} L{x + width / 2} 1700 Z");
        using var f = Draw.Fill(col);
        c.DrawPath(p, f);
        // The snow cap repeats the summit curve and widens by 40 per 100 down, close to the flanks
        // of the steeper peaks (310 per 800 at width 700). A much narrower peak would let it stick
        // out.
        using var cap = Draw.Svg($"M{x - 80} {top + 100} L{x - 40} {top} C{x - 16} {top - 24} {x + 16} {top - 24} {x + 40} {top} L{x + 80} {top + 100} L{x + 30} {top + 80} L{x} {top + 110} L{x - 30} {top + 80} Z");
        using var w = Draw.Fill(Alpha(SKColors.White, 0.85f));
        c.DrawPath(cap, w);
    }

    /// <summary>
    /// Shift moves the curve's control points: 0, 300 and 600 put the first at x = 300, 600 and
    /// 500, while the second is at 600 each time.
    /// </summary>
    private static void Dune(SKCanvas c, float top, SKColor col, float shift)
    {
        using var p = Draw.Svg($"M0 {top} C{300 + shift % 400} {top - 160} {600 - shift % 300} {top + 120} {W} {top - 60} L{W} {H} L0 {H} Z");
        using var f = Draw.Fill(col);
        c.DrawPath(p, f);
    }

    private static void Sun(SKCanvas c, float x, float y, float r, SKColor col)
    {
        // The halo's opacity follows the disc's own: 0.7 gives about 0.25. It lies under the disc
        // and shows through when that is translucent.
        using var halo = Draw.Fill(Alpha(col, col.Alpha / 255f * 0.35f));
        c.DrawCircle(x, y, r * 1.5f, halo);
        using var f = Draw.Fill(col);
        c.DrawCircle(x, y, r, f);
    }

    private static void Cloud(SKCanvas c, float x, float y, float s, SKColor col)
    {
        c.Save();
        c.Translate(x, y);
        // The outline is only some 75 units wide, hence the extra factor; callers pass 0.8 to
        // 1.39.
        c.Scale(s * 2.4f);
        using var p = Draw.Svg("M-26 24 C-40 24 -44 8 -33 2 C-36 -13 -19 -22 -8 -14 C-4 -29 20 -30 23 -11 C38 -13 46 6 35 17 C32 22 28 24 23 24 Z");
        using var f = Draw.Fill(col);
        c.DrawPath(p, f);
        c.Restore();
    }

    /// <summary>The twig that theme 3 hangs over its board, drawn into the thumbnail.</summary>
    private static void DrawTwig(SKCanvas c)
    {
        var p = new IconPen(c);
        p.Rod("M0 40 C60 48 120 80 200 140", Hex("#9A6B48"), 6);
        // Each entry is a leaf's foot on the twig and its turn in degrees. Translating before
        // turning and scaling keeps the foot in place.
        foreach (var (x, y, r) in new[] { (40f, 44f, 30f), (86f, 62f, 10f), (130f, 86f, 40f), (170f, 112f, 20f) })
        {
            c.Save(); c.Translate(x, y); c.RotateDegrees(r); c.Scale(0.5f);
            p.Body("M0 0 C10 -30 40 -40 60 -30 C40 -10 20 0 0 0 Z", Hex("#7CC47A"));
            c.Restore();
        }
    }
}
