using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Game.Meta.Rooms;

namespace Game.Screens.Main;

/// <summary>
/// On the clear surfaces in front of the room picture (the page scroller's and the room's touch catcher): while the
/// room page is shown, a tap that lands on the room board (an item where it is drawn, or its open panel) passes
/// through to it. Elsewhere the surfaces catch the pointer as before, so pages still turn by a drag anywhere.
/// </summary>
public sealed class RoomTouchPass : Component, IRaycastFilter
{
    public PageView Pages = null!;
    public MainBoard Board = null!;

    /// <inheritdoc />
    public bool IsRaycastLocationValid(Vector2 canvasPoint)
    {
        if (Pages.curIndex != PageView.ROOM || Board.curRoom is not { IsDestroyed: false } room) return true;
        return room.GetComponent<Room>() is not { } board || !board.TakesHit(canvasPoint);
    }
}
