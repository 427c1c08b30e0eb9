/*
 * Tests the purchase catalogue and the word filter in the assets folder and adds a message to the
 * caller's list for each rule found broken. The catalogue pass judges entries one at a time and,
 * along the way, collects ids, a count per ptype and the coin amounts. The rules about the
 * catalogue as a whole are tested from those tallies after the loop. An entry given up early is
 * missing from the tallies, so one broken entry can also cause a message about the totals.
 */
using System.Text.Json;
using ContentGen.Tables.Catalogue;

namespace ContentGen.Tables.Validation;

/// <summary>The offline purchase catalogue and the word filter.</summary>
public static class CatalogueRules
{
    /// <summary>
    /// Must stay in ascending order, because the sorted coin amounts of the catalogue are compared
    /// with it position by position. The error text spells out "twelve", so it has to change along
    /// with the length.
    /// </summary>
    public static readonly int[] CoinAmounts = [75, 113, 375, 563, 900, 1350, 2000, 3000, 4000, 6000, 8000, 12000];

    public static void Check(string assetsDir, List<string> errors)
    {
        CheckCatalogue(assetsDir, errors);
        CheckWordFilter(assetsDir, errors);
    }

    private static void CheckCatalogue(string assetsDir, List<string> errors)
    {
        var path = Path.Combine(assetsDir, ContentValidator.CATALOGUE);
        if (!File.Exists(path)) { errors.Add($"{ContentValidator.CATALOGUE} is missing"); return; }
        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            // The document is disposed when the try block ends; the clone keeps the elements
            // readable for the checks below.
            root = doc.RootElement.Clone();
        }
        catch (JsonException e) { errors.Add($"{ContentValidator.CATALOGUE} is not JSON: {e.Message}"); return; }
        if (root.ValueKind != JsonValueKind.Array) { errors.Add($"{ContentValidator.CATALOGUE} is not an array"); return; }

