using System.Globalization;
using System.Numerics;
using Engine.UI;

namespace Game.Meta.RoadRiches;

/// <summary>How every road-riches bar shows the current set of three wins: its station numbers, reached points and bar.</summary>
public static class RoadRichesDisplay
{
    /// <summary>
    /// Numbers the stations of the set <paramref name="progress"/> falls in, shows the points of the stations reached
    /// (a set just completed shows as the next one, nothing reached) and sizes the bar; returns the bar's width.
    /// </summary>
    public static float Draw(int progress, int curIndex, Label[] numbers, Image[] points, Image bar, float[] widths, float height)
    {
        ArgumentNullException.ThrowIfNull(numbers);
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(bar);
        ArgumentNullException.ThrowIfNull(widths);
        for (int i = 0; i < numbers.Length; i++)
            numbers[i].Text = (progress - progress % 3 + i + 1).ToString(CultureInfo.CurrentCulture);
        int reached = curIndex % 3;
        for (int i = 0; i < points.Length; i++) points[i].GameObject.SetActive(i < reached);
        float width = widths[reached];
        bar.Transform.Size = new Vector2(width, height);
        return width;
    }

    /// <summary>Writes the period's time left into <paramref name="text"/> when it differs from <paramref name="shown"/>.</summary>
    public static void ShowRemainTime(RoadRichesModule module, Label text, ref long shown)
    {
        long left = module.RemainTime;
        if (left == shown) return;
        shown = left;
        text.Text = RoadRichesModule.GetTimeStr(left);
    }
}
