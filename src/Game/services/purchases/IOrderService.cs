using Game.Foundation.Json;

namespace Game.Services.Purchases;

/// <summary>The game-centre calls the purchases make: the signed-in account and the remote call.</summary>
public interface IOrderService
{
    /// <summary>The signed-in account id; empty when none.</summary>
    string CurUid { get; }

    /// <summary>Calls a service method; <paramref name="onDone"/> gets (transport error, service error, result) on the main thread.</summary>
    void RequestAPI(string method, JObject parameters, Action<string?, string?, JToken?> onDone);
}
