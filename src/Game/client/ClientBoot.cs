using System.Diagnostics;
using Engine;
using Engine.Scene;
using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Services.Updates;

namespace Game.Client;

/// <summary>
/// Where the executable starts the game: registers the scene "Menu" (until the screens bring their own) whose start
/// creates the client, leaves the update manager disabled and runs the client's start-up.
/// </summary>
public static class ClientBoot
{
    /// <summary>The first scene.</summary>
    public const string MENU_SCENE = "Menu";

    private static readonly Stopwatch Clock = new();

    /// <summary>Called once the client has finished start-up, with its first error or null.</summary>
    public static event Action<Client, Exception?>? ClientInited;

    /// <summary>Wall time from <see cref="Start"/> to the end of the client's start-up.</summary>
    public static TimeSpan LastStartupTime { get; private set; }

    /// <summary>Registers the scene "Menu" when nobody has, and loads it.</summary>
    public static void Start(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Clock.Restart();
        if (!runtime.Scenes.IsRegistered(MENU_SCENE)) runtime.Scenes.Register(MENU_SCENE, _ => StartClient());
        runtime.Scenes.Load(MENU_SCENE);
    }

    /// <summary>The client part of the menu scene's start: text tables, create, disable updates, initialise.</summary>
    public static Client StartClient()
    {
        new GameObject(nameof(Utility)).AddComponent<Utility>();
        if (LocalizedDict.Count == 0)
        {
            if (Localization.Language == LanguageEnum.unkonwn) Localization.Init(LanguageEnum.zh);
            LString.Load_QuarnText();
            LString.Load_ScriptText();
            LString.LoadScreenText();
        }

        var client = Client.Create();
        UpdateManager.Ins.Init(client.Config.VersionCode, false);
        client.Init(error =>
        {
            LastStartupTime = Clock.Elapsed;
            if (error is not null) Log.Warn("[ClientBoot] the client started with a problem: " + error.Message);
            Log.Info("[ClientBoot] Client.Inited after " + LastStartupTime.TotalMilliseconds.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " ms");
            ClientInited?.Invoke(client, error);
        });
        return client;
    }
}
