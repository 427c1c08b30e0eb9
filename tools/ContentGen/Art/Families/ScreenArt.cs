using ContentGen.Art.Core;
using SkiaSharp;
using static ContentGen.Art.Core.Colors;

namespace ContentGen.Art.Families;

/// <summary>
/// Full-screen pictures: the page-transition doors ("Texture/Door/Door_Left", "Door_Right"), the loading screen
/// ("Texture/Loading/Loading_BG") and its logo, the main board's background ("Texture/MainBG/Main_BG") and the
/// daily board's background ("Texture/DailyBG/Daily_BG"), and the picture of the sample house ad a developer start
/// shows ("Texture/HouseAd/SampleAd").
/// </summary>
public sealed class ScreenArt : IArtFamily
{
    private const int W = 1080, H = 1920;

    public void Plan(ArtPlan plan)
    {
        plan.Texture("Texture/Door/Door_Left", W / 2 + 40, H, c => Door(c, false), review: true);
        plan.Texture("Texture/Door/Door_Right", W / 2 + 40, H, c => Door(c, true), review: true);
        plan.Texture("Texture/Loading/Loading_BG", W, H, Loading, review: true);
        plan.Texture("Texture/MainBG/Main_BG", W, H, c => Soft(c, Hex("#FFE9D6"), Hex("#FFF8EE"), Hex("#FBD9C0")), review: true);
        plan.Texture("Texture/DailyBG/Daily_BG", W, H, c => Soft(c, Hex("#D8ECFF"), Hex("#F4F9FF"), Hex("#C2DDF6")), review: true);
        plan.Texture("Texture/Icon/AppIcon", 256, 256, AppIcon, review: true);
        plan.Texture("Texture/HouseAd/SampleAd", AD_W, AD_H, SampleAd, review: true);
        plan.Atlas("Atlas/Loading",
        [
            new Sprite("Logo", 560, 420, Logo),
            Shapes.Pill("LoadingBar_BG", Alpha(Hex("#5A3E36"), 0.3f), SKColors.White, 64, 44, 4),
            Shapes.Pill("LoadingBar_Fill", Palette.Yellow, Alpha(SKColors.White, 0), 52, 34, 0),
        ]);
    }

    // Door leaf layout, in the left leaf's units (the right leaf is drawn mirrored): the body runs to x = 500, the
    // meeting stile fills the inner 80 units and is symmetric about x = 540, where the emblem sits, so the closed
    // pair reads as one door whichever leaf lies on top.
    private const int DOOR_W = W / 2 + 40, SEAM = W / 2 - 40, FRAME = 40;
    private static readonly SKColor DoorWood = Hex("#F4C393"), DoorWoodLow = Hex("#E9AC7A"), DoorFrame = Hex("#CF8F60");
    private static readonly SKColor DoorEdge = Darken(Hex("#CF8F60"), 0.42f);

    /// <summary>One door leaf (580 x 1920): a framed wooden leaf with two inset panels, a pull handle and half the emblem.</summary>
    private static void Door(SKCanvas c, bool right)
    {
        c.Save();
        if (right) { c.Translate(DOOR_W, 0); c.Scale(-1, 1); }
        using (var wood = Draw.VGradient(new SKRect(0, 0, DOOR_W, H), DoorWood, DoorWoodLow)) c.DrawRect(0, 0, DOOR_W, H, wood);
        Grain(c, new SKRect(FRAME, FRAME, SEAM, H - FRAME), 7);
        DoorPanel(c, new SKRect(84, 118, 420, 790), 11);
        DoorPanel(c, new SKRect(84, 1130, 420, 1802), 13);
        DoorRail(c, 860, 1060);
        DoorFrameBands(c);
        MeetingStile(c);
        PullHandle(c, 462, 1150, 1390);
        c.Restore();

        // The emblem is drawn unmirrored on both leaves so its halves match exactly when closed.
        c.Save();
        c.Translate(right ? -(W - DOOR_W) : 0, 0);
        DoorEmblem(c, W / 2f, 960);
        c.Restore();
    }

