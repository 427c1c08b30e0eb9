/*
 * Builds the gift dialog's node tree and returns its root, with the GiftPackageDialog component
 * already attached so that the buttons can be wired to it. The row of items comes from
 * GiftPackageDialog.Contents, so the list decides which pictures and amounts appear and in what
 * order. Clicks are bound by method name: the green button runs GetGiftPackage and the corner
 * button runs Close.
 */
using Engine.Scene;
using Game.Client.Modules;
using Game.Foundation.Templates;
using Game.Screens.Dialogs.Templates;

namespace Game.Screens.Shop.Templates;

/// <summary>"UI/GiftPackageDialog": the gift, what it holds, and the video button that claims it.</summary>
public static class GiftPackageDialogTemplate
{
    private const float ITEM_STEP = 190;

    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(GiftPackageDialog));
        var dialog = root.Add<GiftPackageDialog>();
        var panel = DialogPanel.Of(root, dialog, 900, 1040);
        Parts.Ribbon(panel, "GiftPackageDialog_panel_TxtTitle");
        panel.Node("Gift").At(0, 270, 260, 260).Icon(ScreenArt.Ui("Icon_Gift"));
        Parts.Body(panel.Node("Text").At(0, 60, 760, 140), "GiftPackageDialog_panel_Text", 42);

        var items = panel.Node("Items").At(0, -160, 4 * ITEM_STEP, 180);
        var contents = GiftPackageDialog.Contents;
        for (var i = 0; i < contents.Count; i++)
        {
            var (kind, amount) = contents[i];
            // Centres the row whatever the number of entries: four give x = -285, -95, 95 and 285,
            // three give -190, 0 and 190. The float divisor keeps the half step for even counts.
            // The row is four steps wide, so a fifth entry would reach past it.
            var item = items.Node("Item_" + kind).At((i - (contents.Count - 1) / 2f) * ITEM_STEP, 0, 170, 180);
            item.Node("Icon").Pin(Pin.Top, 0, -60, 120, 120).Icon(ScreenArt.Ui(IconOf(kind)));
            item.Node("Num").Pin(Pin.Bottom, 0, 10, 170, 60).Text("x" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture), 44, Palette.Counter);
        }

        var get = panel.Node("BtnGet").Pin(Pin.Bottom, 0, 120, 480, 140);
        Parts.CaptionButton(get, "Btn_Green", null, Palette.GreenEdge);
        get.Node("Video").Pin(Pin.Left, 70, 4, 80, 80).Icon(ScreenArt.Ui("Icon_Video"));
        var caption = get.Node("txt").Fill(150, 14, 30, 10).LocalText("GiftPackageDialog_panel_BtnGet_txt", 52, Palette.Caption);
        caption.OutlineColor = Palette.GreenEdge;
        caption.OutlineWidth = 3;
        get.OnClick(dialog, nameof(GiftPackageDialog.GetGiftPackage));

        var close = panel.Node("BtnClose").Pin(Pin.TopRight, -30, -30, 96, 104);
        close.Button(ScreenArt.Ui("Btn_Close"), dialog, nameof(GiftPackageDialog.Close));
        return root.GameObject;
    }

    /// <summary>
    /// Gold, Separate and Revoke have their own pictures; any other kind falls through to the
    /// refresh icon, so a new kind needs its own arm here.
    /// </summary>
    private static string IconOf(ItemType kind) => kind switch
    {
        ItemType.Gold => "Icon_Coin",
        ItemType.Separate => "Icon_Separate",
        ItemType.Revoke => "Icon_Revoke",
        _ => "Icon_Refresh",
    };
}
