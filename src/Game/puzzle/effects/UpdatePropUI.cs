using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;

namespace Game.Puzzle.Effects;

/// <summary>The popup of a flying prop: the prop's picture and, on a golden-tile reward, the ribbon with the count.</summary>
public sealed class UpdatePropUI : Component
{
#pragma warning disable IDE1006 // the popup's pictures keep the name the flights' template contract gives them
    /// <summary>The pictures by kind: crystal, Separate, Revoke, Refresh.</summary>
    public Sprite?[] _sprite = [];
#pragma warning restore IDE1006

    public Image ImgIcon = null!;

    /// <summary>The count, on the ribbon: a plain prop flight (count 0) shows neither.</summary>
    public Label TxtCount = null!;

    /// <summary>The ribbon marking a reward.</summary>
    public Image ImgScraf = null!;

    /// <summary>Shows the ribbon exactly for a reward, the picture of the kind (a reward kind shows its prop; other kinds keep the icon) and the count.</summary>
    public void Init(ItemType itemType, bool isReward, int addCount)
    {
        ImgScraf.GameObject.SetActive(isReward);
        int picture = itemType switch
        {
            ItemType.Crustal or ItemType.CrustalReward => 0,
            ItemType.Separate or ItemType.SeparateReward => 1,
            ItemType.Revoke or ItemType.RevokeReward => 2,
            ItemType.Refresh or ItemType.RefreshReward => 3,
            _ => -1,
        };
        if (picture >= 0 && picture < _sprite.Length && _sprite[picture] is { } sprite) ImgIcon.Sprite = sprite;
        TxtCount.Text = addCount.ToString(CultureInfo.InvariantCulture);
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
