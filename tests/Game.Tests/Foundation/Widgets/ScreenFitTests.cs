/*
 * Checks how ScreenFit sizes the game and safe rectangles, and how FullScreen stretches a child
 * over them. The constructor builds a canvas with its child rectangles and points ScreenFit's
 * static size sources at two fields. A test then sets those fields, steps the world so that the
 * fit runs in a frame, and reads the sizes in canvas units. Because the size sources are static,
 * Dispose has to put the defaults back for whichever test comes next.
 */
using System.Numerics;
using Engine;
using Engine.Scene;
using Game.Foundation.Widgets;

namespace Game.Tests.Foundation.Widgets;

public sealed class ScreenFitTests : IDisposable
{
    private readonly FoundationWorld _world = new();
    private readonly ScreenFit _fit;
    /// <summary>
    /// The lambdas set in the constructor read this field at each call, so a test can change the
    /// screen after ScreenFit has been created.
    /// </summary>
    private Vector2 _screen = new(1080, 1920);
    /// <summary>
    /// In pixels, with Y counted up from the bottom of the screen; null means the device reports
    /// the whole screen.
    /// </summary>
    private Rect? _safe;

    public ScreenFitTests()
    {
        ScreenFit.ScreenSize = () => _screen;
        ScreenFit.DeviceSafeArea = () => _safe ?? new Rect(0, 0, _screen.X, _screen.Y);
        var canvas = new GameObject("Canvas");
        canvas.Transform.Size = GameIdentity.CanvasSize;
        RectTransform Child(string name, GameObject parent)
        {
            var go = new GameObject(name, parent);
            // With both anchors at the centre, SizeDelta is the full size of the rectangle and
            // AnchoredPosition its offset from the parent's centre, which the expected numbers
            // below rely on.
            go.Transform.AnchorMin = go.Transform.AnchorMax = new Vector2(0.5f, 0.5f);
            return go.Transform;
        }
        var game = Child("GameArea", canvas);
        _fit = canvas.AddComponent<ScreenFit>();
        _fit.Canvas = canvas.Transform;
        _fit.GameArea = game;
        _fit.SafeArea = Child("SafeArea", game.GameObject);
        _fit.LeftEdge = Child("Left", canvas);
        _fit.RightEdge = Child("Right", canvas);
        _fit.TopEdge = Child("Top", canvas);
        _fit.BottomEdge = Child("Bottom", canvas);
    }

    public void Dispose()
    {
        ScreenFit.ScreenSize = () => Runtime.Current?.Platform.CanvasSize ?? GameIdentity.CanvasSize;
        // The var pattern matches whatever ScreenSize returns; it only gives the size a name, so
        // this source yields the full screen.
        ScreenFit.DeviceSafeArea = () => ScreenFit.ScreenSize() is var s ? new Rect(0, 0, s.X, s.Y) : null;
        _world.Dispose();
    }

    /// <summary>
    /// The two limits behave differently when met exactly: 1440 x 1920 shows no sides, while 1125 x
    /// 2436 shows the bands with extent 0. Past a limit the rest is split in two: 1000 x 3000 is
    /// 3240 units tall at a width of 1080, the game area stops at 2338.56, and each band gets
    /// 450.72.
    /// </summary>
    public static TheoryData<float, float, float, float, string, float> GeometryCases => new()
    {
        // screen w, h -> game area w, h, which edges show, their extent
        { 1080, 1920, 1080, 1920, "none", 0 },
        { 1440, 1920, 1440, 1920, "none", 0 },
        { 1920, 1080, 1440, 1920, "sides", (1920f * 1920 / 1080 - 1440) / 2 },
        { 1125, 2436, 1080, 1080f * 2436 / 1125, "bands", 0 },
        { 1000, 3000, 1080, 1080f * 2436 / 1125, "bands", (3240 - 1080f * 2436 / 1125) / 2 },
        { 720, 1500, 1080, 2250, "none", 0 },
    };

    [Theory]
    [MemberData(nameof(GeometryCases))]
    public void Game_area_stays_between_the_aspect_limits(float w, float h, float gameW, float gameH, string edges, float extent)
    {
        _screen = new Vector2(w, h);
        _world.Step();
        Assert.True(_fit.fited);
        Assert.Same(_fit, ScreenFit.Ins);
        Assert.Equal(gameW, _fit.GameArea!.SizeDelta.X, 2);
        Assert.Equal(gameH, _fit.GameArea.SizeDelta.Y, 2);
        Assert.Equal(edges == "sides", _fit.LeftEdge!.GameObject.ActiveSelf);
        Assert.Equal(edges == "sides", _fit.RightEdge!.GameObject.ActiveSelf);
        Assert.Equal(edges == "bands", _fit.TopEdge!.GameObject.ActiveSelf);
        Assert.Equal(edges == "bands", _fit.BottomEdge!.GameObject.ActiveSelf);
        if (edges == "sides") Assert.Equal(extent, _fit.LeftEdge.SizeDelta.X, 2);
        if (edges == "bands") Assert.Equal(extent, _fit.TopEdge.SizeDelta.Y, 2);
        Assert.Equal(1, _world.Logged($"ScreenFit: {w} x {h}"));
    }

