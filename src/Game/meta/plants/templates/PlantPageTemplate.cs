using Engine;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Templates;

namespace Game.Meta.Plants.Templates;

/// <summary>
/// The month's plant for the daily page ("PlantBase", laid out for a 1000 x 560 node): the plant's stages over its
/// shadow on the left; on the right its name, the count of completed days and the progress bar with the phase marks
/// at 0, 3, 10 and the month's days.
/// </summary>
public static class PlantPageTemplate
{
    /// <summary>The bar's length at the month's last day.</summary>
    public const float BAR_LENGTH = 640;

    /// <summary>Where the phase marks sit along the bar.</summary>
    private static readonly float[] MarkAt = [0, 185, 397, BAR_LENGTH];

    private const string PHASE_ZERO_KEY = "MainBoard_HomePage_Scroll_View_Viewport_Content_DailyView_PlantBase_phaseTxt0";

    /// <summary>Builds the plant page into <paramref name="node"/> and gives its component.</summary>
    public static PlantPage Build(UiNode node)
    {
        var page = node.Add<PlantPage>();
        node.Image(ScreenArt.Ui("Panel_White"), new Color(1, 1, 1, 0.94f));
        node.Node("Ground").Pin(Pin.Left, 160, 0, 290, 520).Image(ScreenArt.Ui("Panel_Inner"));

        // Stage and shadow positions of the plant table are offsets from this area's centre.
        var plant = node.Node("Plant").Pin(Pin.Left, 160, -6, 360, 560).Scale(0.86f);
        page.PlantShadow = plant.Node("PlantShadow").At(0, 0, 340, 100).Icon(null);
        page.Plants = new Image[PlantStages.COUNT];
        for (int i = 0; i < PlantStages.COUNT; i++)
        {
            var stage = plant.Node("Plant" + (i + 1)).At(0, 0, 360, 120).Icon(null);
            // Each stage its own material: it carries the stage picture's atlas rectangle.
            stage.Material = new Material(PlantPage.MASK_SHADER) { Name = "PlantMask" };
            stage.Material.SetFloat(PlantPage.MASK_VALUE, 1f);
            page.Plants[i] = stage;
        }

        var info = node.Node("Info").Pin(Pin.Right, -350, 0, 700, 560);
        page.PlantName = info.Node("PlantName").Pin(Pin.Top, 0, -80, 620, 90).Text("", 64, Palette.Ink);
        page.PlantProgressTxt = info.Node("PlantProgressTxt").Pin(Pin.Top, 0, -170, 400, 64).Text("0/0", 50, Palette.Counter);

        var bar = info.Node("ProgressBg").At(0, -40, BAR_LENGTH + 20, 45);
        bar.Image(ScreenArt.Ui("Progress_BG"));
        page.PlantProgress = bar.Node("PlantProgress").Pin(Pin.Left, 10, 0, 0, PlantStages.BAR_HEIGHT).Pivot(0, 0.5f).Image(ScreenArt.Ui("Progress_Fill"));
        var texts = new Label[MarkAt.Length];
        for (int i = 0; i < MarkAt.Length; i++)
        {
            bar.Node("Mark" + i).Pin(Pin.Left, 10 + MarkAt[i], 0, 40, 40).Icon(ScreenArt.Ui("PhaseMark"));
            // The last mark's text ends at the bar's end rather than running past the card.
            bool last = i == MarkAt.Length - 1;
            var text = bar.Node("phaseTxt" + i).Pin(Pin.Left, 10 + MarkAt[i] - (last ? 60 : 0), -62, 160, 50);
            var align = last ? TextAnchor.MiddleRight : TextAnchor.MiddleCenter;
            texts[i] = i == 0 ? text.LocalText(PHASE_ZERO_KEY, 36, Palette.SoftInk, align) : text.Text("", 36, Palette.SoftInk, align);
        }
        page.PhaseTxt1 = texts[1];
        page.PhaseTxt2 = texts[2];
        page.PhaseTxt3 = texts[3];
        return page;
    }
}
