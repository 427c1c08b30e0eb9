using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Scene;

namespace Game.Foundation.Widgets;

/// <summary>
/// Fits the game area between a tall and a wide aspect limit (rates height / width): a screen wider than
/// <see cref="Wide"/> gets side edges, one taller than <see cref="Tall"/> top and bottom edges. The
/// <see cref="SafeArea"/> rectangle is then fitted inside the device's safe area. The game area and the safe
/// area are centred rectangles (equal anchors), the edges are sized along their free axis.
/// </summary>
public sealed class ScreenFit : Component
{
    private bool _rateErrorLogged;

    /// <summary>The screen size in pixels; the design canvas unless the platform says otherwise.</summary>
    public static Func<Vector2> ScreenSize { get; set; } = () => Runtime.Current?.Platform.CanvasSize ?? GameIdentity.CanvasSize;

    /// <summary>The device safe area in screen pixels (x, y from the lower left, width, height); null when unknown.</summary>
    public static Func<Rect?> DeviceSafeArea { get; set; } = () => ScreenSize() is var s ? new Rect(0, 0, s.X, s.Y) : null;

    /// <summary>The last created fitter, or null.</summary>
    public static ScreenFit? Ins { get; private set; }

    /// <summary>The canvas the game is laid out on.</summary>
    public RectTransform? Canvas;

    /// <summary>The canvas scaler's reference resolution.</summary>
    public Vector2 ReferenceResolution = GameIdentity.CanvasSize;

    public Vector2 Tall = new(1125, 2436);
    public Vector2 Wide = new(3, 4);
    public bool BottomMargin = true;
    public RectTransform? GameArea;
    public RectTransform? SafeArea;
    public RectTransform? LeftEdge;
    public RectTransform? RightEdge;
    public RectTransform? TopEdge;
    public RectTransform? BottomEdge;

#pragma warning disable IDE1006 // state names
    /// <summary>The last screen size fitted to.</summary>
    public Vector2 lastSize;

    /// <summary>True once the fitter has fitted.</summary>
    public bool fited;
#pragma warning restore IDE1006

    public float TallRate => Tall.Y / Tall.X;

    public float WideRate => Wide.Y / Wide.X;

    protected override void Awake() => Ins = this;

    protected override void OnEnable()
    {
        if (fited) Resize();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Ins, this)) Ins = null;
    }

    protected override void Update()
    {
        if (fited) Resize();
        else TryFit();
    }

    private bool TryFit()
    {
        if (Canvas is null || GameArea is null || LeftEdge is null || RightEdge is null || TopEdge is null || BottomEdge is null) return false;
        if (TallRate < WideRate)
        {
            if (!_rateErrorLogged) Log.Error("ScreenFit: Tall rate < Wide rate!");
            _rateErrorLogged = true;
            return false;
        }
        if (DeviceSafeArea() is null) return false;
        Resize();
        fited = true;
        return true;
    }

    /// <summary>Fits to the current screen size; nothing when it has not changed.</summary>
    public void Resize()
    {
        var screen = ScreenSize();
        if (screen == lastSize) return;
        lastSize = screen;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "ScreenFit: {0} x {1}", screen.X, screen.Y));
        var reference = ReferenceResolution;
        SetEdge(LeftEdge, false, 0, horizontal: true);
        SetEdge(RightEdge, false, 0, horizontal: true);
        SetEdge(TopEdge, false, 0, horizontal: false);
        SetEdge(BottomEdge, false, 0, horizontal: false);

        var rate = screen.Y / screen.X;
        float scale;
        Vector2 scaled;
        Vector2 game;
        if (rate <= reference.Y / reference.X)
        {
            scale = reference.Y / screen.Y;
            scaled = screen * scale;
            if (WideRate <= rate) game = scaled;
            else
            {
                game = new Vector2(scaled.Y / WideRate, scaled.Y);
                var side = (scaled.X - game.X) / 2;
                SetEdge(LeftEdge, true, side, horizontal: true);
                SetEdge(RightEdge, true, side, horizontal: true);
            }
        }
        else
        {
            scale = reference.X / screen.X;
            scaled = screen * scale;
            if (rate < TallRate) game = scaled;
            else
            {
                game = new Vector2(scaled.X, TallRate * scaled.X);
                var band = (scaled.Y - game.Y) / 2;
                SetEdge(TopEdge, true, band, horizontal: false);
                SetEdge(BottomEdge, true, band, horizontal: false);
            }
        }
        if (GameArea is not null) GameArea.SizeDelta = game;
        if (SafeArea is not null) FitSafeArea(screen, scale, game);
    }

    private void FitSafeArea(Vector2 screen, float scale, Vector2 game)
    {
        if (DeviceSafeArea() is not { } safe) return;
        Log.Info("SafeArea: " + safe);
        if (!BottomMargin && safe.Y > 0) safe = new Rect(safe.X, 0, safe.Width, safe.Y + safe.Height);
        var centre = (new Vector2(safe.X + safe.Width / 2, safe.Y + safe.Height / 2) - screen / 2) * scale;
        var size = new Vector2(safe.Width, safe.Height) * scale;
        var min = Vector2.Max(centre - size / 2, -game / 2);
        var max = Vector2.Min(centre + size / 2, game / 2);
        var result = max.X > min.X && max.Y > min.Y ? new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y) : new Rect((min.X + max.X) / 2, (min.Y + max.Y) / 2, 0, 0);
        var area = SafeArea!;
        area.AnchoredPosition = new Vector2(result.X + result.Width / 2, result.Y + result.Height / 2);
        var reference = ReferenceResolution;
        if (result.Width < reference.X || result.Height < reference.Y)
        {
            var fx = result.Width / reference.X;
            var fy = result.Height / reference.Y;
            if (fy <= fx)
            {
                area.LocalScale = new Vector2(fy, fy);
                area.SizeDelta = new Vector2(fy == 0 ? 0 : result.Width / fy, reference.Y);
            }
            else
            {
                area.LocalScale = new Vector2(fx, fx);
                area.SizeDelta = new Vector2(reference.X, fx == 0 ? 0 : result.Height / fx);
            }
        }
        else
        {
            area.LocalScale = Vector2.One;
            area.SizeDelta = new Vector2(result.Width, result.Height);
        }
    }

    private static void SetEdge(RectTransform? edge, bool shown, float extent, bool horizontal)
    {
        if (edge is null) return;
        edge.GameObject.SetActive(shown);
        if (!shown) return;
        edge.SizeDelta = horizontal ? edge.SizeDelta with { X = extent } : edge.SizeDelta with { Y = extent };
    }
}
