using Engine;
using Engine.Animation;
using Engine.Effects;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Templates;
using Game.Foundation.Widgets;

namespace Game.Meta.LuckyPrize.Templates;

/// <summary>
/// "UI/LuckyPrizeDialog": the ladder card with its clock at the top, the board and the bar of seven cells below, and
/// the won prize's stage between them. The three moving parts hang from anchors off the screen's edges so that their
/// slide-in offsets land them in place: the top part centred at y 560, the board area at −230, the close button at the
/// top part's corner.
/// </summary>
public static class LuckyPrizeDialogTemplate
{
    public const int CELLS = 7;
    public const float BLOCK_WIDTH = 130, BLOCK_HEIGHT = 148, CELL_SPACING = 142;
    public const float CARD_WIDTH = 150, CARD_HEIGHT = 170;

    // Anchors of the moving parts, in the canvas's space.
    private const float TOP_ANCHOR_Y = 1520, BOTTOM_ANCHOR_Y = -1190, CLOSE_ANCHOR_X = 470, CLOSE_ANCHOR_Y = 982;

    // Where the failure banner waits above the screen.
    public const float BANNER_START_Y = 1200;

    public static GameObject Build()
    {
        var root = UiNode.Root("LuckyPrizeDialog");
        var dialog = root.Add<LuckyPrizeDialog>();
        // Clear, but it takes the taps that reach the dialog itself.
        root.Image(ScreenArt.Ui("Pixel"), Color.Clear, raycast: true);

        Top(root, dialog);
        Bottom(root, dialog);
        PrizeStage(root, dialog);

        dialog.FailBG = root.Node("FailBG").Fill().Active(false).GameObject;
        dialog.FailBG.AddComponent<Image>().Color = Palette.Backdrop;
        var banner = root.Node("FailedBanner").At(0, BANNER_START_Y, 820, 170).Active(false);
        banner.Image(ScreenArt.Ui("Dialog_Title"));
        var failText = banner.Node("Text").Fill(50, 36, 50, 30).LocalText("LuckyPrizeDialog_FailedBanner_Text", 50, Palette.Caption);
        failText.OutlineColor = Palette.RedEdge;
        failText.OutlineWidth = 3;
        dialog.FailedBanner = banner.GameObject;

        var close = root.Node("CloseAnchor").At(CLOSE_ANCHOR_X, CLOSE_ANCHOR_Y, 0, 0).Node("BtnClose").At(0, LuckyPrizeDialog.CLOSE_START_Y, 96, 104);
        close.Button(ScreenArt.Ui("Btn_Close"), dialog, nameof(LuckyPrizeDialog.Close));
        dialog.BtnClose = close.Rect;
        return root.GameObject;
    }

    // The title, the clock, the ladder of cards and the box's tip.
    private static void Top(UiNode root, LuckyPrizeDialog dialog)
    {
        var top = root.Node("TopAnchor").At(0, TOP_ANCHOR_Y, 0, 0).Node("TopContent").At(0, LuckyPrizeDialog.TOP_START_Y, 1000, 600);
        dialog.TopContent = top.Rect;
        top.Node("Frame").Fill().Image(ScreenArt.Ui("Dialog_Frame"), raycast: true);
        Parts.Ribbon(top, "UI_LUCKYPRIZE_TXT_1");

        var clock = top.Node("Clock").Pin(Pin.Top, 0, -150, 340, 64);
        clock.Image(ScreenArt.Ui("CurrencyBar"));
        clock.Node("Icon").Pin(Pin.Left, 34, 0, 60, 60).Icon(ScreenArt.Ui("Icon_Clock"));
        dialog.ClockTxt = clock.Node("ClockTxt").Fill(70, 4, 20, 4).Text("", 36, Palette.Caption);
        dialog.ClockTxt.OutlineColor = Palette.Counter;
        dialog.ClockTxt.OutlineWidth = 3;

        var prizes = top.Node("PrizeContent").At(0, -20, 940, 300);
        prizes.Add<RectMask>();
        dialog.PrizeContent = prizes.Rect;
        dialog.PrizeItem = Card(prizes);

        var tip = top.Node("BoxTip").Pin(Pin.Bottom, 0, 80, 720, 130).Active(false);
        tip.Image(ScreenArt.Ui("Panel_Dark"));
        tip.Add<AutoHide>();
        var tipText = tip.Node("Text").Pin(Pin.Left, 150, 0, 260, 110).LocalText("LuckyPrizeDialog_BoxTip_Text", 34, Palette.Caption);
        tipText.HorizontalOverflow = HorizontalOverflow.Wrap;
        Goods(tip, 0, "Icon_Coin", LuckyPrizeModule.BOX_GOLD);
        Goods(tip, 1, "Icon_Revoke", LuckyPrizeModule.BOX_REVOKE);
        Goods(tip, 2, "Icon_Separate", LuckyPrizeModule.BOX_SEPARATE);
        dialog.BoxTip = tip.GameObject;
    }

