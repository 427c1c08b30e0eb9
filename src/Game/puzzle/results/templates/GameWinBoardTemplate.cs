/*
 * Builds the win screen as a node tree and binds the parts that change to the GameWinBoard
 * component on the root. The backdrop is added first, then the title anchor, the two rewards, the
 * level and journey bars with their boxes, the road-riches bar and the three buttons. Level and
 * journey repeat one pattern: a bar with its caption, and beside it a box with a hidden glow.
 * ResultParts and Parts make the shared pieces, and clicks reach the board's methods by name.
 */
using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Templates;
using Game.Meta.RoadRiches.Templates;

namespace Game.Puzzle.Results.Templates;

/// <summary>"UI/GameWinBoard": the praise arc, the coin and crystal won, the two box bars, the road-riches bar and the buttons.</summary>
public static class GameWinBoardTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(GameWinBoard));
        var board = root.Add<GameWinBoard>();
        var bg = root.Node("TransBG").Fill();
        ResultParts.Backdrop(bg);
        board.TransBG = bg.Rect;
        // The letters of the praise are laid out around this point by TitleArc, which puts a
        // word's middle letter 750 above it on a 16:9 upright screen, here at 520.
        board.Title = root.Node("Title").At(0, -230, 10, 10).Rect;

        var rewards = root.Node("Rewards").At(0, 300, 700, 260);
        board.CoinLight = rewards.Node("CoinLight").At(-160, 20, 260, 260).Icon(ScreenArt.Effect("Fx_IconLight"));
        board.Coin = rewards.Node("Coin").At(-160, 20, 130, 130).Icon(ScreenArt.Ui("Icon_Coin"));
        // The text matches WinRewards.WIN_GOLD but is typed in by hand, so the two must be changed
        // together. The label is bound because the video raises the coins from 10 to 30.
        board.CoinRewardLabel = Parts.Amount(rewards.Node("CoinRewardLabel").At(-160, -95, 220, 70), "10");
        board.ResLight = rewards.Node("ResLight").At(160, 20, 260, 260).Icon(ScreenArt.Effect("Fx_IconLight"));
        board.GameRes = rewards.Node("GameRes").At(160, 20, 130, 130).Icon(ScreenArt.Ui("Icon_Crystal"));
        // This amount is not bound to the board, so it stays at "1"; a new WinRewards.WIN_CRYSTAL
        // has to be copied here.
        Parts.Amount(rewards.Node("ResRewardLabel").At(160, -95, 220, 70), "1");

        var level = root.Node("levelBoxProgress").At(-60, 0, 620, 64);
        board.LevelBoxBar = ResultParts.ProgressBar(level, "Progress_Fill_Yellow");
        // The label is the bar's own count, so the bar has to be built before this line.
        board.LevelBoxLabel = board.LevelBoxBar.Count;
        Caption(level, "GameWinBoard_levelBoxProgress_Text_1");
        board.levelBoxProgress = level.GameObject;
        // The bar ends at x 250 and the box begins at 245, so the box just overlaps the bar's end.
        var levelBox = root.Node("LevelBox").At(330, 10, 170, 170);
        var levelGlow = levelBox.Node("Glow").At(0, 0, 260, 260);
        board.LevelBoxGlow = levelGlow.Icon(ScreenArt.Box("Box_Glow"));
        // The glow starts hidden, and the board holds its image to bring it up later.
        levelGlow.Active(false);
        board.levelBoxAnim = ResultParts.ShakingBox(levelBox.Node("Box").Fill(), "Box_Level_Closed", endEvent: false);
        board.LevelBox = levelBox.GameObject;

        var journey = root.Node("journeyBoxProgress").At(-60, -190, 620, 64);
        board.JourneyBoxBar = ResultParts.ProgressBar(journey, "Progress_Fill_Blue");
        board.JourneyBoxLabel = board.JourneyBoxBar.Count;
        Caption(journey, "GameWinBoard_journeyBoxProgress_Text_2");
        board.journeyBoxProgress = journey.GameObject;
        var journeyBox = root.Node("JourneyBox").At(330, -180, 170, 170);
        var journeyGlow = journeyBox.Node("Glow").At(0, 0, 260, 260);
        board.JourneyBoxGlow = journeyGlow.Icon(ScreenArt.Box("Box_Glow"));
        journeyGlow.Active(false);
        board.journeyBoxAnim = ResultParts.ShakingBox(journeyBox.Node("Box").Fill(), "Box_Journey_Closed", endEvent: false);
        board.JourneyBox = journeyBox.GameObject;

        // Built inactive, so the row stays out of sight until the board turns it on.
        board.RoadRichesProgress = RoadRichesItemTemplate.Build(root.Node("RoadRichesProgress").At(0, -360, 860, 150).Active(false)).GameObject;

        var next = root.Node("BtnContinue").At(0, -540, 460, 150);
        // No caption key is passed, because the caption needs room beside an icon and is added
        // separately below.
        board.BtnContinue = Parts.CaptionButton(next, "Btn_Green", null, Palette.GreenEdge);
        // Caption and arrow sit side by side, the pair centred on the button.
        Parts.IconCaption(next.Node("txt").Fill(24, 14, 112, 10), "GameWinBoard_BtnContinue_txt", 56, Palette.GreenEdge);
        // The icon covers 45 to 109 from the right edge, inside the 112 the caption leaves free
        // there.
        next.Node("Icon").Pin(Pin.Right, -77, 4, 64, 64).Icon(ScreenArt.Ui("Icon_Play"));
        board.ContinueSparkle = ResultParts.Sparkle(next.Node("Sparkle").Fill());
        next.OnClick(board, nameof(GameWinBoard.OnBtnContinue));

        var video = root.Node("BtnRewardVideo").At(0, -695, 400, 124);
        board.BtnRewardVideo = Parts.CaptionButton(video, "Btn_Blue", null, Palette.BlueEdge);
        // Mirrored from the continue button: the wide inset of 115 is on the left, where the icon
        // covers 35 to 105.
        Parts.IconCaption(video.Node("txt").Fill(115, 14, 24, 10), "GameWinBoard_BtnRewardVideo_txt", 44, Palette.BlueEdge);
        video.Node("Icon").Pin(Pin.Left, 70, 4, 70, 70).Icon(ScreenArt.Ui("Icon_Video"));
        video.OnClick(board, nameof(GameWinBoard.OnGetCoin3x));

        var home = root.Node("BtnHome").At(0, -835, 320, 112);
        board.BtnHome = Parts.CaptionButton(home, "Btn_Yellow", "GameWinBoard_Button_Text", Palette.YellowEdge, 48);
        home.OnClick(board, nameof(GameWinBoard.OnBackHome));
        return root.GameObject;
    }


    private static void Caption(UiNode bar, string key)
    {
        // As wide as the bar and set just above it, so the left-aligned text starts at the bar's
        // left end.
        var text = bar.Node("Caption").Pin(Pin.Top, 0, 34, 620, 56).LocalText(key, 40, Color.White, Engine.Text.TextAnchor.MiddleLeft);
        text.OutlineColor = Palette.Counter;
        text.OutlineWidth = 3;
    }
}
