using Engine.Scene;
using Game.Screens.Templates.Layout;
using Game.Screens.Transition;

namespace Game.Screens.Templates.Dialogs;

/// <summary>
/// "UI/ChangePageView": two doors, each in its own half of the screen with its closed place at x = 0, drawn a little
/// wider than the half so they overlap in the middle; the view takes every touch while it is up.
/// </summary>
public static class ChangePageViewTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(ChangePageView));
        var view = root.Add<ChangePageView>();
        root.Image(null, new Engine.Color(0, 0, 0, 0), raycast: true);
        var left = root.Node("Left").Band(Pin.Left, 540);
        var leftDoor = left.Node("leftDoor").At(0, 0, 580, 1920);
        Door(leftDoor, "Texture/Door/Door_Left");
        var right = root.Node("Right").Band(Pin.Right, 540);
        var rightDoor = right.Node("rightDoor").At(0, 0, 580, 1920);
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
