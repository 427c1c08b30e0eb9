/*
 * Plans one atlas that holds the same six sprites for every colour in Sets, 48 for its eight
 * entries. The tints come from that one base colour by lightening or darkening it, so a new entry
 * yields a full group of sprites without other changes here. Names count from 1, so reordering
 * Sets gives existing names other colours.
 */
using ContentGen.Art.Core;
using SkiaSharp;
using static ContentGen.Art.Core.Colors;

namespace ContentGen.Art.Families;

/// <summary>
/// Theme colour sprites ("Atlas/Theme") per colour set n: "color_{n}" (tile-area background), "colorBig_{n}" (title
/// background), "border_{n}" (selection frame), "bottomBg_{n}" (main board's bottom menu), "btnSet_{n}" and "btnPlay_{n}".
/// </summary>
public sealed class ThemeArt : IArtFamily
{
    /// <summary>The colour sets, theme colour id 1 first.</summary>
    public static readonly SKColor[] Sets =
    [
        Hex("#7CCB7A"), Hex("#6CB8E6"), Hex("#F59AB5"), Hex("#F7A55A"), Hex("#A58BDB"), Hex("#5FC0B4"),
        Hex("#E9C24F"), Hex("#F2807A"),
    ];

    public void Plan(ArtPlan plan)
    {
        var sprites = new List<Sprite>();
        for (var i = 0; i < Sets.Length; i++)
        {
            var n = i + 1;
            // A local of the loop body, so each delegate keeps its own colour; i is one variable
            // shared by the whole loop and would be past the end if a delegate ran later.
            var col = Sets[i];
            sprites.Add(Shapes.Panel($"color_{n}", Lighten(col, 0.72f), Lighten(col, 0.3f), 96, 28, 4));
            sprites.Add(new Sprite($"colorBig_{n}", 240, 110, c => Draw.Candy(c, new SKRect(0, 0, 240, 110), 32, col, 10, 4)) { Border = [44, 44, 44, 40] });
            sprites.Add(new Sprite($"border_{n}", 120, 120, c =>
            {
                using var s = Draw.Stroke(Darken(col, 0.15f), 10);
                c.DrawRoundRect(new SKRect(6, 6, 114, 114), 26, 26, s);
                // The coloured stroke covers 1 to 11 px from the sprite's edge and this one 10.5
                // to 13.5, so no gap shows between them.
                using var w = Draw.Stroke(SKColors.White, 3);
                c.DrawRoundRect(new SKRect(12, 12, 108, 108), 20, 20, w);
            }) { Border = [36, 36, 36, 36] });
            sprites.Add(new Sprite($"bottomBg_{n}", 160, 180, c =>
            {
                using var f = Draw.VGradient(new SKRect(0, 0, 160, 180), Lighten(col, 0.55f), Lighten(col, 0.25f));
                // The shape runs 40 px past the bottom of the sprite, which cuts off its lower
                // edge; the bottom border is 0 to match.
                c.DrawRoundRect(new SKRect(0, 0, 160, 220), 56, 56, f);
                using var s = Draw.Stroke(Darken(col, 0.2f), 5);
                c.DrawRoundRect(new SKRect(2.5f, 2.5f, 157.5f, 220), 54, 54, s);
            }) { Border = [64, 0, 64, 64] });
            sprites.Add(Shapes.Round($"btnSet_{n}", col, 120));
            sprites.Add(Shapes.Button($"btnPlay_{n}", col, 260, 150, 56));
        }
        plan.Atlas("Atlas/Theme", sprites);
    }
}
