using System.Numerics;
using System.Reflection;
using Engine;
using Engine.DevGui;
using Engine.Scene;

namespace Game.DevTools.WindowHost;

/// <summary>
/// Draws developer windows over the game in a design area (800 x 600 unless changed) scaled to the screen, with the
/// game dimmed behind them. Any object can be a window: an instance field "Window" holding a <see cref="GUIWindow"/>
/// and a parameterless "WinFunc" that draws its contents (public or not), with optional "OnWinOpen" and "OnWinClose".
/// One host per process; a second one logs and stays inert.
/// </summary>
public sealed class ClientGUI : Component, IDevGui
{
    private const float DRAG_STRIP = 20f;
    private const BindingFlags MEMBERS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Whether anything is drawn; switched off, every window closes at the next frame.</summary>
    public bool ShowGUI = true;

    /// <summary>Opacity of the dimming behind the windows; 0 or less draws none.</summary>
    public float BlackAlpha = 0.7f;

    /// <summary>Which side of the design area fills the screen; a change recomputes the transform at the next draw.</summary>
    public ScreenFixMode ScreenMode
    {
        get => _screenMode;
        set
        {
            _screenMode = value;
            _screenWidth = _screenHeight = 0;
        }
    }

    /// <summary>The design area in design units.</summary>
    public Vector2 DesignResolution = new(800, 600);

    /// <summary>The host, once one was created.</summary>
    public static ClientGUI? Ins { get; private set; }

    /// <summary>The visible area's top-left corner in design units.</summary>
    public Vector2 OriginPos { get; private set; }

    /// <summary>The visible area's centre in design units.</summary>
    public Vector2 CenterPos { get; private set; }

    /// <summary>The visible area's size in design units.</summary>
    public Vector2 VisibleSize { get; private set; }

    /// <summary>Design units to screen pixels.</summary>
    public Matrix3x2 GuiMatrix => _mat;

    // The screen size the transform was made for.
    private float _screenWidth, _screenHeight;
    private Matrix3x2 _mat = Matrix3x2.Identity;
    private ScreenFixMode _screenMode = ScreenFixMode.FixedHeight;
    private readonly List<object> _owners = new();
    private readonly Dictionary<object, GUIWindow> _windowOf = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, GUIWindow> _byId = new();
    private int _nextId;
    private readonly List<object> _closing = new();
    private Action<int> _drawContent = null!;
    private bool _inert;

    /// <summary>The open windows' owners in opening order.</summary>
    public IReadOnlyList<object> OpenOwners => _owners;

    /// <summary>
    /// The fit of a design area on a screen: the scale from design units to pixels, the visible area's top-left
    /// corner and its size in design units. The side the mode fixes fills the screen; the other side is centred, so
    /// its offset lies on that side's axis. False for an unknown mode.
    /// </summary>
    public static bool Fit(Vector2 screen, Vector2 design, ScreenFixMode mode, out float scale, out Vector2 origin, out Vector2 visible)
    {
        switch (mode)
        {
            case ScreenFixMode.FixedHeight:
                scale = screen.Y / design.Y;
                origin = new Vector2((screen.X / scale - design.X) * -0.5f, 0);
                break;
            case ScreenFixMode.FixedWidth:
                scale = screen.X / design.X;
                origin = new Vector2(0, (screen.Y / scale - design.Y) * -0.5f);
                break;
            default:
                scale = 0;
                origin = visible = Vector2.Zero;
                return false;
        }

        visible = screen / scale;
        return true;
    }

    protected override void Awake()
    {
        _drawContent = DrawContent;
        if (Ins is not null)
        {
            Log.Error("ClientDebugGUI has been created mutiple times!");
            _inert = true;
            return;
        }

        Ins = this;
        if (GameObject.Transform.Parent is null) GameObject.DontDestroyOnLoad(GameObject);
        AdjustScreen(Gui.ScreenSize);
    }

    protected override void OnEnable() => Runtime.Current?.DevGui.Add(this);

