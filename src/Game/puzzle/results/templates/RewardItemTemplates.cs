/*
 * Pairs the resource path of each reward item with a function that builds it. The table holds only
 * delegates, so an item is built when its delegate is called, and each call gives a new object.
 * Path and root name both come from the enum member's name, so renaming a member changes both.
 * Items with an amount share one builder; the tile and the background have their own, as they show
 * a picture that is filled in later. Each builder ends with the shared caption below the item.
 */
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
    /// <summary>
    /// Serves as both the normal size and the upper limit of the best fit, so a caption can shrink
    /// to 24 but never grows past 36.
    /// </summary>
    private const int CAPTION_SIZE = 36;

    /// <summary>Every path and its builder.</summary>
    public static readonly IReadOnlyList<(string Path, Func<GameObject> Build)> All =
    [
        (PathOf(RewardTemplates.Reward_Item_Coin), () => Counted(RewardTemplates.Reward_Item_Coin, ItemType.Gold, "Reward_Item_Coin_TxtName")),
        (PathOf(RewardTemplates.Reward_Item_Stamina), () => Counted(RewardTemplates.Reward_Item_Stamina, ItemType.Stamina, "Reward_Item_Stamina_TxtName")),
        (PathOf(RewardTemplates.Reward_Item_Crustal), () => Counted(RewardTemplates.Reward_Item_Crustal, ItemType.Crustal, "Reward_Item_Crustal_TxtName")),
        (PathOf(RewardTemplates.Reward_Item_Separate), () => Counted(RewardTemplates.Reward_Item_Separate, ItemType.Separate, "Reward_Item_Separate_TxtName")),
        (PathOf(RewardTemplates.Reward_Item_Revoke), () => Counted(RewardTemplates.Reward_Item_Revoke, ItemType.Revoke, "Reward_Item_Revoke_TxtName")),
        (PathOf(RewardTemplates.Reward_Item_Refresh), () => Counted(RewardTemplates.Reward_Item_Refresh, ItemType.Refresh, "Reward_Item_Refresh_TxtName")),
        (PathOf(RewardTemplates.Reward_Item_Block), BuildBlock),
        (PathOf(RewardTemplates.Reward_Item_BG), BuildBackground),
    ];

    /// <summary>The resource path of an item template.</summary>
    public static string PathOf(RewardTemplates kind) => "RewardPrefabs/" + kind;

    private static GameObject Counted(RewardTemplates kind, ItemType type, string nameKey)
    {
        var root = UiNode.Root(kind.ToString()).At(0, 0, 150, 150);
        root.Icon(ScreenArt.Ui(UpdatePropUI.IconName(type)));
        var item = root.Add<RewardItem>();
        // The icon's lower edge is at -75. The count, 56 high around -100, covers -72 to -128, and
        // the caption, 50 high around -150, follows from -125 down.
        var count = root.Node("Count").At(0, -100, 220, 56).Text("0", 46, Color.White);
        count.OutlineColor = Palette.Counter;
        count.OutlineWidth = 3;
        item.Count = count;
        item.Caption = Caption(root, nameKey, -150);
        return root.GameObject;
    }

    private static GameObject BuildBlock()
    {
        var root = UiNode.Root(nameof(RewardTemplates.Reward_Item_Block)).At(0, 0, 150, 150);
        root.Image(ScreenArt.Ui("Panel_White"));
        var item = root.Add<RewardItem>();
        // There is no sprite yet: the tile's picture has to be set through item.Icon. Count stays
        // unset on this item, as it does on the background.
        item.Icon = root.Node("Icon").Fill(14, 14, 14, 14).Icon(null);
        item.Caption = Caption(root, "Reward_Item_Block_TxtName", -112);
        return root.GameObject;
    }

    private static GameObject BuildBackground()
    {
        var root = UiNode.Root(nameof(RewardTemplates.Reward_Item_BG)).At(0, 0, 150, 240);
        root.Image(ScreenArt.Ui("Panel_White"));
        var item = root.Add<RewardItem>();
        item.Picture = root.Node("Picture").Fill(8, 8, 8, 8).Add<RawImage>();
        item.Picture.RaycastTarget = false;
        // The offset follows from the height: half of 240 is 120, plus a gap of 12 and half the
        // caption's 50 gives 157. The 150 high tile gets 75 + 12 + 25 = 112 in the same way.
        item.Caption = Caption(root, "Reward_Item_BG_TxtName", -157);
        return root.GameObject;
    }

    // What the reward is, under it: one line that shrinks to its room.
    private static Label Caption(UiNode item, string key, float y)
    {
        var caption = item.Node("TxtName").At(0, y, 280, 50).LocalText(key, CAPTION_SIZE, Color.White);
        caption.OutlineColor = Palette.Counter;
        caption.OutlineWidth = 3;
        caption.HorizontalOverflow = Engine.Text.HorizontalOverflow.Overflow;
        caption.BestFit = true;
        caption.BestFitMaxSize = CAPTION_SIZE;
        caption.BestFitMinSize = 24;
        return caption;
    }
}
