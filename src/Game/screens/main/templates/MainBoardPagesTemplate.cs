using System.Globalization;
using Engine;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Foundation.Templates;
using Game.Meta.Rooms;
using Game.Meta.Rooms.Templates;
using Game.Screens.Collection.Templates;

namespace Game.Screens.Main.Templates;

/// <summary>
/// The main board's pages and tab bar: a horizontal scroller over the room page, the home page (logo, side entries,
/// golden-tile card and play button), the daily page and the collection page; behind them the darkening layer, below
/// them the tab bar; and the theme pictures that recolour the tab bar and the buttons.
/// </summary>
public static class MainBoardPagesTemplate
{
    /// <summary>Height of the tab bar along the bottom.</summary>
    public const float TAB_BAR_HEIGHT = 230;

    /// <summary>Theme colours the theme atlas draws.</summary>
    public const int THEME_COLOURS = 8;

    private static readonly string[] TabNames = ["BtnRoom", "BtnHome", "BtnDailyView", "BtnCollect"];
    private static readonly string[] TabIcons = ["Tab_Room", "Tab_Home", "Tab_Daily", "Tab_Collect"];
    private static readonly string[] TabHandlers =
        [nameof(MainBoard.OnClickTabRoom), nameof(MainBoard.OnClickTabHome), nameof(MainBoard.OnClickTabDaily), nameof(MainBoard.OnClickTabCollect)];

    /// <summary>Builds the pages, the darkening and the tab bar into <paramref name="home"/>; gives the page scroller.</summary>
    public static (PageView Pages, ScrollView Scroll) Build(UiNode home, MainBoard board, MainboardThemeChange theme)
    {
        var bgPage = home.Node("bgPage").Fill().Image(null, new Color(0, 0, 0, 0));
        var scroller = home.Node("Scroll_View").Fill(0, TAB_BAR_HEIGHT, 0, 0);
        // A clear surface, so a drag anywhere on a page turns it; on the room page it lets taps on the room through.
        scroller.Image(null, Color.Clear, raycast: true);
        var pageView = scroller.Add<PageView>();
        var scroll = scroller.Add<ScrollView>();
        var pass = scroller.Add<RoomTouchPass>();
        pass.Pages = pageView;
        pass.Board = board;
        scroll.Vertical = false;
        scroll.Inertia = false;
        scroll.Movement = ScrollMovement.Clamped;
        var content = scroller.Node("Content").Fill();
        scroll.Content = content.Rect;
        pageView.rect = scroll;
        pageView.Content = content.Rect;
        pageView.bgPage = bgPage;

        var room = content.Node("HomeView").Fill();
        var complete = RoomPage(room, board, theme);
        var menu = content.Node("MenuView").Fill();
        HomePage(menu, board, theme);
        var daily = content.Node("DailyView").Fill();
        Game.Meta.Daily.Templates.GameDailyBoardTemplate.Build(daily);
        var collect = content.Node("CollectionView").Fill();
        CollectionViewTemplate.Build(collect);
        pageView.Pages = [room.GameObject, menu.GameObject, daily.GameObject, collect.GameObject];

        complete.CollectBtn = TabBar(home.Node("BottomPanel").Band(Pin.Bottom, TAB_BAR_HEIGHT), board, pageView, theme);

        for (int i = 1; i <= THEME_COLOURS; i++)
        {
            string n = i.ToString(CultureInfo.InvariantCulture);
            theme.SpBottomBg.Add(ScreenArt.Theme("bottomBg_" + n));
            theme.SpBtnSetBg.Add(ScreenArt.Theme("btnSet_" + n));
            theme.SpBtnPlayBg.Add(ScreenArt.Theme("btnPlay_" + n));
        }
        return (pageView, scroll);
    }

    // The room page: its small start button with the level's number on it, the complete button of a fully decorated
    // room, the black flash and the completion panel (whose flight ends in the collection tab).
    private static RoomCompleteDialog RoomPage(UiNode page, MainBoard board, MainboardThemeChange theme)
    {
        var view = page.Add<HomeView>();
        var row = page.Node("BottomBtn").Pin(Pin.Bottom, 0, 120, 900, 170);
        view.BottomBtn = row.Rect;
        var start = row.Node("BtnStart").At(0, 0, 150, 160);
        board.btnPlayInRoom = start.Button(ScreenArt.Theme("btnSet_1"), view, nameof(HomeView.clickStart));
        theme.ImgPlayBtnSmallBg = start.GameObject.GetComponent<Image>()!;
        var level = start.Node("PartIndexText").Fill(10, 24, 10, 20).Text("", 60, Palette.Caption);
        level.OutlineColor = Palette.GreenEdge;
        level.OutlineWidth = 3;
        view.PartIndexText = level;

        var complete = row.Node("BtnComplete").At(280, 0, 300, 140).Active(false);
        complete.Button(ScreenArt.Ui("Btn_Yellow"), view, nameof(HomeView.clickComplete));
        Parts.Caption(complete, "MainBoard_HomePage_Scroll_View_Viewport_Content_HomeView_BottomBtn_BtnComplete_Text", Palette.YellowEdge);
        view.CompleteBtn = complete.GameObject;
        view.RoomCompleteDialog = RoomCompleteDialogTemplate.Build(page.Node("RoomCompleteDialog").Fill());
        view.BlackImg = page.Node("BlackImg").Fill().Image(null, Color.Black, raycast: true);
        view.BlackImg.GameObject.SetActive(false);
        return view.RoomCompleteDialog;
    }

