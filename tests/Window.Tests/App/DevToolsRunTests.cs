/*
 * Checks the two finished runs in DevToolsRun: the console's logged steps and screenshots, and the
 * editor's start on a level. The console test first proves that the steps came in order, then uses
 * their logged times to show that each picture was taken while its screen was up. AssertPicture
 * serves both tests and looks only at size and variety of colours.
 */
using Window.Tests.Screens;

namespace Window.Tests.App;

/// <summary>The GM console over the main board and the level editor with a level, in a real window.</summary>
public sealed class DevToolsRunTests : IClassFixture<DevToolsRun>
{
    /// <summary>
    /// Beginnings of the logged steps, in the order they must come; the last one stops at its comma
    /// because the log line may go on after it.
    /// </summary>
    private static readonly string[] ConsoleSteps =
    [
        "the main board", "opening the GM console", "looking at the GM console's menu",
        "pressing the console's 玩家 button", "looking at the console window 玩家",
        "pressing the console's 背包 button", "looking at the console window 背包",
        "pressing the console's 重置 button", "looking at the console window 重置",
        "pressing the console's close button", "done, the console is closed over the main board,",
    ];

    private readonly DevToolsRun _run;

    public DevToolsRunTests(DevToolsRun run) => _run = run;

    [Fact]
    public void The_console_opens_its_windows_over_the_main_board_and_closes()
    {
        var result = _run.ConsoleResult;
        string diagnostics = "exit " + result.ExitCode + "\n" + result.Output + "\n" + result.Errors;
        Assert.True(result.ExitCode == 0, diagnostics);
        Assert.DoesNotContain("ERROR", result.Output + result.Errors);
        int next = 0;
        // One pass with a single cursor: it moves on only when the awaited step comes, so other
        // steps may lie between, but a step logged too early does not count.
        foreach (var (step, _) in _run.Steps)
            if (next < ConsoleSteps.Length && step.StartsWith(ConsoleSteps[next], StringComparison.Ordinal)) next++;
        // The cursor stops at the first step that did not come, and the message names it; the
        // inner check avoids reading past the end when all were found.
        Assert.True(next == ConsoleSteps.Length, "the step \"" + (next < ConsoleSteps.Length ? ConsoleSteps[next] : "") + "\" did not come\n" + diagnostics);

        foreach (var (name, seconds, look) in DevToolsRun.ConsoleShots)
        {
            AssertPicture(name);
            // At wants the exact step text and throws with the run's output when it is missing.
            double from = _run.At("looking at " + look);
            // The look is half open: a picture at 7.6 s passes if the look began at 7.6 s or
            // earlier, but less than TOUR_LOOK before.
            Assert.True(seconds >= from && seconds < from + Game.App.Automation.Autoplayer.TOUR_LOOK, name + " at " + seconds + " s is outside the look from " + from + " s");
        }
    }

    [Fact]
    public void The_editor_starts_on_a_level_of_the_tables()
    {
        var result = _run.EditorResult;
        Assert.True(result.ExitCode == 0, "exit " + result.ExitCode + "\n" + result.Output + "\n" + result.Errors);
        Assert.DoesNotContain("ERROR", result.Output + result.Errors);
        // The level number comes from the constant passed on the command line, so changing it also
        // means checking the floor count of 3.
        Assert.Contains("[LevelEditor] level " + DevToolsRun.EDITOR_LEVEL + " read: 3 floors", result.Output);
        AssertPicture("editor");
    }

    private void AssertPicture(string name)
    {
        string path = _run.Shot(name);
        Assert.True(File.Exists(path), name + " screenshot missing");
        PngImage img = PngImage.Load(path);
        Assert.Equal((Width: DevToolsRun.WIDTH, Height: DevToolsRun.HEIGHT), (img.Width, img.Height));
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < img.Height; y += 3)
            for (int x = 0; x < img.Width; x += 3)
            {
                var (r, g, b, _) = img[x, y];
                colours.Add((r, g, b));
            }
        // Counts distinct colours among every third pixel of every third row; a blank window would
        // give one.
        Assert.True(colours.Count > 50, name + ": only " + colours.Count + " colours");
    }
}
