using Engine.Raylib;

namespace Window.Tests;

public sealed class WindowSizeTests
{
    [Theory]
    [InlineData(540, 960, 1920, 1080, 540, 960)]   // the default fits a 1080-line monitor
    [InlineData(720, 1280, 1280, 1024, 540, 960)]  // --width 720 on a 1024-line screen: shrunk, aspect kept
    [InlineData(720, 1280, 2560, 1440, 720, 1280)] // room enough: as asked
    [InlineData(1600, 900, 1366, 768, 1252, 704)]  // landscape limited by the height
    [InlineData(1600, 900, 1280, 1024, 1264, 711)] // and by the width
    [InlineData(540, 960, 800, 500, 270, 480)]     // a tiny monitor: never below the smallest window
    [InlineData(540, 960, 0, 0, 540, 960)]         // the monitor's size unknown
    public void A_window_is_shrunk_to_the_monitor_with_its_aspect_kept(int w, int h, int mw, int mh, int fw, int fh)
    {
        Assert.Equal((fw, fh), WindowSize.Fit(w, h, mw, mh));
    }
}
