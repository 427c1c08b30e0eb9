using Game.Client;
using Game.Foundation.Json;
using Game.Foundation.Tables;

namespace Game.Meta.LuckyPrize;

/// <summary>The lucky-prize period and its prizes.</summary>
public sealed class LuckyPrizeModule : BaseModule
{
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
}
