using System.Numerics;
using Engine;
using Engine.Scene;
using Game.Client.Modules;
using Game.Foundation.UiStack;
using Game.Screens;
using Game.Screens.Boot;
using Game.Screens.Main;
using Game.Tests.Client;

namespace Game.Tests.Screens;

/// <summary>
/// The game booted through its own entry on a headless runtime: fixture tables and text tables, the desktop host,
/// manual clocks, frames of 1/60 s. Optionally run until the main board is up.
/// </summary>
public sealed class ScreenWorld : IDisposable
{
    public const double FRAME = 1.0 / 60;

    public static readonly string ScreenTextZh = """
    {"UI_BTN_LEVEL_TEXT":"第{0}关","UI_STAMINA_TIP_TEXT":"体力已满","UI_STAMINA_COMPLETE_TXT":"已满",
     "UI_LOADING_TEXT_1":"提示一","UI_LOADING_TEXT_2":"提示二","UI_LOADING_TEXT_3":"提示三","UI_LOADING_TEXT_4":"提示四",
     "Loading_Text_Loading":"加载中","CheckItemsDialog_panel_Text":"水晶不够了",
     "UI_MAINBOARD_COUNTDOWN_DAY":"{0}天{1}小时","UI_MAINBOARD_COUNTDOWN_HOUR":"{0}小时{1}分","UI_MAINBOARD_COUNTDOWN_MINUTE":"{0}分{1}秒",
     "UI_SAVE_UNAVAILABLE_TIP":"进度无法保存"}
    """;

    public static readonly string ScreenTextEn = """
    {"UI_BTN_LEVEL_TEXT":"Level {0}","UI_STAMINA_TIP_TEXT":"Stamina is full","UI_STAMINA_COMPLETE_TXT":"Full",
     "UI_LOADING_TEXT_1":"Hint one","UI_LOADING_TEXT_2":"Hint two","UI_LOADING_TEXT_3":"Hint three","UI_LOADING_TEXT_4":"Hint four",
     "Loading_Text_Loading":"Loading","CheckItemsDialog_panel_Text":"Not enough crystals",
     "UI_MAINBOARD_COUNTDOWN_DAY":"{0}d {1}h","UI_MAINBOARD_COUNTDOWN_HOUR":"{0}h {1}m","UI_MAINBOARD_COUNTDOWN_MINUTE":"{0}m {1}s",
     "UI_SAVE_UNAVAILABLE_TIP":"Progress cannot be saved"}
    """;

    public ScreenWorld(string? saveText = null, BootOptions? options = null, bool toMainBoard = true, Action<TestWorld>? beforeBoot = null)
    {
        World = new TestWorld(saveText: saveText);
        WriteTexts("zh", ScreenTextZh);
        WriteTexts("en", ScreenTextEn);
        beforeBoot?.Invoke(World);
        GameBoot.Start(Runtime, options);
        if (toMainBoard && !RunUntil(() => BoardOpen, 10))
            throw new InvalidOperationException("the main board did not open");
    }

    public TestWorld World { get; }
    public Runtime Runtime => World.Runtime;
    public Engine.Headless.HeadlessPlatform Platform => World.Platform;
    public Game.Client.Client Client => World.Client;
    public ModMenu Menu => ModMenu.Ins ?? throw new InvalidOperationException("no main stack");
    public MainBoard Board => BoardOpen ? MainBoard.Ins! : throw new InvalidOperationException("no main board");

    /// <summary>The main board's page scroller.</summary>
    public PageView Pages => Board.GameObject.GetComponentInChildren<PageView>(includeInactive: true)!;

    /// <summary>The main board's home page.</summary>
    public MenuView HomePage => Board.GameObject.GetComponentInChildren<MenuView>(includeInactive: true)!;

    /// <summary>The main board's room page.</summary>
    public HomeView RoomPage => Board.GameObject.GetComponentInChildren<HomeView>(includeInactive: true)!;

    /// <summary>The links to the screens not built yet, where a test sets its stand-ins.</summary>

    /// <summary>A main board of this runtime is open (the static instance outlives a disposed runtime).</summary>
    public static bool BoardOpen => MainBoard.Ins is { IsDestroyed: false };

    /// <summary>Game seconds since the runtime started.</summary>
    public double Now => Runtime.Time.TimeSinceStart;

    /// <summary>The main stack's groups, bottom first, each as the names of its instances joined by "+".</summary>
    public List<string> Groups()
    {
        var names = new List<string>();
        foreach (var page in Menu.Pages)
            foreach (var group in page)
                names.Add(string.Join("+", group.Select(item => item.Instance.Name)));
        return names;
    }

    /// <summary>Every live component of a type under the main stack.</summary>
    public List<T> Open<T>() where T : class
    {
        var found = new List<T>();
        Menu.GameObject.GetComponentsInChildren(found, includeInactive: true);
        found.RemoveAll(c => c is Component { IsDestroyed: true } or Component { GameObject.IsDestroyed: true });
        return found;
    }

    /// <summary>Tells the world's error guard that this test provokes an error containing <paramref name="fragment"/>.</summary>
    public void ExpectError(string fragment) => World.ExpectError(fragment);

    public void Step(int frames = 1) => Platform.StepFrames(Runtime, frames, FRAME);

    public void Run(double seconds) => Platform.StepSeconds(Runtime, seconds, FRAME);

    public bool RunUntil(Func<bool> condition, double maxSeconds) => Platform.StepUntil(Runtime, condition, maxSeconds, FRAME);

    /// <summary>A tap in the middle of a component's rectangle, and the two frames it takes.</summary>
    public void Tap(Component target) => TapAt(target.Transform.LocalToWorld(target.Transform.Rect.Center));

    public void TapAt(Vector2 point)
    {
        Platform.Tap(point);
        Step(2);
    }

    /// <summary>Presses and releases a key (two frames).</summary>
    public void PressKey(Key key)
    {
        Platform.PressKey(key);
        Step();
        Platform.ReleaseKey(key);
        Step();
    }

    public UIGroup? TopGroup => Menu.TopGroup;

    private void WriteTexts(string language, string screenText)
    {
        var folder = Path.Combine(World.AssetsDir, language);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "QuarnText.json"), "{}");
        File.WriteAllText(Path.Combine(folder, "ScriptText.json"), "{}");
        File.WriteAllText(Path.Combine(folder, "UIPrefabText.json"), screenText);
    }

    public void Dispose()
    {
        ModMenu.passUpdateTime = 0;
        World.Dispose();
    }
}
