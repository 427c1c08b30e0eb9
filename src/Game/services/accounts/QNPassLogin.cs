using System.Globalization;
using Engine;
using Game.Foundation.Json;
using Game.Foundation.Localization;
using Game.Screens.Dialogs;
using Game.Services.Prefs;
using Game.Services.Web;

namespace Game.Services.Accounts;

/// <summary>
/// The publisher's account service: sign-in, registration and real-name binding as HTTPS form posts, the account kept
/// in the enciphered preference store (the password under this installation's own key). The service's address is the
/// setting "QNPassURL"; without it every request fails at once.
/// </summary>
public static partial class QNPassLogin
{
    /// <summary>The account type written into the login data.</summary>
    public const string QNPASS_NAME = "quarn";

    /// <summary>The client version sent with every request.</summary>
    public const string QNPASS_VERSION = "1000000";

    public const string QNPASS_USERNAME = "QNPass_Username";
    public const string QNPASS_PASSWORD = "QNPass_Password";
    public const string QNPASS_USERAGREE = "QNPass_UserAgree";

    /// <summary>Seconds a request may take.</summary>
    public const float TIMEOUT = 20f;

    /// <summary>The play-time notice of the screen in TV mode.</summary>
    public static readonly string LoginTip = "本游戏适合年满6周岁以上的用户使用，请合理控制游戏时间";

    public static string AppID { get; private set; } = "";

    public static string OpenID { get; private set; } = "";

    public static string Token { get; private set; } = "";

#pragma warning disable IDE1006 // keeps the account service's name of the flag
    /// <summary>Whether the account has a bound real-name identity.</summary>
    public static bool isBindCard { get; private set; }
#pragma warning restore IDE1006

    /// <summary>The stored account name; "" when none.</summary>
    public static string Username
    {
        get => PlayerPrefsAES.GetString(QNPASS_USERNAME, "") ?? "";
        set => PlayerPrefsAES.SetString(QNPASS_USERNAME, value ?? "");
    }

    /// <summary>The stored password, deciphered with this installation's key; "" when none or unreadable.</summary>
    public static string Password
    {
        get => AccountSecret.Open(PlayerPrefsAES.GetString(QNPASS_PASSWORD, "") ?? "") ?? "";
        set
        {
            try
            {
                PlayerPrefsAES.SetString(QNPASS_PASSWORD, AccountSecret.Seal(value ?? ""));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn("[QNPass] the password is not kept: " + e.Message);
                PlayerPrefsAES.DeleteKey(QNPASS_PASSWORD);
            }
        }
    }

    /// <summary>Whether the player accepted the agreement (stored as "True" or "False").</summary>
    public static bool UserAgree
    {
        get => bool.TryParse(PlayerPrefsAES.GetString(QNPASS_USERAGREE, "") ?? "", out bool agreed) && agreed;
        set => PlayerPrefsAES.SetString(QNPASS_USERAGREE, value ? "True" : "False");
    }

    /// <summary>The account service's base address; "" when none is set.</summary>
    public static string ServiceURL => Client.Client.Ins?.Config.QNPassURL.TrimEnd('/') ?? "";

    /// <summary>The find-password page.</summary>
    public static string FindPassword => Page("/ucenter/user/reset_password.html");

    /// <summary>The terms page.</summary>
    public static string UserAgreement => Page("/ucenter/user/license.html");

    /// <summary>The privacy page.</summary>
    public static string Privacy => Page("/ucenter/user/privacy.html");

    private static string Page(string path) => ServiceURL.Length == 0 ? "" : ServiceURL + path;

    public static void SetAppID(string appId) => AppID = appId ?? "";

    /// <summary>Forgets the last sign-in (a new start of the game).</summary>
    public static void ResetSession()
    {
        OpenID = "";
        Token = "";
        isBindCard = false;
    }

    /// <summary>Signs in with the stored account; none when no full account is stored.</summary>
    public static void AutoLogin(Action<JObject?> cb)
    {
        string name = Username, password = Password;
        if (name.Length == 0 || password.Length == 0)
        {
            cb(null);
            return;
        }

        Login(name, password, cb);
    }

