using System.Globalization;
using Engine;
using Game.Foundation.Json;
using Game.Services.Updates;

namespace Game.Foundation.Localization;

/// <summary>The shared map from localisation key to text, filled from the text tables of the current language.</summary>
public static class LocalizedDict
{
    private static readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal);

    /// <summary>The number of keys loaded.</summary>
    public static int Count => Texts.Count;

    /// <summary>
    /// Merges one text table (a JSON object of key to text) into the map; later tables override earlier
    /// ones key by key. A missing or unreadable table and members that are not texts are logged and skipped.
    /// </summary>
    public static void Load(string dictionaryPath)
    {
        var asset = LResources.Load<TextAsset>(dictionaryPath);
        if (asset is null)
        {
            Log.Error("没有找到当前语言对应的资源" + dictionaryPath);
            return;
        }

        JObject? table;
        try
        {
            table = JObject.Parse(asset.text);
        }
        catch (JsonException e)
        {
            Log.Error("text table " + dictionaryPath + " is not valid JSON: " + e.Message);
            return;
        }
        if (table is null)
        {
            Log.Error("text table " + dictionaryPath + " is not a JSON object");
            return;
        }

        foreach (var member in table.Members)
        {
            if (member.Value is not JString { Value: string text })
            {
                Log.Error("text table " + dictionaryPath + ": the value of key " + member.Key + " is not a text and is skipped");
                continue;
            }
            if (Texts.ContainsKey(member.Key)) Log.Error(string.Format(CultureInfo.InvariantCulture, "发现重复的key{0},将替换该key对应的值", member.Key));
            Texts[member.Key] = text;
        }
    }

    /// <summary>Empties the map.</summary>
    public static void UnLoad() => Texts.Clear();

    /// <summary>
    /// The text of a key with "$$$" as line breaks and {0}, {1} ... filled from <paramref name="args"/>
    /// (current culture); a missing key or empty text logs and gives the key itself. A text whose
    /// placeholders do not fit the arguments is logged and returned unformatted.
    /// </summary>
    public static string Localized(string key, params object?[]? args)
    {
        Texts.TryGetValue(key, out var text);
        if (text is not null && args is { Length: > 0 })
        {
            try
            {
                text = string.Format(CultureInfo.CurrentCulture, text, args);
            }
            catch (FormatException e)
            {
                Log.Error("the text of key " + key + " does not fit its " + args.Length + " argument(s): " + e.Message);
            }
        }
        if (!string.IsNullOrEmpty(text)) return LocalizedUtil.RecoverNewLine(text);
        Log.Error("没有找到相应的本地化字符串:" + key);
        return key;
    }
}
