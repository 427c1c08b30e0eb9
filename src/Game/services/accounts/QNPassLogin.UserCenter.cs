using Engine;
using Game.Foundation.Json;
using Game.Screens.Accounts;

namespace Game.Services.Accounts;

public static partial class QNPassLogin
{
    /// <summary>
    /// The user centre of the publisher's web front (setting "UserCenterURL") for the signed-in account, its data
    /// URL-encoded; "" when no front is set.
    /// </summary>
    public static string UserCenterAddress
    {
        get
        {
            string front = Client.Client.Ins?.Config.UserCenterURL.TrimEnd('/') ?? "";
            if (front.Length == 0) return "";
            var data = new JObject();
            data["appid"] = AppID;
            data["device"] = Device;
            data["openid"] = OpenID;
            data["token"] = Token;
            data["username"] = Username;
            data["redirect"] = false;
            return front + "/user/my.html?data=" + Uri.EscapeDataString(data.ToString());
        }
    }

    /// <summary>Opens the user centre: in the browser, or in TV mode as a QR code to scan with a phone. The address is never logged.</summary>
    public static void OpenUserCenter()
    {
        string address = UserCenterAddress;
        var client = Client.Client.Ins;
        if (address.Length == 0 || client is null)
        {
            Log.Warn("[QNPass] no user-centre address is set; nothing opens");
            return;
        }

        if (client.Config.TVMode) QRCodeDialog.Show(address);
        else client.Native.OpenNativeView(address);
    }
}
