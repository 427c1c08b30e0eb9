/*
 * Carries one run from parsed options to its exit status. Run locks the data folder, creates a
 * headless or window platform, builds the runtime on it, adds the per-frame systems, starts the
 * showcase or the game, and steps frames until the runtime is quitting. The checks that choose the
 * status follow the loop. Cleanup goes in reverse order: runtime, platform, folder lock, signal
 * handlers, so the folder stays locked while the quit hooks may still save.
 */
using Engine;
using Engine.Headless;
using Engine.Raylib;
using Engine.Storage;
using Game.App.Automation;
using Game.App.Cli;
using Game.App.Shaders;

namespace Game.App.Running;

/// <summary>Builds the platform and the runtime from the options, starts the game and runs the frame loop.</summary>
public static class AppRunner
{
    /// <summary>Exit status when a requested screenshot was not taken before the run ended or not written.</summary>
    public const int SCREENSHOT_MISSED = 3;

    /// <summary>Exit status when the game stopped on an error.</summary>
    public const int FAILED = 1;

    /// <summary>Exit status when a step of the automatic play did not happen in time.</summary>
    public const int AUTOPLAY_FAILED = 4;

    /// <summary>Exit status of an automatic play whose progress was not saved: saving was off or a write failed.</summary>
    public const int PROGRESS_NOT_SAVED = 5;

    /// <summary>Runs until the window closes, a quit signal arrives or a frame/time limit is reached; the exit status.</summary>
    public static int Run(AppOptions options)
    {
        Log.ConsoleLevel = options.Developer || options.Verbose ? LogLevel.Info : LogLevel.Warn;
        Log.HoldUntilFileOpens();
        using var signals = new QuitSignals();
        // The lock may be null in a run that is allowed to go on, so usable, not null, tells
        // whether to stop.
        using var folder = LockDataFolder(options, out bool usable);
        if (!usable) return FAILED;
        IPlatform platform;
        try
        {
            // The fixed step ties headless game time to the frame count, not the clock: 90 frames
            // come to 1.5 s.
            platform = options.Headless ? new HeadlessPlatform(GameIdentity.App) { FrameStep = 1.0 / 60 } : OpenWindow(options);
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            return FAILED;
        }
        // The automatic player's taps are laid over the platform's own input.
        ScriptedPointerPlatform? scripted = options.Autoplay is null ? null : new ScriptedPointerPlatform(platform);
        // Runtime creation belongs inside this try, because when it fails the platform is already
        // open and the finally must close it.
        try
        {
            // The runtime gets the wrapper so that it reads the scripted taps; platform stays the
            // unwrapped object, which the window checks and the disposal below rely on.
            if (CreateRuntime(scripted ?? platform, options) is not { } created) return FAILED;
            using Runtime runtime = created;
            runtime.DeveloperMode = options.Developer;
            Autoplayer? autoplay = null;
            if (scripted is not null && options.Autoplay is { } mode)
            {
                // HoldUntil takes the last shot's time, which is the latest only because the list
                // is in time order: shots at 1.5 and 4 give 4, no shots give 0.
                autoplay = new Autoplayer(runtime, scripted, mode)
                {
                    StartsOnBoard = options.PlayLevel is not null,
                    HoldUntil = options.Screenshots.Count > 0 ? options.Screenshots[^1].Seconds : 0,
                };
                runtime.AddSystem(FrameStage.AfterLateUpdate, autoplay);
            }
            if (options.Developer && options.SaveDrill) runtime.AddSystem(FrameStage.AfterLateUpdate, new SaveDrill());
            ScreenshotSchedule? shots = null;
            // Focus, full screen and screenshots need a real window; a headless run leaves shots
            // null.
            if (platform is RaylibPlatform window)
            {
                runtime.AddSystem(FrameStage.AfterInput, new FocusPause());
                runtime.AddSystem(FrameStage.AfterInput, new FullscreenShortcut(window.ToggleFullscreen));
                shots = new ScreenshotSchedule(window, options.Screenshots);
                runtime.AddSystem(FrameStage.BeforeRender, shots);
            }
            try
            {
                if (options.Showcase) Showcase.ShowcaseScene.Start(runtime, options);
                else GameEntry.Start(runtime, options);
                Loop(runtime, options, signals);
            }
            catch (Exception e)
            {
                // The runtime is still disposed below, so the quit hooks get their chance to save.
                Log.Error("the game stopped on an error", e);
                return FAILED;
            }
            // The first check that fails decides the status, so a failed autoplay that also missed
            // a screenshot returns 4, not 3.
            if (autoplay is { Succeeded: false })
            {
                // A null Failure means that the run ended, for example at a time limit, while a
                // step was still awaited.
                if (autoplay.Failure is null) Log.Error("autoplay failed: the run ended while waiting for " + autoplay.WaitingFor);
                return AUTOPLAY_FAILED;
            }
            if (autoplay is not null && ProgressNotSaved()) return PROGRESS_NOT_SAVED;
            if (shots is { Pending: > 0, NextShot: { } missed })
            {
                Log.Error("screenshot " + missed.Path + " at " + missed.Seconds + " s was not taken: the run ended at "
                    + runtime.Time.UnscaledTimeSinceStart.ToString("0.00") + " s");
                return SCREENSHOT_MISSED;
            }
            // The schedule counts a shot as done once it is requested, so a shot that was
            // requested and then failed shows up only in the window's own count.
            return platform is RaylibPlatform { FailedScreenshots: > 0 } ? SCREENSHOT_MISSED : 0;
        }
        finally
        {
            (platform as IDisposable)?.Dispose();
        }
    }