    private static void Goods(UiNode tip, int index, string icon, int amount)
    {
        var goods = tip.Node("Goods" + index).Pin(Pin.Left, 340 + 120 * index, 0, 110, 110);
        goods.Node("Icon").At(0, 10, 72, 72).Icon(ScreenArt.Ui(icon));
        var num = goods.Node("Num").Pin(Pin.Bottom, 0, 16, 110, 40).Text("x" + amount, 32, Palette.Caption);
        num.OutlineColor = Palette.Counter;
        num.OutlineWidth = 2;
    }

    // A ladder card: its face, the prize's picture and amount, the lock badge, and the box's hint mark.
    private static GameObject Card(UiNode prizes)
    {
        var card = prizes.Node("PrizeItem").At(0, 0, CARD_WIDTH, CARD_HEIGHT).Active(false);
        var item = card.Add<PrizeItem>();
        card.Button(ScreenArt.Ui("Lucky_Card_Front"), item, nameof(PrizeItem.OnClick));
        item.BG = card.GameObject.GetComponent<Image>()!;
        item.BGList = [ScreenArt.Ui("Lucky_Card_Front"), ScreenArt.Ui("Cal_Cell_Today")];
        string[] icons = ["Icon_Refresh", "Icon_Revoke", "", "Icon_Coin", "Icon_Separate"];
        var pictures = new GameObject[icons.Length];
        for (int i = 0; i < icons.Length; i++)
        {
            var sprite = i == (int)PrizeType.Box ? ScreenArt.Box("Box_Level_Closed") : ScreenArt.Ui(icons[i]);
            pictures[i] = card.Node("PrizeIcon" + i).At(0, 12, 104, 104).Icon(sprite).GameObject;
        }
        item.PrizeIconsList = pictures;
        item.CurIcon = pictures[0].GetComponent<Image>()!;
        item.Num = card.Node("Num").Pin(Pin.Bottom, 0, 22, 140, 40).Text("", 32, Palette.Counter);
        item.LockTexList = [ScreenArt.Ui("Icon_Lock"), ScreenArt.Ui("Icon_Check")];
        item.LockImg = card.Node("LockImg").Pin(Pin.BottomRight, -10, 12, 50, 50).Icon(item.LockTexList[0]);
        item.Tip = card.Node("Tip").Pin(Pin.TopRight, -14, -14, 44, 44).Icon(ScreenArt.Ui("Lucky_QuestionMark")).GameObject;
        return card.GameObject;
    }

    // The board of blocks, the bar of cells and the rule line.
    private static void Bottom(UiNode root, LuckyPrizeDialog dialog)
    {
        var bottom = root.Node("BottomAnchor").At(0, BOTTOM_ANCHOR_Y, 0, 0).Node("BottomContent").At(0, LuckyPrizeDialog.BOTTOM_START_Y, 1040, 900);
        dialog.BottomContent = bottom.Rect;
        bottom.Node("Frame").At(0, -40, 1040, 900).Image(ScreenArt.Ui("Dialog_Frame"), raycast: true);
        var rule = bottom.Node("Rule").At(0, 300, 920, 80).LocalText("UI_LUCKYPRIZE_TXT_2", 42, Palette.Ink);
        rule.HorizontalOverflow = HorizontalOverflow.Wrap;

        // The blocks drop in from the board's top edge; their positions are counted from the board area's centre.
        var board = bottom.Node("Board").At(0, -20, 900, 380);
        board.Image(ScreenArt.Ui("Panel_Inner"));
        board.Add<RectMask>();
        var blocks = board.Node("BlockContent").At(0, 20, 0, 0);
        dialog.BlockContent = blocks.Rect;

        var bar = bottom.Node("Bar").At(0, -330, 1000, 196);
        bar.Image(ScreenArt.Ui("Panel_White"));
        var grids = new RectTransform[CELLS];
        for (int i = 0; i < CELLS; i++)
        {
            var cell = bar.Node("Grid" + i).At((i - CELLS / 2) * CELL_SPACING, 0, BLOCK_WIDTH, BLOCK_HEIGHT);
            cell.Image(ScreenArt.Ui("Lucky_Slot"));
            grids[i] = cell.Rect;
        }
        dialog.Grids = grids;

        dialog.BlockItemTemplate = Block(bottom);
    }

