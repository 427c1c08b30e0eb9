/*
 * Builds the shop's panel, its two alternative headers and the scrolling goods list, and stores on
 * ShopDialog the nodes it has to reach later. Build creates the entries from top to bottom through
 * Bundle and Coins, which share Entry for the card and BuyButton for the purchase click. Each
 * entry carries a ShopGoods component holding its normal and promotion forms, and SetPromotion on
 * it chooses between them. The order of calls sets the order on screen, while the index passed
 * along tells the click handler which product was chosen.
 */
using System.Globalization;
using Engine;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Engine.Widgets;
using Game.Foundation.Templates;
using Game.Screens.Dialogs.Templates;

namespace Game.Screens.Shop.Templates;

/// <summary>
/// "UI/ShopDialog": the title or the promotion banner with its clock, and a scrolling list of goods: two bundles, the
/// two smallest coin packs and the button for the rest, then the other bundles and coin packs.
/// </summary>
public static class ShopDialogTemplate
{
    private const float WIDTH = 960;
    /// <summary>
    /// Equals WIDTH less the 40 unit margin on both sides of the goods area (960 - 80), so change
    /// the two together.
    /// </summary>
    private const float ROW_WIDTH = 880;
    private const float ICON_STEP = 75;
    /// <summary>
    /// Common start of the text keys for the list; the node path is spelled out in it, so a
    /// bundle's name is also part of its title key.
    /// </summary>
    private const string LIST = "ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_";
    private static readonly Color Card = Color.FromHex("#FFF6EA");

    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(ShopDialog));
        var shop = root.Add<ShopDialog>();
        var panel = DialogPanel.Of(root, shop, WIDTH, 1480, -130);
        // Ribbon returns the title's label, so its parent is taken to show or hide the ribbon
        // together with the text.
        shop.ObjTitle = Parts.Ribbon(panel, "ShopDialog_Panel_Title_TxtTitle").Transform.Parent!.GameObject;
        var banner = panel.Node("PromotionBanner").Pin(Pin.Top, 0, -10, 700, 180);
        banner.Image(ScreenArt.Ui("Dialog_Title"));
        var bannerTitle = banner.Node("TxtTitle").Pin(Pin.Top, 0, -44, 560, 70).LocalText("ShopDialog_Panel_PromotionBanner_TxtTitle", 46, Palette.Caption);
        bannerTitle.OutlineColor = Palette.RedEdge;
        bannerTitle.OutlineWidth = 3;
        shop.TxtCountDownTime = banner.Node("TxtCountDownTime").Pin(Pin.Bottom, 0, 76, 400, 50).Text("", 38, Palette.Caption);
        shop.ObjPromotionBanner = banner.GameObject;

        var content = List(panel);
        // The column itself is handed over, giving the dialog access to the entries as its
        // children.
        shop.TransContent = content.Rect;
        Bundle(content, shop, "StarterBundle", 0, best: true);
        Bundle(content, shop, "LumoBundle", 1, best: false);
        // The index follows pack size, not position: 375 coins is index 1 although it stands above
        // 75 coins, index 0. Promotion amounts are one and a half times the normal ones, halves
        // rounded up: 375 gives 562.5, shown as 563. The two rects are kept on the dialog; the
        // larger packs' nodes are not.
        shop.TransGold375 = Coins(content, shop, 375, 563, 1, "Shop_Coins_S").Rect;
        shop.TransGold75 = Coins(content, shop, 75, 113, 0, "Shop_Coins_S").Rect;
        var more = content.Node("BtnMore").Pin(Pin.Top, 0, 0, 420, 120);
        Parts.CaptionButton(more, "Btn_Blue", LIST + "BtnMore_TxtMore", Palette.BlueEdge, 48);
        more.OnClick(shop, nameof(ShopDialog.OnClickMore));
        // Stored as a whole object so the dialog can hide it; the entries created after it stand
        // below it in the column.
        shop.ObjBtnMore = more.GameObject;
        Bundle(content, shop, "MasterBundle", 2, best: false);
        Bundle(content, shop, "SenseiBundle", 3, best: false);
        Bundle(content, shop, "SpiritBundle", 4, best: false);
        Bundle(content, shop, "HighnessBundle", 5, best: false);
        Coins(content, shop, 900, 1350, 2, "Shop_Coins_M");
        Coins(content, shop, 2000, 3000, 3, "Shop_Coins_M");
        Coins(content, shop, 4000, 6000, 4, "Shop_Coins_L");
        Coins(content, shop, 8000, 12000, 5, "Shop_Coins_L");

        var close = panel.Node("btnClose").Pin(Pin.TopRight, -30, -30, 96, 104);
        shop.btnClose = close.Button(ScreenArt.Ui("Btn_Close"), shop, nameof(ShopDialog.OnClickClose));
        return root.GameObject;
    }

    // GoodsArea/Scroll View/Viewport/Content: a column of entries that grows with the entries shown.
    private static UiNode List(UiNode panel)
    {
        var view = panel.Node("GoodsArea").Fill(40, 50, 40, 200).Node("Scroll View").Fill();
        var viewport = view.Node("Viewport").Fill();
        // An invisible picture that still takes touches, so a drag that starts in the gap between
        // two cards can reach the scroll view.
        viewport.Image(null, new Color(1, 1, 1, 0), raycast: true);
        viewport.Add<RectMask>();
        // The height starts at zero because the fitter below sets it from the entries. The pivot
        // at the top edge makes the list grow downwards and keeps its first entry in place.
        var content = viewport.Node("Content").Pin(Pin.Top, 0, 0, ROW_WIDTH, 0).Pivot(0.5f, 1);
        var column = content.Add<VerticalLayout>();
        column.Spacing = 24;
        column.ChildAlignment = TextAnchor.UpperCenter;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.Add<ScrollView>();
        scroll.Viewport = viewport.Rect;
        scroll.Content = content.Rect;
        // Leaves vertical scrolling alone, as the rows already match the viewport's width.
        scroll.Horizontal = false;
        return content;
    }

    private static UiNode Bundle(UiNode content, ShopDialog shop, string name, int index, bool best)
    {
        var entry = Entry(content, name, 300);
        entry.Node("Icon").Pin(Pin.Left, 150, 0, 220, 220).Icon(ScreenArt.Ui("Shop_Bundle"));
        entry.Node("TxtTitle").Pin(Pin.Top, 110, -30, 520, 70).LocalText(LIST + name + "_TxtTitle", 48, Palette.Ink);
        var goods = entry.Add<ShopGoods>();
        // Both forms occupy the same place and are built active; ShopGoods.SetPromotion leaves one
        // of them showing.
        goods.ObjNormal = Contents(entry, "Normal", 1f);
        goods.ObjPromotion = Contents(entry, "Promotion", 1.1f);
        // The promotion tag's text is shared by all entries, hence the StarterBundle key whatever
        // the name.
        goods.ObjPromotionTag = Tag(entry, "PromotionTag", LIST + "StarterBundle_PromotionTag_TxtPromotion", Palette.RedEdge);
        // Pass best for a single bundle: ObjBestTag holds one object, and a second call would
        // replace the first. It sits exactly where the promotion tag does.
        if (best) shop.ObjBestTag = Tag(entry, "BestTag", LIST + "StarterBundle_BestTag_TxtBest", Palette.YellowEdge);
        BuyButton(entry, shop, nameof(ShopDialog.OnClickBuyBundle), index);
        return entry;
    }

    /// <summary>
    /// The two amounts are display text and part of the node name; the purchase click sends the
    /// index alone.
    /// </summary>
    private static UiNode Coins(UiNode content, ShopDialog shop, int normal, int promotion, int index, string sprite)
    {
        var entry = Entry(content, "Gold" + normal.ToString(CultureInfo.InvariantCulture), 180);
        entry.Node("Icon").Pin(Pin.Left, 110, 0, 150, 150).Icon(ScreenArt.Ui(sprite));
        var goods = entry.Add<ShopGoods>();
        goods.ObjNormal = Amount(entry, "Normal", normal);
        goods.ObjPromotion = Amount(entry, "Promotion", promotion);
        goods.ObjPromotionTag = Tag(entry, "PromotionTag", LIST + "StarterBundle_PromotionTag_TxtPromotion", Palette.RedEdge);
        BuyButton(entry, shop, nameof(ShopDialog.OnClickBuyGold), index);
        return entry;
    }

    private static UiNode Entry(UiNode content, string name, float height)
    {
        // The vertical layout places the entries, so the offsets stay zero and the height is what
        // separates one kind of card from another.
        var entry = content.Node(name).Pin(Pin.Top, 0, 0, ROW_WIDTH, height);
        entry.Image(ScreenArt.Ui("Panel_White"), Card);
        return entry;
    }

    // What a bundle holds: coins and the three props, a little larger in the promotion form.
    private static readonly string[] BundleIcons = ["Icon_Coin", "Icon_Refresh", "Icon_Revoke", "Icon_Separate"];

    private static GameObject Contents(UiNode entry, string name, float scale)
    {
        var node = entry.Node("Obj" + name).Pin(Pin.Center, 0, -40, 4 * ICON_STEP, 80).Scale(scale);
        // Half a step first, then whole steps: 37.5, 112.5, 187.5 and 262.5 centre four icons in
        // the 300 unit row. The row has four steps fixed above, so another icon needs that width
        // changed too.
        for (var i = 0; i < BundleIcons.Length; i++)
            node.Node(BundleIcons[i]).Pin(Pin.Left, ICON_STEP / 2 + i * ICON_STEP, 0, 66, 66).Icon(ScreenArt.Ui(BundleIcons[i]));
        return node.GameObject;
    }

    private static GameObject Amount(UiNode entry, string name, int coins)
    {
        var node = entry.Node("Obj" + name).Pin(Pin.Center, -60, 0, 300, 90);
        node.Text(coins.ToString(CultureInfo.InvariantCulture), 56, Palette.Counter);
        return node.GameObject;
    }

    private static GameObject Tag(UiNode entry, string name, string key, Color edge)
    {
        var tag = entry.Node(name).Pin(Pin.TopLeft, 120, -30, 230, 64).Rotate(12);
        tag.Image(ScreenArt.Ui("Btn_Red"));
        var text = tag.Node("Txt").Fill(10, 4, 10, 4).LocalText(key, 30, Palette.Caption);
        text.OutlineColor = edge;
        text.OutlineWidth = 2;
        return tag.GameObject;
    }

    /// <summary>
    /// Bundles and coin packs each count from 0, so an index has meaning only together with the
    /// method named here.
    /// </summary>
    private static void BuyButton(UiNode entry, ShopDialog shop, string method, int index)
    {
        var buy = entry.Node("BtnBuy").Pin(Pin.Right, -150, 0, 240, 110);
        Parts.CaptionButton(buy, "Btn_Green", "ShopDialog_Panel_BtnBuy_txt", Palette.GreenEdge, 44);
        buy.OnClick(shop, method, index);
    }
}
