using System.Globalization;
using Game.Foundation.Json;
using Game.Foundation.Localization;

namespace Game.Services.Purchases;

/// <summary>One product of the catalogue as the screens see it: its goods, prices and display information.</summary>
public sealed class IAPProduct
{
    /// <summary>Builds the product from its catalogue entry.</summary>
    public IAPProduct(KGamePayOrder order)
    {
        ArgumentNullException.ThrowIfNull(order);
        PayOrder = order;
        ID = order.ID;
        Info = order.Info;
        Goods = order.Payload;
        Name = Info["name"].OptString();
        Desc = Info["desc"].OptString();
        ImgName = Info["img"].OptString();
        Type = (IAPProductType)Info["type"].OptInt((int)IAPProductType.Consumable);
        USPrice = order.UsPrice;
        CNPrice = order.CnPrice;
        OrderIndex = order.OrderIndex;
        StoreID = order.StoreID;
        OtherInfo = new JObject();
        OtherInfo["productType"] = (int)Type;
        OtherInfo["desc"] = Desc;
        OtherInfo["payType"] = Client.Client.Ins?.Config.TypeName ?? "";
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

    /// <summary>The catalogue entry that places the order.</summary>
    public KGamePayOrder PayOrder { get; }

    /// <summary>"productType", "desc" and "payType" of the order.</summary>
    public JObject OtherInfo { get; }

    /// <summary>"$" and the dollar price, "￥" and the yuan price in Chinese, unless the host named a local price for the store id.</summary>
    public string LocalPrice
    {
        get
        {
            string computed = Localization.Language == LanguageEnum.zh
                ? "￥" + CNPrice.ToString(CultureInfo.InvariantCulture)
                : "$" + USPrice.ToString(CultureInfo.InvariantCulture);
            var prices = Client.Client.Ins?.Config["IAPPrice"] as JObject;
            return prices is null ? computed : prices[StoreID].OptString(computed) ?? computed;
        }
    }

    /// <summary>
    /// Buys the product once through the host's store. <paramref name="callback"/> runs once: with the goods when the
    /// host reports the charge as done, with none when there is no order, the host cancelled, declined or sent an answer
    /// that is not a success, or the paid goods cannot be fetched. A second answer to the same order is ignored.
    /// </summary>
    public void Consumable(Action<JArray?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var client = Client.Client.Ins;
        if (client?.Native is not { } native || client.IAP is not { } module)
        {
            callback(null);
            return;
        }

        bool answered = false;
        PayOrder.StartPay(1, OtherInfo, native.Order, reply =>
        {
            if (answered) return;
            answered = true;
            if (!IsPaid(reply))
            {
                Engine.Log.Info("[IAP] product " + ID + " not bought: " + (reply?["Error"].OptString(null) ?? (reply is null ? "no answer" : "not paid")));
                callback(null);
                return;
            }

            if (PayOrder.isOffine)
            {
                callback(Goods);
                return;
            }

            module.QueryResults(goods =>
            {
                if (goods is null)
                {
                    callback(null);
                    return;
                }

                module.UpdateProducts(() => callback(goods));
            });
        });
    }

    /// <summary>Only an answer that says the charge went through pays.</summary>
    public static bool IsPaid(JObject? reply) => reply is not null && reply["Status"].OptBool(false);
}
