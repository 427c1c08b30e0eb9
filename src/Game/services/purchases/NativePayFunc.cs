using Game.Foundation.Json;

namespace Game.Services.Purchases;

/// <summary>The host application's "order" call: the order information and the action that receives its reply.</summary>
public delegate void NativePayFunc(JObject orderInfo, Action<JObject?> reply);
