using Engine;
using Engine.Scene;
using Game.Foundation.Templates;

namespace Game.Puzzle.Results.Templates;

/// <summary>"UI/GameLoseView": the dropping message panel, the widening continue button with its price, and give up.</summary>
public static class GameLoseViewTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(GameLoseView));
        var view = root.Add<GameLoseView>();
        var touch = root.Node("TouchBG").Fill();
        ResultParts.Backdrop(touch);
        touch.Group();
        view.TouchBG = touch.GameObject;

        var tip = root.Node("Tip").At(0, 150, 820, 360);
        // A plain card: the tip carries a message only, no title band.
        tip.Image(ScreenArt.Ui("Panel"));
        view.TipLabel = tip.Node("TipLabel").Fill(60, 60, 60, 60).Text("", 64, Palette.Ink);
        view.Tip = tip.GameObject;

        var buttons = root.Node("Buttons").At(180, -330, 10, 10);
        var giveUp = buttons.Node("BtnGiveUp").At(540, 0, 360, 120);
        Parts.CaptionButton(giveUp, "Btn_Red", "GameLoseView_BtnGiveUp_txt", Palette.RedEdge, 46);
        giveUp.OnClick(view, nameof(GameLoseView.OnGiveUp));
        view.BtnGiveUp = giveUp.GameObject;

        var go = buttons.Node("BtnContinue").At(-180, 0, 360, 120);
        go.Button(ScreenArt.Ui("Btn_Green"));
        go.OnClick(view, nameof(GameLoseView.OnContinueGame));
        var inner = go.Node("Content").Fill();
        view.BtnContinueContent = inner.GameObject;
        view.BtnTxt = Outlined(inner.Node("BtnTxt").Pin(Pin.Left, 118, 4, 196, 80).Text("", 34, Color.White), Palette.GreenEdge);
        inner.Node("Coin").Pin(Pin.Right, -120, 4, 44, 44).Icon(ScreenArt.Ui("Icon_Coin"));
        view.CoinNum = Outlined(inner.Node("CoinNum").Pin(Pin.Right, -59, 4, 78, 70).Text("60", 38, Color.White), Palette.GreenEdge);
        view.BtnContinue = go.GameObject;
        return root.GameObject;
    }

    private static Engine.UI.Label Outlined(Engine.UI.Label label, Color edge)
    {
        label.OutlineColor = edge;
        label.OutlineWidth = 3;
        label.HorizontalOverflow = Engine.Text.HorizontalOverflow.Overflow;
        return label;
    }
}
