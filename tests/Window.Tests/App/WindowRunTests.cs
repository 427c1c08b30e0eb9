/*
 * Checks the app from outside: what it draws, prints and writes, and the exit code it returns. The
 * drawing tests read the one screenshot taken by the shared ShowcaseRun, while the tests of
 * options, failures and folders start processes of their own. Positions come from ShowcaseLayout
 * in the 1080 x 1920 design space; At and BrightShare turn them into pixels through the run's
 * ScreenFit. Extra runs that write files use their own names inside the fixture's folder, so they
 * do not disturb each other and are deleted with it.
 */
using System.Numerics;
using Engine;
using Engine.Raylib.Rendering;
using Game.App.Running;
using Game.App.Showcase;
using Window.Tests.Screens;

namespace Window.Tests.App;

/// <summary>The real app in a real (virtual) window: screenshots checked pixel by pixel.</summary>
public sealed class WindowRunTests : IClassFixture<ShowcaseRun>
{
    private readonly ShowcaseRun _run;

    /// <summary>
    /// xUnit makes a new instance of this class for each test but passes in the same fixture, so
    /// the app's main run happens once.
    /// </summary>
    public WindowRunTests(ShowcaseRun run) => _run = run;

    private string Diagnostics => "exit " + _run.Result.ExitCode + "\n" + _run.Result.Output + "\n" + _run.Result.Errors;

    [Fact]
    public void The_run_ends_cleanly_after_its_time_with_both_screenshots()
    {
        Assert.True(_run.Result.ExitCode == 0, Diagnostics);
        Assert.True(File.Exists(Path.Combine(_run.Folder, "early.png")), Diagnostics);
        Assert.True(File.Exists(_run.Shot), Diagnostics);
    }

    [Fact]
    public void The_console_shows_only_warnings_and_errors_while_the_log_file_has_every_line()
    {
        Assert.DoesNotContain("INFO ", _run.Result.Output);
        string log = File.ReadAllText(Path.Combine(_run.Folder, "data", Engine.Runtime.LOG_FILE_NAME));
        Assert.Contains("INFO  font ", log);
        // The shared run had no --verbose, so a second, short one shows that the switch brings the
        // INFO lines to the console.
        var verbose = AppProcess.Run("--headless", "--frames", "2", "--verbose", "--data-dir", Path.Combine(_run.Folder, "verbose"));
        Assert.True(verbose.ExitCode == 0, verbose.Errors);
        Assert.Contains("INFO ", verbose.Output);
    }

    [Fact]
    public void The_screenshot_is_the_window_s_size_and_not_blank()
    {
        PngImage img = _run.Image;
        Assert.Equal((Width: ShowcaseRun.WIDTH, Height: ShowcaseRun.HEIGHT), (img.Width, img.Height));
        var colours = new HashSet<(byte, byte, byte)>();
        // Every third pixel each way is enough: 180 x 320 samples, of which more than 200 must
        // differ in colour. A blank window would give one.
        for (int y = 0; y < img.Height; y += 3)
            for (int x = 0; x < img.Width; x += 3)
            {
                var (r, g, b, _) = img[x, y];
                colours.Add((r, g, b));
            }
        Assert.True(colours.Count > 200, "only " + colours.Count + " colours");
    }

    [Fact]
    public void Text_pixels_are_where_the_title_is_in_both_scripts_and_not_above_it()
    {
        Rect title = ShowcaseLayout.Title;
        // The title reads "方块之旅 Tile Trip": Chinese in the left part of the line, Latin in the right.
        var chinese = new Rect(title.X + title.Width * 0.1f, title.Y, title.Width * 0.3f, title.Height);
        // The two samples cover 10% to 40% and 60% to 90% of the title's width, leaving out the
        // middle where the scripts meet. Each needs its own share of bright pixels, so a font
        // lacking one script fails.
        var latin = new Rect(title.X + title.Width * 0.6f, title.Y, title.Width * 0.3f, title.Height);
        Assert.True(BrightShare(chinese) > 0.08, "Chinese title pixels: " + BrightShare(chinese));
        Assert.True(BrightShare(latin) > 0.05, "Latin title pixels: " + BrightShare(latin));
        Assert.Equal(0, BrightShare(ShowcaseLayout.EmptyBand));
    }

