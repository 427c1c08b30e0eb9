/*
 * Builds Sprite objects for common interface parts, each pairing a pixel size with a callback that
 * paints it. All but Round and Dot also set slice borders, so corners keep their shape while the
 * middle stretches; a border pair has to fit within the sprite's size. Round takes a drawing such
 * as those in Symbols and fits its 100 unit box onto the button.
 */
using ContentGen.Art.Core;
using SkiaSharp;
using static ContentGen.Art.Core.Colors;

namespace ContentGen.Art.Families;

/// <summary>Ready-made sprites of the flat style: candy buttons, panels, pills, dots and bars.</summary>
public static class Shapes
{
    /// <summary>A candy button of the given face colour, nine-sliced around its rounded corners.</summary>
    public static Sprite Button(string name, SKColor face, int w = 180, int h = 112, int radius = 40) =>
        new Sprite(name, w, h, c => Draw.Candy(c, new SKRect(0, 0, w, h), radius, face, 12, 4))
        { Border = [radius + 8, radius + 16, radius + 8, radius + 4] };

    /// <summary>A round candy button carrying a symbol.</summary>
    public static Sprite Round(string name, SKColor face, int size, Action<IconPen>? symbol = null) => new(name, size, size + 8, c =>
    {
        var r = new SKRect(0, 0, size, size + 8);
        Draw.Candy(c, r, size / 2f, face, 8, 4);
        if (symbol is null) return;
        c.Save();
        // Fits the symbol's 100 unit box into 60% of the size: on a button of 100 it covers x 20
        // to 80 and y 18 to 78 of the 108 high sprite.
        c.Translate(size * 0.2f, size * 0.18f);
        c.Scale(size * 0.6f / 100f);
        symbol(new IconPen(c));
        c.Restore();
    });

    /// <summary>A rounded panel with an outline, nine-sliced.</summary>
    public static Sprite Panel(string name, SKColor fill, SKColor edge, int size = 120, int radius = 36, float outline = 5, int lip = 0) =>
        new Sprite(name, size, size, c =>
        {
            // A stroke is centred on its path, so insetting by half the outline keeps it inside
            // the sprite: an outline of 5 puts the edge at 2.5.
            var r = new SKRect(outline / 2, outline / 2, size - outline / 2, size - outline / 2);
            if (lip > 0) using (var l = Draw.Fill(Darken(fill, 0.15f))) c.DrawRoundRect(r, radius, radius, l);
            // The face stops lip units early, so the darker shape beneath shows as a bottom edge,
            // and the outline encloses both.
            var face = new SKRect(r.Left, r.Top, r.Right, r.Bottom - lip);
            using (var f = Draw.Fill(fill)) c.DrawRoundRect(face, radius, radius, f);
            if (outline > 0) using (var s = Draw.Stroke(edge, outline)) c.DrawRoundRect(r, radius, radius, s);
        }).Sliced(radius + 6);

    /// <summary>A pill, nine-sliced to stretch sideways.</summary>
    public static Sprite Pill(string name, SKColor fill, SKColor edge, int w, int h, float outline = 3) => new Sprite(name, w, h, c =>
    {
        // The borders leave w - h - 4 units to stretch for an even h: 64 x 44 leaves 16, so w must
        // exceed h + 4.
        var o = outline / 2;
        var r = new SKRect(o, o, w - o, h - o);
        using (var f = Draw.Fill(fill)) c.DrawRoundRect(r, r.Height / 2, r.Height / 2, f);
        using (var shine = Draw.Fill(Alpha(SKColors.White, 0.25f)))
            c.DrawRoundRect(new SKRect(r.Left + h * 0.3f, r.Top + 3, r.Right - h * 0.3f, r.MidY - 2), h * 0.2f, h * 0.2f, shine);
        if (outline > 0) using (var s = Draw.Stroke(edge, outline)) c.DrawRoundRect(r, r.Height / 2, r.Height / 2, s);
    }) { Border = [h / 2 + 2, h / 2, h / 2 + 2, h / 2] };

    public static Sprite Dot(string name, SKColor fill, int size, float outline = 3) => new(name, size, size, c =>
    {
        // The radius stops one outline short of the edge to leave room for the white rim, so size
        // must exceed twice the outline.
        using var p = Draw.Circle(size / 2f, size / 2f, size / 2f - outline);
        Draw.Outlined(c, p, fill, outline, SKColors.White);
    });

    /// <summary>A plain white square to tint (backdrops, flat fills).</summary>
    public static Sprite White(string name, int size = 16) => new(name, size, size, c => c.Clear(SKColors.White)) { Border = [4, 4, 4, 4] };
}
