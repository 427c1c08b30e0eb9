using Game.Client;
using Game.Foundation.Json;
using Game.Foundation.Tables;

namespace Game.Meta.RoadRiches;

/// <summary>The win-streak progress.</summary>
public sealed class RoadRichesModule : BaseModule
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
