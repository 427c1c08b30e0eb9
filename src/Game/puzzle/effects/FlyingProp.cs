using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Foundation.Templates;

namespace Game.Puzzle.Effects;

/// <summary>The popup of a flying prop: the prop's icon and, for a golden reward, its count.</summary>
public sealed class FlyingProp : Component
{
    public Image Icon = null!;
    public Label Count = null!;

    /// <summary>Shows the icon of <paramref name="itemType"/> (a reward preview kind shows its prop) and the count when there is one.</summary>
    public void Init(ItemType itemType, bool isReward, int addCount)
    {
        var shown = itemType >= ItemType.CrustalReward ? itemType - 5 : itemType;
        Icon.Sprite = ScreenArt.Ui(IconName(shown)) ?? Icon.Sprite;
        bool counted = isReward && addCount > 0;
        Count.GameObject.SetActive(counted);
        if (counted) Count.Text = "x" + addCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The interface atlas's icon of a kind.</summary>
    public static string IconName(ItemType type) => type switch
    {
        ItemType.Gold => "Icon_Coin",
        ItemType.Stamina => "Icon_Heart",
        ItemType.Crustal => "Icon_Crystal",
        ItemType.Separate => "Icon_Separate",
        ItemType.Revoke => "Icon_Revoke",
        ItemType.Refresh => "Icon_Refresh",
        ItemType.Golden => "Icon_GoldenTile",
        _ => "Icon_Star",
    };
}
