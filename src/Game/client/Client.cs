using System.Collections;
using Engine;
using Engine.Scene;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Localization;
using Game.Foundation.Tables;
using Game.Meta.LuckyPrize;
using Game.Meta.RoadRiches;
using Game.Meta.Rooms;
using Game.Screens.Dialogs;
using Game.Services.Accounts;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Services.Bridge;
using Game.Services.Notifications;
using Game.Services.Purchases;
using Game.Services.Updates;

namespace Game.Client;

/// <summary>
/// The one long-lived object of the game: owns the settings and the sixteen modules, runs their start-up in a fixed
/// order, writes the save file and takes the application's pause and destruction.
/// </summary>
public sealed class Client : Component
{
    /// <summary>The save file's name in the data folder.</summary>
    public const string SAVE_FILE = "SaveData";

    /// <summary>The table every start needs: the bag reads its items from it.</summary>
    public const string REQUIRED_TABLE = "Item";

    /// <summary>The modules in start-up order, which is also the order of the save sections.</summary>
    public readonly List<BaseModule> modList = new();

    /// <summary>Modules that have finished their start-up.</summary>
    public int loadedModuleNum;

    /// <summary>The last error met by start-up, saving or clearing; handed to the start-up's completion.</summary>
    public Exception? exception;

    public NativeModule Native = null!;
    public EventModule Event = null!;
    public AdsModule Ads = null!;
    public AnalytcsModule Analytcs = null!;
    public ItemModule Item = null!;
    public LoginModule Login = null!;
    public IAPModule IAP = null!;
    public NotificationModule Notification = null!;
    public WordFilterModule WordFilter = null!;
    public GameModule Game = null!;
    public BagModule Bag = null!;
    public PlayerModule Player = null!;
    public RoomModule RoomModule = null!;
    public new ModUpdate Update = null!;
    public LuckyPrizeModule LuckyPrize = null!;
    public RoadRichesModule RoadRiches = null!;

    private SaveFileWriter? _writer;
    // Why saving is off for this run (null: it is on): writing would put defaults over progress that was not read.
    private string? _savingOffBecause;
    private bool _damagedSectionKept;
    // The first write after a copy was kept aside leaves "SaveData.bak" alone: it may hold the last good section.
    private bool _skipNextBackup;
    private volatile bool _writeFailed;
    private bool _mainBoardShown;
    private bool _playerTold;
    private bool _savesHeld, _saveWanted;
    private Runtime? _runtime;

    /// <summary>The single instance, or null.</summary>
    public static Client? Ins { get; private set; }

    /// <summary>True when a client exists and has finished start-up.</summary>
    public static bool IsInited => Ins is { Inited: true };

    /// <summary>True once start-up has finished; false again after <see cref="ClearData"/>.</summary>
    public bool Inited { get; private set; }

    /// <summary>The merged settings, read when the client is created.</summary>
    public ClientConfig Config { get; private set; } = null!;

    /// <summary>Makes the persistent "Client" object with its component and settings.</summary>
    public static Client Create()
    {
        var go = new GameObject("Client");
        GameObject.DontDestroyOnLoad(go);
        var client = go.AddComponent<Client>();
        Ins = client;
        return client;
    }

    protected override void Awake()
    {
        Config = ClientConfig.Load();
        _runtime = Runtime.Current;
        _writer = new SaveFileWriter(SAVE_FILE) { OnFailed = OnWriteFailed };
    }

    /// <summary>True when this run's progress is not being kept: saving is off, or a write of the save file failed.</summary>
    public bool ProgressNotSaved => _savingOffBecause is not null || _writeFailed;

    // Runs on the writer's worker.
    private void OnWriteFailed(Exception error)
    {
        exception = error;
        _writeFailed = true;
        _runtime?.Post(TellPlayerIfNotSaving);
    }

    /// <summary>The main board is up: from now on the player hears, once per run, that progress is not being kept.</summary>
    public void OnMainBoardShown()
    {
        _mainBoardShown = true;
        TellPlayerIfNotSaving();
    }

    private void TellPlayerIfNotSaving()
    {
        if (_playerTold || !_mainBoardShown || !ProgressNotSaved) return;
        _playerTold = true;
        Log.Warn("[Client] the player is told that progress cannot be saved");
        CommonTip.Show(LocalizedUtil.T("UI_SAVE_UNAVAILABLE_TIP"));
    }

    /// <summary>Waits until the save file on disk holds the last save (before the file is read or handed over).</summary>
    public void FlushSave() => _writer?.Flush();

