using Game.Foundation.Json;
using Game.Foundation.Tables;

namespace Game.Client;

/// <summary>The contract of a client module: start-up from the tables and the save, readiness, end, and its save section.</summary>
public interface BaseModule
{
    /// <summary>Initialises from the game tables and the whole save object; calls <paramref name="done"/> exactly once, now or later.</summary>
    void Init(JsonLiteDB db, JObject json, Action done);

    /// <summary>Runs on every module after all have finished <see cref="Init"/>.</summary>
    void Ready();

    /// <summary>Runs when the client object is destroyed.</summary>
    void Destroy();

    /// <summary>The save section's name; empty or null saves nothing.</summary>
    string? ToJsonKey();

    /// <summary>The save section's content; null saves nothing.</summary>
    JObject? ToJsonValue();
}