    [Fact]
    public void The_grey_shader_greys_the_tile_it_draws()
    {
        var (cr, cg, cb) = At(ShowcaseLayout.ColourSwatch.Center);
        var (gr, gg, gb) = At(ShowcaseLayout.GreySwatch.Center);
        Assert.True(Spread(cr, cg, cb) > 100, "colour swatch is not colourful: " + (cr, cg, cb));
        Assert.True(Spread(gr, gg, gb) <= 6, "grey swatch is not grey: " + (gr, gg, gb));
        // Where no tile was drawn the backdrop would show, and a nearly grey backdrop could pass
        // the spread check alone.
        Assert.NotEqual(Backdrop, (gr, gg, gb));
    }

    [Fact]
    public void The_mask_clips_the_bar_to_its_rectangle()
    {
        Rect mask = ShowcaseLayout.Mask, bar = ShowcaseLayout.MaskedBar;
        float y = bar.Center.Y;
        Assert.True(IsBarGreen(At(new Vector2(mask.X + 20, y))), "bar missing inside the mask on the left");
        Assert.True(IsBarGreen(At(new Vector2(mask.X + mask.Width - 20, y))), "bar missing inside the mask on the right");
        // Makes sure the bar's own rectangle reaches past both outside points. Otherwise they
        // would show the backdrop even without a mask, and the two checks below would prove
        // nothing.
        Assert.True(bar.X < mask.X - 30 && bar.X + bar.Width > mask.X + mask.Width + 30);
        Assert.Equal(Backdrop, At(new Vector2(mask.X - 30, y)));
        Assert.Equal(Backdrop, At(new Vector2(mask.X + mask.Width + 30, y)));
    }

    [Fact]
    public void A_wider_window_shows_the_canvas_between_bars_of_the_game_s_backdrop_shaded_towards_it()
    {
        string folder = Path.Combine(_run.Folder, "wide");
        string shot = Path.Combine(folder, "wide.png");
        var result = AppProcess.Run("--width", "800", "--height", "960", "--screenshot", shot + "@0.2", "--seconds", "0.3",
            "--data-dir", Path.Combine(folder, "data"));
        Assert.True(result.ExitCode == 0, result.Errors);
        PngImage img = PngImage.Load(shot);
        Assert.Equal((800, 960), (img.Width, img.Height));
        ScreenFit fit = ScreenFit.Of(new(1080, 1920), new(800, 960));
        // The height sets the scale, 960/1920 = 0.5, so the canvas is 540 wide and (800 - 540) / 2
        // = 130 pixels remain on each side. It covers columns 130 to 669.
        Assert.Equal(130, fit.Offset.X);
        var top = Game.GameIdentity.BackdropTop;
        var (br, bg, bb) = Rgb(img[0, 30]);
        // Row 30 is near the top of the window, so the bar is compared with the top backdrop
        // colour, within 6 steps of 255 for each channel.
        Assert.True(Math.Abs(br - top.R * 255) < 6 && Math.Abs(bg - top.G * 255) < 6 && Math.Abs(bb - top.B * 255) < 6, "bar colour " + (br, bg, bb));
        Assert.Equal(Rgb(img[0, 30]), Rgb(img[799, 30]));
        // The shadow along the canvas edge darkens the bar next to it.
        foreach (int x in new[] { 125, 675 })
            Assert.True(Rgb(img[x, 30]).Item1 < br - 10, "no shadow at " + x + ": " + Rgb(img[x, 30]));
        // Five pixels inside the canvas edges the backdrop must be exact, so the shadow falls on
        // the bars only.
        foreach (int x in new[] { 135, 665 })
            Assert.Equal(Backdrop, Rgb(img[x, 30]));
    }

