/*
 * Plan registers one atlas of small sprites, some made by Symbols.Make from icon-drawing functions
 * and some painted directly on a canvas. Several are plain white with varying alpha. Shared
 * drawings come from Symbols, UiArt and BoxArt, so a change to those functions shows up here too.
 */
using ContentGen.Art.Core;
using SkiaSharp;
using static ContentGen.Art.Core.Colors;

namespace ContentGen.Art.Families;

/// <summary>Effect sprites ("Atlas/Effects"): flying coin, sparkle, trail, particles, glows, leaf, twig.</summary>
public sealed class EffectArt : IArtFamily
{
    /// <summary>
    /// Borrowed drawings are fitted by scaling. Fx_Prop shrinks the refresh icon to 60 of 100 units
    /// and moves it by 20, which centres it on the disc, and its Save and Restore keep that
    /// transform local. Fx_IconLight halves the rays, which are laid out for 512, to fill 256.
    /// </summary>
    public void Plan(ArtPlan plan) => plan.Atlas("Atlas/Effects",
    [
        Symbols.Make("Fx_Coin", 80, Symbols.Coin),
        Symbols.Make("Fx_Crystal", 80, Symbols.Crystal),
        Symbols.Make("Fx_Heart", 80, Symbols.Heart),
        Symbols.Make("Fx_Gold", 80, UiArt.GoldTile),
        Symbols.Make("Fx_Prop", 80, p => { p.Circle(50, 50, 40, Palette.Yellow); p.Canvas.Save(); p.Canvas.Translate(20, 20); p.Canvas.Scale(0.6f); Symbols.Refresh(p); p.Canvas.Restore(); }),
        Symbols.Make("Fx_Grass", 80, p => p.Body("M16 84 C12 46 40 16 86 14 C88 56 60 86 16 84 Z", Hex("#7CCB7A"))),
        new Sprite("Fx_Sparkle", 96, 96, c =>
        {
            // Four points with an outer radius of 46 and an inner one of 9 give long, thin spikes.
            using var star = Draw.Star(48, 48, 46, 9, 4);
            using var f = Draw.Radial(new SKPoint(48, 48), 46, SKColors.White, Alpha(Hex("#FFF2B0"), 0.6f));
            c.DrawPath(star, f);
        }),
        new Sprite("Fx_Star", 64, 64, c => { using var s = Draw.Star(32, 34, 30, 13); using var f = Draw.Fill(Hex("#FFE27A")); c.DrawPath(s, f); }),
        new Sprite("Fx_Particle", 32, 32, c =>
        {
            // The radius is half the canvas, so the alpha reaches zero right at the edge and
            // leaves no visible rim.
            using var f = Draw.Radial(new SKPoint(16, 16), 16, SKColors.White, Alpha(SKColors.White, 0));
            c.DrawCircle(16, 16, 16, f);
        }),
        new Sprite("Fx_Dot", 24, 24, c => { using var f = Draw.Fill(SKColors.White); c.DrawCircle(12, 12, 10, f); }),
        new Sprite("Fx_Trail", 128, 32, c =>
        {
            // Opacity rises from left to right, so the solid end lies at x = 128, the side where
            // the pivot's x of 1 puts it.
            using var f = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 16), new SKPoint(128, 16), [Alpha(SKColors.White, 0), SKColors.White], SKShaderTileMode.Clamp),
            };
            c.DrawRoundRect(new SKRect(0, 6, 128, 26), 10, 10, f);
        }) { Pivot = [1, 0.5f] },
        new Sprite("Fx_Glow", 192, 192, c =>
        {
            using var f = Draw.Radial(new SKPoint(96, 96), 96, Alpha(SKColors.White, 0.9f), Alpha(SKColors.White, 0));
            c.DrawCircle(96, 96, 96, f);
        }),
        new Sprite("Fx_Ring", 160, 160, c => { using var s = Draw.Stroke(Alpha(SKColors.White, 0.9f), 8); c.DrawCircle(80, 80, 72, s); }),
        new Sprite("Fx_IconLight", 256, 256, c => { c.Scale(0.5f); BoxArt.Rays(c); }),
        new Sprite("Fx_Raindrop", 16, 48, c => { using var f = Draw.Fill(Alpha(Hex("#DDEFFF"), 0.7f)); c.DrawRoundRect(new SKRect(5, 0, 11, 48), 3, 3, f); }),
        new Sprite("Twig", 420, 260, c =>
        {
            var p = new IconPen(c);
            // Makes the 420 pixel width 100 units, so the stem's end at (96, 54) lands near (403,
            // 227).
            c.Scale(4.2f);
            p.Rod("M0 10 C30 13 60 24 96 54", Hex("#9A6B48"), 2.2f);
            foreach (var (x, y, r) in new[] { (18f, 12f, -30f), (40f, 17f, 20f), (60f, 27f, -10f), (78f, 38f, 40f), (30f, 15f, 160f), (70f, 33f, 200f) })
            {
                // The leaf path starts at (0, 0), so moving first and then rotating turns each
                // leaf about its joint with the stem. Angles of 160 and 200 point leaves
                // backwards.
                c.Save(); c.Translate(x, y); c.RotateDegrees(r); c.Scale(0.26f);
                p.Body("M0 0 C10 -30 40 -40 60 -30 C40 -10 20 0 0 0 Z", Hex("#7CC47A"));
                c.Restore();
            }
        }) { Pivot = [0, 1] },
    ]);
}
