/*
 * Tests the host of the developer windows: how it fits an 800 x 600 design area to a screen, and
 * how it opens, closes and blocks windows. A test passes an owner object to ShowWindow and reads
 * the result from the owner's Window record and its own counters. The host draws within frames, so
 * tests that tap or switch it off step the world before checking. The owners at the end play the
 * parts of a complete window and of two incomplete ones.
 */
using System.Numerics;
using Engine;
using Engine.Scene;
using Game.DevTools.WindowHost;
using Game.Tests.Foundation;

namespace Game.Tests.DevTools;

public sealed class ClientGUITests : IDisposable
{
    private readonly FoundationWorld _world = new();
    private readonly ClientGUI _host;

    /// <summary>
    /// The world is a field initializer and so exists before this body runs; the GUI object needs
    /// it to be created in.
    /// </summary>
    public ClientGUITests() => _host = new GameObject("GUI").AddComponent<ClientGUI>();

    public void Dispose() => _world.Dispose();

    // Screens of 16:9, 9:16 and 4:3 (and the tall phone of the examples) on the 800 x 600 design area.
    [Theory]
    [InlineData(ScreenFixMode.FixedHeight, 1920, 1080, 1.8f, -133.333f, 0f, 1066.667f, 600f)]
    [InlineData(ScreenFixMode.FixedHeight, 1080, 1920, 3.2f, 231.25f, 0f, 337.5f, 600f)]
    [InlineData(ScreenFixMode.FixedHeight, 1024, 768, 1.28f, 0f, 0f, 800f, 600f)]
    [InlineData(ScreenFixMode.FixedHeight, 1080, 2400, 4f, 265f, 0f, 270f, 600f)]
    [InlineData(ScreenFixMode.FixedWidth, 1920, 1080, 2.4f, 0f, 75f, 800f, 450f)]
    [InlineData(ScreenFixMode.FixedWidth, 1080, 1920, 1.35f, 0f, -411.111f, 800f, 1422.222f)]
    [InlineData(ScreenFixMode.FixedWidth, 1024, 768, 1.28f, 0f, 0f, 800f, 600f)]
    public void The_design_area_fits_the_screen_with_the_offset_on_the_free_axis(
        ScreenFixMode mode, float width, float height, float scale, float originX, float originY, float visibleX, float visibleY)
    {
        // The fixed axis sets the scale and the other one gets the offset. For 1080 x 2400 with
        // fixed height the scale is 2400 / 600 = 4, the visible width 1080 / 4 = 270 and the
        // origin (800 - 270) / 2 = 265. A screen wider than the design area gives a negative
        // origin, such as -133.333 for 1920 x 1080.
        _host.ScreenMode = mode;
        _host.AdjustScreen(new Vector2(width, height));

        AssertNear(new Vector2(originX, originY), _host.OriginPos);
        AssertNear(new Vector2(visibleX, visibleY), _host.VisibleSize);
        AssertNear(new Vector2(originX + visibleX / 2, originY + visibleY / 2), _host.CenterPos);
        // The design area's centre lands on the screen's centre; a design point p is drawn at (p - origin) x scale.
        AssertNear(new Vector2(width / 2, height / 2), Vector2.Transform(new Vector2(400, 300), _host.GuiMatrix));
        AssertNear((new Vector2(0, 0) - _host.OriginPos) * scale, Vector2.Transform(Vector2.Zero, _host.GuiMatrix));
    }

    [Fact]
    public void An_unknown_mode_leaves_the_transform_as_it_was()
    {
        _host.AdjustScreen(new Vector2(1080, 2400));
        // The value 7 names no mode, so the second screen size must be ignored and the origin of
        // 265 from the first one kept.
        _host.ScreenMode = (ScreenFixMode)7;
        _host.AdjustScreen(new Vector2(1920, 1080));
        AssertNear(new Vector2(265, 0), _host.OriginPos);
    }

    [Fact]
    public void Showing_an_open_window_again_keeps_one_window_under_a_new_id()
    {
        var owner = new Owner();
        Assert.True(_host.ShowWindow(owner));
        int first = owner.Window.WinID;
        // The second call renews the window's id but changes nothing else: the modal request is
        // ignored and the open hook does not run again.
        Assert.True(_host.ShowWindow(owner, isModel: true));

        Assert.Single(_host.OpenOwners);
        Assert.NotEqual(first, owner.Window.WinID);
        Assert.False(owner.Window.IsModel);
        Assert.Equal(1, owner.Opened);
        // Opened at the centre of the visible area.
        Assert.Equal(_host.CenterPos, owner.Window.WinRect.Center);
    }

