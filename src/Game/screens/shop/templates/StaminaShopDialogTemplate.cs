/*
 * Builds the stamina dialog and fills the fields that StaminaShopDialog.Update writes each frame:
 * the labels, both buttons, the pictures that turn grey and the three video captions. The grey
 * material is created first and stored on the dialog, whose OnUIShow copies it for each picture.
 * BtnRecover calls OnClickRecover and BtnStaminaVideo calls OnGetStamina, both bound by name.
 */
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Foundation.Templates;
using Game.Foundation.Widgets;
using Game.Screens.Dialogs.Templates;

namespace Game.Screens.Shop.Templates;

/// <summary>
/// "UI/StaminaShopDialog": the heart with the stamina, the refill clock, a line of text, and two buttons: the refill
/// for coins and one point by video (with its three captions: available, waiting with a clock, used up today).
/// </summary>
public static class StaminaShopDialogTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(StaminaShopDialog));
        var dialog = root.Add<StaminaShopDialog>();
        // In colour until the shop greys a picture; the input is always set, as the shader keeps the last value drawn.
        dialog.UnlitTex = new Material(UiGrey.SHADER_NAME) { Name = "StaminaShopGrey" };
        dialog.UnlitTex.SetFloat(UiGrey.GRAY_INPUT, 0);
        var panel = DialogPanel.Of(root, dialog, 880, 1000);
        Parts.Ribbon(panel, "StaminaShopDialog_panel_TxtTitle");

        var heart = panel.Node("Stamina").At(0, 220, 260, 260);
        dialog.Stamina = heart.Icon(ScreenArt.Ui("Icon_Heart"));
        dialog.StaminaNum = Outlined(heart.Node("StaminaNum").Fill(0, 10, 0, 0).Text("0", 96, Palette.Caption), Palette.RedEdge);

        // Right aligned and ending at x = 110, while the clock is left aligned from x = 130, so
        // the two read as one line with a fixed gap however long the translated text is.
        panel.Node("countDownTxt").At(-120, 40, 460, 70)
            .LocalText("StaminaShopDialog_panel_countDownTxt", 44, Palette.Ink, TextAnchor.MiddleRight);
        dialog.CountDown = panel.Node("CountDown").At(230, 40, 200, 70).Text("00:00", 52, Palette.Counter, TextAnchor.MiddleLeft);
        Parts.Body(panel.Node("Text").At(0, -90, 800, 150), "StaminaShopDialog_panel_Text", 38);

        var recover = panel.Node("BtnRecover").Pin(Pin.Bottom, -200, 130, 350, 160);
        // No caption key is given, since this button has its own text in the upper part and the
        // coin with the cost beneath it.
        dialog.BtnRecover = Parts.CaptionButton(recover, "Btn_Green", null, Palette.GreenEdge);
        recover.OnClick(dialog, nameof(StaminaShopDialog.OnClickRecover));
        Outlined(recover.Node("txt").Fill(20, 70, 20, 12).LocalText("StaminaShopDialog_panel_BtnRecover_txt", 46, Palette.Caption), Palette.GreenEdge);
        dialog.Coin = recover.Node("Coin").Pin(Pin.Bottom, -50, 42, 60, 60).Icon(ScreenArt.Ui("Icon_Coin"));
        // Printed from the constant that OnClickRecover checks and deducts, so the price shown and
        // the price paid cannot drift apart.
        Outlined(recover.Node("Cost").Pin(Pin.Bottom, 30, 42, 110, 60)
            .Text(StaminaShopDialog.REFILL_COST.ToString(System.Globalization.CultureInfo.InvariantCulture), 44, Palette.Caption, TextAnchor.MiddleLeft), Palette.GreenEdge);

        var video = panel.Node("BtnStaminaVideo").Pin(Pin.Bottom, 200, 130, 350, 160);
        dialog.BtnStaminaVideo = Parts.CaptionButton(video, "Btn_Yellow", null, Palette.YellowEdge);
        video.OnClick(dialog, nameof(StaminaShopDialog.OnGetStamina));
        // The three captions fill the same button and this one alone starts active, matching the
        // rule of ShowCaption that one is visible at a time.
        var enable = video.Node("ContentEnable").Fill();
        enable.Node("Icon").Pin(Pin.Left, 70, 4, 80, 80).Icon(ScreenArt.Ui("Icon_Video"));
        Outlined(enable.Node("txt").Fill(110, 12, 16, 12).LocalText("StaminaShopDialog_panel_BtnStaminaVideo_ContentEnable_txt", 44, Palette.Caption), Palette.YellowEdge);
        dialog.ContentEnable = enable.GameObject;
        var disable = video.Node("ContentDisable").Fill().Active(false);
        disable.Node("Icon").Pin(Pin.Left, 70, 4, 72, 72).Icon(ScreenArt.Ui("Icon_Clock"));
        dialog.CountDownStaminaVideo = Outlined(disable.Node("CountDownStaminaVideo").Fill(110, 12, 16, 12)
            .Text("30:00", 50, Palette.Caption), Palette.YellowEdge);
        dialog.ContentDisable = disable.GameObject;
        var complete = video.Node("ContentComplete").Fill().Active(false);
        Outlined(complete.Node("txt").Fill(20, 12, 20, 12).LocalText("StaminaShopDialog_panel_BtnStaminaVideo_ContentComplete_txt", 40, Palette.Caption), Palette.YellowEdge);
        dialog.ContentComplete = complete.GameObject;

        var close = panel.Node("BtnClose").Pin(Pin.TopRight, -30, -30, 96, 104);
        // Bound to OnClickClose rather than Close: it also releases the currency bar after the
        // fade and ignores a second tap, which a plain Close would skip.
        close.Button(ScreenArt.Ui("Btn_Close"), dialog, nameof(StaminaShopDialog.OnClickClose));
        return root.GameObject;
    }

    /// <summary>
    /// Returns the label it was given, so a label can be outlined and assigned to a dialog field in
    /// one expression.
    /// </summary>
    private static Label Outlined(Label label, Engine.Color edge)
    {
        label.OutlineColor = edge;
        label.OutlineWidth = 3;
        return label;
    }
}
