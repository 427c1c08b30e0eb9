/*
 * Builds the purchase catalogue as JSON text from the shop source. Write first collects the
 * entries in a fixed order: each coin pack followed by its promotion, each bundle followed by its
 * sale version, then the gold reserve and the lucky bundle. A second loop writes them out, taking
 * id and order from the position in that list, so an inserted entry shifts the numbers of all
 * later ones. Text values go through JsonText.String and prices through JsonText.Number.
 */
using System.Text;
using System.Text.Json;
using ContentGen.Tables.Output;

namespace ContentGen.Tables.Catalogue;

/// <summary>The offline purchase catalogue "OfflineIAP": a JSON array of catalogue entries, one a line.</summary>
public static class OfflineCatalogue
{
    /// <summary>
    /// The GOODS values are the first number of a payload pair and the amount is the second: [1000,
    /// 500] stands for 500 coins.
    /// </summary>
    public const int GOODS_GOLD = 1000;
    public const int GOODS_REFRESH = 2000;
    public const int GOODS_REVOKE = 2001;
    public const int GOODS_SEPARATE = 2002;
    public const int GOODS_STAMINA = 5000;
    public const int GOODS_GOLD_RESERVE = 7000;
    public const int GOODS_LUCKY_BUNDLE = 8000;

    /// <summary>
    /// The PTYPE values are written as "ptype"; a regular pack and its promotion share index and
    /// picture, and this value tells them apart.
    /// </summary>
    public const int PTYPE_GOLD = 0;
    public const int PTYPE_BUNDLE = 1;
    public const int PTYPE_PROMOTION_GOLD = 2;
    public const int PTYPE_PROMOTION_BUNDLE = 3;
    public const int PTYPE_GOLD_RESERVE = 5;
    public const int PTYPE_LUCKY_BUNDLE = 6;

    /// <summary>
    /// Index counts within one kind of entry, not across the catalogue, and each inner Payload
    /// array must hold two numbers, as the writer reads just p[0] and p[1].
    /// </summary>
    private sealed record Entry(string Name, string Title, string Desc, string Img, int PType, int Index, int[][] Payload, double Usd, double Cny);

    public static string Write(JsonElement source)
    {
        var prefix = source.GetProperty("storePrefix").GetString()!;
        var entries = new List<Entry>();
        var coins = source.GetProperty("coins").EnumerateArray().ToList();
        var promotion = source.GetProperty("promotionCoins").EnumerateArray().Select(p => p.GetInt32()).ToList();
        for (var i = 0; i < coins.Count; i++)
        {
            var amount = coins[i].GetProperty("coins").GetInt32();
            var (usd, cny) = (coins[i].GetProperty("usd").GetDouble(), coins[i].GetProperty("cny").GetDouble());
            // The name is made from the amount and later ends the store id, so amounts must differ
            // across the regular and promotion lists.
            entries.Add(new Entry($"coins_{amount}", $"{amount} Coins", $"{amount} coins", $"shop_coins_{i + 1}", PTYPE_GOLD, i,
                [[GOODS_GOLD, amount]], usd, cny));
            // Promotions are matched to coin packs by position, so the list needs at least as many
            // amounts; a shorter one throws. The price stays that of the regular pack.
            var sale = promotion[i];
            entries.Add(new Entry($"coins_{sale}", $"{sale} Coins", $"{sale} coins, half as much again",
                $"shop_coins_{i + 1}", PTYPE_PROMOTION_GOLD, i, [[GOODS_GOLD, sale]], usd, cny));
        }

        var factor = source.GetProperty("promotionFactor").GetDouble();
        var index = 0;
        foreach (var b in source.GetProperty("bundles").EnumerateArray())
        {
            var name = b.GetProperty("name").GetString()!;
            var (gold, props, hours) = (b.GetProperty("coins").GetInt32(), b.GetProperty("props").GetInt32(),
                b.GetProperty("staminaHours").GetInt32());
            var (usd, cny) = (b.GetProperty("usd").GetDouble(), b.GetProperty("cny").GetDouble());
            entries.Add(Bundle(name, index, PTYPE_BUNDLE, gold, props, hours, usd, cny, ""));
            // Only coins and props are scaled. Math.Round takes halves to the even number: with a
            // factor of 1.5, 3 props give 4.5 and so 4, while 5 give 7.5 and so 8.
            entries.Add(Bundle(name, index, PTYPE_PROMOTION_BUNDLE, (int)Math.Round(gold * factor), (int)Math.Round(props * factor),
                hours, usd, cny, "_sale"));
            index++;
        }

        var reserve = source.GetProperty("goldReserve");
        var reserveCoins = reserve.GetProperty("coins").GetInt32();
        entries.Add(new Entry("gold_reserve", "Gold Reserve", $"the saving pot of {reserveCoins} coins", "shop_gold_reserve",
            PTYPE_GOLD_RESERVE, 0, [[GOODS_GOLD_RESERVE, reserveCoins]], reserve.GetProperty("usd").GetDouble(),
            reserve.GetProperty("cny").GetDouble()));
        var lucky = source.GetProperty("luckyBundle");
        entries.Add(new Entry("lucky_bundle", "Lucky Bundle", "the lucky prize box", "shop_lucky_bundle", PTYPE_LUCKY_BUNDLE, 0,
            [[GOODS_LUCKY_BUNDLE, 1]], lucky.GetProperty("usd").GetDouble(), lucky.GetProperty("cny").GetDouble()));

        var sb = new StringBuilder("[");
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            // The comma goes before each entry but the first, so none is left trailing.
            sb.Append(i == 0 ? "\n  " : ",\n  ");
            sb.Append("{\"id\": ").Append(i + 1).Append(", \"name\": ");
            JsonText.String(sb, e.Name);
            sb.Append(", \"payload\": [").Append(string.Join(", ", e.Payload.Select(p => $"[{p[0]}, {p[1]}]"))).Append("], \"info\": {\"name\": ");
            JsonText.String(sb, e.Title);
            sb.Append(", \"desc\": ");
            JsonText.String(sb, e.Desc);
            sb.Append(", \"img\": ");
            JsonText.String(sb, e.Img);
            sb.Append(", \"type\": 0, \"ptype\": ").Append(e.PType).Append(", \"index\": ").Append(e.Index).Append("}, \"usPrice\": ")
                .Append(JsonText.Number(e.Usd)).Append(", \"cnPrice\": ").Append(JsonText.Number(e.Cny)).Append(", \"googlePlayID\": ");
            JsonText.String(sb, prefix + e.Name);
            sb.Append(", \"order\": ").Append(i).Append('}');
        }
        return sb.Append("\n]\n").ToString();
    }

    /// <summary>
    /// The props amount appears three times, once for each prop kind, and the suffix keeps the two
    /// names apart: "Starter" gives bundle_starter and bundle_starter_sale.
    /// </summary>
    private static Entry Bundle(string name, int index, int ptype, int gold, int props, int hours, double usd, double cny, string suffix)
        => new($"bundle_{name.ToLowerInvariant()}{suffix}", $"{name} Bundle",
            $"{gold} coins, {props} of each prop and {hours} h of unlimited stamina", $"shop_bundle_{index + 1}", ptype, index,
            [[GOODS_GOLD, gold], [GOODS_SEPARATE, props], [GOODS_REVOKE, props], [GOODS_REFRESH, props], [GOODS_STAMINA, hours]],
            usd, cny);
}
