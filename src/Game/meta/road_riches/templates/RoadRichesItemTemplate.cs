using Engine;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Templates;

namespace Game.Meta.RoadRiches.Templates;

/// <summary>
/// The win board's road-riches bar, laid out like the board's two box bars above it: a caption, the bar with three
/// stations whose points fill in turn, and the chest at its end.
/// </summary>
public static class RoadRichesItemTemplate
{
    private const float BAR_WIDTH = 444f;

    // The bar's widths are its own; drawn at the width of the box bars above it.
    private const float BAR_SCALE = 620f / BAR_WIDTH;

    /// <summary>Builds the bar into <paramref name="node"/> and returns its widget.</summary>
    public static RoadRichesItem Build(UiNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var item = node.Add<RoadRichesItem>();
        var title = node.Node("Title").At(-60, 48, 620, 56).LocalText("UI_ROADRICHES_TXT_1", 40, Color.White, TextAnchor.MiddleLeft);
        title.OutlineColor = Palette.Counter;
        title.OutlineWidth = 3;

        var bar = node.Node("Progress").At(-60, 0, BAR_WIDTH, RoadRichesItem.BAR_HEIGHT).Scale(BAR_SCALE);
        bar.Image(ScreenArt.Ui("Progress_BG"));
        item.progressImg = bar.Node("progressImg").Pin(Pin.Left, 0, 0, 0.01f, RoadRichesItem.BAR_HEIGHT).Pivot(0, 0.5f).Image(ScreenArt.Ui("Progress_Fill_Pink"));
        var points = new Image[3];
        var numbers = new Label[3];
        for (int i = 0; i < 3; i++)
        {
            // Each station sits where the bar ends once it is reached.
            float x = -BAR_WIDTH / 2 + item.progressWidth[i + 1] - 22;
            bar.Node("Pip" + i).At(x, 0, 44, 44).Icon(ScreenArt.Ui("Pip_Off"));
            var point = bar.Node("Point" + i).At(x, 0, 44, 44).Icon(ScreenArt.Ui("Pip_On"));
            point.Type = ImageType.Filled;
            point.FillMethod = FillMethod.Radial360;
            point.FillOrigin = 2;
            points[i] = point;
            var number = bar.Node("Num" + i).At(x, -38, 70, 34).Text("", 28, Color.White);
            number.OutlineColor = Palette.Counter;
            number.OutlineWidth = 3;
            numbers[i] = number;
        }

        item.CompletedPoints = points;
        item.ProgressNumArr = numbers;
        var box = node.Node("Box").At(330, 0, 160, 160);
        item.BoxClose = box.Node("BoxClose").Fill().Icon(ScreenArt.Box("Box_RoadRiches_Closed")).GameObject;
        item.BoxOpen = box.Node("BoxOpen").Fill().Active(false).Icon(ScreenArt.Box("Box_RoadRiches_Open")).GameObject;
        return item;
    }
}
