using Engine.Scene;
using Game.Foundation.Templates;

namespace Game.Meta.Plants.Templates;

/// <summary>The plant list's card while no plant is unlocked: the empty pot and this month's challenge to complete.</summary>
public static class NoPlantItemTemplate
{
    /// <summary>Builds the (inactive) card template under <paramref name="parent"/>.</summary>
    public static NoPlantItem Build(UiNode parent, float width)
    {
        var node = PlantItemTemplate.Card(parent, "NoPlantItem", width);
        var item = node.Add<NoPlantItem>();
        // The empty pot alone, drawn larger than the plants so the card does not look bare.
        var pot = PlantItemTemplate.Plant(node, 0.85f);
        pot.Rect.Size = new System.Numerics.Vector2(360, 120);
        pot.Icon(ScreenArt.Sprite(PlantPage.PLANTS_ATLAS, "Plant_None"));
        item.TxtDate = node.Node("TxtDate").Pin(Pin.Left, 680, 0, 560, 200).Text("", 52, Palette.Ink);
        return item;
    }
}
