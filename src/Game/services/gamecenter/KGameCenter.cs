using System.Globalization;
using Engine;
using Engine.Scene;
using Game.Client.Modules;
using Game.Foundation.Json;

namespace Game.Services.GameCenter;

/// <summary>
/// The client of the game-centre service: a play session, a local event log of session starts and ends uploaded in
/// batches, a heartbeat, the service's settings object and a general remote call. One per runtime, on the persistent
/// object "KGameCenter". Without a service address (the setting "GameCenterURL") the log stays on the device and
/// every remote call fails at once.
/// </summary>
public sealed partial class KGameCenter : Component
{
    /// <summary>Seconds away after which a session counts as ended.</summary>
    public const long SESSION_INTERVAL = 30;

    /// <summary>Entries per log file and per upload.</summary>
    public const int LOG_BATCH_LIMIT = 50;

    private const long LOG_KEEP_SECONDS = 14 * 24 * 3600;
    private const float ALIVE_PERIOD = 5f;
    private const long SEND_LOG_GAP = 5;

#pragma warning disable IDE1006 // the state keeps the names the service's protocol documents
    private int hbInterval;
    private string sessionID = "";
    private long sessionStart;
    private bool isSendingLog;
    private JArray logList = new();
    private JArray pendingList = new();
    private string curLogFile = "";
    private float heartbeatTimer;
    private float checkSendLogTimer = 100f;
    private float setAliveTimer = 100f;
    private long lastSendLog;
#pragma warning restore IDE1006

    private GameCenterFiles _files = null!;
    private Runtime _runtime = null!;

    /// <summary>The running runtime's client, or null before <see cref="Init"/>.</summary>
    public static KGameCenter? Ins => Runtime.Current?.Services.Get<KGameCenter>();

    /// <summary>The game's identity; null until the first start.</summary>
    public KGameConfig? AppConfig { get; private set; }

    /// <summary>The signed-in account id; empty unless <see cref="SetAccount"/> ran.</summary>
    public string CurUid { get; private set; } = "";

    /// <summary>The last settings object the service sent; empty at start.</summary>
    public JObject Config { get; private set; } = new();

    /// <summary>The service's base address, from the settings; empty when none is set.</summary>
    public static string BaseURL => Client.Client.Ins?.Config.GameCenterURL.TrimEnd('/') ?? "";

    /// <summary>The current session's id (32 lower-case hexadecimal digits).</summary>
    public string SessionID => sessionID;

    /// <summary>Unix seconds of the current session's start.</summary>
    public long SessionStart => sessionStart;

    /// <summary>The heartbeat period in seconds; 0 or less sends none.</summary>
    public int HeartbeatInterval => hbInterval;

    /// <summary>Whether an upload is waiting for its reply.</summary>
    public bool IsSendingLog => isSendingLog;

    /// <summary>The current log file.</summary>
    public string CurrentLogFile => curLogFile;

    /// <summary>The current Unix time in whole seconds.</summary>
    public static long NowTime => WallClock.Current.Now.ToUnixTimeSeconds();

    /// <summary>Starts the client of this runtime, or resumes its session (after more than 30 s away a new one starts).</summary>
    public static KGameCenter Init(KGameConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var runtime = Runtime.Current ?? throw new InvalidOperationException("the game centre needs a running runtime");
        var center = runtime.Services.Get<KGameCenter>();
        if (center is null || center.IsDestroyed)
        {
            var go = new GameObject(nameof(KGameCenter));
            GameObject.DontDestroyOnLoad(go);
            center = go.AddComponent<KGameCenter>();
            runtime.Services.Set(center);
        }

        center.Begin(config);
        return center;
    }

    protected override void Awake() => _runtime = Runtime.Current!;

    private void Begin(KGameConfig config)
    {
        if (AppConfig is null) ReadStored();
        AppConfig = config;
        ResumeOrStartSession();
        if (BaseURL.Length == 0) Log.Info("[KGameCenter] no service address is set; the event log stays on this device");
        ShareConfig();
    }

    /// <summary>Hands <see cref="Config"/> to the client's settings (after each start and each upload reply).</summary>
    private void ShareConfig() => Client.Client.Ins?.Config?.UpdateServerConfig(Config);