    /// <summary>Creates the modules and, unless already initialised, starts the start-up on the next frame.</summary>
    public void Init(Action<Exception?>? onDone)
    {
        Log.Info("客户端开始初始化");
        AddModules();
        if (!Inited) StartRoutine(StartInit(onDone));
    }

    /// <summary>Adds the sixteen modules in their fixed order.</summary>
    public void AddModules()
    {
        AddModule(out Native);
        AddModule(out Event);
        AddModule(out Ads);
        AddModule(out Analytcs);
        AddModule(out Item);
        AddModule(out Login);
        AddModule(out IAP);
        AddModule(out Notification);
        AddModule(out WordFilter);
        AddModule(out Game);
        AddModule(out Bag);
        AddModule(out Player);
        AddModule(out RoomModule);
        AddModule(out Update);
        AddModule(out LuckyPrize);
        AddModule(out RoadRiches);
    }

    /// <summary>Creates a module (a component on this object, or a plain object) and appends it.</summary>
    public void AddModule<T>(out T mod) where T : class, BaseModule, new()
    {
        mod = (T)AddModule(typeof(T));
    }

    /// <summary>Creates a module of a run-time type and appends it.</summary>
    public BaseModule AddModule(Type type)
    {
        var mod = CreateModule(type);
        modList.Add(mod);
        return mod;
    }

    private BaseModule CreateModule(Type type)
    {
        if (typeof(Component).IsAssignableFrom(type)) return (BaseModule)GameObject.AddComponent(type);
        return (BaseModule)(Activator.CreateInstance(type) ?? throw new InvalidOperationException("cannot create module " + type.Name));
    }

    /// <summary>Finished modules over all modules, kept between 0.3 and 1.</summary>
    public float GetLoadProgress()
    {
        float progress = modList.Count == 0 ? 0f : (float)loadedModuleNum / modList.Count;
        return Math.Clamp(progress, 0.3f, 1f);
    }

    private IEnumerator StartInit(Action<Exception?>? onDone)
    {
        yield return null;
        exception = null;
        _savingOffBecause = null;
        var db = LoadTables();
        var json = ReadSave();
        RunModule(0, db, json, onDone);
    }

    private JsonLiteDB LoadTables()
    {
        var db = new JsonLiteDB();
        var asset = UResources.Load<TextAsset>("Data");
        try
        {
            if (asset is null) throw new InvalidDataException("the data asset \"Data\" is missing");
            db.Load(JObject.Parse(asset.text) ?? throw new InvalidDataException("the data asset is not a JSON object"));
            // Without the item table the bag would drop every item it holds, and the next save would lose them.
            if (db[REQUIRED_TABLE] is null) throw new InvalidDataException("the data asset has no \"" + REQUIRED_TABLE + "\" table");
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            Log.Error("[Client] the game tables cannot be read; saving is off for this run", e);
            exception ??= e;
            _savingOffBecause = "the game tables could not be read";
        }

        return db;
    }

    /// <summary>
    /// The save object. A file that exists but cannot be read or parsed is moved aside, and its backup is used when that
    /// parses; if it cannot be moved, saving stays off for this run so it is never overwritten by defaults (the backup is
    /// still played from).
    /// </summary>
    private JObject ReadSave()
    {
        _damagedSectionKept = false;
        _skipNextBackup = false;
        CacheFile.RemoveStaleTemporaries(SAVE_FILE);
        if (!CacheFile.IsFileExist(SAVE_FILE)) return ReadBackupOfMissingSave();
        if (TryParseSave(SAVE_FILE, out var json)) return json;

        var problem = new InvalidDataException("save file \"" + SAVE_FILE + "\" is damaged");
        exception = problem;
        string? kept = CacheFile.KeepAside(SAVE_FILE, move: true);
        if (kept is null)
        {
            _savingOffBecause ??= "the damaged save file could not be moved aside";
            Log.Error("[Client] the damaged save file could not be moved aside; saving is off for this run");
        }
        else
        {
            Log.Error("[Client] the damaged save file was kept aside as " + kept);
        }

        // With saving off the backup is still played from: the player sees their progress, and nothing is written.
        if (TryParseSave(SAVE_FILE + ".bak", out var backup))
        {
            Log.Warn("[Client] progress restored from the save file's backup");
            return backup;
        }

        return new JObject();
    }

