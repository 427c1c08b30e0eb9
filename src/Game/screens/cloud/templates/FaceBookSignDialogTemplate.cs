/*
 * Builds the sign-in dialog in code: panel, explanation, sign-in button, two page links and a
 * close button. Link makes both page buttons, which differ only in position, text key and handler.
 * Handlers are bound by name to the component on the root, so that component is added first.
 */
using Engine.Scene;
using Game.Foundation.Templates;
using Game.Screens.Dialogs.Templates;

namespace Game.Screens.Cloud.Templates;

/// <summary>"UI/FaceBookSignDialog": why to sign in, the sign-in button, the privacy and terms links, close.</summary>
public static class FaceBookSignDialogTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(FaceBookSignDialog));
        var dialog = root.Add<FaceBookSignDialog>();
        var panel = DialogPanel.Of(root, dialog, 860, 820);
        Parts.Ribbon(panel, "UI_FACEBOOKSIGN_TXT_5");
        panel.Node("Icon").Pin(Pin.Top, 0, -250, 170, 170).Icon(ScreenArt.Ui("Icon_Cloud"));
        Parts.Body(panel.Node("Text").Pin(Pin.Top, 0, -420, 700, 140), "UI_FACEBOOKSIGN_TXT_2", 42);
        var sign = panel.Node("BtnSign").Pin(Pin.Bottom, 0, 250, 520, 130);
        Parts.CaptionButton(sign, "Btn_Blue", "UI_FACEBOOKSIGN_TXT_1", Palette.BlueEdge, 44);
        // The tap does not close the dialog itself; the handler closes it from the callback it
        // gives to CloudSignIn.Run.
        sign.OnClick(dialog, nameof(FaceBookSignDialog.OnFacebookSign));
        Link(panel, dialog, -150, "GameOptionDialog_panel_BtnPrivacy_txt", nameof(FaceBookSignDialog.OnPrivacy));
        Link(panel, dialog, 150, "GameOptionDialog_panel_BtnTerms_txt", nameof(FaceBookSignDialog.OnTerms));
        panel.Node("BtnClose").Pin(Pin.TopRight, -30, -30, 96, 104).Button(ScreenArt.Ui("Btn_Close"), dialog, nameof(FaceBookSignDialog.Close));
        return root.GameObject;
    }

    /// <summary>
    /// The node is named after the handler, for example "BtnOnPrivacy". With x at -150 and 150 and
    /// a width of 260, the two links stand 40 apart.
    /// </summary>
    private static void Link(UiNode panel, Component dialog, float x, string key, string method)
    {
        var link = panel.Node("Btn" + method).Pin(Pin.Bottom, x, 105, 260, 100);
        Parts.CaptionButton(link, "Btn_Grey", key, Palette.Counter, 36);
        link.OnClick(dialog, method);
    }
}
