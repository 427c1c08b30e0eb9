using System.Globalization;
using Engine;
using Game.Foundation.Json;
using Game.Foundation.Tables;

namespace Game.Client.Modules;

/// <summary>The owned amount of every item, saved as "ModBag" by item id.</summary>
public sealed class BagModule : BaseModule, IEnumerable<BagItemInfo>
{
    /// <summary>Declared for listeners of amount changes; nothing triggers it.</summary>
    public static readonly ClientEvent ItemAmountChange = new();

    private readonly Dictionary<int, BagItemInfo> _itemList = new();
    private readonly List<BagItemInfo> _ordered = new();

    // An amount of the wrong kind is lost progress: the client keeps the save aside before the section is rewritten.
    private static void ReportDamaged(string problem)
    {
        if (Client.Ins is { } client) client.ReportDamagedSection("ModBag", problem);
        else Log.Error("[BagModule] save section \"ModBag\" " + problem);
    }

    /// <inheritdoc />
    public void Init(JsonLiteDB db, JObject json, Action done)
    {
        var items = Client.Ins?.Item;
        if (json["ModBag"] is JObject section)
        {
            foreach (string name in section.Keys)
            {
                if (!int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                {
                    Log.Warn("[BagModule] save member \"" + name + "\" is not an item id; dropped");
                    continue;
                }

                var member = section[name];
                if (member["Amount"] is not JInt && member["Amount"] is not JLong)
                {
                    ReportDamaged("member \"" + name + "\" has no whole \"Amount\"; the item keeps its initial amount");
                    continue;
                }

                // A saved amount below 0 would refuse every later reward (a change may not leave the total below 0).
                int amount = SavedNumber.Read(member["Amount"], 0, 0, int.MaxValue, "BagModule", name);
                var existing = Item(id);
                if (existing is not null)
                {
                    existing.SetAmount(amount);
                    continue;
                }

                var data = items?.Item(id);
                if (data is null)
                {
                    Log.Error("Can not find item with ID: " + id);
                    continue;
                }

                Add(new BagItemInfo(data, amount));
            }
        }

        if (items is not null)
        {
            foreach (var data in items)
            {
                if (Item(data.ID) is null) Add(new BagItemInfo(data, data.InitAmount));
            }
        }

        done();
    }

    /// <inheritdoc />
    public void Ready() { }

    /// <inheritdoc />
    public void Destroy() { }

    /// <inheritdoc />
    public string? ToJsonKey() => "ModBag";

    /// <inheritdoc />
    public JObject? ToJsonValue()
    {
        var json = new JObject();
        foreach (var info in _ordered)
        {
            if ((info.Data?.InitAmount ?? 0) <= 0 && info.Amount <= 0) continue;
            json[(info.Data?.ID ?? 0).ToString(CultureInfo.InvariantCulture)] = info.ToJson();
        }

        return json;
    }

    /// <summary>The entry of an id, or null.</summary>
    public BagItemInfo? Item(int id) => _itemList.TryGetValue(id, out var info) ? info : null;

    /// <summary>The entry of an id, created with the item's initial amount; null (logged) for an unknown id.</summary>
    public BagItemInfo? AcquireItemInfo(int id)
    {
        var info = Item(id);
        if (info is not null) return info;
        var data = Client.Ins?.Item?.Item(id);
        if (data is null)
        {
            Log.Error("Item " + id + " not exist !");
            return null;
        }

        info = new BagItemInfo(data, data.InitAmount);
        Add(info);
        return info;
    }

    /// <summary>The entry of the first item of a kind, or null.</summary>
    public BagItemInfo? AcquireItemInfo(ItemType type)
    {
        var data = Client.Ins?.Item?.FindItemByType(type);
        return data is null ? null : AcquireItemInfo(data.ID);
    }

    /// <summary>Adds an amount of a kind.</summary>
    public void AddItem(ItemType type, int amount) => AcquireItemInfo(type)?.ChangeAmount(amount, false);

    /// <summary>Adds an amount of an item.</summary>
    public void AddItem(int id, int amount) => AcquireItemInfo(id)?.ChangeAmount(amount, false);

    /// <summary>Pays a list of rewards into the bag.</summary>
    public void ApplyItemAmount(List<RewardItemInfo>? rewards)
    {
        if (rewards is null) return;
        foreach (var reward in rewards) reward.Data?.Sync(reward.Amount);
    }

    /// <summary>Removes an entry.</summary>
    public void RemoveItem(int id)
    {
        if (_itemList.Remove(id, out var info)) _ordered.Remove(info);
    }

    /// <summary>The entries of a kind, in bag order.</summary>
    public List<BagItemInfo> GetItems(ItemType type)
    {
        var list = new List<BagItemInfo>();
        foreach (var info in _ordered)
        {
            if (info.Data?.ItemType == type) list.Add(info);
        }

        return list;
    }

    /// <summary>Buys props for coins; false when the coins do not suffice.</summary>
    public bool BuyProp(ItemType prop, int count)
    {
        int cost = Client.Ins?.Item?.GetBuyPropCost((int)prop) ?? 90;
        var gold = AcquireItemInfo(ItemType.Gold);
        if (gold is null || !gold.ChangeAmount(-cost, false)) return false;
        AddItem(prop, count);
        return true;
    }

    /// <inheritdoc />
    public IEnumerator<BagItemInfo> GetEnumerator() => _ordered.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    private void Add(BagItemInfo info)
    {
        _itemList[info.Data!.ID] = info;
        _ordered.Add(info);
    }
}