    private void ReadStored()
    {
        _files = new GameCenterFiles(_runtime.DataDir);
        _files.CreateFolders();
        ConvertLegacyPreferences();
        hbInterval = GameCenterFiles.ReadObject(_files.ParamPath)?["hbInterval"].OptInt(0) ?? 0;
        Config = GameCenterFiles.ReadObject(_files.ConfigPath) ?? new JObject();
        var ids = _files.LogIds();
        JArray newest = ids.Count > 0 ? GameCenterFiles.ReadArray(_files.LogPath(ids[^1])) : new JArray();
        if (ids.Count > 0 && newest.Count < LOG_BATCH_LIMIT)
        {
            curLogFile = _files.LogPath(ids[^1]);
            logList = newest;
        }
        else
        {
            curLogFile = GetNextLogFileName();
            logList = new JArray();
        }

        if (File.Exists(_files.PendingPath))
        {
            pendingList = GameCenterFiles.ReadArray(_files.PendingPath);
            MergePendingLog();
            GameCenterFiles.Delete(_files.PendingPath);
        }
    }

    private void ResumeOrStartSession()
    {
        var stored = GameCenterFiles.ReadObject(_files.SessionPath);
        string se = stored?["se"].OptString("") ?? "";
        long start = stored?["start"].OptLong(0) ?? 0;
        long last = stored?["last"].OptLong(0) ?? 0;
        long now = NowTime;
        if (se.Length == 0 || last < start || now < last)
        {
            NewSession();
        }
        else if (now - last > SESSION_INTERVAL)
        {
            AddLog(Entry("close", se, last));
            NewSession();
        }
        else
        {
            sessionID = se;
            sessionStart = start;
        }
    }

    private void NewSession()
    {
        long now = NowTime;
        sessionID = Guid.NewGuid().ToString("N");
        sessionStart = now;
        WriteSession(now);
        var open = Entry("open", sessionID, now);
        if (CurUid.Length > 0) open["uid"] = CurUid;
        AddLog(open);
    }

    private void WriteSession(long last)
    {
        var session = new JObject();
        session["se"] = sessionID;
        session["start"] = sessionStart;
        session["last"] = last;
        GameCenterFiles.Write(_files.SessionPath, session);
    }

    private static JObject Entry(string type, string sid, long time)
    {
        var entry = new JObject();
        entry["type"] = type;
        entry["sid"] = sid;
        entry["time"] = time;
        return entry;
    }

    /// <summary>Sets the signed-in account: a change of account closes the session and opens a new one.</summary>
    public void SetAccount(string uid, string name)
    {
        if (uid == CurUid) return;
        if (CurUid.Length > 0)
        {
            AddLog(Entry("close", sessionID, NowTime));
            NewSession();
        }

        CurUid = uid;
        var login = new JObject();
        login["type"] = "login";
        login["time"] = NowTime;
        login["sid"] = sessionID;
        login["uid"] = uid;
        login["name"] = name;
        AddLog(login);
    }

    /// <summary>Does nothing.</summary>
    public void SetValid() { }

    protected override void Update()
    {
        float dt = _runtime.Time.UnscaledDeltaTime;
        if (IsReachable())
        {
            checkSendLogTimer += dt;
            if (checkSendLogTimer >= 1f)
            {
                checkSendLogTimer = 0;
                long now = NowTime;
                if (now - lastSendLog > SEND_LOG_GAP && SendLogs()) lastSendLog = now;
            }

            if (hbInterval > 0)
            {
                heartbeatTimer += dt;
                if (heartbeatTimer >= hbInterval)
                {
                    heartbeatTimer = 0;
                    var alive = new JObject();
                    alive["sessionId"] = sessionID;
                    RequestAPI("Report.Alive", alive, null);
                }
            }
        }

        setAliveTimer += dt;
        if (setAliveTimer >= ALIVE_PERIOD)
        {
            setAliveTimer = 0;
            WriteSession(NowTime);
        }
    }

    // A service on this machine is reached without any network; no address means nothing to reach.
    private static bool IsReachable()
    {
        string url = BaseURL;
        if (url.Length == 0 || !Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return uri.IsLoopback || Utility.IsNetWorkReachable();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) WriteAlive();
        else if (AppConfig is not null) Begin(AppConfig);
    }

    protected override void OnApplicationQuit() => WriteAlive();

    protected override void OnDestroy()
    {
        WriteAlive();
        var runtime = _runtime;
        if (runtime.Services.Get<KGameCenter>() == this) runtime.Services.Remove<KGameCenter>();
    }

    private void WriteAlive() => _runtime.Prefs.SetString("K_ALIVE", NowTime.ToString(CultureInfo.InvariantCulture));
}
