using Engine.Scene;
using Game.Foundation.Templates;

namespace Game.Screens.Dialogs.Templates;

/// <summary>"UI/BlackBg": the dark backdrop under every dialog; it catches the touches meant for the screen below.</summary>
public static class BlackBgTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root("BlackBg");
        root.Image(ScreenArt.Ui("Pixel"), Palette.Backdrop, raycast: true).Type = Engine.UI.ImageType.Simple;
        return root.GameObject;
    }
}
