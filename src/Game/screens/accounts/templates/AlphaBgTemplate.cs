using Engine.Scene;
using Engine.UI;
using Game.Foundation.Templates;

namespace Game.Screens.Accounts.Templates;

/// <summary>"UI/AlphaBg": a lighter backdrop that still catches the touches meant for the screen below.</summary>
public static class AlphaBgTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root("AlphaBg");
        root.Image(ScreenArt.Ui("Pixel"), new Engine.Color(0, 0, 0, 0.45f), raycast: true).Type = ImageType.Simple;
        return root.GameObject;
    }
}
