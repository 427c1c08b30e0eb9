/*
 * Builds the road-riches lose dialog as a node tree in code and hands the parts that change to the
 * GameLoseRoadRichesDialog component on the root. The panel comes first, since the ribbon, tip,
 * bar, time label and buttons hang under it. RoadRichesBarTemplate makes the bar and the time
 * label, and the buttons reach the dialog's methods by name.
 */
using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Templates;
using Game.Meta.RoadRiches.Templates;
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

        const float WIDTH = RoadRichesBarTemplate.BAR_WIDTH;
        // Positions count from the bar's middle: one third, two thirds, and 40 short of the right
        // end. A width of 600 would give -100, 100 and 260.
        float[] stations = [-WIDTH / 2 + WIDTH / 3, -WIDTH / 2 + WIDTH * 2 / 3, WIDTH / 2 - 40];
        dialog.progressImg = RoadRichesBarTemplate.Bar(panel, 40, stations, 70, out dialog.CompletedPoints, out dialog.ProgressNumArr);
        dialog.RemainTimeTxt = RoadRichesBarTemplate.TimeLeft(panel, -110, 600);

        // The two buttons are 340 wide with centres 420 apart, which leaves 80 between them.
        var restart = panel.Node("BtnContinue").Pin(Pin.Bottom, -210, 120, 340, 130);
        Parts.CaptionButton(restart, "Btn_Green", "GameGiveUpDialog_panel_BtnContinue_txt", Palette.GreenEdge, 46);
        Parts.LifeCost(restart);
        restart.OnClick(dialog, nameof(GameLoseRoadRichesDialog.OnClickRestart));
        var home = panel.Node("BtnHome").Pin(Pin.Bottom, 210, 120, 340, 130);
        Parts.CaptionButton(home, "Btn_Red", "GameGiveUpDialog_panel_BtnHome_txt", Palette.RedEdge, 46);
        home.OnClick(dialog, nameof(GameLoseRoadRichesDialog.BackToHome));
        panel.Node("BtnClose").Pin(Pin.TopRight, -30, -30, 96, 104).Button(ScreenArt.Ui("Btn_Close"), dialog, nameof(GameLoseRoadRichesDialog.Close));
        return root.GameObject;
    }
}