    [Fact]
    public void A_screenshot_after_the_end_of_the_run_fails_the_run()
    {
        string folder = Path.Combine(_run.Folder, "late");
        // The screenshot is due at 5 s but the run stops at 0.2 s. A missed screenshot has to show
        // in the exit code, or a script would take the run as good.
        var result = AppProcess.Run("--screenshot", Path.Combine(folder, "never.png") + "@5", "--seconds", "0.2",
            "--data-dir", Path.Combine(folder, "data"));
        Assert.Equal(AppRunner.SCREENSHOT_MISSED, result.ExitCode);
        Assert.Contains("was not taken", result.Errors);
        Assert.False(File.Exists(Path.Combine(folder, "never.png")));
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_the_run()
    {
        string blocker = Path.Combine(_run.Folder, "blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        var result = AppProcess.Run("--screenshot", Path.Combine(blocker, "shot.png") + "@0.1", "--seconds", "0.2",
            "--data-dir", Path.Combine(_run.Folder, "blocked-data"));
        // The exit code is the same as for a screenshot that came too late, so the message is what
        // tells the two apart.
        Assert.Equal(AppRunner.SCREENSHOT_MISSED, result.ExitCode);
        Assert.Contains("could not be written", result.Errors);
    }

    [Fact]
    public void Bad_options_stop_the_app_before_it_starts()
    {
        // Both values are wrong, and the error output must name the allowed range of the width.
        var result = AppProcess.Run("--width", "10", "--seconds", "zero");
        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains("--width must be between", result.Errors);
        Assert.DoesNotContain("INFO  window", result.Output);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, AppRunner.PROGRESS_NOT_SAVED)]
    public void An_automatic_play_whose_progress_was_not_saved_exits_with_its_own_status(bool blocked, int status)
    {
        string data = Path.Combine(_run.Folder, "autoplay-save-" + blocked);
        Directory.CreateDirectory(data);
        // A folder in the save file's place makes every write of it fail, as a full disk would.
        if (blocked) Directory.CreateDirectory(Path.Combine(data, "SaveData"));
        // The run is the same in both cases; only the folder in the save's place differs. Both
        // messages below must appear when blocked and be absent when not, so a false alarm fails
        // as well.
        var result = AppProcess.RunGame("--headless", "--dev", "--autoplay", "win", "--data-dir", data);
        string diagnostics = "exit " + result.ExitCode + "\n" + result.Output + "\n" + result.Errors;
        Assert.True(result.ExitCode == status, diagnostics);
        Assert.Equal(blocked, result.Errors.Contains("the player is told that progress cannot be saved", StringComparison.Ordinal));
        Assert.Equal(blocked, result.Errors.Contains("autoplay: the run's progress was not saved", StringComparison.Ordinal));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_stops_the_app_with_a_message()
    {
        string blocker = Path.Combine(_run.Folder, "data-blocker");
        File.WriteAllText(blocker, "a file where a parent folder should be");
        // The parent of the data folder is a plain file, so the folder cannot be created whatever
        // rights the user has.
        var result = AppProcess.Run("--headless", "--frames", "5", "--data-dir", Path.Combine(blocker, "data"));
        Assert.Equal(AppRunner.FAILED, result.ExitCode);
        Assert.Contains("cannot be used", result.Errors);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_stops_with_a_message_and_the_folder_is_free_after_the_first()
    {
        string data = Path.Combine(_run.Folder, "shared-data");
        using (var first = DataFolderLock.TryTake(data))
        {
            Assert.NotNull(first);
            // The lock is refused even to the process that holds it, so the test can stand in for
            // the first copy of the game.
            Assert.Null(DataFolderLock.TryTake(data));
            var second = AppProcess.Run("--headless", "--frames", "5", "--data-dir", data);
            Assert.Equal(AppRunner.FAILED, second.ExitCode);
            Assert.Contains("another copy of the game is running", second.Errors);
            // The refused copy must stop before it writes a save into a folder that belongs to
            // another.
            Assert.False(File.Exists(Path.Combine(data, "SaveData")));
        }

        // Taken after the block has disposed the first lock, which shows that disposing frees the
        // folder.
        using var again = DataFolderLock.TryTake(data);
        Assert.NotNull(again);
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":93", "the display :93 cannot be opened")]
    public void Without_a_display_the_app_says_so_instead_of_crashing(string? display, string expected)
    {
        if (!OperatingSystem.IsLinux()) return; // the X display check is Linux's
        // WAYLAND_DISPLAY is cleared in both cases so that a Wayland session on the test machine
        // cannot provide a window. The second case relies on no X server running as :93.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };
        var result = AppProcess.RunWith(env, "--seconds", "0.2", "--data-dir", Path.Combine(_run.Folder, "no-display"));
        Assert.Equal(AppRunner.FAILED, result.ExitCode);
        Assert.Contains(expected, result.Errors);
    }

    [Fact]
    public void Without_a_data_folder_the_app_keeps_its_data_and_font_faces_under_its_own_name()
    {
        if (!OperatingSystem.IsLinux()) return; // the XDG folders are Linux's
        string folder = Path.Combine(_run.Folder, "xdg");
        // Both XDG folders point into the fixture's folder, which keeps the run away from the
        // user's real data and cache. No --data-dir is passed, as it would replace the default
        // place under test.
        var env = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = Path.Combine(folder, "data"),
            ["XDG_CACHE_HOME"] = Path.Combine(folder, "cache"),
        };
        var result = AppProcess.RunWith(env, "--seconds", "0.2");
        Assert.True(result.ExitCode == 0, result.Errors);
        string log = Path.Combine(folder, "data", "TileTrip", "log.txt");
        Assert.True(File.Exists(log), result.Output);
        // Only a face taken out of a font collection is cached.
        if (File.ReadAllText(log).Contains(".ttc,", StringComparison.Ordinal))
            Assert.NotEmpty(Directory.GetFiles(Path.Combine(folder, "cache", "TileTrip", "fonts")));
    }

