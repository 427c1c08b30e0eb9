using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Foundation.Templates;
using Game.Puzzle.Effects;

namespace Game.Puzzle.Results.Templates;

/// <summary>The items a box hands out ("RewardPrefabs/Reward_Item_..."): counted items, a tile icon, a background.</summary>
public static class RewardItemTemplates
{
    /// <summary>Every path and its builder.</summary>
    public static readonly IReadOnlyList<(string Path, Func<GameObject> Build)> All =
    [
        (PathOf(RewardTemplates.Reward_Item_Coin), () => Counted(RewardTemplates.Reward_Item_Coin, ItemType.Gold)),
        (PathOf(RewardTemplates.Reward_Item_Stamina), () => Counted(RewardTemplates.Reward_Item_Stamina, ItemType.Stamina)),
        (PathOf(RewardTemplates.Reward_Item_Crustal), () => Counted(RewardTemplates.Reward_Item_Crustal, ItemType.Crustal)),
        (PathOf(RewardTemplates.Reward_Item_Separate), () => Counted(RewardTemplates.Reward_Item_Separate, ItemType.Separate)),
        (PathOf(RewardTemplates.Reward_Item_Revoke), () => Counted(RewardTemplates.Reward_Item_Revoke, ItemType.Revoke)),
        (PathOf(RewardTemplates.Reward_Item_Refresh), () => Counted(RewardTemplates.Reward_Item_Refresh, ItemType.Refresh)),
        (PathOf(RewardTemplates.Reward_Item_Block), BuildBlock),
        (PathOf(RewardTemplates.Reward_Item_BG), BuildBackground),
    ];

    /// <summary>The resource path of an item template.</summary>
    public static string PathOf(RewardTemplates kind) => "RewardPrefabs/" + kind;

    private static GameObject Counted(RewardTemplates kind, ItemType type)
    {
        var root = UiNode.Root(kind.ToString()).At(0, 0, 150, 150);
        root.Icon(ScreenArt.Ui(UpdatePropUI.IconName(type)));
        var item = root.Add<RewardItem>();
        var count = root.Node("Count").At(0, -90, 220, 60).Text("0", 46, Color.White);
        count.OutlineColor = Palette.Counter;
        count.OutlineWidth = 3;
        item.Count = count;
        return root.GameObject;
    }

    private static GameObject BuildBlock()
    {
        var root = UiNode.Root(nameof(RewardTemplates.Reward_Item_Block)).At(0, 0, 150, 150);
        root.Image(ScreenArt.Ui("Panel_White"));
        root.Add<RewardItem>().Icon = root.Node("Icon").Fill(14, 14, 14, 14).Icon(null);
        return root.GameObject;
    }

    private static GameObject BuildBackground()
    {
        var root = UiNode.Root(nameof(RewardTemplates.Reward_Item_BG)).At(0, 0, 150, 240);
        root.Image(ScreenArt.Ui("Panel_White"));
        var item = root.Add<RewardItem>();
        item.Picture = root.Node("Picture").Fill(8, 8, 8, 8).Add<RawImage>();
        item.Picture.RaycastTarget = false;
        return root.GameObject;
    }
}
