using Engine;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Tables;
using Game.Services.Bridge;
using Game.Services.Updates;

namespace Game.Services.Purchases;

/// <summary>
/// Consumable purchases: the catalogue (the packaged offline file, else the game-centre service), the local prices the
/// host reports, and the delivery of bought goods into the bag and the player, followed by the save and the cloud copy.
/// </summary>
public sealed class IAPModule : BaseModule
{
    /// <summary>The packaged offline catalogue's resource path.</summary>
    public const string OFFLINE_CATALOGUE = "OfflineIAP";

    private readonly HashSet<string> _paidOrders = new(StringComparer.Ordinal);
    /// <summary>The products by id.</summary>
    public Dictionary<int, IAPProduct> Products { get; } = new();

    private IOrderService? _service;

    /// <summary>
    /// The order calls: the one set here, else the runtime's registered service, else the game-centre client (which
    /// fails every call at once without a service address).
    /// </summary>
    public IOrderService Service
    {
        get => _service ??= Runtime.Current?.Services.Get<IOrderService>() ?? new KGameCenterOrders();
        set => _service = value;
    }

    private static NativeModule? Native => Client.Client.Ins?.Native;

    /// <inheritdoc />
    public void Init(JsonLiteDB db, JObject json, Action done)
    {
        Native?.RegisterEvent(Defines.EVENT_IAP_UPDATE, OnPriceUpdate);
        Native?.RegisterEvent(Defines.EVENT_IAP_RESULT, _ => QueryResults(UpdateResults));
        done();
    }

    /// <summary>Delivers what was paid while the game was away, then loads the catalogue and asks the host for local prices.</summary>
    public void Ready()
    {
        // Delivered once start-up has finished, so the save that follows the delivery is written.
        QueryResults(goods => Runtime.Current?.Post(() => UpdateResults(goods)));
        UpdateProducts(() =>
        {
            var types = new JObject();
            foreach (var product in Products.Values)
            {
                if (product.StoreID.Length > 0) types[product.StoreID] = (int)product.Type;
            }

            Native?.UpdatePrice(types);
        });
    }

    /// <inheritdoc />
    public void Destroy() { }

    /// <inheritdoc />
    public string? ToJsonKey() => null;

    /// <inheritdoc />
    public JObject? ToJsonValue() => null;

    private static void OnPriceUpdate(JObject? prices)
    {
        var config = Client.Client.Ins?.Config;
        if (config is null || prices is null) return;
        var merged = new JObject();
        if (config["IAPPrice"] is JObject known)
        {
            foreach (string key in known.Keys) merged[key] = known[key];
        }

        foreach (string key in prices.Keys) merged[key] = prices[key];
        var overlay = new JObject();
        overlay["IAPPrice"] = merged;
        config.UpdateNativeConfig(overlay);
    }

    /// <summary>A new list of every product, by catalogue order.</summary>
    public List<IAPProduct> GetProductList()
    {
        var list = new List<IAPProduct>(Products.Values);
        list.Sort(static (a, b) => a.OrderIndex.CompareTo(b.OrderIndex));
        return list;
    }

    /// <summary>Reloads the catalogue, then runs <paramref name="cb"/>.</summary>
    public void UpdateProducts(Action? cb)
    {
        string offline = UResources.Load<TextAsset>(OFFLINE_CATALOGUE)?.text ?? "";
        KGamePayOrder.GetOrderList(Service, orders =>
        {
            Products.Clear();
            foreach (var order in orders) Products[order.ID] = new IAPProduct(order);
            cb?.Invoke();
        }, offline);
    }

    /// <summary>The goods of the orders paid and not yet delivered in this run, or null when the service cannot tell.</summary>
    public void QueryResults(Action<JArray?> cb) => KGamePayOrder.GetPayResult(Service, _paidOrders, cb);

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

        Log.Info("[IAP] delivered " + goods.Count + " goods");
        client.Save();
        client.Player.AutoCloudSave();
    }
}
