using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Templates;
using Game.Screens.Dialogs.Templates;

namespace Game.Puzzle.Results.Templates;

/// <summary>"UI/GameLoseRoadRichesDialog": the streak's three wins on a bar, its time left, and the way out.</summary>
public static class GameLoseRoadRichesDialogTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(GameLoseRoadRichesDialog));
        var dialog = root.Add<GameLoseRoadRichesDialog>();
        var panel = DialogPanel.Of(root, dialog, 980, 900);
        Parts.Ribbon(panel, "UI_ROADRICHES_TXT_1");
        Parts.Body(panel.Node("Tip").Pin(Pin.Top, 0, -230, 820, 110), "UI_ROADRICHES_TXT_2", 42);

        var bar = panel.Node("Progress").At(0, 40, 858, 42);
        bar.Image(ScreenArt.Ui("Progress_BG"));
        dialog.progressImg = bar.Node("progressImg").Pin(Pin.Left, 0, 0, 0.01f, 42).Pivot(0, 0.5f).Image(ScreenArt.Ui("Progress_Fill_Pink"));
        var points = new Image[3];
        var numbers = new Label[3];
        for (int i = 0; i < 3; i++)
        {
            float x = -858f / 2 + 858f * (i + 1) / 3 - (i == 2 ? 40 : 0);
            bar.Node("Pip" + i).At(x, 0, 70, 70).Icon(ScreenArt.Ui("Pip_Off"));
            points[i] = bar.Node("Point" + i).At(x, 0, 70, 70).Icon(ScreenArt.Ui("Pip_On"));
            numbers[i] = bar.Node("Num" + i).At(x, -70, 90, 56).Text("", 40, Palette.Ink);
        }

        dialog.CompletedPoints = points;
        dialog.ProgressNumArr = numbers;
        var time = panel.Node("Time").At(0, -110, 600, 60);
        time.Node("Icon").Pin(Pin.Left, 30, 0, 50, 50).Icon(ScreenArt.Ui("Icon_Clock"));
        dialog.RemainTimeTxt = time.Node("RemainTimeTxt").Fill(70, 0, 0, 0).Text("", 40, Palette.SoftInk);

        var restart = panel.Node("BtnContinue").Pin(Pin.Bottom, -210, 120, 340, 130);
        Parts.CaptionButton(restart, "Btn_Green", "GameGiveUpDialog_panel_BtnContinue_txt", Palette.GreenEdge, 46);
        restart.OnClick(dialog, nameof(GameLoseRoadRichesDialog.OnClickRestart));
        var home = panel.Node("BtnHome").Pin(Pin.Bottom, 210, 120, 340, 130);
        Parts.CaptionButton(home, "Btn_Red", "GameGiveUpDialog_panel_BtnHome_txt", Palette.RedEdge, 46);
        home.OnClick(dialog, nameof(GameLoseRoadRichesDialog.BackToHome));
        panel.Node("BtnClose").Pin(Pin.TopRight, -30, -30, 96, 104).Button(ScreenArt.Ui("Btn_Close"), dialog, nameof(GameLoseRoadRichesDialog.Close));
        return root.GameObject;
    }
}
