using Engine;
using Engine.Scene;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Localization;
using Game.Foundation.UiStack;
using Game.Puzzle.Effects;
using Game.Screens.Main;
using Game.Services.Updates;

namespace Game.Screens.Boot;

/// <summary>
/// The main screen stack, on which every screen and dialog opens, and the entry of the game: when it starts it
/// picks the language, loads the text tables, creates the client, leaves the updater disabled, shows the loading
/// hint and starts the client. It listens to the updater.
/// </summary>
public sealed class ModMenu : UIMod<ModMenu>, IUpdateListener
{
    /// <summary>Seconds between two update checks.</summary>
    public const long UPDATE_INTERVAL = 10800;

    /// <summary>Unix seconds of the last update check that passed in this process; 0 until one passes.</summary>
    public static long passUpdateTime;

    /// <summary>The scene object of the loading screen.</summary>
    public GameObject? goLoading;

    /// <summary>0 no patch, 1 a patch is being fetched, 2 the patch is in place and the game must restart.</summary>
    public int hasPatch;

    /// <summary>The options the boot was started with.</summary>
    public BootOptions Options { get; set; } = new();

    protected override void Start()
    {
        Localization.Init(BootLanguage.Choose(Options.Language));
        LString.Load_QuarnText();
        LString.Load_ScriptText();
        LString.LoadScreenText();
        var client = Client.Client.Create();
        UpdateManager.Ins.Init(client.Config.VersionCode, false);
        goLoading?.GetComponent<LoadingDialog>()?.ShowText();
        client.Init(_ =>
        {
            AudioManager.Ins?.PlayRandomMusic();
            CheckUpdateIfNeed();
            Client.Client.Ins?.Native.Login(null, static _ => { });
        });
    }

    /// <summary>Asks the updater for a check when the last passed one is more than <see cref="UPDATE_INTERVAL"/> seconds old.</summary>
    public void CheckUpdateIfNeed()
    {
        if (TimeUtil.Timestamp - passUpdateTime <= UPDATE_INTERVAL) return;
        var client = Client.Client.Ins;
        if (client is null) return;
        var customData = new JObject
        {
            ["appId"] = client.Config.KGameAppID,
            ["pkgType"] = client.Native.GetPkgType(),
            ["udid"] = client.Native.GetDeviceID(),
        };
        UpdateManager.Ins.CheckUpdate(client.Config.CheckUpdateURL, customData, this);
    }

    /// <summary>Restarts the game when a downloaded patch is in place.</summary>
    public void RestartIfUpdate()
    {
        if (hasPatch != 2) return;
        hasPatch = 0;
        Client.Client.Ins?.RestartGame();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && passUpdateTime != 0 && Client.Client.IsInited) CheckUpdateIfNeed();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LocalizedDict.UnLoad();
    }

    public void OnPassUpdate()
    {
        passUpdateTime = TimeUtil.Timestamp;
        if (hasPatch == 1) hasPatch = 2;
        RestartIfUpdate();
    }

    public void OnFindMainUpdate(string info) => UpdateManager.Ins.GoToMainUpdate();

    public void OnFindPatchUpdate(string info, float size)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Find patch: {0}, {1}", info, size));
        hasPatch = 1;
        UpdateManager.Ins.GotoPatchUpdate();
    }

    public void OnPatchDownloadProgress(string patchName, float currentProgress, int currentPatch, int totalPatch) { }

    public void OnPatchDownloadFail(string error) { }

    public void OnPatchDownloadFinish() { }

    public void OnVerifyStart() { }

    public void OnVerifyFail() { }

    public void OnVerifySuccess() { }

    public void OnError(string error) => Log.Error("热更新出错: " + error);
}
