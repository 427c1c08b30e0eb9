using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Templates;
using Game.Screens.Dialogs.Templates;

namespace Game.Meta.RoadRiches.Templates;

/// <summary>"UI/RoadRichesDialog": the streak's road of three stations to a chest, its time left and the next level's play button.</summary>
public static class RoadRichesDialogTemplate
{
    private const float BAR_WIDTH = 858f;

    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(RoadRichesDialog));
        var dialog = root.Add<RoadRichesDialog>();
        var panel = DialogPanel.Of(root, dialog, 1000, 1080);
        Parts.Ribbon(panel, "UI_ROADRICHES_TXT_1");
        Parts.Body(panel.Node("Tip").Pin(Pin.Top, 0, -200, 840, 110), "UI_ROADRICHES_TXT_2", 42);
        panel.Node("Box").At(0, 185, 230, 200).Icon(ScreenArt.Box("Box_RoadRiches_Closed"));

        var bar = panel.Node("Progress").At(0, 0, BAR_WIDTH, 42);
        bar.Image(ScreenArt.Ui("Progress_BG"));
        dialog.progressImg = bar.Node("progressImg").Pin(Pin.Left, 0, 0, 0.01f, 42).Pivot(0, 0.5f).Image(ScreenArt.Ui("Progress_Fill_Pink"));
        var points = new Image[3];
        var numbers = new Label[3];
        for (int i = 0; i < 3; i++)
        {
            // Each station sits where the bar ends once it is reached.
            float x = -BAR_WIDTH / 2 + dialog.progressWidth[i + 1] - 40;
            bar.Node("Pip" + i).At(x, 0, 76, 76).Icon(ScreenArt.Ui("Pip_Off"));
            points[i] = bar.Node("Point" + i).At(x, 0, 76, 76).Icon(ScreenArt.Ui("Pip_On"));
            numbers[i] = bar.Node("Num" + i).At(x, -72, 100, 56).Text("", 40, Palette.Ink);
        }

        dialog.CompletedPoints = points;
        dialog.ProgressNumArr = numbers;

        var time = panel.Node("Time").At(0, -150, 420, 60);
        time.Node("Icon").Pin(Pin.Left, 30, 0, 50, 50).Icon(ScreenArt.Ui("Icon_Clock"));
        dialog.RemainTimeTxt = time.Node("RemainTimeTxt").Fill(70, 0, 0, 0).Text("", 40, Palette.SoftInk);
        Parts.Body(panel.Node("Warning").At(0, -225, 840, 60), "UI_ROADRICHES_TXT_3", 34);

        var play = panel.Node("BtnLevel").Pin(Pin.Bottom, 0, 120, 420, 140);
        Parts.CaptionButton(play, "Btn_Green", null, Palette.GreenEdge);
        var caption = play.Node("BtnLevelTxt").Fill(24, 14, 24, 10).Text("", 54, Color.White);
        caption.OutlineColor = Palette.GreenEdge;
        caption.OutlineWidth = 4;
        dialog.BtnLevelTxt = caption;
        play.OnClick(dialog, nameof(RoadRichesDialog.OnBtnLevel));
        panel.Node("BtnClose").Pin(Pin.TopRight, -30, -30, 96, 104).Button(ScreenArt.Ui("Btn_Close"), dialog, nameof(RoadRichesDialog.Close));
        return root.GameObject;
    }
}
