using Engine;
using Game.Client;
using Game.Foundation.Json;
using Game.Foundation.Tables;
using Game.Services.Prefs;

namespace Game.Services.Bridge;

/// <summary>
/// The game's only door to the host application: numbered calls, replies by callback id, host events. Its start-up
/// holds the module chain until the host has answered "init", so the host's settings are known before any other module.
/// </summary>
public sealed class NativeModule : BaseModule
{
    private const string ZERO_ID = "00000000-0000-0000-0000-000000000000";
    private static INativeHost? _host;
    private static string _deviceID = "";

    /// <summary>Routes replies and events; made by <see cref="Init"/>.</summary>
    public NativeDelegate? nativeDelegate;

    /// <summary>Forgets the cached device id and host (a new run in the same process).</summary>
    public static void ResetShared()
    {
        _host = null;
        _deviceID = "";
    }

    /// <inheritdoc />
    public void Init(JsonLiteDB db, JObject save, Action done)
    {
        nativeDelegate = new NativeDelegate();
        RegisterEvent(Defines.EVENT_CONFIG_UPDATE, config => Client.Client.Ins?.Config.UpdateThirdConfig(config));
        Call("setCallback", new AndroidDelegate());
        Call("init", Wrap(reply =>
        {
            var client = Client.Client.Ins;
            if (client is not null)
            {
                client.Config.UpdateNativeConfig(reply?["Config"] as JObject ?? new JObject());
                if (client.Login is not null) client.Login.LoginData = reply?["LoginData"] as JObject;
            }

            done();
        }));
    }

    /// <inheritdoc />
    public void Ready() { }

    /// <inheritdoc />
    public void Destroy() { }

    /// <inheritdoc />
    public string? ToJsonKey() => "";

    /// <inheritdoc />
    public JObject? ToJsonValue() => new();

    /// <summary>Adds a listener of a host event.</summary>
    public void RegisterEvent(string evt, Action<JObject?> cb) => nativeDelegate?.RegisterEvent(evt, cb);

    /// <summary>Removes a listener of a host event.</summary>
    public void RemoveEvent(string evt, Action<JObject?> cb) => nativeDelegate?.RemoveEvent(evt, cb);

    /// <summary>Delivers an event by hand, as the host would.</summary>
    public void OnEvent(string evt, string content) => nativeDelegate?.OnEvent(evt, content);

    /// <summary>The bridge object of the host, looked up once per registered host.</summary>
    /// <exception cref="InvalidOperationException">No host application is registered.</exception>
    public static INativeHost GetJavaIns()
    {
        var registered = NativeHostRegistry.Current;
        if (registered is not null && !ReferenceEquals(registered, _host)) _host = registered;
        return _host ?? throw new InvalidOperationException("no host application is registered");
    }

#pragma warning disable IDE1006 // the bridge lookup, named as the host side names it
    /// <summary>The host's method name of a function.</summary>
    /// <exception cref="KeyNotFoundException">The name is not in the table, or the host maps its id to nothing.</exception>
    public static string getFunc(string name)
    {
        if (!NativeFunctions.funcIdMap.TryGetValue(name, out int id)) throw new KeyNotFoundException("NativeFunc " + name + " not found in dict");
        string? method = GetJavaIns().GetFunc(id);
        if (string.IsNullOrEmpty(method)) throw new KeyNotFoundException("NativeFunc " + name + " not found");
        return method;
    }
#pragma warning restore IDE1006

    private static object? Call(string name, params object?[] args) => GetJavaIns().Call(getFunc(name), args);

    private int Wrap(Action<JObject?>? cb) => nativeDelegate?.WrapCallback(cb) ?? -1;

    /// <summary>Sends an analytics event with its parameters converted to host values.</summary>
    public void ReportEvent(string platform, string actionId, IReadOnlyDictionary<string, object?>? parameters)
    {
        var map = new Dictionary<string, object>(parameters?.Count ?? 0);
        if (parameters is not null)
        {
            foreach (var pair in parameters)
            {
                map[pair.Key] = pair.Value switch
                {
                    string s => s,
                    int i => i,
                    bool b => b,
                    JArray array => array,
                    null => 0.0,
                    IConvertible c => Convert.ToDouble(c, System.Globalization.CultureInfo.InvariantCulture),
                    _ => 0.0,
                };
            }
        }

        Call("reportEvent", platform, actionId, map);
    }

    public string? GetChannelName() => Call("getChannelName") as string;

    public string GetPkgType() => Call("getPkgType") as string ?? "";

    /// <summary>The device's id, fixed on first use and kept in the preference "UDID".</summary>
    public string GetDeviceID()
    {
        if (_deviceID.Length > 0) return _deviceID;
        string stored = PlayerPrefsAES.GetString("UDID", "") ?? "";
        if (stored.Length > 0) return _deviceID = stored;
        string fromHost = (Call("getDeviceID") as string ?? "").Replace(" ", "", StringComparison.Ordinal);
        if (fromHost.Length == 0 || fromHost == ZERO_ID) fromHost = Guid.NewGuid().ToString();
        PlayerPrefsAES.SetString("UDID", fromHost);
        return _deviceID = fromHost;
    }

