/*
 * Builds the streak dialog's node tree and hands its changing parts to the RoadRichesDialog
 * component. That component is added first, since the stations are placed from its progressWidth.
 * The numbers, time and level caption start empty until OnUIShow fills them.
 */
using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Templates;
using Game.Screens.Dialogs.Templates;

namespace Game.Meta.RoadRiches.Templates;

/// <summary>"UI/RoadRichesDialog": the streak's road of three stations to a chest, its time left and the next level's play button.</summary>
public static class RoadRichesDialogTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(RoadRichesDialog));
        var dialog = root.Add<RoadRichesDialog>();
        var panel = DialogPanel.Of(root, dialog, 1000, 1080);
        Parts.Ribbon(panel, "UI_ROADRICHES_TXT_1");
        Parts.Body(panel.Node("Tip").Pin(Pin.Top, 0, -200, 840, 110), "UI_ROADRICHES_TXT_2", 42);
        panel.Node("Box").At(0, 185, 230, 200).Icon(ScreenArt.Box("Box_RoadRiches_Closed"));

        // Each station sits where the bar ends once it is reached.
        float[] stations = new float[3];
        // Index i + 1 skips the no-win width. Half of 858 is 429, so the centres fall at -330.6,
        // -89 and 389, and a 76-wide pip ends 2 short of the fill's end.
        for (int i = 0; i < stations.Length; i++) stations[i] = -RoadRichesBarTemplate.BAR_WIDTH / 2 + dialog.progressWidth[i + 1] - 40;
        // Points keep station order, because RoadRichesDisplay.Draw shows those whose index is
        // below the reached count.
        dialog.progressImg = RoadRichesBarTemplate.Bar(panel, 0, stations, 76, out dialog.CompletedPoints, out dialog.ProgressNumArr);
        dialog.RemainTimeTxt = RoadRichesBarTemplate.TimeLeft(panel, -150, 420);
        Parts.Body(panel.Node("Warning").At(0, -225, 840, 60), "UI_ROADRICHES_TXT_3", 34);

        var play = panel.Node("BtnLevel").Pin(Pin.Bottom, 0, 120, 420, 140);
        Parts.CaptionButton(play, "Btn_Green", null, Palette.GreenEdge);
        var caption = play.Node("BtnLevelTxt").Fill(24, 14, 24, 10).Text("", 54, Color.White);
        caption.OutlineColor = Palette.GreenEdge;
        caption.OutlineWidth = 4;
        // OnUIShow writes this caption even when there is no streak module.
        dialog.BtnLevelTxt = caption;
        play.OnClick(dialog, nameof(RoadRichesDialog.OnBtnLevel));
        panel.Node("BtnClose").Pin(Pin.TopRight, -30, -30, 96, 104).Button(ScreenArt.Ui("Btn_Close"), dialog, nameof(RoadRichesDialog.Close));
        return root.GameObject;
    }
}
