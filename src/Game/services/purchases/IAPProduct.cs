using Game.Foundation.Json;

namespace Game.Services.Purchases;

/// <summary>One product of the catalogue as the screens see it: its goods, prices and display information.</summary>
public sealed class IAPProduct
{
    /// <summary>Builds the product from its catalogue entry ("id", "name", "payload", "info", "usPrice", "cnPrice", "googlePlayID", "order").</summary>
    public IAPProduct(JObject entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ID = entry["id"].AsInt();
        Info = entry["info"].AsObject();
        Goods = entry["payload"].AsArray();
        Name = Info["name"].OptString();
        Desc = Info["desc"].OptString();
        ImgName = Info["img"].OptString();
        Type = (IAPProductType)Info["type"].OptInt((int)IAPProductType.Consumable);
        USPrice = entry["usPrice"].AsFloat();
        CNPrice = entry["cnPrice"].AsFloat();
        OrderIndex = entry["order"].AsInt();
        StoreID = entry["googlePlayID"].OptString();
    }

    public int ID { get; }
    public string Name { get; }
    public string Desc { get; }
    public string ImgName { get; }
    public IAPProductType Type { get; }

    /// <summary>The goods: [kind, amount] pairs.</summary>
    public JArray Goods { get; }

    /// <summary>The display information, with the shop's "ptype" and "index".</summary>
    public JObject Info { get; }
    public float USPrice { get; }
    public float CNPrice { get; }
    public int OrderIndex { get; }
    public string StoreID { get; }

    /// <summary>
    /// Buys the product once through the host's store; <paramref name="callback"/> receives the goods when it is paid,
    /// none when the host refused or failed.
    /// </summary>
    public void Consumable(Action<JArray?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var native = Client.Client.Ins?.Native;
        if (native is null)
        {
            callback(null);
            return;
        }
        native.Order(OrderInfo(), reply => callback(reply?["Status"].OptBool(false) == true ? Goods : null));
    }

    private JObject OrderInfo()
    {
        var info = new JObject();
        info["id"] = ID;
        info["name"] = Name;
        info["storeID"] = StoreID;
        info["usPrice"] = USPrice;
        info["cnPrice"] = CNPrice;
        info["count"] = 1;
        info["desc"] = Desc;
        info["type"] = (int)Type;
        return info;
    }
}
