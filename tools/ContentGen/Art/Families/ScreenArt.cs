using ContentGen.Art.Core;
using SkiaSharp;
using static ContentGen.Art.Core.Colors;

namespace ContentGen.Art.Families;

/// <summary>
/// Full-screen pictures: the page-transition doors ("Texture/Door/Door_Left", "Door_Right"), the loading screen
/// ("Texture/Loading/Loading_BG") and its logo, the main board's background ("Texture/MainBG/Main_BG") and the
/// daily board's background ("Texture/DailyBG/Daily_BG").
/// </summary>
public sealed class ScreenArt : IArtFamily
{
    const int W = 1080, H = 1920;

    public void Plan(ArtPlan plan)
    {
        plan.Texture("Texture/Door/Door_Left", W / 2 + 40, H, c => Door(c, false), review: true);
        plan.Texture("Texture/Door/Door_Right", W / 2 + 40, H, c => Door(c, true), review: true);
        plan.Texture("Texture/Loading/Loading_BG", W, H, Loading, review: true);
        plan.Texture("Texture/MainBG/Main_BG", W, H, c => Soft(c, Hex("#FFE9D6"), Hex("#FFF8EE"), Hex("#FBD9C0")), review: true);
        plan.Texture("Texture/DailyBG/Daily_BG", W, H, c => Soft(c, Hex("#D8ECFF"), Hex("#F4F9FF"), Hex("#C2DDF6")), review: true);
        plan.Atlas("Atlas/Loading",
        [
            new Sprite("Logo", 560, 420, Logo),
            Shapes.Pill("LoadingBar_BG", Alpha(Hex("#5A3E36"), 0.3f), SKColors.White, 64, 44, 4),
            Shapes.Pill("LoadingBar_Fill", Palette.Yellow, Alpha(SKColors.White, 0), 52, 34, 0),
        ]);
    }

    /// <summary>One door leaf (520 x 1920): the right leaf mirrors the left; the meeting edge carries a trim.</summary>
    static void Door(SKCanvas c, bool right)
    {
        var w = W / 2 + 40;
        if (right) { c.Translate(w, 0); c.Scale(-1, 1); }
        using (var wood = Draw.VGradient(new SKRect(0, 0, w, H), Hex("#F6C79A"), Hex("#E8A878"))) c.DrawRect(0, 0, w, H, wood);
        using (var plank = Draw.Stroke(Alpha(Hex("#C98658"), 0.5f), 4))
            for (var x = 90; x < w - 40; x += 110) c.DrawLine(x, 0, x, H, plank);
        foreach (var y in new[] { 220f, 1500f })
        {
            using var panel = Draw.Fill(Alpha(Hex("#FFFFFF"), 0.18f));
            c.DrawRoundRect(new SKRect(70, y, w - 110, y + 200), 40, 40, panel);
        }
        using (var trim = Draw.Fill(Hex("#C98658"))) c.DrawRect(w - 46, 0, 46, H, trim);
        using (var light = Draw.Fill(Hex("#FFD9A8"))) c.DrawRect(w - 40, 0, 8, H, light);
        using var knob = Draw.Circle(w - 100, H / 2f + 200, 30);
        Draw.Outlined(c, knob, Palette.Gold, 6);
        c.Save(); c.Translate(w - 380, H / 2f - 260); c.Scale(2.4f); IconArt.DrawIcon(c, right ? 26 : 20, 100); c.Restore();
    }

    static void Loading(SKCanvas c)
    {
        Soft(c, Hex("#FFE3C8"), Hex("#FFF7EC"), Hex("#FBD0B0"));
        var rnd = new Random(17);
        for (var row = 0; row < 7; row++)
            for (var col = 0; col < 4; col++)
            {
                if (row is >= 2 and <= 4 && col is 1 or 2) continue;
                var id = 1 + (row * 4 + col) * 7 % IconArt.Count;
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
    static void Soft(SKCanvas c, SKColor top, SKColor bottom, SKColor spots)
    {
        using (var g = Draw.VGradient(new SKRect(0, 0, W, H), top, bottom)) c.DrawRect(0, 0, W, H, g);
        using var f = Draw.Fill(Alpha(spots, 0.45f));
        c.DrawCircle(120, 260, 260, f);
        c.DrawCircle(980, 900, 300, f);
        c.DrawCircle(200, 1700, 340, f);
    }

    /// <summary>The logo: three stacked tiles with icons and a bar underneath (the game's name is a text label).</summary>
    static void Logo(SKCanvas c)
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
        Draw.Candy(c, new SKRect(40, 330, 520, 410), 40, Palette.Green, 10, 5);
    }
}