    // A missing save with a readable backup lost its file, not its progress (a reset writes "{}" instead).
    private static JObject ReadBackupOfMissingSave()
    {
        if (!CacheFile.IsFileExist(SAVE_FILE + ".bak") || !TryParseSave(SAVE_FILE + ".bak", out var backup)) return new JObject();
        Log.Warn("[Client] the save file is missing; progress restored from its backup");
        return backup;
    }

    private static bool TryParseSave(string file, out JObject json)
    {
        json = null!;
        if (!CacheFile.Read(file, out string? text) || text is null) return false;
        try
        {
            if (JToken.Parse(text) is JObject parsed)
            {
                json = parsed;
                return true;
            }
        }
        catch (JsonException e)
        {
            Log.Error("[Client] " + file + " is not valid JSON: " + e.Message);
            return false;
        }

        Log.Error("[Client] " + file + " is not a JSON object");
        return false;
    }

    private void RunModule(int index, JsonLiteDB db, JObject json, Action<Exception?>? onDone)
    {
        if (index >= modList.Count)
        {
            CompleteInit(onDone);
            return;
        }

        bool called = false;
        void Done()
        {
            if (called) return;
            called = true;
            RunModule(index + 1, db, json, onDone);
            loadedModuleNum++;
        }

        try
        {
            modList[index].Init(db, UsableSections(modList[index], json), Done);
        }
        catch (Exception e) when (!called)
        {
            RecoverModule(index, db, json, e);
            Done();
        }
    }

    // A section that is present but not an object is damage, not a new game: it is reported, the save copied aside,
    // and the module starts without it.
    private JObject UsableSections(BaseModule mod, JObject json)
    {
        string? key = mod.ToJsonKey();
        if (string.IsNullOrEmpty(key) || json[key].IsNone || json[key].IsObject) return json;
        ReportDamagedSection(key, "is not a JSON object");
        return WithoutSection(json, key);
    }

    /// <summary>
    /// Logs a save section (or a member of one) that cannot be used and keeps a copy of the save file aside before the
    /// section is rewritten with defaults; the first save after that keeps the old backup.
    /// </summary>
    public void ReportDamagedSection(string section, string problem)
    {
        var error = new InvalidDataException("save section \"" + section + "\" " + problem);
        Log.Error("[Client] " + error.Message + "; it is read as defaults");
        exception ??= error;
        KeepSaveAsideOnce(section);
    }

    private void KeepSaveAsideOnce(string section)
    {
        if (_damagedSectionKept) return;
        _damagedSectionKept = true;
        string? copy = CacheFile.KeepAside(SAVE_FILE, move: false);
        if (copy is null) return;
        _skipNextBackup = true;
        Log.Warn("[Client] a copy of the save file was kept as " + copy + " before section \"" + section + "\" is rewritten");
    }

    private static JObject WithoutSection(JObject json, string key)
    {
        var rest = new JObject();
        foreach (string name in json.Keys)
        {
            if (name != key) rest[name] = json[name];
        }

        return rest;
    }

    /// <summary>A module whose start-up failed is replaced by a fresh one started without its save section.</summary>
    private void RecoverModule(int index, JsonLiteDB db, JObject json, Exception error)
    {
        var failed = modList[index];
        string? key = failed.ToJsonKey();
        Log.Error("[Client] module " + failed.GetType().Name + " failed to start; it goes on with its defaults", error);
        exception ??= error;
        if (!string.IsNullOrEmpty(key) && json[key].IsValid) KeepSaveAsideOnce(key);

        try
        {
            failed.Destroy();
            if (failed is Component component) GameObject.Destroy(component);
        }
        catch (Exception e)
        {
            Log.Error("[Client] cleaning up " + failed.GetType().Name + " failed", e);
        }

        var fresh = CreateModule(failed.GetType());
        modList[index] = fresh;
        BindField(fresh);
        var withoutSection = string.IsNullOrEmpty(key) ? json : WithoutSection(json, key);

        bool freshCalled = false;
        try
        {
            fresh.Init(db, withoutSection, () => freshCalled = true);
        }
        catch (Exception e) when (!freshCalled)
        {
            Log.Error("[Client] module " + fresh.GetType().Name + " failed again with defaults; saving is off for this run", e);
            _savingOffBecause ??= "module " + fresh.GetType().Name + " could not start";
        }
    }

