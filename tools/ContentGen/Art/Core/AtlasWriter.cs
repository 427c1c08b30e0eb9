using System.Globalization;
using System.Text;
using SkiaSharp;

namespace ContentGen.Art.Core;

/// <summary>Draws a set of sprites into one PNG and writes it with its "&lt;name&gt;.atlas.json" manifest.</summary>
public static class AtlasWriter
{
    /// <summary>Renders the atlas and returns the sheet and the sprites' rectangles (for review sheets).</summary>
    public static (SKBitmap Sheet, SKRectI[] Rects) Render(IReadOnlyList<Sprite> sprites)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in sprites)
            if (!names.Add(s.Name)) throw new InvalidOperationException($"sprite '{s.Name}' appears twice");
        var (w, h, places) = AtlasPacker.Pack(sprites);
        var rects = new SKRectI[sprites.Count];
        var sheet = Png.Render(w, h, canvas =>
        {
            for (var i = 0; i < sprites.Count; i++)
            {
                var s = sprites[i];
                var (x, y) = places[i];
                rects[i] = new SKRectI(x, y, x + s.W, y + s.H);
                canvas.Save();
                canvas.Translate(x, y);
                canvas.ClipRect(new SKRect(0, 0, s.W, s.H));
                s.Draw(canvas);
                canvas.Restore();
            }
        });
        return (sheet, rects);
    }

    /// <summary>The manifest text: sprites in input order, y measured from the top of the PNG.</summary>
    public static string Manifest(IReadOnlyList<Sprite> sprites, SKRectI[] rects)
    {
        var sb = new StringBuilder("{\n  \"sprites\": [\n");
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            var r = rects[i];
            sb.Append(CultureInfo.InvariantCulture,
                $"    {{ \"name\": \"{s.Name}\", \"x\": {r.Left}, \"y\": {r.Top}, \"w\": {r.Width}, \"h\": {r.Height}, " +
                $"\"border\": [{s.Border[0]}, {s.Border[1]}, {s.Border[2]}, {s.Border[3]}], " +
                $"\"pivot\": [{s.Pivot[0].ToString("0.###", CultureInfo.InvariantCulture)}, {s.Pivot[1].ToString("0.###", CultureInfo.InvariantCulture)}] }}");
            sb.Append(i + 1 < sprites.Count ? ",\n" : "\n");
        }
        return sb.Append("  ]\n}\n").ToString();
    }
}
