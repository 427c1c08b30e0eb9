/*
 * Runs the three prop buttons, from the tap through payment to the change on the board. A click
 * handler lets PayForProp check and charge, redraws the button from the new amount, applies the
 * prop and then reports the use. Separate and Revoke work by moving tiles between the board's
 * lists, which must keep agreeing on where a tile is, with BlockItemCommandList as the tap history
 * that Revoke reads from its end. Refresh leaves the lists alone and only deals new icons and gold
 * to the tiles in them.
 */
using System.Collections;
using System.Globalization;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.Client;
using Game.Client.Modules;
using Game.Puzzle.Effects;
using Game.Screens;
using Game.Screens.Shop;

namespace Game.Puzzle.Board;

// The Separate, Revoke and Refresh props.
public sealed partial class GameBoard
{
    private const float REFRESH_SOUND_DELAY = 0.5f;

    /// <summary>
    /// Scratch list reused between calls; UsePropSeparate empties it when done, so it keeps no
    /// tiles alive.
    /// </summary>
    private readonly List<BlockItem> _separateBuffer = [];
    /// <summary>
    /// Reused by LeastFilledArea; its length caps the number of separate areas at 8.
    /// </summary>
    private readonly int[] _areaCounts = new int[8];

    /// <summary>Refreshes the Separate button.</summary>
    public void RefreshPropSeparate() => RefreshProp(ItemType.Separate, ObjCostSeparate, TxtCostSeparate, TxtPropSeparateNum);

    /// <summary>Refreshes the Revoke button.</summary>
    public void RefreshPropRevoke() => RefreshProp(ItemType.Revoke, ObjCostRevoke, TxtCostRevoke, TxtPropRevokeNum);

    /// <summary>Refreshes the Refresh button.</summary>
    public void RefreshPropRefresh() => RefreshProp(ItemType.Refresh, ObjCostRefresh, TxtCostRefresh, TxtPropRefreshNum);

    private static void RefreshProp(ItemType type, GameObject costMark, Label costText, Label countText)
    {
        var owned = OwnedAmount(type);
        // The mark is more than display: PayForProp reads it to choose between gold and an owned
        // prop, so this must run after the amount changes. With 0 owned the price shows and the
        // count is hidden; with 2 owned it is the reverse.
        costMark.SetActive(owned <= 0);
        costText.Text = PropCost(type).ToString(CultureInfo.CurrentCulture);
        countText.Text = owned.ToString(CultureInfo.CurrentCulture);
        countText.GameObject.Parent?.SetActive(!costMark.ActiveSelf);
    }

    private static int OwnedAmount(ItemType type) => Client.Client.Ins!.Bag.AcquireItemInfo(type)?.Amount ?? 0;

    /// <summary>
    /// An item missing from the table costs 0, which PayForProp lets through without a charge.
    /// </summary>
    private static int PropCost(ItemType type) => Client.Client.Ins!.Item.FindItemByType(type)?.ItemCost ?? 0;

    /// <summary>The Separate button.</summary>
    public void OnClickPropSeparate()
    {
        if (!PayForProp(ItemType.Separate, ObjCostSeparate, nameof(OnClickPropSeparate), IsCanUsePropSeparate)) return;
        // Redrawn after paying: spending the last prop turns the cost mark on, so the next tap
        // charges gold.
        RefreshPropSeparate();
        UsePropSeparate();
        StatEvent.Use_Back_Rune.Trigger("id", GameMod.CurrentLevel);
    }

    /// <summary>The Revoke button.</summary>
    public void OnClickPropRevoke()
    {
        if (!PayForProp(ItemType.Revoke, ObjCostRevoke, nameof(OnClickPropRevoke), IsCanUsePropRevoke)) return;
        RefreshPropRevoke();
        UsePropRevoke();
        StatEvent.Use_undo_Rune.Trigger("id", GameMod.CurrentLevel);
    }

    /// <summary>The Refresh button.</summary>
    public void OnClickPropRefresh()
    {
        if (!PayForProp(ItemType.Refresh, ObjCostRefresh, nameof(OnClickPropRefresh), IsAllBlockFlyEnd)) return;
        RefreshPropRefresh();
        StartRoutine(UsePropRefresh());
        StatEvent.Use_Transform_Rune.Trigger("id", GameMod.CurrentLevel);
    }

    // Takes the price in gold (nothing owned) or one prop; never pays for a prop that cannot be used now.
    private bool PayForProp(ItemType type, GameObject costMark, string scene, Func<bool> canUse)
    {
        var bag = Client.Client.Ins!.Bag;
        if (costMark.ActiveSelf)
        {
            var gold = bag.AcquireItemInfo(ItemType.Gold);
            var price = PropCost(type);
            // Gold is checked before usability, so a price of 100 with 60 gold opens the shop even
            // when the prop could not be used now. A missing gold record also ends here, whatever
            // the price.
            if (gold is null || gold.Amount < price)
            {
                StatEvent.Shop_Open.Trigger("scenes", scene, "local", "GameBoard");
                ShopDialog.Show();
                return false;
            }
            if (!canUse()) return false;
            // A price of 0 succeeds without touching the gold; otherwise the result of the charge
            // decides whether the prop runs.
            return price <= 0 || gold.ChangeAmount(-price, false);
        }
        if (!canUse()) return false;
        return bag.AcquireItemInfo(type)?.ChangeAmount(-1, false) ?? false;
    }

