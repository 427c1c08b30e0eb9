using System.Globalization;
using Engine;
using Game.Client.Modules;

namespace Game.Puzzle.Results;

/// <summary>What a won level pays: the fixed coins and crystal, and the contents of the boxes that fell due.</summary>
public static class WinRewards
{
    public const int WIN_GOLD = 10;
    public const int WIN_CRYSTAL = 1;
    public const int VIDEO_EXTRA_GOLD = 20;

    /// <summary>10 coins and a crystal into the bag, and into the rewards waiting to fly home.</summary>
    public static void GrantWinReward(GameModule game)
    {
        Pay(ItemType.Gold, WIN_GOLD);
        Pay(ItemType.Crustal, WIN_CRYSTAL);
        game.AddReward(ItemType.Gold, WIN_GOLD);
        game.AddReward(ItemType.Crustal, WIN_CRYSTAL);
    }

    /// <summary>The tripled coins after the video: 20 more coins, which also fly home with the rest.</summary>
    public static void GrantVideoCoins(GameModule game)
    {
        Pay(ItemType.Gold, VIDEO_EXTRA_GOLD);
        game.AddReward(ItemType.Gold, VIDEO_EXTRA_GOLD);
    }

    /// <summary>Pays every box in <paramref name="boxTypes"/> in order.</summary>
    public static void GetReward(GameModule game, PlayerModule? player, IReadOnlyList<RewardBoxType> boxTypes)
    {
        foreach (var box in boxTypes)
        {
            if (box == RewardBoxType.level) PayLevelBox(game, player);
            else if (box == RewardBoxType.journey) PayJourneyBox(game);
        }
    }

    /// <summary>The level box row's items: coins, crystals and props into the bag, stamina as hours of unlimited stamina.</summary>
    public static void PayLevelBox(GameModule game, PlayerModule? player)
    {
        var row = game.GetLevelBoxData();
        if (row is null)
        {
            Log.Warn("[WinRewards] no level box row for box " + game.UnlockLevelBoxTimes);
            return;
        }

        PayItems(game, player, Pairs(row));
    }

    /// <summary>
    /// Pays a box's items: coins, crystals and props into the bag, stamina as hours of unlimited stamina; each also
    /// waits to fly home. Other kinds are not paid.
    /// </summary>
    public static void PayItems(GameModule game, PlayerModule? player, List<KeyValuePair<ItemType, int>> items)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(items);
        foreach (var (type, count) in items)
        {
            switch (type)
            {
                case ItemType.Gold:
                case ItemType.Crustal:
                case ItemType.Separate:
                case ItemType.Revoke:
                case ItemType.Refresh:
                    Pay(type, count);
                    game.AddReward(type, count);
                    break;
                case ItemType.Stamina:
                    player?.AddUnlimitStaminaTime(count);
                    game.AddReward(ItemType.Stamina, count);
                    break;
            }
        }
    }

    /// <summary>A level box row's items paired with their amounts, in row order, each kind once.</summary>
    public static List<KeyValuePair<ItemType, int>> Pairs(LevelBoxData row) => Pairs(row.RewardItems, row.RewardNums);

    /// <summary>Item kinds paired with their amounts, in row order, each kind once (a repeated kind keeps its last amount).</summary>
    public static List<KeyValuePair<ItemType, int>> Pairs(IReadOnlyList<ItemType> items, IReadOnlyList<int> nums)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(nums);
        var pairs = new List<KeyValuePair<ItemType, int>>();
        int n = Math.Min(items.Count, nums.Count);
        for (int i = 0; i < n; i++)
        {
            var type = items[i];
            int at = pairs.FindIndex(p => p.Key == type);
            var pair = new KeyValuePair<ItemType, int>(type, nums[i]);
            if (at >= 0) pairs[at] = pair;
            else pairs.Add(pair);
        }

        return pairs;
    }

    /// <summary>The journey box: the next theme and tiles of the current journey, left for the reward view to show.</summary>
    public static void PayJourneyBox(GameModule game)
    {
        int id = game.CurrentJourneyID;
        var before = game.GetJourneyInfo(id);
        int theme;
        List<int> tiles;
        try
        {
            theme = game.GetJourneyBoxRewardTheme();
            tiles = game.GetJourneyBoxRewardBlock();
        }
        catch (InvalidOperationException e)
        {
            Log.Error("[WinRewards] the journey box cannot be paid: " + e.Message);
            return;
        }

        GameModule.EventOnRefreshCollectJourney.Trigger();
        string themeId = Text(before?.JourneyIndex ?? id);
        if (game.CurrentJourneyID > id) StatEvent.Unlock_Theme.Trigger("themeid", Text(game.CurrentJourneyID));
        StatEvent.Unlock_Theme_Wallpaper.Trigger("Wallpaperid", Text(theme), "themeid", themeId);
        foreach (int tile in tiles) StatEvent.Unlock_Tile.Trigger("tileid", Text(tile), "themeid", themeId);
    }

    private static void Pay(ItemType type, int count) => Client.Client.Ins?.Bag?.AcquireItemInfo(type)?.ChangeAmount(count, true);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
