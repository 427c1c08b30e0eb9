using Game.Client;
using Game.Foundation.Json;
using Game.Foundation.Tables;
using Game.Screens.Accounts;

namespace Game.Services.Accounts;

/// <summary>
/// Decides at start-up between the host's sign-in (its answer to "init" carries the login data) and the publisher's
/// account service, used when the settings ask for it or an account of it is stored; holds the resulting login data.
/// </summary>
public sealed class LoginModule : BaseModule
{
    /// <summary>The host event of a sign-out.</summary>
    public const string LOGOUT_EVENT = "User.Logout";

    /// <summary>The login data, or null.</summary>
    public JObject? LoginData;

    /// <inheritdoc />
    public void Init(JsonLiteDB db, JObject json, Action done)
    {
        var client = Client.Client.Ins;
        client?.Native.RegisterEvent(LOGOUT_EVENT, _ => DoLogout());
        QNPassLogin.ResetSession();
        var config = client?.Config;
        if (config is null)
        {
            done();
            return;
        }

        if (!config.UseQuarn && QNPassLogin.Username.Length > 0) config.UseQuarn = true;
        if (!config.UseQuarn)
        {
            done();
            return;
        }

        QNPassLogin.SetAppID(config.QuarnAppID);
        QNPassLogin.AutoLogin(result =>
        {
            LoginData = result;
            done();
            if (LoginData is null || QNPassLogin.isBindCard) return;
            Engine.Log.Info("[LoginModule] the account has no bound identity; the bind-card panel opens over the main board");
            QNPassUI.ShowOverHome(config.QuarnAppID, QNPassUIType.BindCard);
        });
    }

    /// <inheritdoc />
    public void Ready() { }

    /// <inheritdoc />
    public void Destroy() { }

    /// <summary>Signs in: the account screen with the account service, otherwise the host's sign-in.</summary>
    public void Login(bool isAuto, Action<JObject?> cb)
    {
        var client = Client.Client.Ins;
        if (client is null) return;
        if (client.Config.UseQuarn)
        {
            QNPassUI.Show(client.Config.QuarnAppID, cb, QNPassUIType.Login, null);
            return;
        }

        var ext = new JObject();
        ext["autoVisitor"] = isAuto;
        ext["deviceid"] = client.Native.GetDeviceID();
        client.Native.Login(ext, cb);
    }

    /// <summary>Signs out at the host.</summary>
    public void Logout() => Client.Client.Ins?.Native.Logout();

    /// <summary>Opens the account's user centre: the service's page, otherwise the host's.</summary>
    public void OpenUserCenter()
    {
        var client = Client.Client.Ins;
        if (client is null) return;
        if (client.Config.UseQuarn)
        {
            QNPassLogin.SetAppID(client.Config.QuarnAppID);
            QNPassLogin.OpenUserCenter();
            return;
        }

        client.Native.OpenUserCenter();
    }

    /// <summary>The host's sign-out event; nothing to do.</summary>
    public void DoLogout() { }

    /// <inheritdoc />
    public string? ToJsonKey() => null;

    /// <inheritdoc />
    public JObject? ToJsonValue() => null;
}