    /// <summary>Separate is allowed: the bar has landed tiles, not all vanishing, and nothing is flying to an area.</summary>
    public bool IsCanUsePropSeparate() => PropRules.CanSeparate(CollectionBlockList, SeparateBlockList);

    /// <summary>Revoke is allowed: the bar has landed and the last tap's tile is still in it.</summary>
    public bool IsCanUsePropRevoke()
        => PropRules.CanRevoke(CollectionBlockList, BlockItemCommandList.Count > 0 ? BlockItemCommandList[^1].Item : null);

    /// <summary>Moves up to three tiles from the right of the bar to the separate areas.</summary>
    public void UsePropSeparate()
    {
        PropRules.PickSeparated(CollectionBlockList, _separateBuffer);
        foreach (var item in _separateBuffer)
        {
            // The tap leaves the history along with the tile, so Revoke cannot later pick a tile
            // that is no longer in the bar.
            if (item.Command is not null) BlockItemCommandList.Remove(item.Command);
            CollectionBlockList.Remove(item);
        }
        foreach (var item in _separateBuffer)
        {
            // Chosen anew for every tile, after the previous one was handed to its area, instead
            // of once for the whole group.
            var area = LeastFilledArea();
            SeparateBlockList.Add(item);
            item.Separate(area);
        }
        _separateBuffer.Clear();
    }

    private int LeastFilledArea()
    {
        // The view stops at the real number of areas. With 3 areas, slots 3 to 7 of the array
        // would stay 0 and could pass for empty areas. Writes through the view land in
        // _areaCounts.
        var counts = new ArraySegment<int>(_areaCounts, 0, TransSeparateAreas.Length);
        for (var i = 0; i < TransSeparateAreas.Length; i++) counts[i] = TransSeparateAreas[i].GameObject.ChildCount;
        return PropRules.LeastFilledArea(counts);
    }

    /// <summary>Undoes the last tap: its tile flies back to where it was tapped.</summary>
    public void UsePropRevoke()
    {
        // Throws when the history is empty, so a recorded tap is a precondition.
        var command = BlockItemCommandList[^1];
        BlockItemCommandList.RemoveAt(BlockItemCommandList.Count - 1);
        var item = command.Item;
        CollectionBlockList.Remove(item);
        // IsSeparate is tested first, so a tile that also has IsBottom set returns to the separate
        // list and not to its pile.
        if (item.IsSeparate)
        {
            SeparateBlockList.Add(item);
        }
        else if (item.IsBottom)
        {
            BottomAreaBlockList[item.BottomAreaID].Add(item);
        }
        else
        {
            // A floor tile is held twice, as an item here and as data under its floor number; both
            // must be restored together.
            BlockList.Add(item);
            FloorBlockDictionary[item.Data.Floor].Add(item.Data);
        }
        item.Revoke();
    }

    /// <summary>Redeals the icons of every tile outside the bar, keeping the icon counts and the gold cracks.</summary>
    public IEnumerator UsePropRefresh()
    {
        // A copy, so adding piles and separated tiles does not alter BlockList. Its order fixes
        // index k, which ties pool, icons and gold together below.
        var pool = new List<BlockItem>(BlockList);
        foreach (var pile in BottomAreaBlockList) pool.AddRange(pile);
        pool.AddRange(SeparateBlockList);

        var icons = new int[pool.Count];
        for (var k = 0; k < pool.Count; k++) icons[k] = pool[k].Data.IconID;
        var hasGold = ObjGoldBlock.ActiveSelf;
        List<int>? cracks = null;
        if (hasGold)
        {
            // One entry per gold tile, in pool order: gold tiles split 0, 2 and 1 times give [0,
            // 2, 1]. Without gold the list stays null.
            cracks = [];
            foreach (var item in pool)
                if (item.IsGoldBlock) cracks.Add(item.GoldSplitTimes);
        }
        var gold = new int[pool.Count];
        // Works in place: icons comes back redealt, and gold receives a crack count or NOT_GOLD
        // for each tile.
        RefreshShuffle.Shuffle(icons, pool.Count, cracks, _goldIconID, gold);
        for (var k = 0; k < pool.Count; k++)
        {
            var item = pool[k];
            item.Data.IconID = icons[k];
            if (!hasGold) continue;
            // A count of 0 still means gold, just without cracks, so the test must be against
            // NOT_GOLD and not against zero.
            if (gold[k] == RefreshShuffle.NOT_GOLD)
            {
                item.ResetGoldBlock(false);
            }
            else
            {
                item.ResetGoldBlock(true);
                item.SetSplitGold(gold[k]);
            }
        }
        // A separate pass, so no tile starts turning before all of them have their new icon and
        // gold state.
        foreach (var item in pool) item.Rotate();
        // The board is fully updated by this point; only the sound waits.
        yield return Wait.Seconds(REFRESH_SOUND_DELAY);
        AudioManager.PlaySfx(a => a.UseProps3);
    }
}
