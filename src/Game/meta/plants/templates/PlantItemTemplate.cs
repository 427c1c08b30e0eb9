using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Templates;

namespace Game.Meta.Plants.Templates;

/// <summary>A plant card of the collection: the plant in its pot on the left, the month, its name and four stage pips.</summary>
public static class PlantItemTemplate
{
    /// <summary>Height of a plant card.</summary>
    public const float HEIGHT = 330;

    /// <summary>Scale of the plant on the card (its tallest stage is 500 high).</summary>
    public const float PLANT_SCALE = 0.56f;

    // Where the pot's foot stands, below the card's middle.
    private const float FOOT = -128;

    /// <summary>Builds the (inactive) card template under <paramref name="parent"/>.</summary>
    public static PlantItem Build(UiNode parent, float width)
    {
        var node = Card(parent, "PlantItem", width);
        var item = node.Add<PlantItem>();
        item.ImgPlant = Plant(node, PLANT_SCALE).Icon(null);
        item.TxtTime = node.Node("TxtTime").Pin(Pin.Left, 640, 82, 560, 60).Text("", 42, Palette.SoftInk);
        item.TxtName = node.Node("TxtName").Pin(Pin.Left, 640, 6, 600, 80).Text("", 60, Palette.Ink);
        item.SpSelect = ScreenArt.Ui("Pip_On");
        item.SpUnSelect = ScreenArt.Ui("Pip_Off");
        var pips = node.Node("ImgProgress").Pin(Pin.Left, 640, -80, 4 * 70, 50);
        item.ImgProgress = new Image[PlantStages.COUNT];
        for (int i = 0; i < PlantStages.COUNT; i++)
            item.ImgProgress[i] = pips.Node("Pip" + (i + 1)).Pin(Pin.Left, 35 + i * 70, 0, 46, 46).Icon(item.SpUnSelect);
        return item;
    }

    /// <summary>A card of the plant list.</summary>
    internal static UiNode Card(UiNode parent, string name, float width)
    {
        var node = parent.Node(name).Pin(Pin.Top, 0, 0, width, HEIGHT);
        node.Image(ScreenArt.Ui("Panel_White"), new Color(1, 1, 1, 0.94f));
        node.Node("Ground").Pin(Pin.Left, 200, 0, 320, 280).Image(ScreenArt.Ui("Panel_Inner"));
        return node;
    }

    /// <summary>The card's plant: bottom-aligned on the ground panel, so each stage stands in the same pot.</summary>
    internal static UiNode Plant(UiNode card, float scale)
    {
        var area = card.Node("PlantArea").Pin(Pin.Left, 200, FOOT + 250, 360, 500).Pivot(0.5f, 0).Scale(scale);
        return area.Node("ImgPlant").Pin(Pin.Bottom, 0, 250, 360, 500).Pivot(0.5f, 0);
    }
}
