/*
 * Builds the age-rating dialog as a node tree in code and returns its root, with the dialog
 * component's backdrop and content fields already set. Both the backdrop and the corner button
 * call the dialog's Exit, bound by method name.
 */
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Templates;

namespace Game.Screens.Cloud.Templates;

/// <summary>"UI/AgeDialog": a dark backdrop (a tap anywhere leaves) under the rating card.</summary>
public static class AgeDialogTemplate
{
    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(AgeDialog));
        var dialog = root.Add<AgeDialog>();
        var bg = root.Node("BlackBg").Fill();
        // The backdrop has to take raycasts, since it is itself the button that leaves on a tap.
        dialog.blackBg = bg.Image(ScreenArt.Ui("Pixel"), Engine.Color.Black, raycast: true);
        dialog.blackBg.Type = ImageType.Simple;
        bg.Button(null, dialog, nameof(AgeDialog.Exit));
        var content = Parts.DialogPanel(root, 860, 760);
        dialog.content = content.Rect;
        Parts.Ribbon(content, "AgeDialog_content_Title");
        var badge = content.Node("Badge").Pin(Pin.Top, 0, -260, 200, 200);
        badge.Image(ScreenArt.Ui("Panel_Inner"));
        // The rating is literal text, while the title and body are given text keys.
        badge.Node("Age").Fill().Text("6+", 96, Palette.Ink);
        Parts.Body(content.Node("Text").Pin(Pin.Top, 0, -490, 720, 200), "AgeDialog_content_Text", 40);
        content.Node("BtnClose").Pin(Pin.TopRight, -30, -30, 96, 104).Button(ScreenArt.Ui("Btn_Close"), dialog, nameof(AgeDialog.Exit));
        return root.GameObject;
    }
}
