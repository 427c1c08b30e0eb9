using Game.Client;
using Game.Foundation.Json;
using Game.Foundation.Tables;

namespace Game.Meta.Rooms;

/// <summary>Rooms and their decoration.</summary>
public sealed class RoomModule : BaseModule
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
