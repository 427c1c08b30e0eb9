/*
 * Builds the options dialog as a node tree and binds its switches, mark, home button and page
 * links to the GameOptionDialog component on the root. Build lays out the panel from top to
 * bottom, with Row making a switch line and Link making a page button. Clicks are wired by method
 * name, passed down with nameof. Home and the page links are built together in the same place, so
 * the dialog needs its references to them to show one set or the other.
 */
using Engine;
using Engine.Scene;
using Game.Foundation.Templates;
using Game.Screens.Dialogs.Templates;

namespace Game.Puzzle.Results.Templates;

/// <summary>"UI/GameOptionDialog": three switches, the sign-in button with its mark, home (in a level) or the publisher's pages.</summary>
public static class GameOptionDialogTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(GameOptionDialog));
        var dialog = root.Add<GameOptionDialog>();
        var panel = DialogPanel.Of(root, dialog, 870, 923, 74.3f);
        Parts.Ribbon(panel, "GameOptionDialog_panel_content_TxtTitle");
        var content = panel.Node("content").Pin(Pin.Top, 0, -320, 760, 360);
        // Rows step down by 120 and are 110 high, so 10 stays free between them, and the last one
        // ends at 350 of the content's 360.
        dialog.SoundSlider = Row(content, dialog, 0, "Icon_Sound_On", "GameOptionDialog_panel_content_Text_Sound", nameof(GameOptionDialog.OnClickSoundSlider));
        dialog.ShakeSlider = Row(content, dialog, -120, "Icon_Vibrate", "GameOptionDialog_panel_content_Text_Shake", nameof(GameOptionDialog.OnClickShakeSlider));
        dialog.MusicSlider = Row(content, dialog, -240, "Icon_Music", "GameOptionDialog_panel_content_Text_Music", nameof(GameOptionDialog.OnClickMusicSlider));

        var sign = panel.Node("BtnFacebook").Pin(Pin.Bottom, 0, 270, 560, 120);
        Parts.CaptionButton(sign, "Btn_Blue", "UI_FACEBOOKSIGN_TXT_1", Palette.BlueEdge, 42);
        sign.OnClick(dialog, nameof(GameOptionDialog.OnFacebookSignClick));
        // The mark is bound as a GameObject, so the dialog can switch it on and off apart from the
        // button it sits on.
        dialog.IconFacebook = sign.Node("IconFacebook").Pin(Pin.TopRight, -10, -10, 44, 44).Icon(ScreenArt.Ui("RedPoint")).GameObject;

        // Home shares its height of 115 with the three links and, at 420 wide, covers the middle
        // one and part of the outer two; they cannot be shown together.
        var home = panel.Node("BtnHome").Pin(Pin.Bottom, 0, 115, 420, 120);
        Parts.CaptionButton(home, "Btn_Red", "GameOptionDialog_panel_BtnHome_txt", Palette.RedEdge, 48);
        home.OnClick(dialog, nameof(GameOptionDialog.BackToHome));
        dialog.BtnHome = home.GameObject;

        dialog.BtnPrivacy = Link(panel, dialog, -250, "GameOptionDialog_panel_BtnPrivacy_txt", nameof(GameOptionDialog.OnPrivacy));
        dialog.BtnTerms = Link(panel, dialog, 0, "GameOptionDialog_panel_BtnTerms_txt", nameof(GameOptionDialog.OnTerms));
        dialog.BtnFeedBack = Link(panel, dialog, 250, "GameOptionDialog_panel_BtnFeedBack_txt", nameof(GameOptionDialog.OnFeedBack));

        panel.Node("BtnClose").Pin(Pin.TopRight, -30, -30, 96, 104).Button(ScreenArt.Ui("Btn_Close"), dialog, nameof(GameOptionDialog.Close));
        return root.GameObject;
    }

    /// <summary>A switch row: icon, name and the switch (its "on" fill and its knob).</summary>
    private static OptionSwitch Row(UiNode content, GameOptionDialog dialog, float y, string icon, string key, string method)
    {
        // Here y is the row's top edge, and the 55 is half its height: tops of 0, -120 and -240
        // become -55, -175 and -295.
        var row = content.Node("Row").Pin(Pin.Top, 0, y - 55, 760, 110);
        row.Node("Icon").Pin(Pin.Left, 60, 0, 90, 90).Icon(ScreenArt.Ui(icon));
        Parts.Body(row.Node("Text").Pin(Pin.Left, 290, 0, 300, 90), key, 46).Alignment = Engine.Text.TextAnchor.MiddleLeft;
        var toggle = row.Node("Switch").Pin(Pin.Right, -110, 0, 180, 84);
        toggle.Image(ScreenArt.Ui("Toggle_Off"), raycast: true);
        var slider = toggle.Add<OptionSwitch>();
        slider.Fill = toggle.Node("On").Fill().Image(ScreenArt.Ui("Toggle_On"));
        // The knob starts on the right: 44 plus half its width of 76 reaches 82, 8 inside the
        // switch's half-width of 90. OptionSwitch gets its Rect and not its image, because it is
        // the position that changes.
        var knob = toggle.Node("Knob").At(44, 0, 76, 76);
        knob.Icon(ScreenArt.Ui("Toggle_Knob"));
        slider.Knob = knob.Rect;
        toggle.Button(ScreenArt.Ui("Toggle_Off"), dialog, method);
        return slider;
    }

    private static GameObject Link(UiNode panel, Component dialog, float x, string key, string method)
    {
        // The node's name comes from the handler's, so OnPrivacy gives "BtnOnPrivacy", and
        // renaming the handler renames the node. Links are 230 wide at steps of 250, leaving 20
        // between them.
        var link = panel.Node("Btn" + method).Pin(Pin.Bottom, x, 115, 230, 100);
        Parts.CaptionButton(link, "Btn_Grey", key, Palette.Counter, 36);
        link.OnClick(dialog, method);
        return link.GameObject;
    }
}
