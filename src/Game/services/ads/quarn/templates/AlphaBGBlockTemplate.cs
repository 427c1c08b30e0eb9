using Engine;
using Engine.Scene;
using Game.Foundation.Templates;

namespace Game.Services.Ads.Quarn.Templates;

/// <summary>"UI/AlphaBGBlock": a light veil that catches the touches meant for the screen below.</summary>
public static class AlphaBGBlockTemplate
{
    private static readonly Color Veil = new(0.09f, 0.06f, 0.04f, 0.35f);

    public static GameObject Build()
    {
        var root = UiNode.Root("AlphaBGBlock");
        root.Image(ScreenArt.Ui("Pixel"), Veil, raycast: true).Type = Engine.UI.ImageType.Simple;
        return root.GameObject;
    }
}
