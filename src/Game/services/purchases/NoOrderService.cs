using Game.Foundation.Json;

namespace Game.Services.Purchases;

/// <summary>The order service of a game without a game-centre address: every call fails at once and nothing is sent.</summary>
public sealed class NoOrderService : IOrderService
{
    /// <inheritdoc />
    public string CurUid => "";

    /// <inheritdoc />
    public void RequestAPI(string method, JObject parameters, Action<string?, string?, JToken?> onDone) =>
        onDone("no game-centre service", null, null);
}