    [Fact]
    public void Closing_runs_the_close_hook_and_the_last_close_switches_the_host_off()
    {
        var a = new Owner();
        var b = new Owner();
        _host.ShowWindow(a);
        _host.ShowWindow(b);
        _host.CloseWindow(a);
        // A closed window gets the id -1, which marks it as not shown.
        Assert.Equal((1, -1), (a.Closed, a.Window.WinID));
        Assert.True(_host.ShowGUI);
        _host.CloseWindow(b);
        Assert.False(_host.ShowGUI);

        // Closing a window that was never open also switches the host off, because what counts is
        // that no window is left.
        _host.ShowGUI = true;
        _host.CloseWindow(new Owner());
        Assert.False(_host.ShowGUI);
    }

    [Fact]
    public void Switching_the_host_off_closes_every_window_at_the_next_frame()
    {
        var a = new Owner();
        var b = new Owner();
        _host.ShowWindow(a);
        _host.ShowWindow(b);
        // Clearing the flag closes nothing by itself. The next frame does it and runs each owner's
        // close hook once.
        _host.ShowGUI = false;
        _world.Step();
        Assert.Empty(_host.OpenOwners);
        Assert.Equal((1, 1), (a.Closed, b.Closed));
    }

    [Fact]
    public void Only_the_first_modal_window_is_modal()
    {
        var first = new Owner();
        var second = new Owner();
        _host.ShowWindow(first, isModel: true);
        _host.ShowWindow(second, isModel: true);
        // Both windows open at the centre and would overlap. They are moved apart so that each tap
        // can meet one window only, and a step lets the new places take effect.
        first.Window.WinRect = first.Window.WinRect with { Y = 50 };
        second.Window.WinRect = second.Window.WinRect with { Y = 350 };
        _world.Step();

        // The second window is tapped while the first one is modal, so its click must be swallowed
        // although nothing covers it.
        TapButtonOf(second);
        TapButtonOf(first);
        Assert.Equal((1, 0), (first.Clicks, second.Clicks));
    }

    // The first control of a window: 6 in from its sides, below the 20 high title bar and a 6 margin, 20 high.
    private void TapButtonOf(Owner owner)
    {
        // The button's middle is 36 below the window's top: 20 for the title bar, 6 for the margin
        // and half of the button's 20.
        Rect r = owner.Window.WinRect;
        Vector2 screen = Vector2.Transform(new Vector2(r.X + r.Width / 2, r.Y + 36), _host.GuiMatrix);
        // Window coordinates run down from the top while taps are counted from the bottom, so the
        // height is flipped.
        _world.Platform.Tap(new Vector2(screen.X, _world.Platform.CanvasSize.Y - screen.Y));
        _world.Step(2);
    }

    [Fact]
    public void Owners_without_a_window_record_or_a_drawing_method_are_refused()
    {
        _world.ExpectError("has no Window!");
        _world.ExpectError("has no WinFunc!");
        Assert.False(_host.ShowWindow(new NoWindow()));
        Assert.False(_host.ShowWindow(new NoDrawing()));
        // The message names the owner by its ToString, which is why both incomplete owners
        // override it.
        Assert.Equal(1, _world.Logged(LogLevel.Error, "Object [NoWindow] has no Window!"));
        Assert.Equal(1, _world.Logged(LogLevel.Error, "Object [NoDrawing] has no WinFunc!"));
        Assert.Empty(_host.OpenOwners);
    }

    [Fact]
    public void A_second_host_logs_and_stays_inert()
    {
        _world.ExpectError("created mutiple times");
        // The first host keeps its place as ClientGUI.Ins; the newcomer must refuse windows and
        // keep its GUI off even after a frame.
        var second = new GameObject("GUI 2").AddComponent<ClientGUI>();
        Assert.Same(_host, ClientGUI.Ins);
        Assert.False(second.ShowWindow(new Owner()));
        _world.Step();
        Assert.False(second.ShowGUI);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // The tolerance covers the expected values, which are rounded to three decimals.
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, "expected " + expected + ", got " + actual);
    }

    /// <summary>
    /// The class implements no interface, so the host finds Window, WinFunc and the two hooks by
    /// name. Renaming one of them here would cut it off without a compile error.
    /// </summary>
    private sealed class Owner
    {
        public readonly GUIWindow Window = new("窗口", 200, 100);
        public int Opened, Closed, Clicks;

        private void WinFunc()
        {
            if (Engine.DevGui.Gui.Button("按")) Clicks++;
        }

        private void OnWinOpen() => Opened++;

        private void OnWinClose() => Closed++;
    }

    private sealed class NoWindow
    {
        public override string ToString() => nameof(NoWindow);
    }

    private sealed class NoDrawing
    {
        public GUIWindow Window = new("无", 10, 10);

        public override string ToString() => nameof(NoDrawing);
    }
}
