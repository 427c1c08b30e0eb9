using Engine;
using Game.Foundation.Templates;

namespace Game.Meta.Rooms.Templates;

/// <summary>
/// The completion panel of the room page: a dark veil, and on it a framed card with the room's name on a ribbon, the
/// decorated room and the collect button. Hidden until the room page shows it.
/// </summary>
public static class RoomCompleteDialogTemplate
{
    /// <summary>Scale of the room's 1400 x 2500 frame inside the card.</summary>
    public const float ROOM_SCALE = 0.38f;

    public static RoomCompleteDialog Build(UiNode node)
    {
        var dialog = node.Add<RoomCompleteDialog>();
        dialog.Group = node.Group();
        dialog.ImgBlackMask = node.Node("ImgBlackMask").Fill().Image(null, Palette.Backdrop, raycast: true).GameObject;
        var card = node.Node("Panel").At(0, -20, 640, 1160);
        card.Image(ScreenArt.Ui("Dialog_Frame"), raycast: true);
        var picture = card.Node("Picture").At(0, 10, RoomInfo.FRAME_WIDTH * ROOM_SCALE + 16, RoomInfo.FRAME_HEIGHT * ROOM_SCALE + 16);
        picture.Image(ScreenArt.Ui("Panel_Inner"));
        dialog.RoomRoot = picture.Node("RoomRoot").At(0, 0, RoomInfo.FRAME_WIDTH, RoomInfo.FRAME_HEIGHT).Scale(ROOM_SCALE).Rect;

        var ribbon = card.Node("Title").Pin(Pin.Top, 0, -10, 620, 150);
        ribbon.Image(ScreenArt.Ui("Dialog_Title"));
        var name = ribbon.Node("RoomName").Fill(40, 30, 40, 30).Text("", 56, Palette.Caption);
        name.OutlineColor = Palette.RedEdge;
        name.OutlineWidth = 3;
        dialog.RoomName = name;

        var get = card.Node("btn_get").Pin(Pin.Bottom, 0, 10, 380, 140);
        Parts.CaptionButton(get, "Btn_Green", "MainBoard_HomePage_Scroll_View_Viewport_Content_HomeView_RoomCompleteDialog_btn_get", Palette.GreenEdge, 56);
        get.OnClick(dialog, nameof(RoomCompleteDialog.ClickConfirmGet));
        node.Active(false);
        return dialog;
    }
}