    public static void QuickLogin(Action<JObject?> cb)
    {
        WaitTip.Show();
        LogRequest("QuickLogin");
        Post("/ucenter/user/login_with_visitor", [Field("appid", AppID), Field("device", Device), Field("version", QNPASS_VERSION)],
            (error, request) =>
            {
                WaitTip.Hide();
                cb(RequestCallback(error, request.Text));
            });
    }

    public static void Login(string username, string password, Action<JObject?> cb)
    {
        LogRequest("Login");
        Post("/ucenter/user/login_with_username",
            [Field("username", username), Field("pwd", password), Field("appid", AppID), Field("device", Device), Field("version", QNPASS_VERSION)],
            (error, request) => cb(RequestCallback(error, request.Text)));
    }

    public static void Register(string username, string password, Action<JObject?> cb)
    {
        WaitTip.Show();
        LogRequest("Register");
        Post("/ucenter/user/register_with_username",
            [Field("username", username), Field("pwd", password), Field("appid", AppID), Field("device", Device), Field("version", QNPASS_VERSION)],
            (error, request) =>
            {
                WaitTip.Hide();
                cb(RequestCallback(error, request.Text));
            });
    }

    /// <summary>Binds a real-name identity to the signed-in account; <paramref name="cb"/> gets whether it is bound.</summary>
    public static void BindCard(string cardName, string cardId, Action<bool> cb)
    {
        WaitTip.Show();
        LogRequest("BindCard");
        Post("/ucenter/user/bind_card", [Field("cardname", cardName), Field("cardid", cardId), Field("token", Token)], (error, request) =>
        {
            WaitTip.Hide();
            isBindCard = false;
            if (error is not null)
            {
                CommonTip.Show(error);
            }
            else
            {
                var reply = JObject.OptParse(request.Text, null);
                isBindCard = (reply?["code"].OptInt(-1) ?? -1) == 0;
                if (!isBindCard) CommonTip.Show(reply?["msg"].OptString(null) is { Length: > 0 } msg ? msg : "实名认证失败");
            }

            cb(isBindCard);
        });
    }

    /// <summary>The login data of a sign-in reply, or none (the failure's tip is shown).</summary>
    public static JObject? RequestCallback(string? error, string? reply)
    {
        if (!string.IsNullOrEmpty(error))
        {
            CommonTip.Show(LocalizedUtil.T("GAMECLIENT_QNPASSLOGIN_REQUESTCALLBACK_1"));
            return null;
        }

        var json = JObject.OptParse(reply, null);
        int code = json?["code"].OptInt(-1) ?? -1;
        if (json is null || code != 0)
        {
            string? msg = json?["msg"].OptString(null);
            CommonTip.Show(string.IsNullOrEmpty(msg) ? LocalizedUtil.T("GAMECLIENT_QNPASSLOGIN_REQUESTCALLBACK") : msg);
            return null;
        }

        var data = json["data"] as JObject ?? new JObject();
        if (data["username"].IsValid) Username = data["username"].OptString("") ?? "";
        if (data["password"].IsValid) Password = data["password"].OptString("") ?? "";
        OpenID = data["open_id"].OptString("") ?? "";
        Token = data["token"].OptString("") ?? "";
        isBindCard = data["id_card"].OptBool(false);
        var login = new JObject();
        login["type"] = QNPASS_NAME;
        login["appid"] = AppID;
        login["openid"] = OpenID;
        login["token"] = Token;
        return login;
    }

    private static string Device => Client.Client.Ins?.Native.GetDeviceID() ?? "";

    private static KeyValuePair<string, string> Field(string name, string value) => new(name, value ?? "");

    private static void Post(string path, KeyValuePair<string, string>[] form, OnHttpResponse onDone) =>
        HttpManager.Post(ServiceURL.Length == 0 ? "" : ServiceURL + path, form, onDone, null, TIMEOUT);

    // The password, the identity, the token and the reply are never logged.
    private static void LogRequest(string operation)
    {
        if (Client.Client.Ins?.Config.Log != true) return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[QNPass] {0}: AppID={1} Device={2} Version={3}", operation, AppID, Device, QNPASS_VERSION));
    }
}
