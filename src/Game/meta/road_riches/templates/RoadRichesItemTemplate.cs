using Engine;
using Engine.UI;
using Game.Foundation.Templates;

namespace Game.Meta.RoadRiches.Templates;

/// <summary>The win board's road-riches bar: a caption, three stations whose points fill in turn, and the chest at the end.</summary>
public static class RoadRichesItemTemplate
{
    private const float BAR_WIDTH = 444f;
    private const float BAR_LEFT = -330f;

    /// <summary>Builds the bar into <paramref name="node"/> and returns its widget.</summary>
    public static RoadRichesItem Build(UiNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var item = node.Add<RoadRichesItem>();
        var title = node.Node("Title").At(-110, 52, 560, 50).LocalText("UI_ROADRICHES_TXT_1", 38, Color.White);
        title.OutlineColor = Palette.Counter;
        title.OutlineWidth = 3;

        var bar = node.Node("Progress").At(BAR_LEFT + BAR_WIDTH / 2, -8, BAR_WIDTH, RoadRichesItem.BAR_HEIGHT);
        bar.Image(ScreenArt.Ui("Progress_BG"));
        item.progressImg = bar.Node("progressImg").Pin(Pin.Left, 0, 0, 0.01f, RoadRichesItem.BAR_HEIGHT).Pivot(0, 0.5f).Image(ScreenArt.Ui("Progress_Fill_Pink"));
        var points = new Image[3];
        var numbers = new Label[3];
        for (int i = 0; i < 3; i++)
        {
            float x = -BAR_WIDTH / 2 + item.progressWidth[i + 1] - 24;
            bar.Node("Pip" + i).At(x, 0, 52, 52).Icon(ScreenArt.Ui("Pip_Off"));
            var point = bar.Node("Point" + i).At(x, 0, 52, 52).Icon(ScreenArt.Ui("Pip_On"));
            point.Type = ImageType.Filled;
            point.FillMethod = FillMethod.Radial360;
            point.FillOrigin = 2;
            points[i] = point;
            var number = bar.Node("Num" + i).At(x, -46, 80, 40).Text("", 32, Color.White);
            number.OutlineColor = Palette.Counter;
            number.OutlineWidth = 3;
            numbers[i] = number;
        }

        item.CompletedPoints = points;
        item.ProgressNumArr = numbers;
        var box = node.Node("Box").At(250, 0, 150, 130);
        item.BoxClose = box.Node("BoxClose").Fill().Icon(ScreenArt.Box("Box_RoadRiches_Closed")).GameObject;
        item.BoxOpen = box.Node("BoxOpen").Fill().Active(false).Icon(ScreenArt.Box("Box_RoadRiches_Open")).GameObject;
        return item;
    }
}
