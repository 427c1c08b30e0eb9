using Engine;
using Game.Foundation.Json;

namespace Game.Services.Purchases;

/// <summary>
/// One catalogue entry and the order client around it: the catalogue from the game-centre service or the packaged
/// offline file, creating an order, the host's charge, and the paid goods.
/// </summary>
public sealed class KGamePayOrder
{
    private readonly IOrderService _service;

    /// <summary>Reads a catalogue entry; a required member missing or of another kind throws.</summary>
    /// <exception cref="JsonException">A required member is missing or of another kind.</exception>
    public KGamePayOrder(JObject entry, bool offline, IOrderService service)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ID = entry["id"].AsInt();
        Name = entry["name"].AsString();
        Payload = entry["payload"].AsArray();
        Info = entry["info"].AsObject();
        UsPrice = entry["usPrice"].AsFloat();
        CnPrice = entry["cnPrice"].AsFloat();
        OrderIndex = entry["order"].AsInt();
        StoreID = entry["googlePlayID"].OptString();
        isOffine = offline;
        _service = service;
    }

    public int ID { get; }
    public string Name { get; }

    /// <summary>The goods: [kind, amount] pairs.</summary>
    public JArray Payload { get; }

    /// <summary>Display information: "name", "desc", "img", "type", "ptype", "index".</summary>
    public JObject Info { get; }
    public float UsPrice { get; }
    public float CnPrice { get; }
    public int OrderIndex { get; }
    public string StoreID { get; }

#pragma warning disable IDE1006 // the catalogue flag, named as the service names it
    /// <summary>The entry came from the packaged offline catalogue.</summary>
    public bool isOffine { get; }
#pragma warning restore IDE1006

    /// <summary>
    /// The catalogue: the offline text when there is one (the service is not asked), else the service's "Order.GetList".
    /// An entry that cannot be read fails the whole list, which then is empty.
    /// </summary>
    public static void GetOrderList(IOrderService service, Action<List<KGamePayOrder>> done, string offlineText)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (!string.IsNullOrEmpty(offlineText))
        {
            done(ReadList(JArray.OptParse(offlineText), true, service));
            return;
        }

        service.RequestAPI("Order.GetList", BaseParams(service), (error, serviceError, result) =>
        {
            if (error is not null || serviceError is not null)
            {
                Log.Warn("[IAP] the catalogue is not available: " + (error ?? serviceError));
                done([]);
                return;
            }

            done(result is JArray list ? ReadList(list, false, service) : []);
        });
    }

    private static List<KGamePayOrder> ReadList(JArray entries, bool offline, IOrderService service)
    {
        var list = new List<KGamePayOrder>(entries.Count);
        try
        {
            foreach (var entry in entries) list.Add(new KGamePayOrder(entry.AsObject(), offline, service));
        }
        catch (JsonException e)
        {
            Log.Error("[IAP] the catalogue has an entry that cannot be read; no product is offered: " + e.Message);
            list.Clear();
        }

        return list;
    }

    /// <summary>
    /// Charges <paramref name="count"/> of this product: an offline entry goes to the host at once; an online one first
    /// creates an order at the service. <paramref name="cb"/> gets the host's reply, or null when no order was made.
    /// </summary>
    public void StartPay(int count, JObject otherInfo, NativePayFunc nativePayFunc, Action<JObject?> cb)
    {
        ArgumentNullException.ThrowIfNull(otherInfo);
        ArgumentNullException.ThrowIfNull(nativePayFunc);
        ArgumentNullException.ThrowIfNull(cb);
        if (isOffine)
        {
            nativePayFunc(OrderInfo(count, otherInfo, null), cb);
            return;
        }

        var parameters = BaseParams(_service);
        parameters["id"] = ID;
        parameters["count"] = count;
        parameters["payType"] = otherInfo["payType"].OptString();
        _service.RequestAPI("Order.CreateOrder", parameters, (error, serviceError, result) =>
        {
            if (error is not null || serviceError is not null || result is not JObject created)
            {
                Log.Warn("[IAP] no order for product " + ID + ": " + (error ?? serviceError ?? "no order in the reply"));
                cb(null);
                return;
            }

            nativePayFunc(OrderInfo(count, otherInfo, created), cb);
        });
    }

    private JObject OrderInfo(int count, JObject otherInfo, JObject? created)
    {
        var info = new JObject();
        info["id"] = ID;
        info["name"] = Name;
        info["storeID"] = StoreID;
        info["uid"] = _service.CurUid;
        info["usPrice"] = created is null ? UsPrice : created["usPrice"].OptFloat(UsPrice);
        info["cnPrice"] = created is null ? CnPrice : created["cnPrice"].OptFloat(CnPrice);
        if (created is not null) info["orderId"] = created["orderId"].OptString();
        info["count"] = count;
        info["desc"] = otherInfo["desc"].OptString();
        info["type"] = otherInfo["productType"].OptInt(0);
        if (created is not null) info["ext"] = created["ext"] as JObject ?? new JObject();
        return info;
    }

    /// <summary>
    /// The goods of every paid order: each order's pairs repeated "count" times, in order; null when the query fails.
    /// An order whose "orderId" is already in <paramref name="paidOrders"/> is skipped, so an order that is reported
    /// twice (the purchase's own query and the host's result event) pays once; new ids join the set.
    /// </summary>
    public static void GetPayResult(IOrderService service, ISet<string> paidOrders, Action<JArray?> cb)
    {
        ArgumentNullException.ThrowIfNull(paidOrders);
        ArgumentNullException.ThrowIfNull(cb);
        service.RequestAPI("Order.GetPayResult", BaseParams(service), (error, serviceError, result) =>
        {
            if (error is not null || serviceError is not null || result is not JArray orders)
            {
                cb(null);
                return;
            }

            var goods = new JArray();
            foreach (var order in orders)
            {
                string orderId = order["orderId"].OptString();
                if (orderId.Length > 0 && !paidOrders.Add(orderId)) continue;
                int count = order["count"].OptInt(0);
                if (order["payload"] is not JArray pairs) continue;
                for (int i = 0; i < count; i++)
                {
                    foreach (var pair in pairs) goods.Add(pair);
                }
            }

            cb(goods);
        });
    }

    private static JObject BaseParams(IOrderService service)
    {
        var game = new Analytics.AnalytcsModule.KGameConfig();
        var parameters = new JObject();
        parameters["appId"] = game.AppID;
        parameters["pkgType"] = game.PkgType;
        parameters["udid"] = game.UDID;
        parameters["uid"] = service.CurUid;
        return parameters;
    }
}
