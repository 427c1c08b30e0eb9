/*
 * Builds the saving pot dialog and hands its changeable pieces to the GoldStoreDialog component:
 * pictures, labels, progress slider, button and both button sprites. Each field is filled while
 * its node is created, so a field left out here would stay unassigned on the component. The green
 * button calls OnBuyBtnClicked and the corner button calls Close, both bound by name.
 */
using Engine.Scene;
using Engine.Widgets;
using Game.Foundation.Templates;
using Game.Screens.Dialogs.Templates;

namespace Game.Screens.Shop.Templates;

/// <summary>"UI/GoldStoreDialog": the saving pot with its bubble and bar, the text for its state and the video button.</summary>
public static class GoldStoreDialogTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(GoldStoreDialog));
        var store = root.Add<GoldStoreDialog>();
        var panel = DialogPanel.Of(root, store, 900, 1120);
        Parts.Ribbon(panel, "UI_GOLDSTORE_TITLE");

        var pot = panel.Node("Box").At(0, 170, 420, 420);
        // The three pot pictures fill the same square and all start active, later ones being
        // siblings after earlier ones; the dialog holds each so it can be switched separately.
        store.boxImg1 = pot.Node("boxImg1").Fill().Icon(ScreenArt.Ui("GoldBox1"));
        store.boxImg2 = pot.Node("boxImg2").Fill().Icon(ScreenArt.Ui("GoldBox2"));
        store.boxImg3 = pot.Node("boxImg3").Fill().Icon(ScreenArt.Ui("GoldBox3"));
        var bubble = panel.Node("bubbleImg").At(250, 350, 220, 150);
        store.bubbleImg = bubble.Icon(ScreenArt.Ui("Bubble"));
        bubble.Node("Coin").Pin(Pin.Left, 50, 8, 64, 64).Icon(ScreenArt.Ui("Icon_Coin"));
        // The amount in the room right of the coin, inside the bubble.
        store.goldNumText = bubble.Node("goldNumText").Pin(Pin.Right, -72, 8, 116, 80).Text("0", 44, Palette.Counter);

        var bar = panel.Node("progress").At(0, -80, 640, 56);
        bar.Image(ScreenArt.Loading("LoadingBar_BG"));
        // The slider drives the inner Fill node, while its parent keeps an 8 unit margin inside
        // the bar's background.
        var fill = bar.Node("Fill Area").Fill(8, 8, 8, 8).Node("Fill").Fill();
        fill.Image(ScreenArt.Loading("LoadingBar_Fill"));
        var slider = bar.Add<Slider>();
        slider.FillRect = fill.Rect;
        // The bar displays progress and must not be dragged by the player.
        slider.Interactable = false;
        store.progress = slider;

        var text = panel.Node("introductionText").At(0, -210, 760, 160);
        store.introductionText = Parts.Body(text, "UI_GOLDSTORE_INTRODUCTION_1", 42);

        // Both sprites are stored on the dialog so the button's look can be swapped without
        // another lookup; the button itself starts green.
        store.greenBtnSprite = ScreenArt.Ui("Btn_Green");
        store.greyBtnSprite = ScreenArt.Ui("Btn_Grey");
        var buy = panel.Node("buyBtn").Pin(Pin.Bottom, 0, 130, 480, 140);
        store.buyBtn = Parts.CaptionButton(buy, "Btn_Green", null, Palette.GreenEdge);
        buy.Node("Video").Pin(Pin.Left, 70, 4, 80, 80).Icon(ScreenArt.Ui("Icon_Video"));
        var caption = buy.Node("txt").Fill(150, 14, 30, 10).LocalText("GoldStoreDialog_panel_buyBtn_txt", 52, Palette.Caption);
        caption.OutlineColor = Palette.GreenEdge;
        caption.OutlineWidth = 3;
        buy.OnClick(store, nameof(GoldStoreDialog.OnBuyBtnClicked));

        var exit = panel.Node("exitBtn").Pin(Pin.TopRight, -30, -30, 96, 104);
        store.exitBtn = exit.Button(ScreenArt.Ui("Btn_Close"), store, nameof(GoldStoreDialog.Close));
        return root.GameObject;
    }
}
