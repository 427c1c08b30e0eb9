using Engine.Scene;
using Game.Foundation.Templates;

namespace Game.Screens.Transition.Templates;

/// <summary>
/// "UI/ChangePageView": two doors, each in a frame along its edge of the screen with its closed place at x = 0; the
/// view takes every touch while it is up.
/// </summary>
public static class ChangePageViewTemplate
{
    /// <summary>Each door leaf is 40 units wider than half the screen; closed, the leaves overlap by 80 in the middle.</summary>
    public const float DOOR_WIDTH = 580;

    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(ChangePageView));
        var view = root.Add<ChangePageView>();
        root.Image(null, new Engine.Color(0, 0, 0, 0), raycast: true);
        var left = root.Node("Left").Band(Pin.Left, DOOR_WIDTH);
        var leftDoor = left.Node("leftDoor").At(0, 0, DOOR_WIDTH, 1920);
        Door(leftDoor, "Texture/Door/Door_Left");
        var right = root.Node("Right").Band(Pin.Right, DOOR_WIDTH);
        var rightDoor = right.Node("rightDoor").At(0, 0, DOOR_WIDTH, 1920);
        Door(rightDoor, "Texture/Door/Door_Right");
        view.leftDoor = leftDoor.Rect;
        view.rightDoor = rightDoor.Rect;
        return root.GameObject;
    }

    private static void Door(UiNode door, string picture)
    {
        var sprite = ScreenArt.Picture(picture);
        door.Image(sprite, sprite is null ? Palette.Wood : Engine.Color.White);
    }
}
