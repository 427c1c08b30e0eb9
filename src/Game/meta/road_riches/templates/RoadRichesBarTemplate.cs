using Engine.UI;
using Game.Foundation.Templates;

namespace Game.Meta.RoadRiches.Templates;

/// <summary>The streak's road as its dialogs draw it: the bar with its pink fill, three stations with their numbers, and the time left.</summary>
public static class RoadRichesBarTemplate
{
    /// <summary>The bar's length in both dialogs.</summary>
    public const float BAR_WIDTH = 858f;

    /// <summary>The bar, centred at (0, <paramref name="y"/>) of <paramref name="panel"/>, with a station at each of <paramref name="stationX"/> (from the bar's centre).</summary>
    public static Image Bar(UiNode panel, float y, float[] stationX, float pipSize, out Image[] points, out Label[] numbers)
    {
        var bar = panel.Node("Progress").At(0, y, BAR_WIDTH, 42);
        bar.Image(ScreenArt.Ui("Progress_BG"));
        var fill = bar.Node("progressImg").Pin(Pin.Left, 0, 0, 0.01f, 42).Pivot(0, 0.5f).Image(ScreenArt.Ui("Progress_Fill_Pink"));
        points = new Image[stationX.Length];
        numbers = new Label[stationX.Length];
        for (int i = 0; i < stationX.Length; i++)
        {
            float x = stationX[i];
            bar.Node("Pip" + i).At(x, 0, pipSize, pipSize).Icon(ScreenArt.Ui("Pip_Off"));
            points[i] = bar.Node("Point" + i).At(x, 0, pipSize, pipSize).Icon(ScreenArt.Ui("Pip_On"));
            numbers[i] = bar.Node("Num" + i).At(x, -pipSize, pipSize + 24, 56).Text("", 40, Palette.Ink);
        }
        return fill;
    }

    /// <summary>The clock and the time left, centred at (0, <paramref name="y"/>).</summary>
    public static Label TimeLeft(UiNode panel, float y, float width)
    {
        var time = panel.Node("Time").At(0, y, width, 60);
        time.Node("Icon").Pin(Pin.Left, 30, 0, 50, 50).Icon(ScreenArt.Ui("Icon_Clock"));
        return time.Node("RemainTimeTxt").Fill(70, 0, 0, 0).Text("", 40, Palette.SoftInk);
    }
}