        var ids = new HashSet<int>();
        var byType = new Dictionary<int, int>();
        var coins = new List<int>();
        var i = 0;
        foreach (var e in root.EnumerateArray())
        {
            // Counted before the first check, so messages number entries from 1 and skipped
            // entries keep their place.
            i++;
            var what = $"{ContentValidator.CATALOGUE} entry {i}";
            if (e.ValueKind != JsonValueKind.Object) { errors.Add($"{what}: not an object"); continue; }
            // The id enters the set only if it was read, so entries without one do not collide
            // with each other on 0.
            if (!IsInt(e, "id", out var id) || !ids.Add(id)) errors.Add($"{what}: id missing or used twice");
            if (!IsKind(e, "name", JsonValueKind.String)) errors.Add($"{what}: name must be a text");
            if (!IsInt(e, "order", out _)) errors.Add($"{what}: order must be an integer");
            foreach (var price in new[] { "usPrice", "cnPrice" })
                if (!e.TryGetProperty(price, out var p) || p.ValueKind != JsonValueKind.Number || p.GetDouble() <= 0)
                    errors.Add($"{what}: {price} must be a positive number");
            // The store id is optional: a missing one passes, but an explicit JSON null is
            // reported because its kind is not String.
            if (e.TryGetProperty("googlePlayID", out var store) && store.ValueKind != JsonValueKind.String)
                errors.Add($"{what}: googlePlayID must be a text");
            // Holds the well-formed pairs in payload order; the coin pack rule below looks at the
            // first of them.
            var goods = new List<(int Kind, int Amount)>();
            if (!e.TryGetProperty("payload", out var payload) || payload.ValueKind != JsonValueKind.Array || payload.GetArrayLength() == 0)
                errors.Add($"{what}: payload must be a non-empty array");
            else
                foreach (var pair in payload.EnumerateArray())
                    if (pair.ValueKind == JsonValueKind.Array && pair.GetArrayLength() == 2 && pair[0].TryGetInt32(out var k)
                        && pair[1].TryGetInt32(out var a) && a > 0)
                        goods.Add((k, a));
                    else errors.Add($"{what}: payload pairs must be [kind, positive amount]");
            if (!e.TryGetProperty("info", out var info) || info.ValueKind != JsonValueKind.Object)
            {
                errors.Add($"{what}: info must be an object");
                continue;
            }
            foreach (var text in new[] { "name", "desc", "img" })
                if (!IsKind(info, text, JsonValueKind.String)) errors.Add($"{what}: info {text} must be a text");
            if (!IsInt(info, "type", out _) || !IsInt(info, "ptype", out var ptype) || !IsInt(info, "index", out _))
            {
                errors.Add($"{what}: info type, ptype and index must be integers");
                continue;
            }
            // Reached only with a usable info object, so an entry skipped above counts towards no
            // ptype.
            byType[ptype] = byType.GetValueOrDefault(ptype) + 1;
            if (ptype is OfflineCatalogue.PTYPE_GOLD or OfflineCatalogue.PTYPE_PROMOTION_GOLD)
            {
                // Just the first good decides: a pack that starts with 375 coins is recorded as
                // 375, whatever follows it.
                if (goods.Count > 0 && goods[0].Kind == OfflineCatalogue.GOODS_GOLD) coins.Add(goods[0].Amount);
                else errors.Add($"{what}: a coin pack must start with coins");
            }
        }
        // Sorting makes the order of entries irrelevant, while a missing, extra or repeated amount
        // still breaks the match.
        if (!coins.Order().SequenceEqual(CoinAmounts)) errors.Add($"{ContentValidator.CATALOGUE}: the coin packs must be the twelve amounts {string.Join(", ", CoinAmounts)}");
        // A ptype that was not seen counts as 0, so an absent group fails here like one of the
        // wrong size.
        if (byType.GetValueOrDefault(OfflineCatalogue.PTYPE_BUNDLE) != 6 || byType.GetValueOrDefault(OfflineCatalogue.PTYPE_PROMOTION_BUNDLE) != 6)
            errors.Add($"{ContentValidator.CATALOGUE}: six bundles and six promotion bundles expected");
        if (byType.GetValueOrDefault(OfflineCatalogue.PTYPE_GOLD_RESERVE) < 1) errors.Add($"{ContentValidator.CATALOGUE}: no gold reserve");
        if (byType.GetValueOrDefault(OfflineCatalogue.PTYPE_LUCKY_BUNDLE) != 1) errors.Add($"{ContentValidator.CATALOGUE}: exactly one lucky bundle expected");
    }

    private static void CheckWordFilter(string assetsDir, List<string> errors)
    {
        var path = Path.Combine(assetsDir, ContentValidator.WORD_FILTER);
        if (!File.Exists(path)) { errors.Add($"{ContentValidator.WORD_FILTER} is missing"); return; }
        var text = File.ReadAllText(path);
        // A line feed needs a carriage return before it and a carriage return needs a line feed
        // after it: "a\r\nb" passes, "a\nb" fails at index 1. The last line may go without an
        // ending, and the scan stops at the first fault to give one message per file.
        for (var i = 0; i < text.Length; i++)
            if (text[i] == '\n' && (i == 0 || text[i - 1] != '\r') || text[i] == '\r' && (i + 1 >= text.Length || text[i + 1] != '\n'))
            {
                errors.Add($"{ContentValidator.WORD_FILTER}: lines must end in CRLF");
                break;
            }
        // An empty file splits into a single empty piece and is therefore reported as having no
        // words.
        if (text.Split("\r\n").All(string.IsNullOrWhiteSpace)) errors.Add($"{ContentValidator.WORD_FILTER}: no words");
    }

    /// <summary>
    /// The element must be a JSON object, since TryGetProperty throws on other kinds; callers test
    /// that first.
    /// </summary>
    private static bool IsKind(JsonElement e, string name, JsonValueKind kind) => e.TryGetProperty(name, out var v) && v.ValueKind == kind;

    /// <summary>
    /// The kind is tested before TryGetInt32, which throws on anything but a number; 1.5 or a value
    /// beyond 32 bits gives false.
    /// </summary>
    private static bool IsInt(JsonElement e, string name, out int value)
    {
        value = 0;
        return e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value);
    }
}
