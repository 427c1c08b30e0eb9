using System.Collections.Concurrent;
using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.Storage;

namespace Engine;

/// <summary>
/// Owns the frame loop. One frame (<see cref="Step"/>): input and window events; queued main-thread
/// actions; Start and Update hooks; routines; tweens; LateUpdate; deferred destruction and scene
/// loads; drawing. Systems registered with <see cref="AddSystem"/> run at the fixed stages in between.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<IFrameSystem>[] _systems;
    private readonly string? _temporaryDataDir;
    private bool _stepping;
    private bool _disposed;
    private bool _quitHooksRun;
    private Prefs? _prefs;

    /// <summary>Creates a runtime on a platform and makes it <see cref="Current"/>.</summary>
    public Runtime(IPlatform platform, RuntimeOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(platform);
        Platform = platform;
        Options = options ?? new RuntimeOptions();
        if (Options.DataDir is not null) DataDir = Path.GetFullPath(Options.DataDir);
        else if (platform.IsHeadless)
        {
            string folder = platform.Identity.Name.ToLowerInvariant() + "-headless-" + Guid.NewGuid().ToString("N");
            _temporaryDataDir = Path.Combine(Path.GetTempPath(), folder);
            DataDir = _temporaryDataDir;
        }
        else DataDir = DataFolder.Default(platform.Identity.Name);
        Directory.CreateDirectory(DataDir);
        if (Options.LogToFile) OpenLogFile();

        _systems = new List<IFrameSystem>[Enum.GetValues<FrameStage>().Length];
        for (int i = 0; i < _systems.Length; i++) _systems[i] = new List<IFrameSystem>();

        Time = new Time(platform.Clock.Now, Options.MaxDeltaTime);
        Input = new InputFrame();
        Hooks = new Lifecycle();
        Destroyer = new Destroyer(this);
        Current = this;
        Scenes = new SceneManager(this, platform.CanvasSize);
        DrawList = new DrawList(platform.CanvasSize);
        Routines = new RoutineScheduler(this);
        Assets = new Assets(this, Options.AssetsDir ?? Path.Combine(AppContext.BaseDirectory, "assets"));
        InstallSystems();
    }

    /// <summary>The log file's name in the data folder.</summary>
    public const string LOG_FILE_NAME = "log.txt";

    /// <summary>Bytes a frame allocates from which its garbage is collected before the next frame.</summary>
    public const long BUSY_FRAME_BYTES = 2 * 1024 * 1024;

    /// <summary>The runtime running now (the last one created and not disposed).</summary>
    public static Runtime? Current { get; private set; }

    /// <summary>The backend.</summary>
    public IPlatform Platform { get; }

    /// <summary>The options the runtime was made with.</summary>
    public RuntimeOptions Options { get; }

    /// <summary>Frame timing.</summary>
    public Time Time { get; }

    /// <summary>This frame's input.</summary>
    public InputFrame Input { get; }

    /// <summary>The root objects and the scene registry.</summary>
    public SceneManager Scenes { get; }

    /// <summary>The routines.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>The tweens, advanced after the routines.</summary>
    public TweenScheduler Tweens { get; } = new();

    /// <summary>Resources from the assets folder.</summary>
    public Assets Assets { get; }

    /// <summary>Services shared through this runtime, one per type.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>The preference store ("prefs.json" in the data folder), read when first used.</summary>
    public Prefs Prefs => _prefs ??= new Prefs(Path.Combine(DataDir, Prefs.FILE_NAME));

    /// <summary>The persistent data folder (absolute).</summary>
    public string DataDir { get; }

    /// <summary>What is drawn this frame; filled by the UI renderer before drawing.</summary>
    public DrawList DrawList { get; }

    /// <summary>True once <see cref="Quit"/> was asked for.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>True while the application is in the background.</summary>
    public bool IsPaused { get; private set; }

    internal Lifecycle Hooks { get; }

    internal Destroyer Destroyer { get; }

    /// <summary>Registers per-frame work at a stage; systems of a stage run in the order added.</summary>
    public void AddSystem(FrameStage stage, IFrameSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        _systems[(int)stage].Add(system);
    }

    /// <summary>Removes a registered system.</summary>
    public bool RemoveSystem(IFrameSystem system)
    {
        foreach (var list in _systems)
            if (list.Remove(system)) return true;
        return false;
    }

    /// <summary>The first registered system of type T, or null.</summary>
    public T? GetSystem<T>() where T : class
    {
        foreach (var list in _systems)
            foreach (IFrameSystem s in list)
                if (s is T t) return t;
        return null;
    }

    /// <summary>Queues an action to run on the main thread at the start of the next frame. Thread safe.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _posted.Enqueue(action);
    }

    /// <summary>Starts a routine that belongs to no component.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator routine) => Routines.Start(routine);

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_stepping) throw new InvalidOperationException("Step cannot run inside a frame");
        _stepping = true;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            Input.BeginFrame(Time.FrameCount + 1);
            Platform.PollInput(Input);
            Time.BeginFrame(Platform.Clock.Now);
            HandleWindowEvents();
            RunStage(FrameStage.AfterInput);
            RunPosted();
            Assets.Pump();
            Hooks.RunUpdate();
            Routines.Run();
            Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
            RunStage(FrameStage.AfterRoutines);
            Hooks.RunLateUpdate();
            RunStage(FrameStage.AfterLateUpdate);
            AutosavePrefs();
            Destroyer.Flush();
            Scenes.ApplyPendingLoad();
            Destroyer.Flush();
            RunStage(FrameStage.BeforeRender);
            Platform.Audio.Update();
            Platform.Render(DrawList);
            Assets.ReleaseUnused();
            Log.Flush();
            CollectAfterBusyFrame(allocatedBefore);
        }
        finally
        {
            _stepping = false;
        }
    }

    /// <summary>
    /// A frame that allocated a lot has built a screen or read a file; its garbage is collected in the same frame,
    /// inside a hitch the player already has, instead of filling the heap until a collection comes on its own.
    /// </summary>
    private static void CollectAfterBusyFrame(long allocatedBefore)
    {
        if (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore >= BUSY_FRAME_BYTES) GC.Collect();
    }

    /// <summary>Runs frames until <see cref="Quit"/> is asked for.</summary>
    public void Run()
    {
        while (!IsQuitting) Step();
    }

    /// <summary>Asks the loop to end; the quit hooks run once, at once.</summary>
    public void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        RunQuitHooks();
    }

    /// <summary>Sends the application to the background (true) or back (false); hooks run on a change only.</summary>
    public void Pause(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Platform.Audio.SetPaused(paused);
        Broadcast(paused ? PausedHook : ResumedHook, "OnApplicationPause");
        if (paused) SavePrefs();
    }

    /// <summary>
    /// Destroys every object (their OnDestroy hooks run), saves the preferences, stops routines and
    /// releases <see cref="Current"/>. Quit hooks run only through <see cref="Quit"/>.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        Scenes.DestroyAll();
        SavePrefs();
        Routines.StopAll();
        _disposed = true;
        if (Current == this) Current = null;
        if (Options.LogToFile) Log.CloseFile();
        if (_temporaryDataDir is not null)
        {
            try { Directory.Delete(_temporaryDataDir, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>Where the UI layer adds its systems (tweens, pointer dispatch, rendering).</summary>
    partial void InstallSystems();

    private const long LOG_FILE_LIMIT = 4 * 1024 * 1024;

    /// <summary>Opens "log.txt" in the data folder; a file grown past the limit is kept as "log.prev.txt".</summary>
    private void OpenLogFile()
    {
        string path = Path.Combine(DataDir, LOG_FILE_NAME);
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > LOG_FILE_LIMIT) File.Move(path, Path.Combine(DataDir, "log.prev.txt"), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("old log file cannot be moved aside: " + e.Message);
        }
        Log.OpenFile(path);
    }

    private void RunQuitHooks()
    {
        if (_quitHooksRun) return;
        _quitHooksRun = true;
        Broadcast(static c => c.OnApplicationQuit(), "OnApplicationQuit");
        SavePrefs();
        Log.Flush();
    }

    private static readonly Action<Component> PausedHook = static c => c.OnApplicationPause(true);
    private static readonly Action<Component> ResumedHook = static c => c.OnApplicationPause(false);

    private void SavePrefs() => _prefs?.Save();

    /// <summary>Seconds a changed preference waits before it is written, so a slider's drag is written once.</summary>
    public const double PREFS_SAVE_DELAY = 1.0;

    private double _prefsChangedAt = -1;

    // A changed preference is written soon after, off the frame, so a crash does not lose it.
    private void AutosavePrefs()
    {
        if (_prefs is not { IsDirty: true } prefs)
        {
            _prefsChangedAt = -1;
            return;
        }

        double now = Time.RealTimeSinceStart;
        if (_prefsChangedAt < 0) _prefsChangedAt = now;
        if (now - _prefsChangedAt < PREFS_SAVE_DELAY) return;
        _prefsChangedAt = -1;
        prefs.SaveInBackground();
    }

    private void HandleWindowEvents()
    {
        WindowEvents events = Input.Events;
        if (events == WindowEvents.None) return;
        if ((events & WindowEvents.Minimised) != 0) Pause(true);
        if ((events & WindowEvents.Restored) != 0) Pause(false);
        if ((events & WindowEvents.CloseRequested) != 0) Quit();
    }

    private void RunStage(FrameStage stage)
    {
        List<IFrameSystem> list = _systems[(int)stage];
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Tick(this);
            }
            catch (Exception e)
            {
                Log.Error("frame system " + list[i].GetType().Name + " failed", e);
            }
        }
    }

    private void RunPosted()
    {
        int count = _posted.Count;
        for (int i = 0; i < count && _posted.TryDequeue(out Action? action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error("queued action failed", e);
            }
        }
    }

    private readonly List<Component> _broadcast = new();

    private void Broadcast(Action<Component> hook, string name)
    {
        _broadcast.Clear();
        foreach (GameObject root in Scenes.Roots) Collect(root);
        foreach (Component c in _broadcast)
            if (!c.Destroyed && c.IsActiveAndEnabled) Lifecycle.Call(c, name, hook);
        _broadcast.Clear();
    }

    private void Collect(GameObject go)
    {
        if (!go.ActiveInHierarchy) return;
        for (int i = 0; i < go.ComponentCount; i++) _broadcast.Add(go.GetComponentAt(i));
        for (int i = 0; i < go.ChildCount; i++) Collect(go.GetChild(i));
    }
}
