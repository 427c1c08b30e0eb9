using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Templates;

namespace Game.Screens.Main.Templates;

/// <summary>
/// "UI/MainBoard": the background and room picture, the pages (home with the logo, the golden-tile progress and the
/// play button; room, daily and collection pages as containers), the tab bar, and the counters along the top.
/// </summary>
public static class MainBoardTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(MainBoard));
        var board = root.Add<MainBoard>();
        var bg = ScreenArt.Picture("Texture/MainBG/Main_BG");
        root.Node("Bg").Fill().Image(bg, bg is null ? Color.FromHex("#FDEBDD") : Color.White);
        board.transRoomBG = root.Node("RoomBG").Fill().Rect;
        board.RaycastRoom = root.Node("RaycastRoom").Fill().Image(null, Color.Clear, raycast: true);

        var home = root.Node("HomePage").Fill();
        var pages = home.Node("Pages").Fill(0, 230, 0, 0);
        HomeView(pages.Node("HomeView").Fill(), board);
        RoomView(pages.Node("RoomView").Fill().Active(false), board);
        pages.Node("DailyView").Fill().Active(false);
        pages.Node("CollectionView").Fill().Active(false);
        BottomPanel(home.Node("BottomPanel").Band(Pin.Bottom, 230), board);

        TopPanel(root.Node("TopPanel").Band(Pin.Top, 160, 40), board);
        root.Node("BtnOption").Pin(Pin.TopRight, -86, -330, 104, 112)
            .Button(ScreenArt.Ui("Btn_Settings"), board, nameof(MainBoard.OnClickBtnOption));

        board.SprRewards = [ScreenArt.Ui("Icon_Crystal"), ScreenArt.Ui("Icon_Separate"), ScreenArt.Ui("Icon_Revoke"), ScreenArt.Ui("Icon_Refresh")];
        return root.GameObject;
    }

    private static void TopPanel(UiNode top, MainBoard board)
    {
        board.TopPanel = top.GameObject;

        var stamina = Pill(top, "Stamina", -340, "Icon_Heart", out board.trasHeart, out board.StaminaLabel);
        stamina.Button(null, board, nameof(MainBoard.OnClickBtnStaminaShop));
        board.StaminaRecoverTimeLabel = stamina.Node("StaminaRecoverTime").Pin(Pin.Bottom, 30, -34, 240, 52)
            .Text("", 40, Palette.Counter);

        var coins = Pill(top, "Coin", 0, "Icon_Coin", out board.trasCoin, out board.CoinLabel);
        // The shop opens nothing yet, so its entry stays hidden.
        var shop = coins.Node("BtnShop").Pin(Pin.Right, -8, 0, 60, 68).Active(false);
        shop.Button(ScreenArt.Ui("Btn_Add"), board, nameof(MainBoard.OnClickBtnShop));

        var crystals = Pill(top, "Crystal", 340, "Icon_Crystal", out board.trasGrass, out board.ItemNumLabel);
        crystals.Button(null, board, nameof(MainBoard.OnClickBtnItemField));
    }

    // A counter: a rounded pill with its icon (where rewards fly to) overlapping the left end, and the amount.
    private static UiNode Pill(UiNode top, string name, float x, string icon, out RectTransform iconRect, out Label amount)
    {
        var pill = top.Node(name).At(x, 0, 290, 92);
        pill.Image(ScreenArt.Ui("CurrencyBar"), raycast: true);
        var iconNode = pill.Node("Icon").Pin(Pin.Left, 14, 0, 116, 116);
        iconNode.Icon(ScreenArt.Ui(icon));
        iconRect = iconNode.Rect;
        amount = pill.Node("Text").Fill(86, 4, 40, 4).Text("0", 50, Palette.Counter);
        return pill;
    }

    private static void HomeView(UiNode view, MainBoard board)
    {
        view.Node("Logo").At(0, 220, 660, 495).Icon(ScreenArt.Loading("Logo"));

        var card = view.Node("GoldenCard").At(0, -220, 820, 170);
        card.Image(ScreenArt.Ui("Panel_White"));
        // The golden tile flies to the bar's icon and fills the bar it names.
        var progress = card.Node("GoldenProgress").At(-30, 0, 520, 52);
        progress.Image(ScreenArt.Ui("Progress_BG"));
        var bar = progress.Add<ProgressBar>();
        var fill = progress.Node("progressValue").Pin(Pin.Left, 0, 0, 0, 40).Pivot(0, 0.5f);
        fill.Rect.AnchoredPosition = new System.Numerics.Vector2(6, 0);
        board.ImgGoldenProgress = bar.Fill = fill.Image(ScreenArt.Ui("Progress_Fill_Yellow"));
        board.TxtGoldenProgress = bar.Count = progress.Node("GoldenBlockTxt").Fill().Text("0/0", 38, Palette.Counter);
        var goldIcon = progress.Node("GoldIcon").Pin(Pin.Left, -40, 0, 120, 120);
        goldIcon.Icon(ScreenArt.Ui("Icon_GoldenTile"));
        board.trasGold = goldIcon.Rect;

        var preview = card.Node("RewardPreview").Pin(Pin.Right, -90, 8, 150, 150);
        board.ImgRewardBanner = preview.Node("ImgRewardBanner").Fill(10, 10, 10, 10).Image(ScreenArt.Ui("Panel_Inner"));
        var icon = preview.Node("ImgRewardIcon").At(0, 6, 86, 86);
        board.ImgRewardIcon = icon.Icon(ScreenArt.Ui("Icon_Crystal"));
        board.trasProp = icon.Rect;
        var count = preview.Node("TxtRewardCount").Pin(Pin.BottomRight, -40, 32, 90, 50).Text("", 40, Palette.Caption);
        count.OutlineColor = Palette.YellowEdge;
        count.OutlineWidth = 3;
        board.TxtRewardCount = count;

        var breathing = view.Node("PlayArea").At(0, -580, 620, 210);
        breathing.Add<Breathe>();
        var play = breathing.Node("BtnPlay").Fill();
        board.btnPlay = play.Button(ScreenArt.Theme("btnPlay_1"));
        play.OnClick(board, nameof(MainBoard.OnClickBtnLevel));
        board.TxtLevel = Parts.Caption(play, "UI_BTN_LEVEL_TEXT", Palette.GreenEdge, 80);
    }

    private static void RoomView(UiNode view, MainBoard board)
    {
        var play = view.Node("BtnPlayInRoom").Pin(Pin.Bottom, 0, 150, 460, 150);
        board.btnPlayInRoom = play.Button(ScreenArt.Theme("btnPlay_1"));
        play.OnClick(board, nameof(MainBoard.OnClickBtnLevel));
        board.TxtLevelInRoom = Parts.Caption(play, "UI_BTN_LEVEL_TEXT", Palette.GreenEdge, 64);
    }

    private static void BottomPanel(UiNode bottom, MainBoard board)
    {
        board.BottomPanel = bottom.GameObject;
        bottom.Image(ScreenArt.Ui("TabBar"), raycast: true);
        Tab(bottom, "BtnRoom", -405, "Tab_Room", "MainBoard_HomePage_BottomPanel_BtnRoom_Text", board, nameof(MainBoard.OnClickTabRoom), out var roomPoint);
        board.RedPoint_LumoPlace = roomPoint;
        var homeTab = Tab(bottom, "BtnHome", -135, "Tab_Home_On", "MainBoard_HomePage_BottomPanel_BtnHome_Text", board, nameof(MainBoard.OnClickTabHome), out _);
        homeTab.Node("Selected").Fill(10, 10, 10, 10).Image(ScreenArt.Ui("Tab_Selected"), new Color(1, 1, 1, 0.55f)).GameObject.Transform.SetAsFirstSibling();
        Tab(bottom, "BtnDailyView", 135, "Tab_Daily", "MainBoard_HomePage_BottomPanel_BtnDailyView_Text", board, nameof(MainBoard.OnClickTabDaily), out var dailyPoint);
        board.RedPoint_DailyChallenge = dailyPoint;
        Tab(bottom, "BtnCollect", 405, "Tab_Collect", "MainBoard_HomePage_BottomPanel_BtnCollect_Text", board, nameof(MainBoard.OnClickTabCollect), out _);
    }

    private static UiNode Tab(UiNode bottom, string name, float x, string icon, string key, MainBoard board, string handler, out GameObject redPoint)
    {
        var tab = bottom.Node(name).At(x, 0, 250, 210);
        tab.Button(null, Color.Clear);
        tab.OnClick(board, handler);
        tab.Node("Icon").At(0, 24, 130, 130).Icon(ScreenArt.Ui(icon));
        tab.Node("Text").At(0, -70, 240, 56).LocalText(key, 36, Palette.Ink);
        var point = tab.Node("RedPoint").At(56, 76, 40, 40).Active(false);
        point.Icon(ScreenArt.Ui("RedPoint"));
        redPoint = point.GameObject;
        return tab;
    }
}
