using Engine.Scene;
using Game.Foundation.Templates;

namespace Game.Screens.Dialogs.Templates;

/// <summary>"UI/WaitTip": the busy indicator, a turning clock on a dark round card; it blocks touches while up.</summary>
public static class WaitTipTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(WaitTip));
        var tip = root.Add<WaitTip>();
        root.Image(null, new Engine.Color(0, 0, 0, 0), raycast: true);
        var fade = root.Node("Fade").Fill();
        tip.FadeGroup = fade.Group(0);
        fade.Image(ScreenArt.Ui("Pixel"), new Engine.Color(0, 0, 0, 0.35f));
        var card = fade.Node("Card").At(0, 0, 220, 220);
        card.Image(ScreenArt.Ui("Panel_Dark"), Palette.ToastBack);
        var spinner = card.Node("Spinner").Fill(40, 40, 40, 40);
        spinner.Icon(ScreenArt.Ui("Icon_Clock"));
        spinner.Add<Spin>();
        return root.GameObject;
    }
}
