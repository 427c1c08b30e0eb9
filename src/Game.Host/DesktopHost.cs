using System.Globalization;
using System.Text;
using Engine;
using Game.Foundation.Json;
using Game.Services.Bridge;

namespace Game.Host;

/// <summary>
/// The desktop host behind the bridge: answers "init" on the next frame, keeps a stable device id, writes analytics
/// events as JSON lines, simulates ads, keeps a cloud archive folder and a list of local notifications. Every
/// simulated answer of a kind listed in <see cref="HostOptions.Fail"/> fails.
/// </summary>
public sealed partial class DesktopHost : INativeHost
{
    public const string ANALYTICS_FILE = "analytics.jsonl";
    public const string DEVICE_ID_FILE = "host-device-id";
    public const string CLOUD_FOLDER = "cloud";

    private static readonly Encoding Utf8 = new UTF8Encoding(false);
    private readonly Runtime _runtime;
    /// <summary>
    /// Maps id to method name, the reverse of `NativeFunctions.funcIdMap`; `GetFunc` gives null for
    /// an id that is not in it.
    /// </summary>
    private readonly Dictionary<int, string> _methods = new();
    /// <summary>
    /// Null until "setCallback" arrives; answers and events sent before that are dropped silently.
    /// </summary>
    private INativeCallback? _callback;

    public DesktopHost(Runtime runtime, HostOptions options, IAdPresenter? ads = null)
    {
        _runtime = runtime;
        Options = options;
        // `HostedGame` passes no presenter when headless, so the self-finishing one is used there.
        Ads = ads ?? new AutoFinishAdPresenter(runtime);
        // Cloud time stamps count as the game's own stamps do (local wall-clock seconds).
        Cloud = new CloudArchive(Path.Combine(runtime.DataDir, CLOUD_FOLDER), () => Game.Client.Modules.DateTimeExt.Now);
        // Assigning by index lets a repeated id overwrite the earlier name, where `Add` would
        // throw.
        foreach (var pair in NativeFunctions.funcIdMap) _methods[pair.Value] = pair.Key;
    }

    /// <summary>Registers a new host as the bridge's host application.</summary>
    public static DesktopHost Install(Runtime runtime, HostOptions options, IAdPresenter? ads = null)
    {
        var host = new DesktopHost(runtime, options, ads);
        NativeHostRegistry.Current = host;
        return host;
    }

    public HostOptions Options { get; }

    /// <summary>
    /// Read anew for each ad call, so a presenter set here serves the next ad.
    /// </summary>
    public IAdPresenter Ads { get; set; }

    public CloudArchive Cloud { get; }

    /// <summary>Notifications posted and not yet cancelled.</summary>
    public List<ScheduledNotification> Notifications { get; } = new();

    /// <summary>Every call the game made, by method name (for tests and the developer console).</summary>
    public List<string> CallLog { get; } = new();

    /// <summary>The analytics file in the data folder.</summary>
    public string AnalyticsPath => Path.Combine(_runtime.DataDir, ANALYTICS_FILE);

    /// <inheritdoc />
    public string? GetFunc(int id) => _methods.GetValueOrDefault(id);

    /// <inheritdoc />
    public object? Call(string method, object?[] args)
    {
        // Logged before dispatch, so methods the desktop ignores are listed too.
        CallLog.Add(method);
        switch (method)
        {
            case "ins": return this;
            // An argument that is not an `INativeCallback` clears the callback, and later answers
            // are dropped.
            case "setCallback": _callback = args[0] as INativeCallback; return null;
            case "init": Init(Id(args, 0)); return null;
            case "reportEvent": ReportEvent(Str(args, 0), Str(args, 1), args[2] as IReadOnlyDictionary<string, object>); return null;
            case "getChannelName": return "desktop";
            case "getPkgType": return "desktop";
            case "getDeviceID": return DeviceId();
            case "getDeviceInfo": return DeviceInfo().ToString();
            case "login": ReplyNextFrame(Id(args, 1), "login", () => LoginReply()); return null;
            case "connectSNS": ReplyNextFrame(Id(args, 1), "login", () => LoginReply()); return null;
            case "order": Order(Id(args, 1), Str(args, 0)); return null;
            case "quit": _runtime.Quit(); return null;
            case "openWebView": OpenWebView(Str(args, 0)); return null;
            // Not ready while an ad is showing, which lets the game avoid asking for a second one
            // on top.
            case "isVideoAdsReady": return !Options.Fails("ads") && !Ads.IsShowing;
            case "showVideoAds": ShowAd("video", Str(args, 0), Id(args, 1), Id(args, 2)); return null;
            case "showInterAds": ShowAd("inter", Str(args, 0), Id(args, 1), Id(args, 2)); return null;
            case "showBannerAds": Log.Info("[Host] banner \"" + Str(args, 0) + "\" (not shown on the desktop)"); return null;
            case "hideBannerAds": Log.Info("[Host] banner hidden"); return null;
            case "vibrator": return null;
            case "localNotification":
                // The time may be any boxed number or numeric text; null gives 0 and other text
                // throws. Only a boxed true makes the notification repeat.
                Notifications.Add(new ScheduledNotification(Str(args, 0), Str(args, 1), Convert.ToInt64(args[2], CultureInfo.InvariantCulture), args[3] is true));
                return null;
            case "cleanNotification": Notifications.Clear(); return null;
            // The archive is read inside the posted reply, not during this call, so file errors
            // are turned into an error answer by `ReplyNextFrame`.
            case "checkCloudArchive": ReplyNextFrame(Id(args, 1), "cloud", () => CloudCheckReply(Str(args, 0))); return null;
            case "uploadCloudArchive": ReplyNextFrame(Id(args, 1), "cloud", () => CloudUploadReply(Str(args, 0))); return null;
            case "downloadCloudArchive": ReplyNextFrame(Id(args, 1), "cloud", () => CloudDownloadReply(Str(args, 0))); return null;
            case "removeCloudArchive":
                ReplyNextFrame(Id(args, 1), "cloud", () =>
                {
                    Cloud.Remove(Str(args, 0));
                    return Status(true);
                });
                return null;
            // The empty kind keeps the simulated failures out of it: this error is the normal
            // desktop answer.
            case "cameraScan": ReplyNextFrame(Id(args, 0), "", () => Error("no camera on the desktop")); return null;
            case "savePhoto": ReplyNextFrame(Id(args, 0), "", () => Error("photos are not saved on the desktop")); return null;
            case "fetchAppLinkData": ReplyNextFrame(Id(args, 0), "", () => new JObject()); return null;
            default:
                Log.Info("[Host] " + method + " (nothing to do on the desktop)");
                return null;
        }
    }

