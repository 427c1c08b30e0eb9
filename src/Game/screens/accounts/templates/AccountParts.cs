/*
 * Builds the repeated pieces of the account screen: input fields, the agreement row and two kinds
 * of button. Each helper creates a named node under the given parent, places it by its centre and
 * returns the part the caller has to bind. The buttons take a target component and the name of its
 * method as text, so that name must match a method on the target.
 */
using Engine;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Engine.Widgets;
using Game.Foundation.Templates;

namespace Game.Screens.Accounts.Templates;

/// <summary>The account screen's pieces: text fields, the agreement check box and grey links.</summary>
public static class AccountParts
{
    private static readonly Color FieldInk = Color.FromHex("#4A3422");

    /// <summary>A text field on a white card with a grey hint while it is empty.</summary>
    public static InputField Field(UiNode parent, string name, float y, string hintKey, bool secret = false, int limit = 32)
    {
        var node = parent.Node(name).Pin(Pin.Center, 0, y, 700, 116);
        node.Image(ScreenArt.Ui("Panel_White"), raycast: true);
        var field = node.Add<InputField>();
        field.CharacterLimit = limit;
        field.CaretColor = FieldInk;
        // Only secret fields get a mask character; the others keep the input field's default.
        if (secret) field.MaskCharacter = '•';
        var hint = node.Node("Placeholder").Fill(40, 10, 40, 10).LocalText(hintKey, 40, Palette.SoftInk, TextAnchor.MiddleLeft);
        hint.HorizontalOverflow = HorizontalOverflow.Overflow;
        field.Placeholder = hint;
        // Text and hint have the same insets, so typing starts exactly where the hint stood, with
        // 700 - 80 = 620 of width for both.
        var text = node.Node("Text").Fill(40, 10, 40, 10).Text("", 44, FieldInk, TextAnchor.MiddleLeft);
        field.TextComponent = text;
        return field;
    }

    /// <summary>A check box with its sentence; gives the box and the sentence's object.</summary>
    public static (Toggle Box, UiNode Sentence) Agreement(UiNode parent, float y, string key)
    {
        var row = parent.Node("Agreement").Pin(Pin.Center, 0, y, 720, 110);
        var box = row.Node("Check").Pin(Pin.Left, 40, 0, 64, 64);
        box.Image(ScreenArt.Ui("Panel_White"), raycast: true);
        var toggle = box.Add<Toggle>();
        toggle.Checkmark = box.Node("Checkmark").Fill(6, 6, 6, 6).Icon(ScreenArt.Ui("Icon_Check"));
        // Positions are centres: the box covers 8 to 72 and the sentence 100 to 700 of the row's
        // 720. A wider sentence needs its x moved by half the increase, or it runs into the box.
        var sentence = row.Node("Text").Pin(Pin.Left, 400, 0, 600, 110);
        var label = Parts.Body(sentence, key, 30);
        label.Alignment = TextAnchor.MiddleLeft;
        label.BalanceLines = false;
        return (toggle, sentence);
    }

    /// <summary>A small grey button with a caption.</summary>
    public static UiNode Link(UiNode parent, string name, float x, float y, string key, Component target, string method, float width = 290)
    {
        var link = parent.Node(name).Pin(Pin.Center, x, y, width, 96);
        Parts.CaptionButton(link, "Btn_Grey", key, Palette.Counter, 32);
        // Bound after CaptionButton has set up the node's look; the caller gets the node back and
        // can hide the whole link through it.
        link.OnClick(target, method);
        return link;
    }

    /// <summary>A wide coloured button.</summary>
    public static UiNode Wide(UiNode parent, string name, float y, string sprite, string key, Color edge, Component target, string method)
    {
        var button = parent.Node(name).Pin(Pin.Center, 0, y, 560, 130);
        Parts.CaptionButton(button, sprite, key, edge, 46);
        button.OnClick(target, method);
        return button;
    }
}