    /// <summary>Faint wavy grain streaks, the same on every run.</summary>
    private static void Grain(SKCanvas c, SKRect area, int seed)
    {
        var rnd = new Random(seed);
        c.Save();
        c.ClipRect(area);
        using var dark = Draw.Stroke(Alpha(Hex("#C07C4E"), 0.16f), 3);
        using var light = Draw.Stroke(Alpha(SKColors.White, 0.16f), 3);
        for (var x = area.Left + 18; x < area.Right; x += 26 + rnd.Next(20))
        {
            using var path = new SKPath();
            var wave = 4 + rnd.Next(8);
            var step = 180 + rnd.Next(120);
            path.MoveTo(x, area.Top);
            for (var y = area.Top; y < area.Bottom; y += step)
                path.CubicTo(x + wave, y + step * 0.33f, x - wave, y + step * 0.66f, x, y + step);
            c.DrawPath(path, rnd.Next(3) == 0 ? light : dark);
        }
        c.Restore();
    }

    /// <summary>A recessed panel: a shaded groove with a lit lower lip, and a raised face inside with a soft top shine.</summary>
    private static void DoorPanel(SKCanvas c, SKRect r, int seed)
    {
        using (var drop = Draw.Fill(Alpha(Hex("#FFE6C8"), 0.9f))) c.DrawRoundRect(new SKRect(r.Left, r.Top + 6, r.Right + 4, r.Bottom + 8), 30, 30, drop);
        using (var groove = Draw.Fill(Mix(DoorWood, DoorFrame, 0.7f))) c.DrawRoundRect(r, 30, 30, groove);
        var face = new SKRect(r.Left + 22, r.Top + 26, r.Right - 22, r.Bottom - 18);
        using (var lip = Draw.Fill(Mix(DoorWood, DoorFrame, 0.35f))) c.DrawRoundRect(new SKRect(face.Left, face.Top - 8, face.Right, face.Bottom), 20, 20, lip);
        using (var fill = Draw.VGradient(face, Lighten(DoorWood, 0.2f), DoorWood)) c.DrawRoundRect(face, 20, 20, fill);
        c.Save();
        using (var clip = Draw.RoundRect(face, 20)) c.ClipPath(clip, antialias: true);
        Grain(c, face, seed);
        c.Restore();
        using (var shine = Draw.Fill(Alpha(SKColors.White, 0.22f)))
            c.DrawRoundRect(new SKRect(face.Left + 22, face.Top + 16, face.Right - 22, face.Top + 44), 14, 14, shine);
        using (var edge = Draw.Stroke(DoorEdge, 6)) c.DrawRoundRect(r, 30, 30, edge);
        using (var inner = Draw.Stroke(Alpha(DoorEdge, 0.45f), 4)) c.DrawRoundRect(face, 20, 20, inner);
    }

    /// <summary>The middle rail between the panels: two thin beads across the body.</summary>
    private static void DoorRail(SKCanvas c, float top, float bottom)
    {
        using var bead = Draw.Stroke(Alpha(DoorEdge, 0.35f), 5);
        using var lit = Draw.Stroke(Alpha(SKColors.White, 0.4f), 4);
        foreach (var y in new[] { top, bottom })
        {
            c.DrawLine(84, y, SEAM - 16, y, bead);
            c.DrawLine(84, y + 7, SEAM - 16, y + 7, lit);
        }
    }

    /// <summary>The frame along the top, bottom and outer edge, with a lit inner line.</summary>
    private static void DoorFrameBands(SKCanvas c)
    {
        using (var frame = Draw.Fill(DoorFrame))
        {
            c.DrawRect(0, 0, DOOR_W, FRAME, frame);
            c.DrawRect(0, H - FRAME - 20, DOOR_W, FRAME + 20, frame);
            c.DrawRect(0, 0, FRAME, H, frame);
        }
        using (var lit = Draw.Fill(Alpha(Hex("#FFD9AE"), 0.8f)))
        {
            c.DrawRect(0, 10, DOOR_W, 6, lit);
            c.DrawRect(10, 0, 6, H, lit);
            c.DrawRect(0, H - FRAME - 10, DOOR_W, 6, lit);
        }
        using var edge = Draw.Fill(DoorEdge);
        c.DrawRect(FRAME - 5, FRAME - 5, 5, H - 2 * FRAME - 10, edge);
        c.DrawRect(FRAME - 5, FRAME - 5, DOOR_W, 5, edge);
        c.DrawRect(FRAME - 5, H - FRAME - 20, DOOR_W, 5, edge);
    }

