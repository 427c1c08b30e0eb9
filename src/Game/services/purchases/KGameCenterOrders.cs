using Game.Foundation.Json;
using Game.Services.GameCenter;

namespace Game.Services.Purchases;

/// <summary>The order calls through the game-centre client: its signed-in account and its remote call.</summary>
public sealed class KGameCenterOrders : IOrderService
{
    /// <inheritdoc />
    public string CurUid => KGameCenter.Ins?.CurUid ?? "";

    /// <inheritdoc />
    public void RequestAPI(string method, JObject parameters, Action<string?, string?, JToken?> onDone) =>
        KGameCenter.RequestAPI(method, parameters, (error, serviceError, result) => onDone(error, serviceError, result));
}