    private void Init(int cb)
    {
        // Posted directly and not through `ReplyNextFrame`, because a failed init carries only
        // "Error", without the "Status" field that `Error` adds.
        _runtime.Post(() =>
        {
            var reply = new JObject();
            if (Options.Fails("init"))
            {
                reply["Error"] = "simulated init failure";
            }
            else
            {
                var config = new JObject();
                config["TypeName"] = "desktop";
                reply["Config"] = config;
                reply["LoginData"] = new JNull();
            }

            Answer(cb, reply.ToString());
        });
    }

    /// <summary>
    /// With a negative id `reply` is never run, so whatever work it holds, such as an upload or a
    /// removal, does not happen either.
    /// </summary>
    private void ReplyNextFrame(int cb, string kind, Func<JObject?> reply)
    {
        if (cb < 0) return;
        _runtime.Post(() =>
        {
            string content;
            // A simulated failure replaces the reply without running it: with "cloud" failing, an
            // upload request leaves the archive folder untouched.
            if (kind.Length > 0 && Options.Fails(kind))
            {
                content = Error("simulated " + kind + " failure").ToString();
            }
            else
            {
                try
                {
                    // A null reply is sent as empty text; `CloudCheckReply` uses this to say that
                    // there is no cloud copy.
                    content = reply()?.ToString() ?? "";
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Error("[Host] " + kind + " failed", e);
                    // The game still gets an answer when file access fails, so it is not left
                    // waiting for one. Other exceptions are not caught here.
                    content = Error(e.Message).ToString();
                }
            }

            Answer(cb, content);
        });
    }

    private void Answer(int cb, string content)
    {
        // -1 is what `Id` gives for a missing callback, so negative ids are answered to nobody.
        if (cb >= 0) _callback?.onCallback(cb, content);
    }

    /// <summary>Sends a host event to the game.</summary>
    public void SendEvent(string evt, JObject? content) => _callback?.onEvent(evt, content?.ToString() ?? "");

    private JObject LoginReply()
    {
        var reply = new JObject();
        reply["Status"] = true;
        // Follows the device id, so the same data folder logs in as the same user as long as the
        // id file can be kept.
        reply["UID"] = "local-" + DeviceId();
        return reply;
    }

    private JObject? CloudCheckReply(string fileName)
    {
        long? stamp = Cloud.Check(fileName);
        // Null covers a missing copy, a missing stamp file and a stamp that is not a number.
        if (stamp is null) return null;
        var reply = new JObject();
        reply["UpdatedTime"] = stamp.Value;
        return reply;
    }

    private JObject CloudUploadReply(string fileName)
    {
        var reply = new JObject();
        reply["UpdatedTime"] = Cloud.Upload(fileName);
        return reply;
    }

    private JObject CloudDownloadReply(string fileName)
    {
        long? stamp = Cloud.Check(fileName);
        string? error = Cloud.Download(fileName);
        if (error is not null) return Error(error);
        var reply = new JObject();
        // A copy whose stamp is missing or unreadable can still be downloaded; its time is then
        // reported as 0.
        reply["DownloadTime"] = stamp ?? 0;
        return reply;
    }

    private void ShowAd(string kind, string placement, int start, int finish)
    {
        if (Options.Fails("ads"))
        {
            // A failed ad never answers `start`; the game hears only `finish` with a false status.
            _runtime.Post(() => Answer(finish, Status(false).ToString()));
            return;
        }

        _runtime.Post(() => Answer(start, new JObject().ToString()));
        // `finish` waits for the presenter to report the end: true when watched, false when
        // skipped.
        Ads.Show(kind, placement, watched => Answer(finish, Status(watched).ToString()));
    }

    private static JObject Status(bool ok)
    {
        var reply = new JObject();
        reply["Status"] = ok;
        return reply;
    }

    private static JObject Error(string text)
    {
        var reply = Status(false);
        reply["Error"] = text;
        return reply;
    }

    /// <summary>
    /// A missing, null or non-string argument becomes "", so callers need no null check.
    /// </summary>
    private static string Str(object?[] args, int i) => i < args.Length ? args[i] as string ?? "" : "";

    /// <summary>
    /// Only a boxed int counts as an id: 7 gives 7, but a long 7, a null or a missing argument
    /// gives -1, meaning no callback.
    /// </summary>
    private static int Id(object?[] args, int i) => i < args.Length && args[i] is int id ? id : -1;
}
