using Engine;
using Engine.Scene;
using Game.Foundation.Templates;

namespace Game.Puzzle.Results.Templates;

/// <summary>"UI/GameLoseView": the dropping message card with its title and icon, the continue button with its price, and give up.</summary>
public static class GameLoseViewTemplate
{
    private const int CAPTION_SIZE = 44;

    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(GameLoseView));
        var view = root.Add<GameLoseView>();
        var touch = root.Node("TouchBG").Fill();
        ResultParts.Backdrop(touch);
        touch.Group();
        view.TouchBG = touch.GameObject;

        var tip = root.Node("Tip").At(0, 150, 820, 500);
        tip.Image(ScreenArt.Ui("Panel"));
        Parts.Ribbon(tip, "GameLoseView_TxtTitle");
        view.TipIcon = tip.Node("TipIcon").At(0, -5, 150, 150).Icon(ScreenArt.Ui(GameLoseView.FULL_BAR_ICON));
        view.TipLabel = tip.Node("TipLabel").At(0, -165, 720, 110).Text("", 60, Palette.Ink);
        view.Tip = tip.GameObject;

        // Both buttons are the same size with captions of the same size; each slides in whole, caption and all.
        var buttons = root.Node("Buttons").At(180, -330, 10, 10);
        var giveUp = buttons.Node("BtnGiveUp").At(GameLoseView.GIVE_UP_FROM, 0, GameLoseView.BUTTON_WIDTH, GameLoseView.BUTTON_HEIGHT);
        Parts.CaptionButton(giveUp, "Btn_Red", "GameLoseView_BtnGiveUp_txt", Palette.RedEdge, CAPTION_SIZE);
        giveUp.OnClick(view, nameof(GameLoseView.OnGiveUp));
        view.BtnGiveUp = giveUp.GameObject;

        var go = buttons.Node("BtnContinue").At(GameLoseView.CONTINUE_FROM, 0, GameLoseView.BUTTON_WIDTH, GameLoseView.BUTTON_HEIGHT);
        go.Button(ScreenArt.Ui("Btn_Green"));
        go.OnClick(view, nameof(GameLoseView.OnContinueGame));
        var inner = go.Node("Content").Fill();
        var text = Outlined(inner.Node("BtnTxt").At(-50, 4, 250, 80).Text("", CAPTION_SIZE, Color.White), Palette.GreenEdge);
        // "+50 Seconds" is longer than "Move 3 Out": the caption shrinks to its room rather than reach the coin.
        text.BestFit = true;
        text.BestFitMaxSize = CAPTION_SIZE;
        text.BestFitMinSize = 28;
        view.BtnTxt = text;
        inner.Node("Coin").At(100, 4, 46, 46).Icon(ScreenArt.Ui("Icon_Coin"));
        view.CoinNum = Outlined(inner.Node("CoinNum").At(157, 4, 60, 70).Text("60", CAPTION_SIZE, Color.White), Palette.GreenEdge);
        view.BtnContinue = go.GameObject;
        return root.GameObject;
    }

    /// <summary>
    /// Returns the label it was given, so a call can wrap the building of a label and still be
    /// assigned to a field. Overflow lets a long text run past its node instead of wrapping.
    /// </summary>
    private static Engine.UI.Label Outlined(Engine.UI.Label label, Color edge)
    {
        label.OutlineColor = edge;
        label.OutlineWidth = 3;
        label.HorizontalOverflow = Engine.Text.HorizontalOverflow.Overflow;
        return label;
    }
}
