/*
 * Builds the rating dialog: a text, two overlaid rows of stars and two buttons, all wired to one
 * PraiseDialog component. The empty stars take the taps, and the filled ones lie at the same
 * places, hidden at first. Later calls Close, and the rate button calls OnBtnAppraiseClick.
 */
using Engine.Scene;
using Game.Foundation.Templates;
using Game.Screens.Dialogs.Templates;

namespace Game.Screens.Shop.Templates;

/// <summary>"UI/PraiseDialog": the question, a row of five stars to tap, and the rate and later buttons.</summary>
public static class PraiseDialogTemplate
{
    private const int STARS = 5;
    private const float STAR_STEP = 140;

    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(PraiseDialog));
        var dialog = root.Add<PraiseDialog>();
        var panel = DialogPanel.Of(root, dialog, 900, 860);
        Parts.Ribbon(panel, "PraiseDialog_Panel_Txt_title");
        Parts.Body(panel.Node("Text").At(0, 160, 760, 160), "PraiseDialog_Panel_Text", 42);

        var row = panel.Node("Stars").At(0, -20, STARS * STAR_STEP, 130);
        var empty = row.Node("star_not_have").Fill();
        var filled = row.Node("star_have").Fill();
        for (var i = 0; i < STARS; i++)
        {
            // Centres the row on zero: with five stars 140 apart, x runs -280, -140, 0, 140, 280.
            float x = (i - (STARS - 1) / 2f) * STAR_STEP;
            var back = empty.Node("Star" + (i + 1)).At(x, 0, 120, 120);
            // Both lists are filled in the same pass, so index i in star_not_have and in star_have
            // is the same star.
            dialog.star_not_have.Add(back.Icon(ScreenArt.Ui("Icon_Star_Empty")));
            back.Button().PressedScale = 0.9f;
            // The handler receives the star's number from 1 to 5, not its list index.
            back.OnClick(dialog, nameof(PraiseDialog.OnStarClick), i + 1);
            dialog.star_have.Add(filled.Node("Star" + (i + 1)).At(x, 0, 120, 120).Active(false).Icon(ScreenArt.Ui("Icon_Star")));
        }

        var later = panel.Node("BtnLater").Pin(Pin.Bottom, -200, 120, 340, 130);
        Parts.CaptionButton(later, "Btn_Blue", "PraiseDialog_Panel_BtnLater_txt", Palette.BlueEdge);
        later.OnClick(dialog, nameof(PraiseDialog.Close));
        var rate = panel.Node("BtnAppraise").Pin(Pin.Bottom, 200, 120, 340, 130);
        Parts.CaptionButton(rate, "Btn_Green", "PraiseDialog_Panel_BtnAppraise_txt", Palette.GreenEdge);
        rate.OnClick(dialog, nameof(PraiseDialog.OnBtnAppraiseClick));
        return root.GameObject;
    }
}
