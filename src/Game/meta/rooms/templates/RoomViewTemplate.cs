using Engine;
using Engine.Text;
using Engine.UI;
using Engine.Widgets;
using Game.Foundation.Templates;
using Game.Foundation.Widgets;

namespace Game.Meta.Rooms.Templates;

/// <summary>
/// The room list of the collection page: a scrolling column of room cards. A card shows the completed room's picture
/// in a frame, or a lock while the room is being decorated, and beside it the room's name and a heart.
/// </summary>
public static class RoomViewTemplate
{
    public const float CARD_WIDTH = 900, CARD_HEIGHT = 580;

    /// <summary>Scale of the room's 1400 x 2500 frame on a card.</summary>
    public const float ROOM_SCALE = 0.2f;

    private static readonly Color CompleteTitle = Palette.Ink, UnCompleteTitle = Palette.SoftInk;

    /// <summary>Builds the list into <paramref name="node"/>.</summary>
    public static RoomView Build(UiNode node)
    {
        var view = node.Add<RoomView>();
        var scroller = node.Node("Scroll View").Fill(0, 0, 0, 40);
        var viewport = scroller.Node("Viewport").Fill();
        viewport.Image(null, new Color(1, 1, 1, 0), raycast: true);
        viewport.Add<RectMask>();
        var content = viewport.Node("Content").Pin(Pin.Top, 0, 0, CARD_WIDTH, 0).Pivot(0.5f, 1);
        var column = content.Add<VerticalLayout>();
        column.Spacing = 30;
        column.ChildAlignment = TextAnchor.UpperCenter;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = scroller.Add<ScrollView>();
        scroll.Viewport = viewport.Rect;
        scroll.Content = content.Rect;
        scroll.Horizontal = false;
        viewport.Add<NestedScrollDrag>().Scroll = scroll;
        view.TransContent = content.Rect;
        view.RoomItemTemplate = Card(node.Node("RoomItem").Pin(Pin.Top, 0, 0, CARD_WIDTH, CARD_HEIGHT));
        return view;
    }

    // The room's picture (or the lock) on the left, its name and heart on the right.
    private static Engine.Scene.GameObject Card(UiNode card)
    {
        var item = card.Add<RoomItem>();
        card.Image(ScreenArt.Ui("Panel_White"));
        float pictureW = RoomInfo.FRAME_WIDTH * ROOM_SCALE + 20, pictureH = RoomInfo.FRAME_HEIGHT * ROOM_SCALE + 20;

        var complete = card.Node("ObjComplete").Pin(Pin.Left, 40 + pictureW / 2, 0, pictureW, pictureH);
        complete.Image(ScreenArt.Ui("Panel_Inner"));
        var picture = complete.Node("Picture").Fill(10, 10, 10, 10);
        picture.Add<RectMask>();
        item.CompleteRoot = picture.Node("RoomRoot").At(0, 0, RoomInfo.FRAME_WIDTH, RoomInfo.FRAME_HEIGHT).Scale(ROOM_SCALE).Rect;
        item.ObjComplete = complete.GameObject;

        var locked = card.Node("ObjLock").Pin(Pin.Left, 40 + pictureW / 2, 0, pictureW, pictureH);
        locked.Image(ScreenArt.Ui("Panel_Inner"));
        locked.Node("Icon").At(0, 0, 150, 150).Icon(ScreenArt.Ui("Icon_Lock"));
        item.ObjLock = locked.GameObject;

        float right = 40 + pictureW + 30;
        float textWidth = CARD_WIDTH - right - 40;
        item.TxtName = card.Node("TxtName").Pin(Pin.Left, right + textWidth / 2, 60, textWidth, 80).Text("", 54, UnCompleteTitle);
        item.CompleteTitleColor = CompleteTitle;
        item.UnCompleteTitleColor = UnCompleteTitle;
        item.ImgLove = card.Node("ImgLove").Pin(Pin.Left, right + textWidth / 2, -70, 120, 120).Icon(ScreenArt.Ui("Love_Off"));
        item.SpLove = ScreenArt.Ui("Love_On");
        item.SpNoLove = ScreenArt.Ui("Love_Off");
        card.Active(false);
        return card.GameObject;
    }
}
