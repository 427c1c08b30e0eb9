/*
 * Builds the main board's node tree in code and stores the nodes the board needs in its fields.
 * Build adds the MainBoard component before anything else, because the pages, counters and buttons
 * are all wired to it. The pages come next, as the two drag and touch helpers need what that call
 * returns. Pill also serves TopPanelTemplate, so a change to its size or layout moves both bars
 * together.
 */
using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Templates;

namespace Game.Screens.Main.Templates;

/// <summary>
/// "UI/MainBoard": the background and room picture, the pages with their tab bar (see
/// <see cref="MainBoardPagesTemplate"/>), the counters along the top and the settings button.
/// </summary>
public static class MainBoardTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(MainBoard));
        var board = root.Add<MainBoard>();
        var bg = ScreenArt.Picture("Texture/MainBG/Main_BG");
        // Without the picture the node is a flat coloured fill; with it, the white tint leaves the
        // artwork's own colours.
        root.Node("Bg").Fill().Image(bg, bg is null ? Color.FromHex("#FDEBDD") : Color.White);
        var roomBg = root.Node("RoomBG").Fill();
        board.transRoomBG = roomBg.Rect;
        var raycastRoom = root.Node("RaycastRoom").Fill();
        // Has no sprite and a clear colour, so it draws nothing and exists only to receive
        // touches.
        board.RaycastRoom = raycastRoom.Image(null, Color.Clear, raycast: true);

        var theme = root.Add<MainboardThemeChange>();
        var (pages, scroll) = MainBoardPagesTemplate.Build(root.Node("HomePage").Fill(), board, theme);
        var relay = roomBg.Add<PageDragRelay>();
        relay.Pages = pages;
        relay.Scroll = scroll;
        var pass = raycastRoom.Add<RoomTouchPass>();
        pass.Pages = pages;
        pass.Board = board;

        TopPanel(root.Node("TopPanel").Band(Pin.Top, 160, 40), board);
        var option = root.Node("BtnOption").Pin(Pin.TopRight, -86, -330, 124, 132);
        theme.ImgBtnSettingBg = option.Image(ScreenArt.Theme("btnSet_1"));
        // The click sits on the gear, not on the plate behind it, whose image is handed to the
        // theme component.
        option.Node("Gear").At(0, 2, 104, 112).Button(ScreenArt.Ui("Btn_Settings"), board, nameof(MainBoard.OnClickBtnOption));

        board.SprRewards = [ScreenArt.Ui("Icon_Crystal"), ScreenArt.Ui("Icon_Separate"), ScreenArt.Ui("Icon_Revoke"), ScreenArt.Ui("Icon_Refresh")];
        return root.GameObject;
    }

    private static void TopPanel(UiNode top, MainBoard board)
    {
        board.TopPanel = top.GameObject;

        // Pills are 290 wide and placed 340 apart, which leaves a gap of 50 between neighbours.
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

    /// <summary>A counter: a rounded pill with its icon (where rewards fly to) overlapping the left end, and the amount.</summary>
    internal static UiNode Pill(UiNode top, string name, float x, string icon, out RectTransform iconRect, out Label amount)
    {
        var pill = top.Node(name).At(x, 0, 290, 92);
        // Takes raycasts because callers such as stamina add a button with no picture of its own.
        pill.Image(ScreenArt.Ui("CurrencyBar"), raycast: true);
        var iconNode = pill.Node("Icon").Pin(Pin.Left, 14, 0, 116, 116);
        iconNode.Icon(ScreenArt.Ui(icon));
        iconRect = iconNode.Rect;
        // The side insets leave 290 - 86 - 40 = 164 for the amount, the larger one making room for
        // the icon.
        amount = pill.Node("Text").Fill(86, 4, 40, 4).Text("0", 50, Palette.Counter);
        return pill;
    }
}
