using Engine;
using Engine.Text;
using Engine.UI;
using Engine.Widgets;
using Game.Foundation.Widgets;

namespace Game.Foundation.Templates;

/// <summary>Pieces many screens share: the dialog panel, captioned buttons, a title ribbon.</summary>
public static class Parts
{
    /// <summary>A dialog's panel: a framed paper card of the given size, centred.</summary>
    public static UiNode DialogPanel(UiNode root, float width, float height, float y = 0)
    {
        var panel = root.Node("panel").At(0, y, width, height);
        panel.Image(ScreenArt.Ui("Dialog_Frame"), raycast: true);
        return panel;
    }

    /// <summary>A title ribbon across the top edge of a panel.</summary>
    public static Label Ribbon(UiNode panel, string key, float width = 620)
    {
        var ribbon = panel.Node("Title").Pin(Pin.Top, 0, -10, width, 150);
        ribbon.Image(ScreenArt.Ui("Dialog_Title"));
        var text = ribbon.Node("TxtTitle").Fill(40, 30, 40, 30).LocalText(key, 56, Palette.Caption);
        text.OutlineColor = Palette.RedEdge;
        text.OutlineWidth = 3;
        return text;
    }

    /// <summary>A button drawn with one of the coloured button sprites and a white outlined caption.</summary>
    public static Button CaptionButton(UiNode button, string sprite, string? key, Color edge, int size = 52)
    {
        var b = button.Button(ScreenArt.Ui(sprite));
        if (key is not null) Caption(button, key, edge, size);
        return b;
    }

    /// <summary>The white outlined caption of a coloured button, localised from <paramref name="key"/>.</summary>
    public static Label Caption(UiNode button, string key, Color edge, int size = 52)
    {
        var label = button.Node("txt").Fill(24, 14, 24, 10).LocalText(key, size, Palette.Caption);
        label.OutlineColor = edge;
        label.OutlineWidth = 3;
        label.HorizontalOverflow = HorizontalOverflow.Overflow;
        return label;
    }

    /// <summary>
    /// The game's logo (three tiles over a green banner) with the game's name on the banner, centred at (x, y) and
    /// <paramref name="width"/> wide; gives the name's label.
    /// </summary>
    public static Label Logo(UiNode parent, float x, float y, float width)
    {
        // The banner lies at 79 % of the picture's 560 x 420 height, 480 of its 560 wide.
        float height = width * 420 / 560;
        var logo = parent.Node("Logo").At(x, y, width, height);
        logo.Icon(ScreenArt.Loading("Logo"));
        var name = logo.Node("TxtGameName").At(0, height * (0.5f - 370f / 420), width * 0.8f, height * 0.17f).LocalText("Logo_TxtGameName", (int)(width * 0.075f), Palette.Caption);
        name.OutlineColor = Palette.GreenEdge;
        name.OutlineWidth = 4;
        return name;
    }

    /// <summary>A heart badge with "-1" on a button's top-right corner: pressing it costs a life.</summary>
    public static void LifeCost(UiNode button)
    {
        var badge = button.Node("LifeCost").Pin(Pin.TopRight, -4, -2, 84, 78);
        badge.Icon(ScreenArt.Ui("Icon_Heart"));
        var cost = badge.Node("TxtCost").Fill(0, 8, 0, 0).Text("-1", 34, Palette.Caption);
        cost.OutlineColor = Palette.RedEdge;
        cost.OutlineWidth = 3;
    }

    /// <summary>A reward's amount under its icon: large white figures outlined in the counters' brown.</summary>
    public static Label Amount(UiNode node, string text = "")
    {
        var label = node.Text(text, 60, Color.White);
        label.OutlineColor = Palette.Counter;
        label.OutlineWidth = 4;
        return label;
    }

    /// <summary>A button's caption beside its icon (the node leaves room for the icon), free to run past its node.</summary>
    public static void IconCaption(UiNode node, string key, int size, Color edge)
    {
        var label = node.LocalText(key, size, Palette.Caption);
        label.OutlineColor = edge;
        label.OutlineWidth = 3;
        label.HorizontalOverflow = HorizontalOverflow.Overflow;
    }

    /// <summary>
    /// Makes <paramref name="scroller"/> a scrolling area in one direction over its masked "Viewport", which it gives;
    /// the caller puts the content under it and sets the scroll view's content. Drags across the direction go on to the
    /// enclosing page scroller.
    /// </summary>
    public static ScrollView ScrollArea(UiNode scroller, bool vertical, out UiNode viewport)
    {
        viewport = scroller.Node("Viewport").Fill();
        viewport.Image(null, new Color(1, 1, 1, 0), raycast: true);
        viewport.Add<RectMask>();
        var scroll = scroller.Add<ScrollView>();
        scroll.Viewport = viewport.Rect;
        scroll.Horizontal = !vertical;
        scroll.Vertical = vertical;
        viewport.Add<NestedScrollDrag>().Scroll = scroll;
        return scroll;
    }

    /// <summary>A text block on a light panel.</summary>
    public static Label Body(UiNode node, string key, int size = 46)
    {
        var label = node.LocalText(key, size, Palette.Ink);
        label.LineSpacing = 1.15f;
        label.BalanceLines = true;
        return label;
    }
}
