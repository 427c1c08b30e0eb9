using System.Numerics;
using Engine.Audio;
using Engine.Headless;
using Engine.Raylib.Audio;
using Engine.Raylib.Fonts;
using Engine.Raylib.Input;
using Engine.Raylib.Rendering;
using Engine.Raylib.Shaders;
using Engine.Raylib.Text;
using Engine.Rendering;
using Engine.Text;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The desktop platform: a resizable, high-DPI aware Raylib window paced at 60 frames a second (vsync
/// where the driver offers it), the design canvas fitted into it with bars, mouse and keyboard input,
/// text from a system font, PNG textures, shaders by name and sound (silent when there is no device).
/// </summary>
public sealed class RaylibPlatform : IPlatform, IDisposable
{
    private static readonly Raylib_cs.Color CanvasColor = new(24, 24, 32, 255);
    private static readonly Raylib_cs.Color ShadowColor = new(0, 0, 0, 90);
    private static readonly Raylib_cs.Color NoShadow = new(0, 0, 0, 0);
    private const int SHADOW_WIDTH = 28;

    private readonly TextureTable _textureTable = new();
    private readonly RaylibInput _input = new();
    private readonly DrawListRenderer _renderer;
    private readonly ShaderLibrary _shaders;
    private readonly RaylibTextBackend _text;
    private readonly RaylibAudioBackend? _audio;
    private readonly List<string> _screenshots = new();
    private readonly Raylib_cs.Color _backdropTop;
    private readonly Raylib_cs.Color _backdropBottom;
    private readonly ScreenAwake _screenAwake;
    private readonly bool _framePacing;
    private ScreenFit _fit;
    private bool _disposed;

    /// <summary>Opens the window of an application (titled and with its canvas) and the sound device.</summary>
    /// <exception cref="InvalidOperationException">There is no display or the window cannot be opened.</exception>
    public RaylibPlatform(AppIdentity identity, WindowSettings settings)
    {
        ArgumentNullException.ThrowIfNull(identity);
        ArgumentNullException.ThrowIfNull(settings);
        Identity = identity;
        NativeHeap.ReturnBigBlocks();
        using (DisplayProbe? probe = DisplayProbe.Open(out string? problem))
        {
            if (problem is not null) throw new InvalidOperationException("the window cannot be opened: " + problem);
            RaylibLog.Install();
            ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
            RL.SetConfigFlags(settings.FramePacing ? flags | ConfigFlags.VSyncHint : flags);
            int width = settings.Width ?? WindowSettings.DEFAULT_WIDTH, height = settings.Height ?? WindowSettings.DEFAULT_HEIGHT;
            RL.InitWindow(width, height, identity.Title);
        }
        if (!RL.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (no display or no OpenGL 3.3)");
        RL.SetWindowMinSize(WindowSettings.MIN_WIDTH, WindowSettings.MIN_HEIGHT);
        RL.SetExitKey(KeyboardKey.Null);
        _framePacing = settings.FramePacing;
        RL.SetTargetFPS(_framePacing ? 60 : 0);
        _screenAwake = new ScreenAwake(identity.Title);
        FitToMonitor();
        if (settings.IconPath is { } icon) SetIcon(icon);
        if (settings.Fullscreen) RL.ToggleBorderlessWindowed();
        _backdropTop = ToRaylib(settings.BackdropTop);
        _backdropBottom = ToRaylib(settings.BackdropBottom);

        _shaders = new ShaderLibrary(_textureTable);
        _renderer = new DrawListRenderer(_textureTable, _shaders);
        Textures = new RaylibTextureBackend(_textureTable);
        string fontCache = settings.FontCacheFolder ?? FontFile.DefaultCacheFolder(identity.Name);
        _text = TextBackendFactory.Create(settings.FontPath, fontCache, _textureTable);

        // A missing device is reported once below, not by every layer underneath.
        AlsaErrorSilencer.Install();
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (RL.IsAudioDeviceReady()) Audio = _audio = new RaylibAudioBackend();
        else
        {
            Log.Warn("no audio device; running silent");
            Audio = new HeadlessAudioBackend(Clock);
        }
        UpdateFit();
        Log.Info((settings.Fullscreen ? "full screen, window " : "window ") + RL.GetScreenWidth() + "x" + RL.GetScreenHeight()
            + ", " + Rlgl.GetVersion());
    }

    /// <inheritdoc />
    public IClock Clock { get; } = new SystemClock();

    /// <inheritdoc />
    public ITextBackend Text => _text;

    /// <summary>The texture backend (also makes textures from raw pixels).</summary>
    public RaylibTextureBackend Textures { get; }

    ITextureBackend IPlatform.Textures => Textures;

    /// <inheritdoc />
    public IAudioBackend Audio { get; }

    /// <inheritdoc />
    public AppIdentity Identity { get; }

    /// <inheritdoc />
    public Vector2 CanvasSize => Identity.CanvasSize;

    /// <summary>The shaders materials name: the engine's own and those the application registers.</summary>
    public ShaderLibrary Shaders => _shaders;

    /// <inheritdoc />
    public bool IsHeadless => false;

    /// <summary>How the canvas sits in the window this frame.</summary>
    public ScreenFit Fit => _fit;

    /// <summary>The glyph cache, for measurements; null without a font.</summary>
    public GlyphCache? Glyphs => _text.Cache;

    /// <summary>Quads drawn in the last frame.</summary>
    public int LastQuadCount => _renderer.LastQuadCount;

    /// <summary>Screenshots that could not be written.</summary>
    public int FailedScreenshots { get; private set; }

    /// <summary>Whether the window covers the monitor.</summary>
    public bool IsFullscreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Switches between the window and full screen; the window comes back at its size and place.</summary>
    public void ToggleFullscreen()
    {
        RL.ToggleBorderlessWindowed();
        Log.Info((IsFullscreen ? "full screen " : "window ") + RL.GetScreenWidth() + "x" + RL.GetScreenHeight());
    }

    /// <inheritdoc />
    public bool HasShader(string name) => _shaders.Has(name);

    /// <inheritdoc />
    public void SetTargetFrameRate(int framesPerSecond)
    {
        if (_framePacing) RL.SetTargetFPS(Math.Max(0, framesPerSecond));
    }

    /// <inheritdoc />
    public void KeepScreenAwake(bool awake) => _screenAwake.Set(awake);

    /// <summary>Makes the next poll report that the window is to close; thread safe.</summary>
    public void RequestClose() => _input.RequestClose();

    /// <summary>Saves the next rendered frame as a PNG at <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path) => _screenshots.Add(path);

    /// <inheritdoc />
    public void PollInput(InputFrame frame)
    {
        UpdateFit();
        _text.Cache?.BeginFrame();
        _input.Poll(frame, _fit);
    }

    /// <inheritdoc />
    public void Render(DrawList list)
    {
        RL.BeginDrawing();
        Rect canvas = _fit.CanvasOnScreen;
        DrawBackdrop(canvas);
        RL.DrawRectangle((int)canvas.X, (int)canvas.Y, (int)MathF.Ceiling(canvas.Width), (int)MathF.Ceiling(canvas.Height), CanvasColor);
        _renderer.Draw(list, _fit, PixelScale());
        if (_screenshots.Count > 0) SaveScreenshots();
        RL.EndDrawing();
    }

    /// <summary>Closes the sound device and the window.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _screenAwake.Dispose();
        _audio?.Dispose();
        if (RL.IsAudioDeviceReady()) RL.CloseAudioDevice();
        _text.Dispose();
        _shaders.Dispose();
        _textureTable.Clear();
        RL.CloseWindow();
    }

    private void UpdateFit()
    {
        _fit = ScreenFit.Of(CanvasSize, new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight()));
        _text.PixelsPerDesignUnit = _fit.Scale * PixelScale();
        Textures.SetDetail(_fit.Scale * PixelScale());
    }

    private static float PixelScale()
    {
        int screen = RL.GetScreenWidth();
        return screen > 0 ? MathF.Max(1f, RL.GetRenderWidth() / (float)screen) : 1f;
    }

    // The bars beside or above the canvas: a calm gradient with a soft shadow along the canvas edges.
    private void DrawBackdrop(Rect canvas)
    {
        int sw = RL.GetScreenWidth(), sh = RL.GetScreenHeight();
        RL.DrawRectangleGradientV(0, 0, sw, sh, _backdropTop, _backdropBottom);
        int x = (int)canvas.X, y = (int)canvas.Y, w = (int)MathF.Ceiling(canvas.Width), h = (int)MathF.Ceiling(canvas.Height);
        if (x > 0)
        {
            RL.DrawRectangleGradientH(x - SHADOW_WIDTH, y, SHADOW_WIDTH, h, NoShadow, ShadowColor);
            RL.DrawRectangleGradientH(x + w, y, SHADOW_WIDTH, h, ShadowColor, NoShadow);
        }
        if (y > 0)
        {
            RL.DrawRectangleGradientV(x, y - SHADOW_WIDTH, w, SHADOW_WIDTH, NoShadow, ShadowColor);
            RL.DrawRectangleGradientV(x, y + h, w, SHADOW_WIDTH, ShadowColor, NoShadow);
        }
    }

    private static Raylib_cs.Color ToRaylib(Engine.Color c) =>
        new((byte)(Math.Clamp(c.R, 0f, 1f) * 255), (byte)(Math.Clamp(c.G, 0f, 1f) * 255), (byte)(Math.Clamp(c.B, 0f, 1f) * 255), (byte)255);

    // The window never opens larger than the monitor: it shrinks with its aspect kept, and is centred.
    private static void FitToMonitor()
    {
        int monitor = RL.GetCurrentMonitor();
        int mw = RL.GetMonitorWidth(monitor), mh = RL.GetMonitorHeight(monitor);
        int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
        var (fw, fh) = WindowSize.Fit(w, h, mw, mh);
        if (fw == w && fh == h) return;
        RL.SetWindowSize(fw, fh);
        RL.SetWindowPosition((mw - fw) / 2, Math.Max(0, (mh - fh) / 2 - WindowSize.TITLE_AND_TASK_BARS / 4));
        Log.Info("window shrunk from " + w + "x" + h + " to " + fw + "x" + fh + " to fit the " + mw + "x" + mh + " monitor");
    }

    private static void SetIcon(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warn("window icon " + path + " not found");
            return;
        }
        Image image = RL.LoadImage(path);
        if (image.Width == 0) Log.Warn("window icon " + path + " cannot be read");
        else RL.SetWindowIcon(image);
        RL.UnloadImage(image);
    }

    private static bool TryCreateFolder(string file)
    {
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    private unsafe void SaveScreenshots()
    {
        Rlgl.DrawRenderBatchActive();
        Image image = RL.LoadImageFromScreen();
        try
        {
            foreach (string path in _screenshots)
            {
                if (TryCreateFolder(path) && RL.ExportImage(image, path)) Log.Info("screenshot " + path + " (" + image.Width + "x" + image.Height + ")");
                else
                {
                    FailedScreenshots++;
                    Log.Error("screenshot " + path + " could not be written");
                }
            }
        }
        finally
        {
            RL.UnloadImage(image);
            _screenshots.Clear();
        }
    }
}
