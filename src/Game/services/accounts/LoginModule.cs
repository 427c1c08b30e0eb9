using Game.Client;
using Game.Foundation.Json;
using Game.Foundation.Tables;

namespace Game.Services.Accounts;

/// <summary>Holds the login data of the host's sign-in (from its answer to "init").</summary>
public sealed class LoginModule : BaseModule
{
    /// <summary>The login data, or null.</summary>
    public JObject? LoginData;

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
