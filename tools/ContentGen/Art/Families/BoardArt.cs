/*
 * Builds the sprite list for the play board's atlas and hands it to the plan in one call. Simple
 * parts come from the Shapes and Symbols factories; the rest are Sprite entries with a name, a
 * pixel size and a drawing lambda that paints straight onto the canvas. Inside a lambda the
 * statement order is the layer order, since later draws cover earlier ones. Coordinates are pixels
 * of that sprite's own size, so changing a width or height means reworking the numbers in its
 * lambda as well.
 */
using ContentGen.Art.Core;
using SkiaSharp;
using static ContentGen.Art.Core.Colors;

namespace ContentGen.Art.Families;

/// <summary>The play board's parts ("Atlas/Board"): collection bar, prop buttons and icons, badges, counters, marks.</summary>
public sealed class BoardArt : IArtFamily
{
    public void Plan(ArtPlan plan) => plan.Atlas("Atlas/Board",
    [
        new Sprite("CollectionBar", 200, 200, c =>
        {
            // The 3 px inset leaves room for the outline: a 5 px stroke centred on this edge
            // reaches 2.5 px outwards, to 0.5. Corner curves end at 3 + 44 = 47, inside the Border
            // of 60.
            var r = new SKRect(3, 3, 197, 197);
            using (var lip = Draw.Fill(Hex("#C69C7A"))) c.DrawRoundRect(r, 44, 44, lip);
            // Stops at 185 while the lip runs to 197, so 12 px of the darker lip show below and
            // give the bar its thickness.
            var top = new SKRect(3, 3, 197, 185);
            using (var f = Draw.VGradient(top, Hex("#E9C7A4"), Hex("#DDB48E"))) c.DrawRoundRect(top, 44, 44, f);
            using (var inner = Draw.Fill(Hex("#C99F7C"))) c.DrawRoundRect(new SKRect(18, 18, 182, 170), 30, 30, inner);
            using var s = Draw.Stroke(Hex("#9A7257"), 5);
            c.DrawRoundRect(r, 44, 44, s);
        }) { Border = [60, 60, 60, 60] },
        new Sprite("CollectionSlot", 140, 150, c =>
        {
            using var f = Draw.Fill(Alpha(Hex("#8E6A52"), 0.35f));
            c.DrawRoundRect(new SKRect(4, 6, 136, 146), 20, 20, f);
        }) { Border = [24, 24, 24, 24] },
        Shapes.Round("PropButton", Hex("#FFD874"), 168),
        Symbols.Make("PropIcon_Separate", 120, Symbols.Separate),
        Symbols.Make("PropIcon_Revoke", 120, Symbols.Revoke),
        Symbols.Make("PropIcon_Refresh", 120, Symbols.Refresh),
        Shapes.Pill("PriceBadge", Palette.Green, Darken(Palette.Green, 0.4f), 140, 56),
        Shapes.Dot("CountBadge", Palette.Red, 56),
        Symbols.Make("AddBadge", 56, Symbols.Plus),
        Shapes.Round("VideoBadge", Palette.Blue, 64, Symbols.Play),
        Shapes.Pill("GoldCounter", Alpha(Hex("#5A3E36"), 0.55f), Alpha(Hex("#FFE08A"), 0.9f), 220, 76),
        new Sprite("GoldCounterIcon", 76, 80, c =>
        {
            using (var lip = Draw.Fill(Hex("#C98A2A"))) c.DrawRoundRect(new SKRect(4, 4, 72, 76), 14, 14, lip);
            // Eight pixels shorter than the lip below it (68 against 76), which leaves the coin's
            // dark lower edge visible.
            var top = new SKRect(4, 4, 72, 68);
            using (var f = Draw.VGradient(top, Hex("#FFE690"), Hex("#F0B03A"))) c.DrawRoundRect(top, 14, 14, f);
            using (var star = Draw.Star(38, 37, 18, 8)) using (var w = Draw.Fill(Alpha(SKColors.White, 0.85f))) c.DrawPath(star, w);
            using var s = Draw.Stroke(Hex("#B97D22"), 3);
            c.DrawRoundRect(new SKRect(4, 4, 72, 76), 14, 14, s);
        }),
        Shapes.Pill("PartIndicator", Alpha(Hex("#5A3E36"), 0.5f), Alpha(SKColors.White, 0.8f), 240, 64),
        Shapes.Dot("PartDot_On", Palette.Yellow, 36),
        Shapes.Dot("PartDot_Off", Alpha(SKColors.White, 0.5f), 36),
        new Sprite("PartBanner", 240, 110, c =>
        {
            using (var back = Draw.Fill(Hex("#E0707A")))
            using (var left = Draw.Polygon(0, 30, 44, 30, 44, 100, 0, 100, 16, 65))
            using (var right = Draw.Polygon(240, 30, 196, 30, 196, 100, 240, 100, 224, 65))
            {
                c.DrawPath(left, back);
                c.DrawPath(right, back);
            }
            var r = new SKRect(28, 8, 212, 90);
            Draw.Candy(c, r, 16, Hex("#F58A8E"), 8, 4);
        }) { Border = [60, 30, 60, 30] },
        new Sprite("RollShade", TileArt.FACE, TileArt.FACE, c =>
        {
            var r = new SKRect(0, 0, TileArt.FACE, TileArt.FACE);
            using var clip = Draw.RoundRect(r, 20);
            // Must come before the rectangle is drawn, because a canvas clip affects later drawing
            // only; it rounds the corners of the shade.
            c.ClipPath(clip, antialias: true);
            var face = Hex("#FFFBF2");
            // Opaque at the top edge, clear from 30% to 70% of the height, opaque again at the
            // bottom. The clear stops keep the face colour and drop only its alpha, so the fade
            // does not drift towards another tint.
            using var shade = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, TileArt.FACE),
                    [face, Alpha(face, 0), Alpha(face, 0), face], [0, 0.3f, 0.7f, 1], SKShaderTileMode.Clamp),
            };
            c.DrawRect(r, shade);
        }),
        new Sprite("SeparateMark", 140, 150, c =>
        {
            using var s = Draw.Stroke(Alpha(SKColors.White, 0.75f), 5);
            // Dashes of 16 px with gaps of 12 px repeat every 28 px along the rounded outline.
            s.PathEffect = SKPathEffect.CreateDash([16, 12], 0);
            c.DrawRoundRect(new SKRect(6, 6, 134, 144), 20, 20, s);
            using var f = Draw.Fill(Alpha(SKColors.White, 0.18f));
            c.DrawRoundRect(new SKRect(6, 6, 134, 144), 20, 20, f);
        }),
        new Sprite("SeparateArea", 160, 170, c =>
        {
            using var f = Draw.Fill(Alpha(Hex("#5A3E36"), 0.22f));
            c.DrawRoundRect(new SKRect(2, 2, 158, 168), 30, 30, f);
        }) { Border = [36, 36, 36, 36] },
        Shapes.Round("Btn_Pause", Hex("#F7B267"), 96, Symbols.Pause),
        Shapes.Pill("Countdown", Alpha(Hex("#5A3E36"), 0.55f), Alpha(SKColors.White, 0.8f), 200, 72),
        Symbols.Make("Icon_Clock", 72, Symbols.Clock),
        Shapes.Pill("LevelLabel", Alpha(Hex("#5A3E36"), 0.45f), Alpha(SKColors.White, 0.7f), 200, 72),
        new Sprite("BoardMask", 16, 16, c => c.Clear(Alpha(Hex("#2A1E2A"), 0.35f))) { Border = [4, 4, 4, 4] },
    ]);
}