    [Fact]
    public void Safe_area_is_fitted_inside_the_device_safe_area()
    {
        _screen = new Vector2(1125, 2436);
        // The device leaves 102 pixels free at the bottom and 132 at the top (2436 - 102 - 2202).
        _safe = new Rect(0, 102, 1125, 2202);
        _world.Step();
        var safe = _fit.SafeArea!;
        Assert.Equal(0, safe.AnchoredPosition.X, 2);
        // One pixel is 1080 / 1125 = 0.96 units. The safe centre lies at 102 + 1101 = 1203 pixels,
        // 15 below the screen centre at 1218, which gives -14.4.
        Assert.Equal(-14.4f, safe.AnchoredPosition.Y, 2);
        Assert.Equal(new Vector2(1, 1), safe.LocalScale);
        Assert.Equal(1080, safe.SizeDelta.X, 2);
        Assert.Equal(2202 * 0.96f, safe.SizeDelta.Y, 2);
        Assert.Equal(1, _world.Logged("SafeArea: "));
    }

    [Fact]
    public void Without_bottom_margin_the_safe_area_reaches_the_screen_bottom()
    {
        _fit.BottomMargin = false;
        _screen = new Vector2(1125, 2436);
        _safe = new Rect(0, 102, 1125, 2202);
        _world.Step();
        // The rectangle now runs from pixel 0 to 2304, so its centre is 1152, 66 below the screen
        // centre, and 66 * 0.96 = 63.36.
        Assert.Equal(-63.36f, _fit.SafeArea!.AnchoredPosition.Y, 2);
        Assert.Equal(2304 * 0.96f, _fit.SafeArea.SizeDelta.Y, 2);
    }

    [Fact]
    public void A_narrow_safe_area_scales_the_safe_rectangle_uniformly()
    {
        _safe = new Rect(40, 0, 1000, 1920);
        _world.Step();
        // The safe rectangle keeps its width of 1080 and shrinks by scale, so its height must grow
        // by the inverse: 1920 / 0.9259 = 2073.6 units, which is 1920 again once scaled.
        var f = 1000f / 1080;
        Assert.Equal(f, _fit.SafeArea!.LocalScale.X, 4);
        Assert.Equal(1080, _fit.SafeArea.SizeDelta.X, 2);
        Assert.Equal(1920 / f, _fit.SafeArea.SizeDelta.Y, 1);
    }

    [Fact]
    public void Refits_when_the_screen_changes_and_only_then()
    {
        // A fit writes one log line, so the number of lines counts the fits: three frames on an
        // unchanged screen give one.
        _world.Step(3);
        Assert.Equal(1, _world.Logged("ScreenFit: "));
        _screen = new Vector2(1920, 1080);
        _world.Step(2);
        Assert.Equal(2, _world.Logged("ScreenFit: "));
        Assert.True(_fit.LeftEdge!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Bad_limits_or_missing_rectangles_never_fit()
    {
        _world.ExpectError("ScreenFit: Tall rate < Wide rate!");
        // A ratio of 4:3 makes the tall limit wider than the wide one. The error is logged once
        // although three frames run.
        _fit.Tall = new Vector2(4, 3);
        _world.Step(3);
        Assert.False(_fit.fited);
        Assert.Equal(1, _world.Logged(LogLevel.Error, "ScreenFit: Tall rate < Wide rate!"));
        _fit.Tall = new Vector2(1125, 2436);
        _fit.TopEdge = null;
        _world.Step();
        Assert.False(_fit.fited);
    }

    [Fact]
    public void Full_screen_covers_the_game_area_or_stops_at_the_safe_area()
    {
        _screen = new Vector2(1125, 2436);
        _safe = new Rect(0, 102, 1125, 2202);
        var cover = new GameObject("Cover", _fit.Canvas!.GameObject).AddComponent<FullScreen>();
        cover.ExtendToTop = true;
        cover.ExtendToLeft = cover.ExtendToRight = true;
        _world.Step(2);
        var rect = cover.Transform;
        var gameH = 1080f * 2436 / 1125;
        Assert.Equal(1080, rect.SizeDelta.X, 1);
        // The cover is not extended downwards, so its lower edge is that of the safe area: -14.4 -
        // 1056.96 = -1071.36. Its top is the game area's at 1169.28, giving a height of 2240.64
        // centred at 48.96.
        var bottom = -14.4f - 2202 * 0.96f / 2;
        Assert.Equal(gameH / 2 - bottom, rect.SizeDelta.Y, 1);
        Assert.Equal((gameH / 2 + bottom) / 2, rect.LocalPosition.Y, 1);
    }
}