    /// <summary>The inner 80 units: a darker stile with a lit bead down its middle, outlined on both sides.</summary>
    private static void MeetingStile(SKCanvas c)
    {
        using (var stile = Draw.Fill(DoorFrame)) c.DrawRect(SEAM, 0, DOOR_W - SEAM, H, stile);
        using (var bead = Draw.Fill(Hex("#E3A574"))) c.DrawRect(W / 2f - 14, 0, 28, H, bead);
        using (var lit = Draw.Fill(Alpha(Hex("#FFD9AE"), 0.9f))) c.DrawRect(W / 2f - 3, 0, 6, H, lit);
        using var edge = Draw.Fill(DoorEdge);
        c.DrawRect(SEAM, 0, 5, H, edge);
        c.DrawRect(DOOR_W - 5, 0, 5, H, edge);
    }

    /// <summary>A gold pull handle on a rounded back plate.</summary>
    private static void PullHandle(SKCanvas c, float x, float top, float bottom)
    {
        using (var plate = Draw.RoundRect(new SKRect(x - 24, top - 26, x + 24, bottom + 26), 24))
            Draw.Outlined(c, plate, Hex("#F6E2C4"), 5, DoorEdge);
        using (var shadow = Draw.Fill(Alpha(DoorEdge, 0.35f))) c.DrawRoundRect(new SKRect(x - 9, top + 6, x + 15, bottom + 8), 12, 12, shadow);
        using (var bar = Draw.RoundRect(new SKRect(x - 12, top, x + 12, bottom), 12))
            Draw.Outlined(c, bar, Palette.Gold, 5);
        using var shine = Draw.Fill(Alpha(SKColors.White, 0.6f));
        c.DrawRoundRect(new SKRect(x - 6, top + 14, x - 1, bottom - 40), 3, 3, shine);
        foreach (var y in new[] { top - 8, bottom + 8 })
            using (var screw = Draw.Circle(x, y, 7)) Draw.Outlined(c, screw, Hex("#FFE08A"), 3, Darken(Palette.Gold, 0.45f));
    }

    /// <summary>The centre emblem: a heart tile on a scalloped gold rosette.</summary>
    private static void DoorEmblem(SKCanvas c, float x, float y)
    {
        using (var rosette = new SKPath())
        {
            for (var i = 0; i < 12; i++)
            {
                var a = i * MathF.PI / 6;
                rosette.AddCircle(x + 112 * MathF.Cos(a), y + 112 * MathF.Sin(a), 34);
            }
            rosette.AddCircle(x, y, 118);
            using var solid = rosette.Simplify() ?? new SKPath(rosette);
            using (var drop = Draw.Fill(Alpha(DoorEdge, 0.3f))) { c.Save(); c.Translate(0, 10); c.DrawPath(solid, drop); c.Restore(); }
            Draw.Outlined(c, solid, Palette.Gold, 6);
        }
        using (var ring = Draw.Circle(x, y, 104)) Draw.Outlined(c, ring, Hex("#FFE08A"), 4, Darken(Palette.Gold, 0.3f));
        var tile = new SKRect(x - 74, y - 80, x + 74, y + 80);
        using (var lip = Draw.Fill(Hex("#E2CDB0"))) c.DrawRoundRect(tile, 30, 30, lip);
        var face = new SKRect(tile.Left, tile.Top, tile.Right, tile.Bottom - 14);
        using (var top = Draw.Fill(Hex("#FFFDF7"))) c.DrawRoundRect(face, 30, 30, top);
        using (var edge = Draw.Stroke(Hex("#B3957A"), 5)) c.DrawRoundRect(tile, 30, 30, edge);
        c.Save();
        c.Translate(face.MidX - 56, face.MidY - 56);
        IconArt.DrawIcon(c, 26, 112);
        c.Restore();
    }

    private static void Loading(SKCanvas c)
    {
        Soft(c, Hex("#FFE3C8"), Hex("#FFF7EC"), Hex("#FBD0B0"));
        var rnd = new Random(17);
        for (var row = 0; row < 7; row++)
            for (var col = 0; col < 4; col++)
            {
                // The middle stays clear for the logo, and row 5 for the caption, bar and hint.
                if (row == 5 || row is >= 2 and <= 4 && col is 1 or 2) continue;
                var id = 1 + (row * 4 + col) * 7 % IconArt.COUNT;
                c.Save();
                c.Translate(60 + col * 260 + rnd.Next(60), 60 + row * 265 + rnd.Next(60));
                c.RotateDegrees(rnd.Next(-25, 25));
                using (var tile = Draw.Fill(Alpha(SKColors.White, 0.6f))) c.DrawRoundRect(new SKRect(-10, -10, 110, 110), 20, 20, tile);
                using (var layer = new SKPaint { Color = Alpha(SKColors.White, 0.45f) })
                {
                    c.SaveLayer(new SKRect(-10, -10, 110, 110), layer);
                    IconArt.DrawIcon(c, id, 100);
                    c.Restore();
                }
                c.Restore();
            }
    }

