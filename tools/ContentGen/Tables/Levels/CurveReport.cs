/*
 * Renders designed levels in two forms: Csv writes the numbers as text, and Png paints them on an
 * in-memory Skia surface and returns the encoded bytes. Png works in layers, and later ones cover
 * earlier ones: grid and labels, axes, target line, daily diamonds, level dots, then the legend.
 * Its local functions X and Y map a level and a rate to pixels, and the plotted data and grid go
 * through them, so they stay aligned. Text is drawn and measured by ChartLetters, which limits
 * labels to the characters it has shapes for.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace ContentGen.Tables.Levels;

/// <summary>
/// The difficulty curve for review: a CSV row per normal level and a chart a designer reads at a glance (see
/// <see cref="Png"/>).
/// </summary>
public static class CurveReport
{
    private const int WIDTH = 1200;
    private const int HEIGHT = 560;
    /// <summary>
    /// Margins around the plot, which leave it 1070 by 420 pixels. The tick labels, axis titles and
    /// legend are placed inside these margins, so shrinking one can push text off the image.
    /// </summary>
    private const int LEFT = 100, RIGHT = 30, TOP = 60, BOTTOM = 80;
    private const float TICK_TEXT = 13, TITLE_TEXT = 16, LEGEND_TEXT = 13;

    public static string Csv(IReadOnlyList<LevelDesign> levels)
    {
        // The column order here must match the order of the appends below.
        var sb = new StringBuilder("level,parts,tiles,floors,piles,icon_types,target,win_rate,part1_rate,part2_rate\n");
        foreach (var l in levels)
        {
            // Values per part are joined with "+" so that a two-part level stays on one row, for
            // example "3+4" floors; a comma would start a new column.
            var p = l.Parts;
            // The invariant culture keeps the decimal point a point; a culture with a decimal
            // comma would split a rate over two columns.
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

    /// <summary>
    /// The chart: win rate (0-100 %) up the left axis, level across the bottom, the target as a grey line, one-part and
    /// two-part levels as blue and orange dots, the daily levels as green diamonds at their day's number; axis labels
    /// every 10 % and every 50 levels, and a legend over the plot.
    /// </summary>
    public static byte[] Png(IReadOnlyList<LevelDesign> levels, IReadOnlyList<LevelDesign> daily)
    {
        using var surface = SKSurface.Create(new SKImageInfo(WIDTH, HEIGHT, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        // Both series share one axis, and the longer list sets its length. This relies on levels
        // and days being numbered from 1 without gaps: a number above the count would land right
        // of the plot.
        int count = Math.Max(levels.Count, daily.Count);
        float plotW = WIDTH - LEFT - RIGHT, plotH = HEIGHT - TOP - BOTTOM;
        // Level 1 falls on the left edge (100) and the last on the right edge (1170). The Max
        // avoids dividing by zero when there is one level or none.
        float X(int level) => LEFT + plotW * (level - 1) / Math.Max(1, count - 1);
        // Pixel rows grow downwards, so the rate is flipped: 1 gives 60, 0.75 gives 165 and 0
        // gives 480.
        float Y(double rate) => TOP + plotH * (float)(1 - rate);

        var ink = new SKColor(60, 60, 60);
        using var grid = new SKPaint { Color = new SKColor(232, 232, 232), StrokeWidth = 1, IsAntialias = false };
        using var axis = new SKPaint { Color = ink, StrokeWidth = 2, IsAntialias = false };
        for (var i = 0; i <= 10; i++)
        {
            float y = Y(i / 10.0);
            canvas.DrawLine(LEFT, y, WIDTH - RIGHT, y, grid);
            canvas.DrawLine(LEFT - 6, y, LEFT, y, axis);
            string label = (i * 10).ToString(CultureInfo.InvariantCulture) + "%";
            // Right-aligned: the measured width is subtracted so that labels of different lengths
            // end 12 pixels left of the axis.
            ChartLetters.Draw(canvas, label, LEFT - 12 - ChartLetters.Width(label, TICK_TEXT), y - TICK_TEXT / 2, TICK_TEXT, ink);
        }
        // The first step is 49, so the ticks fall on 1, 50, 100, 150 and not on 1, 51, 101.
        for (var level = 1; level <= count; level += level == 1 ? 49 : 50)
        {
            float x = X(level);
            canvas.DrawLine(x, TOP, x, HEIGHT - BOTTOM, grid);
            canvas.DrawLine(x, HEIGHT - BOTTOM, x, HEIGHT - BOTTOM + 6, axis);
            string label = level.ToString(CultureInfo.InvariantCulture);
            ChartLetters.Draw(canvas, label, x - ChartLetters.Width(label, TICK_TEXT) / 2, HEIGHT - BOTTOM + 12, TICK_TEXT, ink);
        }
        canvas.DrawLine(LEFT, TOP, LEFT, HEIGHT - BOTTOM, axis);
        canvas.DrawLine(LEFT, HEIGHT - BOTTOM, WIDTH - RIGHT, HEIGHT - BOTTOM, axis);
        ChartLetters.Draw(canvas, "LEVEL", LEFT + plotW / 2 - ChartLetters.Width("LEVEL", TITLE_TEXT) / 2, HEIGHT - BOTTOM + 40, TITLE_TEXT, ink);
        canvas.Save();
        // Turns the canvas a quarter anticlockwise about (22, 270), the middle of the plot's
        // height. The title is then centred on that same point as if it were horizontal, and reads
        // upwards.
        canvas.RotateDegrees(-90, 22, TOP + plotH / 2);
        ChartLetters.Draw(canvas, "WIN RATE", 22 - ChartLetters.Width("WIN RATE", TITLE_TEXT) / 2, TOP + plotH / 2 - TITLE_TEXT / 2, TITLE_TEXT, ink);
        canvas.Restore();

        using var target = new SKPaint { Color = new SKColor(120, 120, 120), StrokeWidth = 2.5f, IsAntialias = true, Style = SKPaintStyle.Stroke };
        using (var path = new SKPath())
        {
            // Points are joined in list order, so the levels must come sorted by number or the
            // line doubles back. An empty list leaves an empty path.
            for (var i = 0; i < levels.Count; i++)
                if (i == 0) path.MoveTo(X(levels[i].Level), Y(levels[i].Target));
                else path.LineTo(X(levels[i].Level), Y(levels[i].Target));
            canvas.DrawPath(path, target);
        }

        using var one = new SKPaint { Color = new SKColor(40, 110, 200), IsAntialias = true };
        using var two = new SKPaint { Color = new SKColor(230, 130, 30), IsAntialias = true };
        using var day = new SKPaint { Color = new SKColor(40, 160, 80), IsAntialias = true };
        // Drawn before the normal levels, so a level's dot stays visible where the two overlap.
        foreach (var l in daily) Diamond(canvas, X(l.Level), Y(l.WinRate), 3.5f, day);
        foreach (var l in levels) canvas.DrawCircle(X(l.Level), Y(l.WinRate), 2.5f, l.Parts.Count > 1 ? two : one);

        // The legend, in a row over the plot.
        float lx = LEFT, ly = TOP / 2f;
        canvas.DrawLine(lx, ly, lx + 28, ly, target);
        lx = Legend(canvas, "TARGET", lx + 36, ly, ink);
        canvas.DrawCircle(lx + 6, ly, 5, one);
        lx = Legend(canvas, "ONE-PART LEVEL", lx + 18, ly, ink);
        canvas.DrawCircle(lx + 6, ly, 5, two);
        lx = Legend(canvas, "TWO-PART LEVEL", lx + 18, ly, ink);
        Diamond(canvas, lx + 6, ly, 6, day);
        Legend(canvas, "DAILY LEVEL BY DAY", lx + 18, ly, ink);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the bytes into a managed array, which outlives the Skia objects disposed on
        // return.
        return data.ToArray();
    }

    // A legend entry's text after its mark; where the next entry starts.
    private static float Legend(SKCanvas canvas, string text, float x, float y, SKColor ink)
    {
        // Here y is the middle of the row, as it is for the marks, so the text starts half its
        // height above.
        ChartLetters.Draw(canvas, text, x, y - LEGEND_TEXT / 2, LEGEND_TEXT, ink);
        return x + ChartLetters.Width(text, LEGEND_TEXT) + 40;
    }

    /// <summary>
    /// The radius r runs from the centre to each corner, so the diamond is 2r wide and high.
    /// </summary>
    private static void Diamond(SKCanvas canvas, float x, float y, float r, SKPaint paint)
    {
        using var path = new SKPath();
        path.MoveTo(x, y - r);
        path.LineTo(x + r, y);
        path.LineTo(x, y + r);
        path.LineTo(x - r, y);
        path.Close();
        canvas.DrawPath(path, paint);
    }
}
