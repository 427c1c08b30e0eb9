using System.Globalization;
using Engine;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Engine.Widgets;
using Game.Foundation.Templates;
using Game.Foundation.Widgets;

namespace Game.Meta.Rooms.Templates;

/// <summary>
/// A room board: the walls and floor, one full-frame picture per item of the room's table rows (back to front, each
/// with its highlight, taking taps only where it is drawn), the fixed front layer, the decoration points and the bottom
/// panel with the price, the swatches, cancel and confirm.
/// </summary>
public static class RoomBoardTemplate
{
    /// <summary>Alpha below which a tap passes through an item's picture to what lies behind.</summary>
    public const float ITEM_HIT_ALPHA = 0.1f;

    public const float PANEL_WIDTH = 1000, PANEL_HEIGHT = 420;

    /// <summary>Where the open panel's centre sits above the screen's bottom edge: just over the tab bar.</summary>
    public const float PANEL_Y = 480;

    /// <summary>The most looks any item offers; the panel has one swatch per look.</summary>
    public const int SWATCHES = 3;

    private const float SWATCH_GAP = 190;
    private const float POINT_SIZE = 96;

    public static GameObject Build<T>() where T : Room, new()
    {
        var root = UiNode.Root(typeof(T).Name);
        root.Fill();
        var board = root.Add<T>();
        int number = board.Number;
        string room = RoomModule.RoomName(number);
        Frame(root, "RoomBG").Add<RawImage>().Texture = ScreenArt.Texture("RoomImage/" + room + "/RoomBG");

        var rows = Client.Client.Ins?.RoomModule.GetRoomInfo(number) ?? [];
        for (int i = 0; i < rows.Count; i++) Item(root, board, rows[i].ItemName, room, i);

        var constant = Frame(root, "Constant").Add<RawImage>();
        constant.Texture = ScreenArt.Texture(RoomModule.ConstantLayerPath(number));
        constant.RaycastTarget = false;

        var points = Frame(root, "PointManager");
        board.PointManager = points.Rect;
        foreach (var row in rows)
        {
            var point = points.Node(row.ItemName + Room.POINT_SUFFIX)
                .At(row.PointPos.X - RoomInfo.FRAME_WIDTH / 2f, RoomInfo.FRAME_HEIGHT / 2f - row.PointPos.Y, POINT_SIZE, POINT_SIZE);
            point.Icon(ScreenArt.Ui("RoomPoint"));
            point.Active(false);
            board.Points.Add(point.Rect);
        }

        Bottom(root.Node("Bottom").Pin(Pin.Bottom, 0, PANEL_Y, PANEL_WIDTH, PANEL_HEIGHT), board);
        return root.GameObject;
    }

    // A layer of the 1400 x 2500 room frame, centred on the screen.
    private static UiNode Frame(UiNode root, string name) => root.Node(name).At(0, 0, RoomInfo.FRAME_WIDTH, RoomInfo.FRAME_HEIGHT);

    private static void Item(UiNode root, Room board, string itemName, string room, int index)
    {
        var node = Frame(root, itemName);
        // Taps only once the board has given it its picture.
        var picture = node.Add<RawImage>();
        picture.RaycastTarget = false;
        var filter = node.Add<ImageAlphaRaycastFilter>();
        filter.m_rawImage = picture;
        filter.alphaHitTestMinimumThreshold = ITEM_HIT_ALPHA;
        var button = node.Add<Button>();
        button.TargetGraphic = picture;
        button.HighlightedColor = Color.White;
        button.PressedColor = new Color(0.9f, 0.9f, 0.9f);
        node.OnClick(board, nameof(Room.ItemOnClick), index);
        board.Items.Add(picture);

        var shadow = node.Node("Shadow").Fill().Add<RawImage>();
        shadow.Texture = ScreenArt.Texture("RoomImage/" + room + "/" + itemName + "Shadow" + room);
        shadow.RaycastTarget = false;
        shadow.GameObject.SetActive(false);
        board.Shadows.Add(shadow);
    }

    private static void Bottom(UiNode bottom, Room board)
    {
        board.transformBottom = bottom.Rect;
        bottom.Image(ScreenArt.Ui("Panel"), raycast: true);
        bottom.Node("Text_Describe").Pin(Pin.TopLeft, 330, -62, 560, 70)
            .LocalText("Room10Board_Bottom_TextManager_Text_Describe", 36, Palette.SoftInk, TextAnchor.MiddleLeft);

        var price = bottom.Node("TextManager").Pin(Pin.TopRight, -130, -62, 200, 84);
        price.Image(ScreenArt.Ui("CurrencyBar"));
        price.Node("Icon").Pin(Pin.Left, 10, 0, 96, 96).Icon(ScreenArt.Ui("Icon_Crystal"));
        board.textCount = price.Node("$Text_Count").Fill(80, 4, 20, 4).Text("0", 46, Palette.Counter);
        board.TextManager = price.Rect;

        var content = bottom.Node("Color").At(0, -40, 600, 250).Node("Viewport").Fill().Node("Content").Fill();
        board.colorContent = content.Rect;
        for (int k = 0; k < SWATCHES; k++)
        {
            var swatch = content.Node("Swatch" + (k + 1).ToString(CultureInfo.InvariantCulture)).At((k - 1) * SWATCH_GAP, 0, 170, 240);
            board.Swatches.Add(swatch.Button(null, Color.Clear));
            swatch.OnClick(board, nameof(Room.ColorItemOnClick), k + 1);
            swatch.Node("Ring").At(0, 34, 156, 156).Icon(ScreenArt.Ui("Swatch_Ring"), Palette.Wood);
            board.SwatchColors.Add(swatch.Node("ColorImage").At(0, 34, 134, 134).Icon(ScreenArt.Ui("Swatch")));
            board.SwatchNames.Add(swatch.Node("$TxtColorName").Pin(Pin.Bottom, 0, 24, 200, 48).Text("", 34, Palette.Ink));
        }

        board.btnCancel = bottom.Node("BtnCancel").Pin(Pin.Left, 110, -40, 130, 130)
            .Button(ScreenArt.Ui("Btn_Close"), board, nameof(Room.CancelOnClick));
        board.btnConfirm = bottom.Node("BtnConfirm").Pin(Pin.Right, -110, -40, 130, 130)
            .Button(ScreenArt.Ui("Btn_Confirm"), board, nameof(Room.ConfirmOnClick));
    }
}