    private void BindField(BaseModule mod)
    {
        switch (mod)
        {
            case NativeModule m: Native = m; break;
            case EventModule m: Event = m; break;
            case AdsModule m: Ads = m; break;
            case AnalytcsModule m: Analytcs = m; break;
            case ItemModule m: Item = m; break;
            case LoginModule m: Login = m; break;
            case IAPModule m: IAP = m; break;
            case NotificationModule m: Notification = m; break;
            case WordFilterModule m: WordFilter = m; break;
            case GameModule m: Game = m; break;
            case BagModule m: Bag = m; break;
            case PlayerModule m: Player = m; break;
            case RoomModule m: RoomModule = m; break;
            case ModUpdate m: Update = m; break;
            case LuckyPrizeModule m: LuckyPrize = m; break;
            case RoadRichesModule m: RoadRiches = m; break;
        }
    }

    private void CompleteInit(Action<Exception?>? onDone)
    {
        foreach (var mod in modList)
        {
            try
            {
                mod.Ready();
            }
            catch (Exception e)
            {
                Log.Error("[Client] " + mod.GetType().Name + ".Ready failed", e);
            }
        }

        if (exception is not null) Log.Error("[客户端]初始化出错: " + exception.Message);
        else Log.Info("[客户端]初始化完成");
        Inited = true;
        onDone?.Invoke(exception);
    }

    /// <summary>Writes the save file when start-up has finished; nothing before. <paramref name="onDone"/> is not called.</summary>
    public void Save(Action<Exception?>? onDone = null)
    {
        if (Inited) SaveData();
    }

    /// <summary>The save object: every module's section in module order.</summary>
    public JObject BuildSaveData()
    {
        var json = new JObject();
        foreach (var mod in modList)
        {
            string? key = mod.ToJsonKey();
            if (string.IsNullOrEmpty(key)) continue;
            var value = mod.ToJsonValue();
            if (value is not null) json[key] = value;
        }

        return json;
    }

    /// <summary>
    /// Builds the save object and hands its text to the writer, which replaces the file atomically off the frame loop;
    /// a failed write is logged and kept in <see cref="exception"/>.
    /// </summary>
    public void SaveData()
    {
        if (_savesHeld)
        {
            _saveWanted = true;
            return;
        }

        string text = BuildSaveData().ToString();
        if (_savingOffBecause is not null)
        {
            exception = new IOException("saving is off: " + _savingOffBecause);
            Log.Error("[Save Data] not written: " + exception.Message);
            return;
        }

        _writer!.Write(text, keepBackup: !_skipNextBackup);
        _skipNextBackup = false;
    }

    /// <summary>
    /// Writes every queued save, then writes nothing until <see cref="ReleaseSaves"/>: while the host replaces the
    /// file, a save of the live state must not land over it.
    /// </summary>
    public void HoldSaves()
    {
        FlushSave();
        _savesHeld = true;
    }

    /// <summary>Saves again; a save asked for while held is written now.</summary>
    public void ReleaseSaves()
    {
        _savesHeld = false;
        if (!_saveWanted) return;
        _saveWanted = false;
        SaveData();
    }

    /// <summary>
    /// Replaces the save file with "{}" and waits for the write (developer console). Written, the client counts as not
    /// initialised and saves nothing more this run, so the live state cannot write the progress back before a restart;
    /// false when the file could not be written, and then everything stays as it was.
    /// </summary>
    public bool ClearData()
    {
        if (!_writer!.WriteNow("{}")) return false;
        Inited = false;
        _savingOffBecause ??= "the save was cleared; the game needs a restart";
        return true;
    }

    /// <summary>Destroys every root object and the client, and loads the scene "Menu" again.</summary>
    public void RestartGame()
    {
        var runtime = Runtime.Current!;
        var roots = new List<GameObject>();
        runtime.Scenes.GetRoots(roots);
        foreach (var root in roots)
        {
            if (root != GameObject) GameObject.Destroy(root);
        }

        Destroy();
        runtime.Scenes.Load("Menu");
    }

    /// <summary>Destroys the client's object.</summary>
    public void Destroy() => GameObject.Destroy(GameObject);

    protected override void OnApplicationPause(bool paused)
    {
        if (!IsInited) return;
        if (paused) Notification.Register();
        else Notification.Clean();
    }

    protected override void OnDestroy()
    {
        FlushSave();
        foreach (var mod in modList)
        {
            try
            {
                mod.Destroy();
            }
            catch (Exception e)
            {
                Log.Error("[Client] " + mod.GetType().Name + ".Destroy failed", e);
            }
        }

        modList.Clear();
        if (Ins == this) Ins = null;
    }
}
