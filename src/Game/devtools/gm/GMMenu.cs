using System.Numerics;
using Engine;
using Engine.DevGui;
using Engine.Scene;
using Game.DevTools.WindowHost;

namespace Game.DevTools.Gm;

/// <summary>
/// The GM console's menu: a bar at the bottom of the developer window host whose buttons open the windows "玩家",
/// "背包" and "重置". F1 (developer mode only) or more than two fingers toggle it; Escape closes it. The scene adds it
/// only in developer mode, so a release run has no console and its shortcuts do nothing.
/// </summary>
public sealed class GMMenu : Component
{
    /// <summary>The console's design area: portrait, so the 350 wide windows fill most of a phone-shaped canvas.</summary>
    public static readonly Vector2 DesignArea = new(450, 800);

    private const float BAR_HEIGHT = 100f;

    /// <summary>The menu's own window record.</summary>
    public readonly GUIWindow Window = new("GM控制台", 0, 0, false);

    private readonly List<(string Label, object Owner)> _list = new();
    private string[] _btnList = [];
    private int _selected = -1;
    private int _lastTouchCount;

    /// <summary>The menu of this run, when the console is present.</summary>
    public static GMMenu? Ins { get; private set; }

    /// <summary>The index of the open window in the menu, -1 when none.</summary>
    public int Selected => _selected;

    /// <summary>The window owner of a label.</summary>
    public object Owner(string label)
    {
        foreach (var (l, owner) in _list)
            if (l == label) return owner;
        throw new ArgumentException("no console window \"" + label + "\"", nameof(label));
    }

    /// <summary>Adds the console (window host and menu) to the running scene unless it has one.</summary>
    public static GMMenu Install()
    {
        if (Ins is { IsDestroyed: false } existing) return existing;
        var go = new GameObject("GMConsole");
        if (ClientGUI.Ins is null)
        {
            var host = go.AddComponent<ClientGUI>();
            host.ScreenMode = ScreenFixMode.FixedWidth;
            host.ChangeDesignResolution(DesignArea);
        }

        return go.AddComponent<GMMenu>();
    }

    private static ClientGUI? Host => ClientGUI.Ins;

    /// <summary>Whether the menu bar is open.</summary>
    public bool IsOpen => Host?.IsWindowOpen(this) == true;

    protected override void Awake()
    {
        Ins = this;
        _list.Add(("玩家", new GMPlayer()));
        _list.Add(("背包", new GMBag()));
        _list.Add(("重置", new GMReset()));
        _btnList = new string[_list.Count];
        for (int i = 0; i < _list.Count; i++) _btnList[i] = _list[i].Label;
    }

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
    }

    protected override void OnDisable() => Host?.CloseWindow(this);

    protected override void Update()
    {
        var runtime = Runtime.Current!;
        InputFrame input = runtime.Input;
        if (runtime.DeveloperConsolePressed) Toggle();
        else if (input.BackPressed && IsOpen) Host!.CloseWindow(this);

        if (input.TouchCount != _lastTouchCount)
        {
            _lastTouchCount = input.TouchCount;
            if (_lastTouchCount > 2) Toggle();
        }

        if (_selected >= 0 && Host?.IsWindowOpen(_list[_selected].Owner) != true) _selected = -1;
    }

    /// <summary>Opens the menu bar, or closes it when open.</summary>
    public void Toggle()
    {
        if (Host is not { } host) return;
        if (IsOpen) host.CloseWindow(this);
        else host.ShowWindow(this);
    }

    private void OnWinOpen()
    {
        var host = Host!;
        Window.WinRect = new Rect(host.OriginPos.X, host.OriginPos.Y + host.VisibleSize.Y - BAR_HEIGHT, host.VisibleSize.X, BAR_HEIGHT);
    }

    // The other console windows close with the menu, at the next frame.
    private void OnWinClose()
    {
        if (Host is { } host) host.ShowGUI = false;
    }

    private void WinFunc()
    {
        var host = Host!;
        if (!Client.Client.IsInited)
        {
            Gui.Label("Client\n未初始化");
            return;
        }

        int chosen = Gui.SelectionGrid(_selected, _btnList, 5, host.VisibleSize.X - 20);
        if (chosen != _selected) Open(chosen);
        Gui.FlexibleSpace();
        if (Gui.Button("关闭", 0, 20)) host.CloseWindow(this);
    }

    /// <summary>Opens the window of the entry at <paramref name="index"/> above the bar, closing the one open before.</summary>
    public void Open(int index)
    {
        var host = Host!;
        if (_selected >= 0) host.CloseWindow(_list[_selected].Owner);
        object owner = _list[index].Owner;
        if (!host.ShowWindow(owner)) return;
        _selected = index;
        GUIWindow window = host.GetWindow(owner)!;
        window.WinRect = window.WinRect with
        {
            X = host.CenterPos.X - window.WinRect.Width * 0.5f,
            Y = host.CenterPos.Y - BAR_HEIGHT * 0.5f - window.WinRect.Height * 0.5f,
        };
    }
}
