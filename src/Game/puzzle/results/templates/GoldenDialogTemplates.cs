/*
 * Builds the golden reward screen and the dialog that explains golden tiles. Each builder creates
 * a root with its dialog component, lays out the nodes, stores the ones the dialog needs in its
 * fields and binds the buttons to its methods by name. The reward screen covers the whole screen
 * and brings its own pop-in animation, while the other one sits on a standard panel.
 */
using Engine;
using Engine.Animation;
using Engine.Effects;
using Engine.Scene;
using Game.Foundation.Templates;
using Game.Screens.Dialogs.Templates;

namespace Game.Puzzle.Results.Templates;

/// <summary>"UI/GoldenRewardDialog" (the reward of a filled golden step) and "UI/CheckGoldenBlockDialog" (how the golden tiles work).</summary>
public static class GoldenDialogTemplates
{
    public static GameObject BuildReward()
    {
        var root = UiNode.Root(nameof(GoldenRewardDialog));
        var dialog = root.Add<GoldenRewardDialog>();
        ResultParts.Backdrop(root.Node("Backdrop").Fill());
        // Nothing is drawn here: the dialog gets only the rectangle, as a place for its title.
        dialog.Title = root.Node("Title").At(0, -200, 10, 10).Rect;
        var prize = root.Node("Prize").At(0, -60, 360, 360);
        prize.Node("Light").At(0, 0, 700, 700).Icon(ScreenArt.Box("Box_LightBG"));
        dialog.ImgIcon = prize.Node("ImgIcon").At(0, 0, 240, 240).Icon(ScreenArt.Ui("Icon_Crystal"));
        var count = prize.Node("TxtCount").At(110, -110, 200, 90).Text("0", 64, Color.White);
        count.OutlineColor = Palette.Counter;
        count.OutlineWidth = 4;
        dialog.TxtCount = count;
        // The array carries no names, so the position alone tells the sprites apart: 0 crystal, 1
        // separate, 2 revoke, 3 refresh.
        dialog.Sprites = [ScreenArt.Ui("Icon_Crystal"), ScreenArt.Ui("Icon_Separate"), ScreenArt.Ui("Icon_Revoke"), ScreenArt.Ui("Icon_Refresh")];
        // The track finds its node by the name "Prize", so the two must change together. Light,
        // icon and count are children of that node and scale with it: from 0 to 1.15 at 0.3 s,
        // then back to 1 at 0.45 s.
        var clip = new KeyframeClip(GoldenRewardDialog.ANIM_STATE)
            .Track("Prize", ClipProperty.Scale, new Keyframe(0, 0), new Keyframe(0.3f, 1.15f, Ease.OutQuad), new Keyframe(0.45f, 1));
        dialog.Animator = root.Add<ClipAnimator>().AddState(GoldenRewardDialog.ANIM_STATE, clip);

        var get = root.Node("BtnGet").At(0, -520, 420, 150);
        dialog.BtnGet = Parts.CaptionButton(get, "Btn_Green", "GameRewardView_BtnGet_Text", Palette.GreenEdge, 58);
        get.OnClick(dialog, nameof(GoldenRewardDialog.OnGetBtnClick));
        return root.GameObject;
    }

    public static GameObject BuildCheck()
    {
        var root = UiNode.Root(nameof(CheckGoldenBlockDialog));
        var dialog = root.Add<CheckGoldenBlockDialog>();
        var panel = DialogPanel.Of(root, dialog, 860, 760);
        Parts.Ribbon(panel, "CheckGoldenBlockDialog_panel_TxtTitle");
        panel.Node("Icon").Pin(Pin.Top, 0, -200, 200, 200).Icon(ScreenArt.Ui("Icon_GoldenTile"));
        Parts.Body(panel.Node("Text").At(0, -20, 720, 200), "CheckGoldenBlockDialog_panel_Text");
        var level = panel.Node("BtnLevel").Pin(Pin.Bottom, 0, 120, 380, 130);
        level.Button(ScreenArt.Ui("Btn_Green"), dialog, nameof(CheckGoldenBlockDialog.OnClickBtnLevel));
        // The caption has no text key and starts empty; it stays blank until something writes to
        // btnLevelTxt.
        var text = level.Node("btnLevelTxt").Fill(24, 14, 24, 10).Text("", 50, Color.White);
        text.OutlineColor = Palette.GreenEdge;
        text.OutlineWidth = 3;
        dialog.btnLevelTxt = text;
        panel.Node("BtnClose").Pin(Pin.TopRight, -30, -30, 96, 104).Button(ScreenArt.Ui("Btn_Close"), dialog, nameof(CheckGoldenBlockDialog.Close));
        return root.GameObject;
    }
}
