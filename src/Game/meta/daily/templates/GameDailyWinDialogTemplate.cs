/*
 * Builds the node tree of the daily win dialog and hands its parts to the dialog component, which
 * drives them once shown. Build creates the root, adds the component first, then fills its fields
 * as each node is made; two small helpers style the amounts and the video caption. Reward and date
 * texts start empty, because the dialog writes them in InitUI, which uses these fields without
 * null checks, so they must be set before the dialog is shown.
 */
using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Templates;
using Game.Puzzle.Results.Templates;

namespace Game.Meta.Daily.Templates;

/// <summary>"UI/GameDailyWinDialog": the praise arc, the coins and crystals won with their glows, the day's text and the buttons.</summary>
public static class GameDailyWinDialogTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(GameDailyWinDialog));
        var dialog = root.Add<GameDailyWinDialog>();
        // As dark as the win board's, so the board below stays in the background.
        ResultParts.Backdrop(root.Node("TransBG").Fill());
        dialog.Title = root.Node("Title").At(0, -230, 10, 10).Rect;

        var rewards = root.Node("Rewards").At(0, 270, 700, 260);
        // The glow is a sibling made before the coin, so it lies behind it, and hiding or scaling
        // the coin leaves the glow untouched.
        dialog.CoinLight = rewards.Node("CoinLight").At(-160, 20, 260, 260).Icon(ScreenArt.Effect("Fx_IconLight"));
        dialog.Coin = rewards.Node("Coin").At(-160, 20, 130, 130).Icon(ScreenArt.Ui("Icon_Coin"));
        dialog.CoinRewardLabel = Amount(rewards.Node("CoinRewardLabel").At(-160, -95, 220, 70));
        dialog.CrystalLight = rewards.Node("CrystalLight").At(160, 20, 260, 260).Icon(ScreenArt.Effect("Fx_IconLight"));
        dialog.Crystal = rewards.Node("Crystal").At(160, 20, 130, 130).Icon(ScreenArt.Ui("Icon_Crystal"));
        dialog.CrystalRewardLabel = Amount(rewards.Node("CrystalRewardLabel").At(160, -95, 220, 70));

        var date = root.Node("DateBanner").At(0, 50, 760, 130);
        date.Image(ScreenArt.Ui("Dialog_Title"));
        dialog.DateTxt = date.Node("DateTxt").Fill(60, 30, 60, 30).Text("", 56, Palette.Caption);
        dialog.DateTxt.OutlineColor = Palette.RedEdge;
        dialog.DateTxt.OutlineWidth = 3;

        // Starts inactive and InitUI switches it off again on each show; the node must still exist
        // for that call.
        dialog.RoadRichesProgress = root.Node("RoadRichesProgress").At(0, -40, 860, 150).Active(false).GameObject;

        var video = root.Node("BtnVideo").At(0, -150, 420, 130);
        // No caption key here: the caption is added separately, inset 120 from the left, clear of
        // the icon, which is centred at 72 and 72 wide and so ends at 108.
        dialog.BtnVideo = Parts.CaptionButton(video, "Btn_Blue", null, Palette.BlueEdge);
        ButtonCaption(video.Node("txt").Fill(120, 14, 24, 10), "GameDailyWinDialog_BtnVideo_txt", 44, Palette.BlueEdge);
        video.Node("Icon").Pin(Pin.Left, 72, 4, 72, 72).Icon(ScreenArt.Ui("Icon_Video"));
        video.OnClick(dialog, nameof(GameDailyWinDialog.OnGetCoin3x));

        var back = root.Node("BtnBack").At(0, -310, 360, 130);
        dialog.BtnBack = Parts.CaptionButton(back, "Btn_Yellow", "GameDailyWinDialog_BtnBack_txt", Palette.YellowEdge, 52);
        // ShowBtn passes this burst to the home button's entrance.
        dialog.BackSparkle = ResultParts.Sparkle(back.Node("Sparkle").Fill());
        back.OnClick(dialog, nameof(GameDailyWinDialog.OnBackHome));
        return root.GameObject;
    }

    private static Label Amount(UiNode node)
    {
        var label = node.Text("", 60, Color.White);
        label.OutlineColor = Palette.Counter;
        label.OutlineWidth = 4;
        return label;
    }

    // A caption beside the button's icon: its node leaves room for the icon.
    private static void ButtonCaption(UiNode node, string key, int size, Color edge)
    {
        var label = node.LocalText(key, size, Palette.Caption);
        label.OutlineColor = edge;
        label.OutlineWidth = 3;
        // A long translation runs past the node's width instead of wrapping.
        label.HorizontalOverflow = Engine.Text.HorizontalOverflow.Overflow;
    }
}
