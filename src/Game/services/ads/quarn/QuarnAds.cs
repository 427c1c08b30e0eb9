using Engine;
using Game.Foundation.Json;
using Game.Services.Updates;

namespace Game.Services.Ads.Quarn;

/// <summary>
/// The client of the publisher's house-ad service (television devices only): one ad at a time, fetched by form post
/// with the app id and the device id. Without a service address every request fails at once.
/// </summary>
public sealed class QuarnAds
{
    public const string AD_PATH = "/api/Adv/get_adv";
    public const string REWARD_PATH = "/api/Adv/get_adv_reward";

    /// <summary>The error text of a reply that is not a JSON object.</summary>
    public const string EMPTY_REPLY = "返回值为空";

    /// <summary>The error text of a request in a build without a house-ad service.</summary>
    public const string NO_SERVICE = "no house-ad service";

    /// <summary>The house-ad client of the service at <paramref name="serviceUrl"/> (empty: none) over a transport.</summary>
    public QuarnAds(IUpdateTransport transport, string serviceUrl)
    {
        Transport = transport;
        ServiceUrl = serviceUrl.TrimEnd('/');
    }

    /// <summary>The service's base address; empty when the build names none.</summary>
    public string ServiceUrl { get; }

    /// <summary>The web requests; tests give their own.</summary>
    public IUpdateTransport Transport { get; set; }

    /// <summary>The current ad, or none.</summary>
    public QuarnAdInfo? AdInfo { get; private set; }

    /// <summary>The hide window of the settings, rebuilt at each <see cref="IsShow"/>.</summary>
    public AdShowTime? ShowTime { get; private set; }

    /// <summary>Fetches the first ad.</summary>
    public void Init() => GetAd(null);

    /// <summary>True when the settings name no hide window, else the window's answer for now.</summary>
    public bool IsShow
    {
        get
        {
            var hide = Client.Client.Ins?.Config.AdHideTime;
            if (hide is null) return true;
            ShowTime = AdShowTime.FromJson(hide);
            return ShowTime?.IsShow ?? true;
        }
    }

    /// <summary>Fetches an ad; success replaces <see cref="AdInfo"/>, failure keeps the old one. <paramref name="onDone"/> gets (ok, ad, error).</summary>
    public void GetAd(Action<bool, QuarnAdInfo?, string>? onDone)
    {
        RequestAPI([], AD_PATH, (ok, data, error) =>
        {
            if (!ok)
            {
                onDone?.Invoke(false, null, error);
                return;
            }

            QuarnAdInfo ad;
            try
            {
                ad = new QuarnAdInfo(data as JObject ?? throw new JsonException("the ad is not an object"), this);
            }
            catch (JsonException e)
            {
                Log.Warn("[QuarnAds] a malformed ad: " + e.Message);
                onDone?.Invoke(false, null, e.Message);
                return;
            }

            AdInfo?.Release();
            AdInfo = ad;
            onDone?.Invoke(true, ad, "");
        });
    }

    /// <summary>
    /// Posts a form with "app_id" and "udid" added to the service path. <paramref name="onDone"/> runs exactly once:
    /// (true, "data", "") for "code" 1; (false, none, "msg") for another code; (false, none, error) for a transport
    /// error or a reply that is not an object. An error raised by <paramref name="onDone"/> is logged, not reported
    /// again as a failure.
    /// </summary>
    public void RequestAPI(List<KeyValuePair<string, string>> form, string path, Action<bool, JToken?, string> onDone)
    {
        ArgumentNullException.ThrowIfNull(form);
        var config = Client.Client.Ins?.Config;
        form.Add(new KeyValuePair<string, string>("app_id", config?.QuarnAppID ?? ""));
        form.Add(new KeyValuePair<string, string>("udid", Client.Client.Ins?.Native?.GetDeviceID() ?? ""));
        string service = ServiceUrl;
        if (service.Length == 0)
        {
            // A build without the setting sends nothing; that is how it is packaged, not a fault of the moment.
            Log.Warn("[QuarnAds] no house-ad service is set; " + path + " is not asked");
            Report(path, onDone, false, null, NO_SERVICE);
            return;
        }

        Transport.PostFields(service + path, form, (error, text) =>
        {
            var (ok, data, message) = ReadReply(path, error, text);
            Report(path, onDone, ok, data, message);
        });
    }

    private static void Report(string path, Action<bool, JToken?, string> onDone, bool ok, JToken? data, string error)
    {
        try
        {
            onDone(ok, data, error);
        }
        catch (Exception e)
        {
            Log.Error("[QuarnAds] handling the reply of " + path + " failed", e);
        }
    }

    private static (bool Ok, JToken? Data, string Error) ReadReply(string path, string? error, string? text)
    {
        if (error is not null)
        {
            Log.Error("[QuarnAds] " + path + ": " + error);
            return (false, null, error);
        }

        if (JObject.OptParse(text, null) is not { } reply) return (false, null, EMPTY_REPLY);
        if (reply["code"] is not JInt code)
        {
            Log.Warn("[QuarnAds] " + path + " replied without a code");
            return (false, null, EMPTY_REPLY);
        }

        return code.AsInt() == 1 ? (true, reply["data"], "") : (false, null, reply["msg"].OptString());
    }
}