    // A headless run without a data folder gets a fresh temporary one, which nobody else uses.
    private static DataFolderLock? LockDataFolder(AppOptions options, out bool usable)
    {
        usable = true;
        if (options.Headless && options.DataDir is null) return null;
        string dir = Path.GetFullPath(options.DataDir ?? DataFolder.Default(GameIdentity.App.Name));
        try
        {
            // A null result, meaning the lock is held elsewhere, is logged and falls out of the
            // try to the same refusal as a caught exception.
            if (DataFolderLock.TryTake(dir) is { } taken) return taken;
            Log.Error("another copy of the game is running on the data folder " + dir + "; close it first, or the two would overwrite each other's progress");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("the data folder " + dir + " cannot be used: " + e.Message);
        }
        usable = false;
        return null;
    }

    private static RaylibPlatform OpenWindow(AppOptions options)
    {
        var window = new RaylibPlatform(GameIdentity.App, WindowSettingsOf(options));
        // Registered before the runtime exists, so the shaders are in the library before any scene
        // is built.
        GameShaders.RegisterWith(window);
        return window;
    }

    /// <summary>
    /// Null means that the data folder could not be used and the reason is already logged; other
    /// exceptions pass on to the caller.
    /// </summary>
    private static Runtime? CreateRuntime(IPlatform platform, AppOptions options)
    {
        try
        {
            return new Runtime(platform, new RuntimeOptions { DataDir = options.DataDir });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("the data folder " + (options.DataDir ?? "(default)") + " cannot be used: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Saves first and reads the flag afterwards, so a write that fails in this last flush counts
    /// too. Without a client there is nothing to check and the answer is false.
    /// </summary>
    private static bool ProgressNotSaved()
    {
        if (global::Game.Client.Client.Ins is not { } client) return false;
        client.FlushSave();
        if (!client.ProgressNotSaved) return false;
        Log.Error("autoplay: the run's progress was not saved");
        return true;
    }

    /// <summary>
    /// Limits are tested after the step, so the frame that reaches one is completed. Several may be
    /// set together, and the first one reached ends the loop.
    /// </summary>
    private static void Loop(Runtime runtime, AppOptions options, QuitSignals signals)
    {
        while (!runtime.IsQuitting)
        {
            // The signal handler only sets a flag; quitting is asked for here, between frames, and
            // one more step still runs before the loop condition is read again.
            if (signals.Requested)
            {
                Log.Info("quit signal received; closing");
                runtime.Quit();
            }
            runtime.Step();
            if (options.Frames is { } frames && runtime.Time.FrameCount >= frames) runtime.Quit();
            if (options.Seconds is { } seconds && runtime.Time.UnscaledTimeSinceStart >= seconds) runtime.Quit();
            if (options.QuitWhenReady && global::Game.Client.Client.IsInited) runtime.Quit();
        }
    }

    /// <summary>
    /// The icon is looked up beside the executable, so the directory the run was started from does
    /// not matter.
    /// </summary>
    private static WindowSettings WindowSettingsOf(AppOptions o) => new()
    {
        Width = o.Width,
        Height = o.Height,
        Fullscreen = o.Fullscreen,
        FontPath = o.FontPath,
        IconPath = Path.Combine(AppContext.BaseDirectory, "assets", GameIdentity.WINDOW_ICON),
        BackdropTop = GameIdentity.BackdropTop,
        BackdropBottom = GameIdentity.BackdropBottom,
    };
}