    [Fact]
    public void A_window_asked_larger_than_the_screen_opens_shrunk_to_it_with_its_aspect_and_its_icon()
    {
        // The virtual display is 1280 x 1024: 720 x 1280 does not fit, 540 x 960 does.
        string shot = Path.Combine(_run.Folder, "fitted.png");
        // Only the width is given; the height of 1280 follows from the design's shape. It exceeds
        // the display's 1024, and both sides shrink by 0.75 to 540 x 960. On a display tall enough
        // for 1280 this test would fail.
        var result = AppProcess.Run("--width", "720", "--screenshot", shot + "@0.1", "--seconds", "0.2", "--data-dir", Path.Combine(_run.Folder, "fitted"));
        Assert.True(result.ExitCode == 0, result.Errors);
        PngImage img = PngImage.Load(shot);
        Assert.Equal((540, 960), (img.Width, img.Height));
        Assert.DoesNotContain("window icon", result.Errors);
    }

    [Fact]
    public void The_headless_app_runs_its_frames_without_a_window()
    {
        string folder = Path.Combine(_run.Folder, "headless");
        var result = AppProcess.Run("--headless", "--frames", "30", "--data-dir", folder);
        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.DoesNotContain("INFO  window", result.Output);
    }

    /// <summary>
    /// Rounded in the same way as a drawn colour, so pixels can be compared with it exactly.
    /// </summary>
    private static readonly (byte, byte, byte) Backdrop = Rgb(ShowcaseLayout.Backdrop);

    private (byte R, byte G, byte B) At(Vector2 design)
    {
        // Scales a design point to the window and cuts it to a whole pixel: (100, 200) becomes
        // (50, 100) at the run's scale of 0.5.
        Vector2 p = _run.Fit.ToScreen(design);
        return Rgb(_run.Image[(int)p.X, (int)p.Y]);
    }

    /// <summary>
    /// Gives the share, from 0 to 1, of nearly white pixels in a design rectangle, which is how the
    /// light title text is told from what lies behind it. The rectangle must cover at least one
    /// pixel, as an empty one divides zero by zero and gives NaN.
    /// </summary>
    private double BrightShare(Rect design)
    {
        var (x0, y0, w, h) = _run.Fit.ToScreenPixels(design);
        int bright = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                var (r, g, b, _) = _run.Image[x, y];
                if (r > 200 && g > 200 && b > 200) bright++;
            }
        return bright / (double)(w * h);
    }

    /// <summary>
    /// Limits rather than an exact colour: (60, 200, 100) passes, while white fails on its red and
    /// blue.
    /// </summary>
    private static bool IsBarGreen((byte R, byte G, byte B) c) => c.G > 180 && c.R < 80 && c.B < 120;

    /// <summary>
    /// The distance between the strongest and weakest channel: 150 for (200, 100, 50), and 0 for a
    /// pure grey.
    /// </summary>
    private static int Spread(byte r, byte g, byte b) => Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b));

    private static (byte, byte, byte) Rgb((byte R, byte G, byte B, byte A) p) => (p.R, p.G, p.B);

    /// <summary>
    /// Adding 0.5 rounds to the nearest step, since the cast alone cuts off: 0.25 gives 63.75 and
    /// becomes 64, not 63. Channels must lie between 0 and 1 to fit a byte.
    /// </summary>
    private static (byte, byte, byte) Rgb(Color c) =>
        ((byte)(c.R * 255 + 0.5f), (byte)(c.G * 255 + 0.5f), (byte)(c.B * 255 + 0.5f));
}