    private static void HomePage(UiNode page, MainBoard board, MainboardThemeChange theme)
    {
        var view = page.Add<MenuView>();
        Parts.Logo(page, 0, 220, 660);
        SavingPot(page, view);
        LuckyPrize(page, view);
        RoadRiches(page, view);
        GiftPackage(page, view);
        GoldenCard(page, board, view);

        var breathing = page.Node("PlayArea").At(0, -580, 620, 210);
        breathing.Add<Breathe>();
        var play = breathing.Node("BtnPlay").Fill();
        board.btnPlay = play.Button(ScreenArt.Theme("btnPlay_1"));
        play.OnClick(board, nameof(MainBoard.OnClickBtnLevel));
        theme.ImgPlayBtnBg = play.GameObject.GetComponent<Image>()!;
        view.BtnLevelTxt = Parts.Caption(play, "UI_BTN_LEVEL_TEXT", Palette.GreenEdge, 80);
    }

    // The saving pot on the left: the pot's two pictures and the bubble with the coins inside.
    private static void SavingPot(UiNode page, MenuView view)
    {
        var pot = page.Node("BtnGoldBox").At(-430, 330, 170, 170);
        view.BtnGoldBox = pot.Button(null, Color.Clear);
        pot.OnClick(view, nameof(MenuView.OnClickBtnSafeBox));
        view.GoldBox1 = pot.Node("GoldBox1").Fill().Icon(ScreenArt.Ui("GoldBox1")).GameObject;
        view.GoldBox2 = pot.Node("GoldBox2").Fill().Icon(ScreenArt.Ui("GoldBox2")).GameObject;
        var bubble = pot.Node("coinBase").Pin(Pin.Top, 0, 20, 160, 70);
        bubble.Image(ScreenArt.Ui("Bubble"));
        bubble.Node("Coin").Pin(Pin.Left, 28, 2, 48, 48).Icon(ScreenArt.Ui("Icon_Coin"));
        view.storeGoldNumText = bubble.Node("storeGoldNumText").Fill(54, 6, 10, 6).Text("0", 36, Palette.Counter);
        view.coinBase = bubble.GameObject;
    }

    // The lucky-prize entry under the saving pot, with the period's clock and a red point for a new period.
    private static void LuckyPrize(UiNode page, MenuView view)
    {
        var entry = page.Node("BtnLuckyPrize").At(-430, 130, 150, 150).Active(false);
        entry.Button(ScreenArt.Ui("Icon_Lucky"), view, nameof(MenuView.OnClickBtnLuckyReward));
        view.BtnLuckyPrize = entry.GameObject;
        view.LuckyPrizeRemainTime = Clock(entry, "LuckyPrizeRemainTime");
        view.LuckyPrizeRedPoint = RedPoint(entry);
    }

    // The road-riches entry on the right: its clock, its wins so far and a red point.
    private static void RoadRiches(UiNode page, MenuView view)
    {
        var entry = page.Node("BtnRoadRiches").At(430, 360, 150, 150);
        entry.Button(ScreenArt.Ui("Icon_RoadRiches"), view, nameof(MenuView.OnClickBtnRoadRiches));
        view.BtnRoadRiches = entry.GameObject;
        view.RoadRichesProgress = entry.Node("RoadRichesProgress").Pin(Pin.BottomRight, -20, 30, 70, 50).Text("", 36, Palette.Caption);
        view.RoadRichesProgress.OutlineColor = Palette.YellowEdge;
        view.RoadRichesProgress.OutlineWidth = 3;
        view.RoadRichesRemainTime = Clock(entry, "RoadRichesRemainTime");
        view.RoadRichesRedPoint = RedPoint(entry);
    }

    // The gift-package entry under it, with the offer's clock.
    private static void GiftPackage(UiNode page, MenuView view)
    {
        var entry = page.Node("BtnGiftPackage").At(430, 150, 150, 150).Active(false);
        entry.Button(ScreenArt.Ui("Icon_Gift"), view, nameof(MenuView.OnClickBtnGiftPackage));
        view.BtnGiftPackage = entry.GameObject;
        view.GiftPackageCountDown = Clock(entry, "GiftPackageCountDown");
    }

    private static Label Clock(UiNode entry, string name)
    {
        var clock = entry.Node(name).Pin(Pin.Bottom, 0, -20, 180, 48).Text("", 32, Palette.Caption);
        clock.OutlineColor = Palette.Counter;
        clock.OutlineWidth = 3;
        return clock;
    }

