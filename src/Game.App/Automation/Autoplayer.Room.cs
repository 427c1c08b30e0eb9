using System.Collections;
using System.Numerics;
using Engine.UI;
using Game.Client.Modules;
using Game.Foundation.Widgets;
using Game.Meta.Rooms;
using Game.Screens.Main;

namespace Game.App.Automation;

// The room: turns to the room page, taps the first item of the current room that has no look and that the crystals
// pay for, picks its second swatch, confirms, and looks at the room before, with the swatches shown, and after. When
// that decorated the whole room, it completes the room and looks at the completion panel and at the next room.
public sealed partial class Autoplayer
{
    /// <summary>The swatch the room run picks, 1-based.</summary>
    public const int ROOM_LOOK = 2;

    private IEnumerator RoomDecoration()
    {
        yield return Until("the main board", () => ScreenProbe.MainOnTop is { } m && _probe.ButtonPoint(m.btnPlay) is not null, BOOT_LIMIT);
        yield return Pause(LOOK_TIME);
        yield return Press("the room tab", () => Tab("BtnRoom"), () => PageArrived(PageView.ROOM) && !HomeView.isTouchBtn);
        if (CurrentBoard() is not { } board || AffordableItem(board) is not { } item)
        {
            Fail("the room page shows no board with an item the crystals pay for");
            yield break;
        }
        yield return Look("the room before decorating");

        string name = item.GameObject.Name;
        if (ItemPoint(board, item) is not { } at)
        {
            Fail("the " + name + " cannot be tapped where it is drawn");
            yield break;
        }
        Engine.Log.Info("autoplay: tapping the " + name + " at " + Stamp);
        _pointer.Tap(at);
        yield return Until("the swatches of the " + name, () => board.isOnSelected && !board.isBottomBtnMoving, SCREEN_LIMIT);
        int spent = Crystals;
        string picture = RoomModule.PictureName(name, ROOM_LOOK, board.NowRoomName);
        yield return Press("swatch " + ROOM_LOOK, () => board.Swatches[ROOM_LOOK - 1],
            () => item.Texture?.Name.EndsWith(picture, StringComparison.Ordinal) == true && item.Color.A >= 1f);
        yield return Look("the swatches shown");

        yield return Press("the confirm button", () => board.btnConfirm, () => !board.isOnSelected && !board.isBottomBtnMoving);
        if (Client.Client.Ins?.RoomModule.GetRoomData(board.Number).Exists(d => d.nowName == name && d.useID == ROOM_LOOK) != true)
        {
            Fail("the " + name + "'s look was not recorded");
            yield break;
        }
        yield return Look("the decorated room");
        if (RoomPage() is { CompleteBtn.ActiveSelf: true } page) yield return CompleteRoom(page);
        Finish("the " + name + " shows " + picture + " for " + (spent - Crystals) + " crystals");
        yield return HoldThenQuit();
    }

    // A fully decorated room: its complete button, the completion panel, and the collect button that moves on.
    private IEnumerator CompleteRoom(HomeView page)
    {
        int next = (Client.Client.Ins?.RoomModule.CurrentRoomID ?? 0) + 1;
        var dialog = page.RoomCompleteDialog;
        yield return Press("the complete button", () => page.CompleteBtn.GetComponent<Engine.Widgets.Button>(),
            () => dialog.GameObject.ActiveSelf && !page.BlackImg.GameObject.ActiveSelf);
        yield return Look("the completed room");
        yield return Press("the collect button", () => dialog.Transform.Find("Panel/btn_get")?.GameObject.GetComponent<Engine.Widgets.Button>(),
            () => !dialog.GameObject.ActiveSelf && ScreenProbe.MainOnTop is { lastRoom: null } && CurrentBoard()?.Number == next);
        yield return Look("room " + next);
    }

    private static HomeView? RoomPage() => ScreenProbe.MainOnTop?.GameObject.GetComponentInChildren<HomeView>();

    private static Room? CurrentBoard() => ScreenProbe.MainOnTop?.curRoom?.GetComponent<Room>();

    private static RawImage? AffordableItem(Room board)
    {
        foreach (var row in board.RoomInfos)
        {
            if (row.ConsumeNum > Crystals || board.nowRoomDatas.Exists(d => d.nowName == row.ItemName)) continue;
            foreach (var item in board.Items)
                if (item.GameObject.Name == row.ItemName) return item;
        }
        return null;
    }

    // The item's decoration point marks the middle of its box; the item must be drawn there. (A hovering pointer's
    // raycast stops at the page scroller, which lets only presses through to the room, so the item is asked itself;
    // the tap's effect is waited for next.)
    private static Vector2? ItemPoint(Room board, RawImage item)
    {
        foreach (var point in board.Points)
        {
            if (point.GameObject.Name != item.GameObject.Name + Room.POINT_SUFFIX) continue;
            Vector2 at = point.LocalToWorld(point.Rect.Center);
            bool drawn = item.GameObject.GetComponent<ImageAlphaRaycastFilter>()?.IsRaycastLocationValid(at) ?? true;
            return drawn && item.HitTest(at) && board.TakesHit(at) ? at : null;
        }
        return null;
    }

    private static int Crystals => Client.Client.Ins?.Bag.AcquireItemInfo(ItemType.Crustal)?.Amount ?? 0;
}