    /// <summary>The host's device description, or null when it is not a JSON object.</summary>
    public JObject? GetDeviceInfo() => NativeDelegate.Parse(Call("getDeviceInfo") as string);

    public void Login(JObject? ext, Action<JObject?>? cb) => Call("login", ext?.ToString() ?? "{}", Wrap(cb));

    public void Logout() => Call("logout");

    public void Order(JObject info, Action<JObject?>? cb) => Call("order", info.ToString(), Wrap(cb));

    public void OpenUserCenter() => Call("openUserCenter");

    public void Quit() => Call("quit");

    public void OpenNativeView(string url) => Call("openWebView", url);

    public void Review() => Call("review");

    public void MoreGame() => Call("moreGame");

    public void InitAds() => Call("initAds");

    public bool IsVideoAdsReady(string placement) => Call("isVideoAdsReady", placement) is true;

    public void ShowVideoAds(string placement, Action<JObject?>? start, Action<JObject?>? finish) =>
        Call("showVideoAds", placement, Wrap(start), Wrap(finish));

    public void ShowInterAds(string placement, Action<JObject?>? start, Action<JObject?>? finish) =>
        Call("showInterAds", placement, Wrap(start), Wrap(finish));

    public void ShowBannerAds(string placement, Action<JObject?>? start, Action<JObject?>? finish, bool isTop) =>
        Call("showBannerAds", placement, Wrap(start), Wrap(finish), isTop);

    public void HideBannerAds() => Call("hideBannerAds");

    public void ShowNativeAds(string placement, string info) => Call("showNativeAds", placement, info);

    public void HideNativeAds() => Call("hideNativeAds");

    public void ShowFloatAds(string placement, string info) => Call("showFloatAds", placement, info);

    public void HideFloatAds() => Call("hideFloatAds");

    public void InitLeaderboard() => Call("initLeaderboard");

    public void ShowLeaderboard(string id) => Call("showLeaderboard", id);

    public void ReportLeaderboard(string id, string score) => Call("reportLeaderboard", id, score);

    public void Share(string text, string imagePath, string url) => Call("share", text, imagePath, url);

    public void Vibrator(int duration, int amplitude) => Call("vibrator", duration, amplitude);

    public void ConnectSNS(string snsName, Action<JObject?>? cb) => Call("connectSNS", snsName, Wrap(cb));

    public void LocalNotification(string title, string message, long time, bool isRepeatDay) =>
        Call("localNotification", title, message, time, isRepeatDay);

    public void CleanNotification() => Call("cleanNotification");

    public void UpdatePrice(JObject info) => Call("updatePrice", info.ToString());

    public void Home() => Call("home");

    public void ShowBoxAds(string placement, string info) => Call("showBoxAds", placement, info);

    public void HideBoxAds() => Call("hideBoxAds");

    public void CameraScan(Action<JObject?>? cb) => Call("cameraScan", Wrap(cb));

    public void SavePhoto(Action<JObject?>? cb, string fileName, byte[] image) => Call("savePhoto", Wrap(cb), fileName, image);

    /// <summary>
    /// The time stamp of the cloud copy ({"UpdatedTime"}, in <see cref="Client.Modules.DateTimeExt"/> seconds); null
    /// when there is no copy. In every cloud reply an object with "Error" reports a failure.
    /// </summary>
    public void CheckCloudArchive(string fileName, Action<JObject?>? cb) => Call("checkCloudArchive", fileName, Wrap(cb));

    /// <summary>Uploads the save file; queued writes reach the disk first, so the host sends the latest state.</summary>
    public void UploadCloudArchive(string fileName, Action<JObject?>? cb)
    {
        Client.Client.Ins?.FlushSave();
        Call("uploadCloudArchive", fileName, Wrap(cb));
    }

    /// <summary>
    /// Writes the cloud copy over the save file; success gives {"DownloadTime"}, the copy's own stamp. Null or an
    /// object with "Error" is a failure.
    /// </summary>
    public void DownloadCloudArchive(string fileName, Action<JObject?>? cb) => Call("downloadCloudArchive", fileName, Wrap(cb));

    public void QueryAuthInfo(string bizId, string uid) => Call("queryAuthInfo", bizId, uid);

    public void FetchAppLinkData(Action<JObject?>? onDone) => Call("fetchAppLinkData", Wrap(onDone));

    public void RemoveCloudArchive(string fileName, Action<JObject?>? cb) => Call("removeCloudArchive", fileName, Wrap(cb));

    /// <summary>Answers at once with {"Status":1}, without asking the host.</summary>
    public void RequestTracking(Action<JObject?>? cb)
    {
        if (cb is null) return;
        var status = new JObject();
        status["Status"] = 1;
        cb(status);
    }
}
