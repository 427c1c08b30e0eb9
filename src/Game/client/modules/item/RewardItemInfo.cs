using Game.Foundation.Json;

namespace Game.Client.Modules;

/// <summary>One reward: an item and an amount.</summary>
public class RewardItemInfo : ItemInfo
{
    public ItemInfo? OriginItem;

    public RewardItemInfo(ItemData? data, int amount)
        : base(data, amount)
    {
    }

    public RewardItemInfo(int id, int amount)
        : base(id, amount)
    {
    }

    /// <summary>The owned amount of the reward's item (creating its bag entry).</summary>
    public int NowAmount => Data is null ? 0 : Client.Ins?.Bag?.AcquireItemInfo(Data.ID)?.Amount ?? 0;

    /// <summary>Shown as a reward: the origin item's reaction, or this one's.</summary>
    public void OnUIGet() => (OriginItem?.Data ?? Data)?.OnUIGet(this);

    /// <summary>A JSON array of [item id, amount] pairs.</summary>
    public static JArray EncodeListParam(IEnumerable<RewardItemInfo> list)
    {
        var array = new JArray();
        foreach (var reward in list)
        {
            var pair = new JArray();
            pair.Add(reward.Data?.ID ?? 0);
            pair.Add(reward.Amount);
            array.Add(pair);
        }

        return array;
    }
}