    /// <summary>A soft gradient with large pale circles.</summary>
    private static void Soft(SKCanvas c, SKColor top, SKColor bottom, SKColor spots)
    {
        using (var g = Draw.VGradient(new SKRect(0, 0, W, H), top, bottom)) c.DrawRect(0, 0, W, H, g);
        using var f = Draw.Fill(Alpha(spots, 0.45f));
        c.DrawCircle(120, 260, 260, f);
        c.DrawCircle(980, 900, 300, f);
        c.DrawCircle(200, 1700, 340, f);
    }

    /// <summary>The window icon: one tile of the logo, with its lip, filling the square.</summary>
    private static void AppIcon(SKCanvas c)
    {
        c.Scale(256f / 240f);
        c.Translate(20, 8);
        using (var lip = Draw.Fill(Hex("#E2CDB0"))) c.DrawRoundRect(new SKRect(0, 0, 200, 222), 34, 34, lip);
        using (var face = Draw.Fill(Hex("#FFFDF7"))) c.DrawRoundRect(new SKRect(0, 0, 200, 200), 34, 34, face);
        using (var edge = Draw.Stroke(Hex("#B3957A"), 5)) c.DrawRoundRect(new SKRect(0, 0, 200, 222), 34, 34, edge);
        c.Translate(20, 18);
        IconArt.DrawIcon(c, 26, 160);
    }

    private const int AD_W = 1280, AD_H = 720;

    /// <summary>The sample house ad (1280 x 720): the logo's tiles over a hill landscape, with tiles tumbling either side.</summary>
    private static void SampleAd(SKCanvas c)
    {
        c.Save();
        c.Scale(AD_W / (float)BackgroundArt.W);
        c.Translate(0, -1080);
        BackgroundArt.DrawBackground(c, 1);
        c.Restore();
        using (var glow = Draw.Fill(Alpha(SKColors.White, 0.55f))) c.DrawCircle(AD_W / 2f, 330, 300, glow);
        var tiles = new[] { (150f, 150f, -18f, 5), (250f, 430f, 14f, 33), (1010f, 140f, 16f, 12), (930f, 420f, -10f, 41) };
        foreach (var (x, y, r, id) in tiles)
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(r);
            c.Scale(0.72f);
            using (var lip = Draw.Fill(Hex("#E2CDB0"))) c.DrawRoundRect(new SKRect(0, 0, 200, 222), 34, 34, lip);
            using (var face = Draw.Fill(Hex("#FFFDF7"))) c.DrawRoundRect(new SKRect(0, 0, 200, 200), 34, 34, face);
            using (var edge = Draw.Stroke(Hex("#B3957A"), 5)) c.DrawRoundRect(new SKRect(0, 0, 200, 222), 34, 34, edge);
            c.Translate(20, 18);
            IconArt.DrawIcon(c, id, 160);
            c.Restore();
        }

        c.Save();
        c.Translate((AD_W - 560) / 2f, 160);
        LogoTiles(c);
        c.Restore();
    }

    /// <summary>The logo: three stacked tiles with icons and a bar underneath (the game's name is a text label).</summary>
    private static void Logo(SKCanvas c)
    {
        LogoTiles(c);
        Draw.Candy(c, new SKRect(40, 330, 520, 410), 40, Palette.Green, 10, 5);
    }

    private static void LogoTiles(SKCanvas c)
    {
        foreach (var (x, y, r, id) in new[] { (60f, 130f, -12f, 1), (300f, 120f, 10f, 20), (180f, 60f, 0f, 26) })
        {
            c.Save();
            c.Translate(x + 100, y + 100);
            c.RotateDegrees(r);
            c.Translate(-100, -100);
            using (var lip = Draw.Fill(Hex("#E2CDB0"))) c.DrawRoundRect(new SKRect(0, 0, 200, 222), 34, 34, lip);
            using (var face = Draw.Fill(Hex("#FFFDF7"))) c.DrawRoundRect(new SKRect(0, 0, 200, 200), 34, 34, face);
            using (var edge = Draw.Stroke(Hex("#B3957A"), 5)) c.DrawRoundRect(new SKRect(0, 0, 200, 222), 34, 34, edge);
            c.Translate(20, 18);
            IconArt.DrawIcon(c, id, 160);
            c.Restore();
        }
    }
}
