/*
 * Judges one finished play of level 1 by its log, its save file and its screenshots. The
 * AutoplayRun fixture plays the game in its constructor, before the first test, and the tests
 * share that result without playing again. They check the ending, the coins gained, the pictures'
 * size and variety of colour, and that each picture was taken while its screen was up.
 */
using Window.Tests.Screens;

namespace Window.Tests.App;

/// <summary>The game played from its start to the end of level 1 and back, in a real window, through its own buttons.</summary>
public sealed class AutoplayRunTests : IClassFixture<AutoplayRun>
{
    private readonly AutoplayRun _run;

    public AutoplayRunTests(AutoplayRun run) => _run = run;

    [Fact]
    public void The_level_is_won_and_the_run_ends_back_on_the_main_board()
    {
        Assert.True(_run.Result.ExitCode == 0, _run.Diagnostics);
        Assert.Contains("autoplay: done, back on the main board", _run.Result.Output);
        Assert.DoesNotContain("ERROR", _run.Result.Output + _run.Result.Errors);
    }

    [Fact]
    public void The_save_file_holds_the_won_coins()
    {
        // Checked first so that a missing starting save is reported with the first run's output
        // and not as a coin mismatch.
        Assert.True(_run.StartCoins is not null, "the first run left no save file\n" + _run.First.Output + _run.First.Errors);
        int? coins = _run.Coins();
        // Comparing with null gives false, so a save that is gone or holds no coin entry after the
        // run fails here too.
        Assert.True(coins > _run.StartCoins, "coins " + _run.StartCoins + " before, " + coins + " after\n" + _run.Diagnostics);
    }

    [Fact]
    public void Every_screenshot_is_the_window_s_size_and_not_blank()
    {
        foreach (var (name, _) in AutoplayRun.Shots)
        {
            string path = _run.Shot(name);
            Assert.True(File.Exists(path), name + " screenshot missing\n" + _run.Diagnostics);
            PngImage img = PngImage.Load(path);
            Assert.Equal((Width: AutoplayRun.WIDTH, Height: AutoplayRun.HEIGHT), (img.Width, img.Height));
            // Every third pixel both ways gives 180 x 320 samples; a blank or nearly plain picture
            // stays far below 200 distinct colours.
            var colours = new HashSet<(byte, byte, byte)>();
            for (int y = 0; y < img.Height; y += 3)
                for (int x = 0; x < img.Width; x += 3)
                {
                    var (r, g, b, _) = img[x, y];
                    colours.Add((r, g, b));
                }
            Assert.True(colours.Count > 200, name + ": only " + colours.Count + " colours");
        }
    }

    // Each screenshot falls between the steps that open and close its screen, so it shows that screen.
    [Theory]
    [InlineData("loading", null, "the main board")]
    [InlineData("main-board", "the main board", "pressing the main board's play button")]
    [InlineData("level", "the level's tiles to take taps", "the level ended")]
    [InlineData("win-board", "the win board's home button", "pressing the win board's home button")]
    [InlineData("back-home", "done, back on the main board", null)]
    public void Each_screenshot_catches_its_screen(string shot, string? from, string? until)
    {
        Assert.True(_run.Result.ExitCode == 0, _run.Diagnostics);
        // The name must be one in Shots: Find returns a default entry with time 0 for an unknown
        // name.
        double at = Array.Find(AutoplayRun.Shots, s => s.Name == shot).Seconds;
        string steps = string.Join("\n", _run.Steps);
        // The start is inclusive and the end exclusive. The main board's shot at 5.8 s needs that
        // screen logged at 5.8 s or earlier and its play button pressed later than 5.8 s.
        if (from is not null) Assert.True(at >= _run.At(from), shot + " at " + at + " s came before \"" + from + "\"\n" + steps);
        if (until is not null) Assert.True(at < _run.At(until), shot + " at " + at + " s came after \"" + until + "\"\n" + steps);
    }
}