    // A block: the card face it shows when taken, the covered face with its question mark, the icon and the burst.
    private static GameObject Block(UiNode bottom)
    {
        var block = bottom.Node("BlockItemTemplate").At(0, 0, BLOCK_WIDTH, BLOCK_HEIGHT).Active(false);
        var item = block.Add<LuckyPrizeBlockItem>();
        block.Button(ScreenArt.Ui("Lucky_Card_Front"), item, nameof(LuckyPrizeBlockItem.OnClick));
        item.BG = block.GameObject.GetComponent<Image>()!;
        item.Icon = block.Node("Icon").At(0, 4, 104, 104).Icon(null);
        item.QuestionMark = block.Node("QuestionMark").Fill().Image(ScreenArt.Ui("Lucky_Card_Back"));
        var burst = block.Node("ParticleEliminate").At(0, 0, 0, 0).Active(false).Add<ParticleBurst>();
        burst.Sprite = ScreenArt.Effect("Fx_Sparkle");
        burst.Count = 12;
        burst.Lifetime = LuckyPrizeBlockItem.EFFECT_SECONDS;
        burst.SpeedMin = 240f;
        burst.SpeedMax = 480f;
        burst.StartColor = Color.FromHex("#FFE27A");
        burst.EndColor = Color.White.WithAlpha(0f);
        burst.SizeOverLife = Curve.Linear(36f, 10f);
        item.ParticleEliminate = burst.GameObject;
        return block.GameObject;
    }

    // Where the won prize shows in its light, with the buttons that collect it.
    private static void PrizeStage(UiNode root, LuckyPrizeDialog dialog)
    {
        var stage = root.Node("PrizeStage").At(0, -150, 0, 0);
        // In the board area's place while it is away.
        var prizeBg = stage.Node("PrizeBG").At(0, -120, 1040, 900).Active(false);
        prizeBg.Image(ScreenArt.Ui("Dialog_Frame"), raycast: true);
        dialog.PrizeBG = prizeBg.GameObject;
        dialog.Light = stage.Node("Light").At(0, 0, 640, 640).Icon(ScreenArt.Box("Box_LightBG"));
        string[] icons = ["Icon_Refresh", "Icon_Revoke", "", "Icon_Coin", "Icon_Separate"];
        var pictures = new Image[icons.Length];
        for (int i = 0; i < icons.Length; i++)
        {
            var sprite = i == (int)PrizeType.Box ? ScreenArt.Box("Box_Level_Closed") : ScreenArt.Ui(icons[i]);
            pictures[i] = stage.Node("PrizeIcon" + i).At(0, 0, 280, 280).Icon(sprite);
        }
        dialog.PrizeIcons = pictures;

        var get = stage.Node("BtnGet").At(0, -370, 440, 140);
        dialog.BtnGet = get.Button(ScreenArt.Ui("Btn_Green"), dialog, nameof(LuckyPrizeDialog.OnClickBtnGet));
        dialog.BtnGetTxt = Parts.Caption(get, "GameRewardView_BtnGet_Text", Palette.GreenEdge, 56);

        var video = stage.Node("BtnVideo").At(0, -370, 620, 140);
        dialog.BtnVideo = video.Button(ScreenArt.Ui("Btn_Green"), dialog, nameof(LuckyPrizeDialog.OnClickVideo));
        video.Node("Video").Pin(Pin.Left, 70, 4, 80, 80).Icon(ScreenArt.Ui("Icon_Video"));
        var videoText = video.Node("txt").Fill(130, 14, 30, 10).LocalText("UI_LUCKYPRIZE_TXT_3", 38, Palette.Caption);
        videoText.HorizontalOverflow = HorizontalOverflow.Wrap;
        videoText.OutlineColor = Palette.GreenEdge;
        videoText.OutlineWidth = 3;

        var bundle = stage.Node("BtnBundle").At(0, -510, 440, 110);
        dialog.BtnBundle = bundle.Button(ScreenArt.Ui("Btn_Yellow"), dialog, nameof(LuckyPrizeDialog.Purchase));
        Parts.Caption(bundle, "LuckyPrizeDialog_BtnBundle_Text", Palette.YellowEdge, 44);
    }
}
