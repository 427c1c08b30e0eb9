using Game.Foundation.Json;
using Game.Foundation.Tables;
using Game.Services.Updates;

namespace Game.Client.Modules;

/// <summary>Checks and masks listed words in a text; the list is the text asset "WordFilter", one word per line.</summary>
public sealed class WordFilterModule : BaseModule
{
    /// <summary>The lines of the list; null until it has loaded.</summary>
    public string[]? filterWords;

    /// <inheritdoc />
    public void Init(JsonLiteDB db, JObject json, Action done) => done();

    /// <inheritdoc />
    public void Ready() => UResources.LoadAsync<TextAsset>("WordFilter", asset =>
    {
        if (asset is not null) filterWords = asset.text.Split("\r\n");
    });

    /// <inheritdoc />
    public void Destroy() { }

    /// <inheritdoc />
    public string? ToJsonKey() => null;

    /// <inheritdoc />
    public JObject? ToJsonValue() => null;

    /// <summary>Finds listed words with up to <paramref name="filter_deep"/> foreign characters between letters and masks them.</summary>
    public bool Filter(string text, out string result_str, int filter_deep, bool check_only, bool bTrim, string replace_str) =>
        WordMatcher.Filter(filterWords, text, out result_str, filter_deep, check_only, bTrim, replace_str);
}
