using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Scene;
using Game.Meta.Rooms;

namespace Game.Screens.Main;

/// <summary>
/// On the clear surfaces in front of the room picture (the page scroller's and the room's touch catcher): while the
/// room page is shown, the pointer passes through to the room board's open panel, and a press to an item where it is
/// drawn. Elsewhere the surfaces catch the pointer as before, so pages still turn by a drag anywhere.
/// </summary>
public sealed class RoomTouchPass : Component, IRaycastFilter
{
    public PageView Pages = null!;
    public MainBoard Board = null!;

    /// <inheritdoc />
    public bool IsRaycastLocationValid(Vector2 canvasPoint)
    {
        if (Pages.curIndex != PageView.ROOM || Board.curRoom is not { IsDestroyed: false } room || room.GetComponent<Room>() is not { } board)
            return true;
        if (board.PanelTakesHit(canvasPoint)) return false;
        // Only a press, a hold or a release looks at the items: a pointer that merely hovers would read the items'
        // pictures for their shapes to no purpose.
        return !Pressing() || !board.ItemTakesHit(canvasPoint);
    }

    private static bool Pressing() =>
        Runtime.Current?.Input is { } input
        && (input.GetButton(PointerButton.Left) || input.GetButtonDown(PointerButton.Left) || input.GetButtonUp(PointerButton.Left));
}
