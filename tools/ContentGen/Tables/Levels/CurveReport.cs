using System.Globalization;
using System.Text;
using SkiaSharp;

namespace ContentGen.Tables.Levels;

/// <summary>
/// The difficulty curve for review: a CSV row per normal level and a small plot (levels across, win rate up; grid
/// lines every 10 % and every 50 levels; grey the target, blue one-part levels, orange two-part levels).
/// </summary>
public static class CurveReport
{
    private const int WIDTH = 1000;
    private const int HEIGHT = 400;
    private const int MARGIN = 20;

    public static string Csv(IReadOnlyList<LevelDesign> levels)
    {
        var sb = new StringBuilder("level,parts,tiles,floors,piles,icon_types,target,win_rate,part1_rate,part2_rate\n");
        foreach (var l in levels)
        {
            var p = l.Parts;
            sb.Append(CultureInfo.InvariantCulture, $"{l.Level},{p.Count},{p.Sum(x => x.Layout.TileCount)},")
                .Append(string.Join("+", p.Select(x => x.Layout.Floors.Count))).Append(',')
                .Append(string.Join("+", p.Select(x => x.Layout.Piles.Count))).Append(',')
                .Append(string.Join("+", p.Select(x => x.IconTypeNum))).Append(',')
                .Append(CultureInfo.InvariantCulture, $"{l.Target:0.000},{l.WinRate:0.000},{p[0].WinRate:0.000},")
                .Append(p.Count > 1 ? p[1].WinRate.ToString("0.000", CultureInfo.InvariantCulture) : "")
                .Append('\n');
        }
        return sb.ToString();
    }

    public static byte[] Png(IReadOnlyList<LevelDesign> levels)
    {
        using var surface = SKSurface.Create(new SKImageInfo(WIDTH, HEIGHT, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        var plotW = WIDTH - 2 * MARGIN;
        var plotH = HEIGHT - 2 * MARGIN;
        float X(int level) => MARGIN + plotW * (level - 1) / (float)Math.Max(1, levels.Count - 1);
        float Y(double rate) => MARGIN + plotH * (float)(1 - rate);

        using var grid = new SKPaint { Color = new SKColor(225, 225, 225), StrokeWidth = 1, IsAntialias = false };
        using var major = new SKPaint { Color = new SKColor(170, 170, 170), StrokeWidth = 1, IsAntialias = false };
        for (var i = 0; i <= 10; i++)
            canvas.DrawLine(MARGIN, Y(i / 10.0), WIDTH - MARGIN, Y(i / 10.0), i % 5 == 0 ? major : grid);
        for (var level = 50; level <= levels.Count; level += 50)
            canvas.DrawLine(X(level), MARGIN, X(level), HEIGHT - MARGIN, level % 100 == 0 ? major : grid);

        using var target = new SKPaint { Color = new SKColor(120, 120, 120), StrokeWidth = 2, IsAntialias = true, Style = SKPaintStyle.Stroke };
        using var path = new SKPath();
        for (var i = 0; i < levels.Count; i++)
            if (i == 0) path.MoveTo(X(levels[i].Level), Y(levels[i].Target));
            else path.LineTo(X(levels[i].Level), Y(levels[i].Target));
        canvas.DrawPath(path, target);

        using var one = new SKPaint { Color = new SKColor(40, 110, 200), IsAntialias = true };
        using var two = new SKPaint { Color = new SKColor(230, 130, 30), IsAntialias = true };
        foreach (var l in levels)
            canvas.DrawCircle(X(l.Level), Y(l.WinRate), 2.5f, l.Parts.Count > 1 ? two : one);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