    private static GameObject RedPoint(UiNode entry)
    {
        var point = entry.Node("RedPoint").Pin(Pin.TopRight, -16, -16, 40, 40).Active(false);
        point.Icon(ScreenArt.Ui("RedPoint"));
        return point.GameObject;
    }

    // The golden-tile card: the bar the golden tiles fly to, its reset clock and the next reward's preview.
    private static void GoldenCard(UiNode page, MainBoard board, MenuView view)
    {
        var card = page.Node("GoldenCard").At(0, -220, 820, 170);
        card.Button(ScreenArt.Ui("Panel_White"), view, nameof(MenuView.OnClickGoldenBlockProgress));
        view.GoldenBlockProgress = card.GameObject;
        var progress = card.Node("GoldenProgress").At(-30, 12, 520, 52);
        progress.Image(ScreenArt.Ui("Progress_BG"));
        var bar = progress.Add<ProgressBar>();
        var fill = progress.Node("progressValue").Pin(Pin.Left, 0, 0, 0, MenuView.GOLDEN_FILL_HEIGHT).Pivot(0, 0.5f);
        bar.Fill = fill.Image(ScreenArt.Ui("Progress_Fill_Yellow"));
        view.progressValue = fill.Rect;
        var count = progress.Node("GoldenBlockTxt").Fill().Text("0/0", 38, Palette.Counter);
        bar.Count = view.GoldenBlockTxt = board.TxtGoldenProgress = count;
        var goldIcon = progress.Node("GoldIcon").Pin(Pin.Left, -40, 0, 120, 120);
        goldIcon.Icon(ScreenArt.Ui("Icon_GoldenTile"));
        board.trasGold = goldIcon.Rect;
        view.CountDownTxt = card.Node("CountDownTxt").At(-30, -52, 480, 40).Text("", 30, Palette.SoftInk);

        var preview = card.Node("RewardPreview").Pin(Pin.Right, -90, 8, 150, 150);
        board.ImgRewardBanner = preview.Node("ImgRewardBanner").Fill(10, 10, 10, 10).Image(ScreenArt.Ui("Panel_Inner"));
        var icon = preview.Node("ImgRewardIcon").At(0, 6, 86, 86);
        board.ImgRewardIcon = icon.Icon(ScreenArt.Ui("Icon_Crystal"));
        board.trasProp = icon.Rect;
        var reward = preview.Node("TxtRewardCount").Pin(Pin.BottomRight, -40, 32, 90, 50).Text("", 40, Palette.Caption);
        reward.OutlineColor = Palette.YellowEdge;
        reward.OutlineWidth = 3;
        board.TxtRewardCount = reward;
    }

    // Each tab: the selected background, the plain and the selected icon, the name, the separator at its left edge.
    // Gives the collection tab, where a completed room's panel flies to.
    private static RectTransform TabBar(UiNode bottom, MainBoard board, PageView pageView, MainboardThemeChange theme)
    {
        board.BottomPanel = bottom.GameObject;
        theme.ImgBottomMenuBg = bottom.Image(ScreenArt.Theme("bottomBg_1"), raycast: true);
        int count = TabNames.Length;
        pageView.BottomBtnImgs = new GameObject[count];
        pageView.BottomBtnSelectedImgs = new GameObject[count];
        pageView.SelectedBgs = new GameObject[count];
        pageView.Lines = new GameObject[count];
        var redPoints = new GameObject[count];
        var tabs = new RectTransform[count];
        for (int i = 0; i < count; i++)
        {
            var tab = bottom.Node(TabNames[i]).At(-405 + i * 270, 0, 270, 210);
            tabs[i] = tab.Rect;
            tab.Button(null, Color.Clear);
            tab.OnClick(board, TabHandlers[i]);
            pageView.SelectedBgs[i] = tab.Node("SelectedBg").Fill(14, 10, 14, 10)
                .Image(ScreenArt.Ui("Tab_Selected"), new Color(1, 1, 1, 0.55f)).GameObject;
            pageView.BottomBtnImgs[i] = tab.Node("Icon").At(0, 24, 130, 130).Icon(ScreenArt.Ui(TabIcons[i])).GameObject;
            pageView.BottomBtnSelectedImgs[i] = tab.Node("IconSelected").At(0, 30, 150, 150).Icon(ScreenArt.Ui(TabIcons[i] + "_On")).GameObject;
            tab.Node("Text").At(0, -70, 240, 56).LocalText("MainBoard_HomePage_BottomPanel_" + TabNames[i] + "_Text", 36, Palette.Ink);
            pageView.Lines[i] = tab.Node("Line").Pin(Pin.Left, 0, 0, 6, 80).Icon(ScreenArt.Ui("Tab_Separator")).GameObject;
            var point = tab.Node("RedPoint").At(56, 76, 40, 40).Active(false);
            point.Icon(ScreenArt.Ui("RedPoint"));
            redPoints[i] = point.GameObject;
        }
        board.RedPoint_LumoPlace = redPoints[0];
        board.RedPoint_DailyChallenge = redPoints[2];
        return tabs[PageView.COLLECT];
    }
}
