using Engine.Scene;
using Engine.Text;
using Game.Foundation.Templates;

namespace Game.Screens.Dialogs.Templates;

/// <summary>"UI/CommonTip": a dark rounded strip with one line of white text, a little above the middle.</summary>
public static class CommonTipTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(CommonTip));
        var tip = root.Add<CommonTip>();
        tip.FadeGroup = root.Group(0);
        tip.FadeGroup.BlocksRaycasts = false;
        var strip = root.Node("Bg").At(0, 260, 820, 130);
        strip.Image(ScreenArt.Ui("Panel_Dark"), Palette.ToastBack);
        tip.Content = strip.Node("Content").Fill(40, 10, 40, 10).Text("", 46, Palette.Caption, TextAnchor.MiddleCenter);
        return root.GameObject;
    }
}
