using Window.Tests.Screens;

namespace Window.Tests.App;

/// <summary>The screens a new player meets around a level, in a real window, in Chinese and in English.</summary>
public sealed class ScreensRunTests : IClassFixture<ScreensRun>
{
    // What the run logs, in order: the main board, both boxes' rewards, home, the lose view and its give-up dialog.
    private static readonly string[] Steps =
    [
        "looking at the main board", "pressing the main board's play button", "winning part 1 through the board's win step",
        "looking at the level box's rewards", "pressing the level box's Get button",
        "looking at the journey box's rewards", "pressing the journey box's Get button",
        "pressing the win board's home button", "the main board with the reward counted",
        "losing through the board's lose step", "looking at the lose view", "pressing the lose view's give-up button",
        "looking at the give-up dialog", "done, the give-up dialog shows",
    ];

    private readonly ScreensRun _run;

    public ScreensRunTests(ScreensRun run) => _run = run;

    public static TheoryData<string> Languages => new(ScreensRun.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_run_reaches_every_screen_in_order_without_errors(string lang)
    {
        ScreensRun.Run run = _run[lang];
        Assert.True(run.Result.ExitCode == 0, run.Diagnostics);
        Assert.DoesNotContain("ERROR", run.Result.Output + run.Result.Errors);
        int next = 0;
        foreach (var (step, _) in run.Steps)
            if (next < Steps.Length && step.StartsWith(Steps[next], StringComparison.Ordinal)) next++;
        Assert.True(next == Steps.Length, lang + ": the step \"" + (next < Steps.Length ? Steps[next] : "") + "\" did not come in its place\n" + string.Join("\n", run.Steps));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screenshot_is_the_window_s_size_not_blank_and_between_its_steps(string lang)
    {
        ScreensRun.Run run = _run[lang];
        Assert.True(run.Result.ExitCode == 0, run.Diagnostics);
        string steps = string.Join("\n", run.Steps);
        foreach (var (name, seconds, from, until) in ScreensRun.Shots)
        {
            string path = _run.Shot(lang, name);
            Assert.True(File.Exists(path), lang + " " + name + " screenshot missing\n" + run.Diagnostics);
            PngImage img = PngImage.Load(path);
            Assert.Equal((Width: ScreensRun.WIDTH, Height: ScreensRun.HEIGHT), (img.Width, img.Height));
            var colours = new HashSet<(byte, byte, byte)>();
            for (int y = 0; y < img.Height; y += 3)
                for (int x = 0; x < img.Width; x += 3)
                {
                    var (r, g, b, _) = img[x, y];
                    colours.Add((r, g, b));
                }
            Assert.True(colours.Count > 200, lang + " " + name + ": only " + colours.Count + " colours");
            if (from is not null) Assert.True(seconds >= run.At(from), lang + " " + name + " at " + seconds + " s came before \"" + from + "\"\n" + steps);
            if (until is not null) Assert.True(seconds < run.At(until), lang + " " + name + " at " + seconds + " s came after \"" + until + "\"\n" + steps);
        }
    }
}
