using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Tables;

namespace Game.Services.Purchases;

/// <summary>Consumable purchases: the products on sale and the delivery of bought goods.</summary>
public sealed class IAPModule : BaseModule
{
    /// <summary>The products by id.</summary>
    public Dictionary<int, IAPProduct> Products { get; } = new();

    /// <inheritdoc />
    public void Init(JsonLiteDB db, JObject json, Action done) => done();

    /// <inheritdoc />
    public void Ready() { }

    /// <inheritdoc />
    public void Destroy() { }

    /// <inheritdoc />
    public string? ToJsonKey() => null;

    /// <inheritdoc />
    public JObject? ToJsonValue() => null;

    /// <summary>A new list of every product, by catalogue order.</summary>
    public List<IAPProduct> GetProductList()
    {
        var list = new List<IAPProduct>(Products.Values);
        list.Sort(static (a, b) => a.OrderIndex.CompareTo(b.OrderIndex));
        return list;
    }

    /// <summary>
    /// Delivers bought goods, [kind, amount] pairs in order: coins and props into the bag, hours of unlimited stamina to
    /// the player; other kinds are skipped. Then the save is written and the cloud copy follows. Nothing for no goods.
    /// </summary>
    public static void UpdateResults(JArray? goods)
    {
        var client = Client.Client.Ins;
        if (client is null || goods is null || goods.Count == 0) return;
        foreach (var pair in goods)
        {
            var kind = (ItemTypeIAP)pair[0].OptInt(0);
            int amount = pair[1].OptInt(0);
            switch (kind)
            {
                case ItemTypeIAP.Gold: client.Bag.AcquireItemInfo(ItemType.Gold)?.ChangeAmount(amount, true); break;
                case ItemTypeIAP.PropRefresh: client.Bag.AcquireItemInfo(ItemType.Refresh)?.ChangeAmount(amount, true); break;
                case ItemTypeIAP.PropRevoke: client.Bag.AcquireItemInfo(ItemType.Revoke)?.ChangeAmount(amount, true); break;
                case ItemTypeIAP.PropSeparate: client.Bag.AcquireItemInfo(ItemType.Separate)?.ChangeAmount(amount, true); break;
                case ItemTypeIAP.UnlimitedStamina: client.Player.AddUnlimitStaminaTime(amount); break;
            }
        }
        client.Save();
        client.Player.AutoCloudSave();
    }
}
