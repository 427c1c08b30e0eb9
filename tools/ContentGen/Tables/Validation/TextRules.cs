/*
 * Loads each text table in each language, compares the two languages key by key, and merges the
 * tables into one dictionary per language. Read supplies one file's texts or null; Check compares
 * them, tracks which table first held a key, and only then looks up the required keys in the
 * merged result. Problems go to the shared error list and do not stop the run, so the returned
 * dictionaries can be incomplete when errors were added. RequireKey is public so that other checks
 * can test keys against those same dictionaries.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using ContentGen.Tables.Texts;

namespace ContentGen.Tables.Validation;

/// <summary>
/// The text tables: each exists in both languages with the same keys, every text is non-empty, a key's placeholders
/// and line breaks agree between the languages, no key is in two tables, and every key the game names is there.
/// </summary>
public static partial class TextRules
{
    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex Placeholder();

    /// <summary>All texts by language and key, for the checks of the data tables.</summary>
    public static Dictionary<string, Dictionary<string, string>> Check(string assetsDir, List<string> errors)
    {
        // Each language gets its dictionary up front, so RequireKey reports a missing text even
        // for a language from which nothing was loaded.
        var merged = TextTables.Languages.ToDictionary(l => l, _ => new Dictionary<string, string>(StringComparer.Ordinal));
        var owner = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var table in TextTables.Names)
        {
            var byLanguage = new Dictionary<string, Dictionary<string, string>>();
            foreach (var language in TextTables.Languages)
            {
                var texts = Read(assetsDir, $"{language}/{table}.json", errors);
                if (texts is not null) byLanguage[language] = texts;
            }
            // A table that could not be read in some language is left out of the merge entirely,
            // so required keys it holds are reported as missing too.
            if (byLanguage.Count != TextTables.Languages.Length) continue;
            var zh = byLanguage["zh"];
            var en = byLanguage["en"];
            foreach (var key in zh.Keys.Except(en.Keys)) errors.Add($"{table}: {key} has no English text");
            foreach (var key in en.Keys.Except(zh.Keys)) errors.Add($"{table}: {key} has no Chinese text");
            foreach (var key in zh.Keys.Intersect(en.Keys))
            {
                if (string.IsNullOrWhiteSpace(zh[key]) || string.IsNullOrWhiteSpace(en[key]))
                    errors.Add($"{table}: {key} has an empty text");
                // Compared as sets, so order and repetition do not matter: "{0} of {1}" agrees
                // with "{1}: {0}, {0}", but not with "{0}".
                if (!Placeholders(zh[key]).SetEquals(Placeholders(en[key])))
                    errors.Add($"{table}: {key} has different placeholders in Chinese and English");
                if (Count(zh[key], "$$$") != Count(en[key], "$$$"))
                    errors.Add($"{table}: {key} breaks its lines differently in Chinese and English");
                // The first table stays the owner, so a third table with the same key is also
                // reported against the first.
                if (owner.TryGetValue(key, out var first)) errors.Add($"{table}: {key} is also in {first}");
                else owner[key] = table;
            }
            // Keys found in only one language are merged as well, and for a key in several tables
            // the last table's text wins.
            foreach (var language in TextTables.Languages)
                foreach (var (key, text) in byLanguage[language]) merged[language][key] = text;
        }
        // Runs after all tables are merged, because a required key may come from any of them.
        foreach (var key in TextKeys.Required) RequireKey(merged, key, errors);
        for (var month = 1; month <= 12; month++) RequireKey(merged, $"UI_DATE_MONTH_{month}", errors);
        return merged;
    }

    public static void RequireKey(Dictionary<string, Dictionary<string, string>> texts, string key, List<string> errors)
    {
        foreach (var (language, table) in texts)
            if (!table.ContainsKey(key)) errors.Add($"texts: {key} has no {language} text");
    }

    private static HashSet<int> Placeholders(string text) => Placeholder().Matches(text).Select(m => int.Parse(m.Groups[1].Value)).ToHashSet();

    /// <summary>
    /// Counts occurrences without overlap, since the search resumes after each hit: "$$$$$$" gives
    /// 2 and "$$$$" gives 1. The part must not be empty, or the search would never advance.
    /// </summary>
    private static int Count(string text, string part)
    {
        var n = 0;
        for (var i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + part.Length, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>
    /// Returns null only when the file is missing, is not JSON or has no object at its root. A bad
    /// entry is reported and skipped while the rest are kept, and of a repeated key the first text
    /// stays.
    /// </summary>
    private static Dictionary<string, string>? Read(string assetsDir, string relative, List<string> errors)
    {
        var path = Path.Combine(assetsDir, relative);
        if (!File.Exists(path)) { errors.Add($"{relative} is missing"); return null; }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { errors.Add($"{relative} is not a JSON object"); return null; }
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var m in doc.RootElement.EnumerateObject())
            {
                if (m.Value.ValueKind != JsonValueKind.String) errors.Add($"{relative}: {m.Name} is not a text");
                else if (!texts.TryAdd(m.Name, m.Value.GetString()!)) errors.Add($"{relative}: {m.Name} appears twice");
            }
            return texts;
        }
        catch (JsonException e) { errors.Add($"{relative} is not JSON: {e.Message}"); return null; }
    }
}