    protected override void OnDisable() => Runtime.Current?.DevGui.Remove(this);

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
    }

    protected override void Update()
    {
        if (ShowGUI && _owners.Count == 0) ShowGUI = false;
        else if (!ShowGUI && _owners.Count > 0) CloseAllWindow();
    }

    /// <summary>Recomputes the transform for a screen size (pixels); nothing when the size is the one it was made for.</summary>
    public void AdjustScreen(Vector2 screen)
    {
        if (screen.X == _screenWidth && screen.Y == _screenHeight) return;
        if (!Fit(screen, DesignResolution, ScreenMode, out float scale, out Vector2 origin, out Vector2 visible)) return;
        OriginPos = origin;
        VisibleSize = visible;
        CenterPos = origin + visible / 2;
        _mat = Matrix3x2.CreateTranslation(-origin) * Matrix3x2.CreateScale(scale);
        _screenWidth = screen.X;
        _screenHeight = screen.Y;
    }

    /// <summary>Sets the design area and recomputes the transform.</summary>
    public void ChangeDesignResolution(Vector2 resolution)
    {
        DesignResolution = resolution;
        _screenWidth = _screenHeight = 0;
        AdjustScreen(Gui.ScreenSize);
    }

    /// <summary>Opens the window of <paramref name="module"/>, or gives an open one a new id; false when it cannot be a window.</summary>
    public bool ShowWindow(object module, bool isModel = false)
    {
        ArgumentNullException.ThrowIfNull(module);
        if (_inert) return false;
        ShowGUI = true;
        if (_windowOf.TryGetValue(module, out var open))
        {
            _byId.Remove(open.WinID);
            open.WinID = _nextId++;
            _byId[open.WinID] = open;
            return true;
        }

        Type type = module.GetType();
        if (type.GetField("Window", MEMBERS)?.GetValue(module) is not GUIWindow window)
        {
            Log.Error("Object [" + module + "] has no Window!");
            return false;
        }

        if (Bind(type, module, "WinFunc") is { } draw) window.WinFunc = draw;
        if (window.WinFunc is null)
        {
            Log.Error("Object [" + module + "] has no WinFunc!");
            return false;
        }

        if (Bind(type, module, "OnWinOpen") is { } onOpen) window.OnWinOpen = onOpen;
        if (Bind(type, module, "OnWinClose") is { } onClose) window.OnWinClose = onClose;
        window.WinID = _nextId++;
        window.IsModel = isModel;
        window.WinRect = window.WinRect with
        {
            X = CenterPos.X - window.WinRect.Width * 0.5f,
            Y = CenterPos.Y - window.WinRect.Height * 0.5f,
        };
        window.OnWinOpen?.Invoke();
        _owners.Add(module);
        _windowOf[module] = window;
        _byId[window.WinID] = window;
        return true;
    }

    /// <summary>Whether <paramref name="module"/>'s window is open.</summary>
    public bool IsWindowOpen(object module) => _windowOf.ContainsKey(module);

    /// <summary>The open window of <paramref name="module"/>, or null.</summary>
    public GUIWindow? GetWindow(object module) => _windowOf.GetValueOrDefault(module);

    /// <summary>Closes <paramref name="module"/>'s window; the host switches off when no window is left.</summary>
    public void CloseWindow(object module)
    {
        if (_windowOf.Remove(module, out var window))
        {
            _owners.Remove(module);
            _byId.Remove(window.WinID);
            int id = window.WinID;
            window.WinID = -1;
            if (id >= 0) window.OnWinClose?.Invoke();
        }

        if (_owners.Count == 0) ShowGUI = false;
    }

    /// <summary>Closes every window in opening order.</summary>
    public void CloseAllWindow()
    {
        _closing.Clear();
        _closing.AddRange(_owners);
        foreach (object module in _closing) CloseWindow(module);
        _closing.Clear();
    }

    /// <inheritdoc />
    public void OnDevGui()
    {
        if (!ShowGUI || _inert) return;
        AdjustScreen(Gui.ScreenSize);
        Matrix3x2 before = Gui.Matrix;
        Gui.Matrix = _mat;
        try
        {
            // The dimming reaches past the visible area on every side, whatever the fit.
            if (BlackAlpha > 0)
                Gui.DrawRect(new Rect(OriginPos.X - VisibleSize.X, OriginPos.Y - VisibleSize.Y, VisibleSize.X * 3, VisibleSize.Y * 3), new Color(0, 0, 0, BlackAlpha));
            bool modalDrawn = false;
            for (int i = 0; i < _owners.Count; i++)
            {
                GUIWindow w = _windowOf[_owners[i]];
                bool modal = w.IsModel && !modalDrawn;
                modalDrawn |= modal;
                w.WinRect = modal
                    ? Gui.ModalWindow(w.WinID, w.WinRect, _drawContent, w.WinTitle)
                    : Gui.Window(w.WinID, w.WinRect, _drawContent, w.WinTitle);
            }
        }
        finally
        {
            Gui.Matrix = before;
        }
    }

    private void DrawContent(int id)
    {
        if (!_byId.TryGetValue(id, out var window)) return;
        if (window.Dragable) Gui.DragWindow(new Rect(0, 0, window.WinRect.Width, DRAG_STRIP));
        window.WinFunc?.Invoke();
    }

    private static Action? Bind(Type type, object module, string name) =>
        type.GetMethod(name, MEMBERS, Type.EmptyTypes) is { ReturnType: var r } method && r == typeof(void)
            ? (Action)Delegate.CreateDelegate(typeof(Action), module, method)
            : null;
}
