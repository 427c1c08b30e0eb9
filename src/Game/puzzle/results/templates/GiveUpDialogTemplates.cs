/*
 * Builds three give-up dialogs in code, each a tree of UI nodes whose root carries the dialog
 * component. Every builder makes the root, adds the dialog to it, lays a panel, and then passes
 * panel and dialog to shared helpers that place the buttons and wire them to that dialog. Two of
 * the dialogs share a tall panel that shows what is at stake and fills the dialog's picture, count
 * and tip fields. The simple dialog has a lower panel and leaves those fields alone.
 */
using Engine;
using Engine.Scene;
using Game.Foundation.Templates;
using Game.Screens.Dialogs.Templates;

namespace Game.Puzzle.Results.Templates;

/// <summary>"UI/GameGiveUpDialog", "UI/GameOptionGiveUpDialog" and "UI/GameGiveUpSimpleDialog": what giving up costs, and the way out.</summary>
public static class GiveUpDialogTemplates
{
    public static GameObject BuildGiveUp()
    {
        var root = UiNode.Root(nameof(GameGiveUpDialog));
        var dialog = root.Add<GameGiveUpDialog>();
        var panel = Stake(root, dialog);
        // Restart and home stand 380 apart (-190 and 190), so two buttons 320 wide leave a gap of
        // 60 between them.
        Restart(panel, dialog, -190);
        Home(panel, dialog, 190, "GameGiveUpDialog_panel_BtnHome_txt");
        return root.GameObject;
    }

    public static GameObject BuildOptionGiveUp()
    {
        var root = UiNode.Root(nameof(GameOptionGiveUpDialog));
        var dialog = root.Add<GameOptionGiveUpDialog>();
        var panel = Stake(root, dialog);
        Home(panel, dialog, 0, "GameOptionGiveUpDialog_panel_BtnExit_txt");
        return root.GameObject;
    }

    public static GameObject BuildSimple()
    {
        var root = UiNode.Root(nameof(GameGiveUpSimpleDialog));
        var dialog = root.Add<GameGiveUpSimpleDialog>();
        var panel = DialogPanel.Of(root, dialog, 860, 620);
        Parts.Ribbon(panel, "GameGiveUpDialog_panel_TxtConfirm");
        Restart(panel, dialog, -190);
        Home(panel, dialog, 190, "GameGiveUpDialog_panel_BtnHome_txt");
        Close(panel, dialog);
        return root.GameObject;
    }

    private static UiNode Stake(UiNode root, GiveUpDialogBase dialog)
    {
        var panel = DialogPanel.Of(root, dialog, 860, 900);
        Parts.Ribbon(panel, "GameGiveUpDialog_panel_TxtConfirm");
        // Heart and brick take the same square, so with both active they overlap. The count badge
        // below hangs on the panel and not on the brick: hiding the brick leaves the badge, which
        // has to be switched through GoldenBlockNumBase.
        dialog.ImgBreakHeart = panel.Node("ImgBreakHeart").At(0, 150, 220, 220).Icon(ScreenArt.Ui("Icon_HeartBroken"));
        dialog.ImgGoldBrick = panel.Node("ImgGoldBrick").At(0, 150, 220, 220).Icon(ScreenArt.Ui("Icon_GoldenTile"));
        var count = panel.Node("GoldenBlockNumBase").At(120, 70, 140, 70);
        count.Image(ScreenArt.Ui("Bubble"));
        dialog.GoldenBlockNum = count.Node("GoldenBlockNum").Fill().Text("0", 44, Palette.Ink);
        dialog.GoldenBlockNumBase = count.GameObject;
        dialog.TipLabel = Parts.Body(panel.Node("TipLabel").At(0, -80, 720, 160), "UI_GiveUp_TEXT_1");
        Close(panel, dialog);
        return panel;
    }

    private static void Restart(UiNode panel, Component dialog, float x)
    {
        var restart = panel.Node("BtnContinue").Pin(Pin.Bottom, x, 120, 320, 130);
        Parts.CaptionButton(restart, "Btn_Green", "GameGiveUpDialog_panel_BtnContinue_txt", Palette.GreenEdge, 46);
        Parts.LifeCost(restart);
        // The method is bound by its name as text, so renaming it on a dialog breaks the button
        // without a compile error.
        restart.OnClick(dialog, "OnClickRestart");
    }

    private static void Home(UiNode panel, Component dialog, float x, string key)
    {
        var home = panel.Node("BtnHome").Pin(Pin.Bottom, x, 120, 320, 130);
        Parts.CaptionButton(home, "Btn_Red", key, Palette.RedEdge, 46);
        home.OnClick(dialog, "BackToHome");
    }

    private static void Close(UiNode panel, Component dialog) =>
        panel.Node("BtnClose").Pin(Pin.TopRight, -30, -30, 96, 104).Button(ScreenArt.Ui("Btn_Close"), dialog, "Close");
}
