/*
 * Toggles the shared fixture window to full screen and back, comparing the screen size with the
 * monitor's and then with the fixture's constants. The test has to end windowed, because the
 * fixture's window outlives it.
 */
using Raylib_cs;

namespace Window.Tests.Rendering;

public sealed class WindowStateTests(WindowFixture window) : IClassFixture<WindowFixture>
{
    [Fact]
    public void Full_screen_covers_the_monitor_and_the_window_comes_back_at_its_size()
    {
        var platform = window.Platform;
        int monitor = Raylib.GetCurrentMonitor();
        Assert.False(platform.IsFullscreen);
        platform.ToggleFullscreen();
        // Lets the pending window events arrive, so the sizes read below are the new ones.
        Raylib.PollInputEvents();
        Assert.True(platform.IsFullscreen);
        Assert.Equal((Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        platform.ToggleFullscreen();
        Raylib.PollInputEvents();
        Assert.False(platform.IsFullscreen);
        Assert.Equal((WindowFixture.WIDTH, WindowFixture.HEIGHT), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
    }
}
