using Window.Tests.Screens;

namespace Window.Tests.App;

/// <summary>A third win of the streak above level 75, in a real window, in Chinese and in English.</summary>
public sealed class RoadRichesRunTests : IClassFixture<RoadRichesRun>
{
    // What the run logs, in order: the dialog before the level, the level, the road bar, its box and home.
    private static readonly string[] Steps =
    [
        "the main board",
        "pressing the main board's play button", "looking at the road-riches dialog",
        "pressing the road-riches dialog's play button", "the level's tiles to take taps",
        "winning part 1 through the board's win step",
        "the win board's road-riches bar", "looking at the road-riches bar",
        "the road-riches box's Get button", "looking at the road-riches box", "pressing the road-riches box's Get button",
        "the win board's home button", "pressing the win board's home button",
        "done, back on the main board with a streak of 3,",
    ];

    private readonly RoadRichesRun _run;

    public RoadRichesRunTests(RoadRichesRun run) => _run = run;

    public static TheoryData<string> Languages => new(RoadRichesRun.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_third_win_pays_the_box_and_the_run_ends_back_on_the_main_board(string lang)
    {
        RoadRichesRun.Run run = _run[lang];
        Assert.True(run.Result.ExitCode == 0, run.Diagnostics);
        Assert.DoesNotContain("ERROR", run.Result.Output + run.Result.Errors);
        int next = 0;
        foreach (var (step, _) in run.Steps)
            if (next < Steps.Length && step.StartsWith(Steps[next], StringComparison.Ordinal)) next++;
        Assert.True(next == Steps.Length, lang + ": the step \"" + (next < Steps.Length ? Steps[next] : "") + "\" did not come in its place\n" + string.Join("\n", run.Steps));

        var save = run.Save();
        Assert.Equal(3, save["RoadRiches"]!["Progress"]!.GetValue<int>());
        Assert.Equal(81, save["ModGame"]!["CurrentLevel"]!.GetValue<int>());
        // The win's 10 coins and the first box row's 100.
        Assert.Equal(RoadRichesRun.START_COINS + 110, save["ModBag"]!["1"]!["Amount"]!.GetValue<int>());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screenshot_is_the_window_s_size_not_blank_and_between_its_steps(string lang)
    {
        RoadRichesRun.Run run = _run[lang];
        Assert.True(run.Result.ExitCode == 0, run.Diagnostics);
        string steps = string.Join("\n", run.Steps);
        foreach (var (name, seconds, from, until) in RoadRichesRun.Shots)
        {
            string path = _run.Shot(lang, name);
            Assert.True(File.Exists(path), lang + " " + name + " screenshot missing\n" + run.Diagnostics);
            PngImage img = PngImage.Load(path);
            Assert.Equal((Width: RoadRichesRun.WIDTH, Height: RoadRichesRun.HEIGHT), (img.Width, img.Height));
            var colours = new HashSet<(byte, byte, byte)>();
            for (int y = 0; y < img.Height; y += 3)
                for (int x = 0; x < img.Width; x += 3)
                {
                    var (r, g, b, _) = img[x, y];
                    colours.Add((r, g, b));
                }
            Assert.True(colours.Count > 200, lang + " " + name + ": only " + colours.Count + " colours");
            Assert.True(seconds >= run.At(from), lang + " " + name + " at " + seconds + " s came before \"" + from + "\"\n" + steps);
            if (until is not null) Assert.True(seconds < run.At(until), lang + " " + name + " at " + seconds + " s came after \"" + until + "\"\n" + steps);
        }
    }
}
