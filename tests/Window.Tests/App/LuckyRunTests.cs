using Window.Tests.Screens;

namespace Window.Tests.App;

/// <summary>A lucky-prize game played to its prize through the real buttons, in a real window, in Chinese and in English.</summary>
public sealed class LuckyRunTests : IClassFixture<LuckyRun>
{
    // What the run logs, in order: the entry, the board, nine blocks, the prize, its collection and the next game.
    private static readonly string[] Steps =
    [
        "the main board", "looking at the home page with the lucky-prize entry",
        "pressing the lucky-prize entry", "looking at the lucky-prize board",
        "tapping a lucky-prize block", "looking at the lucky-prize bar in play",
        "the lucky prize to be offered", "looking at the won lucky prize",
        "pressing the lucky prize's get button", "looking at the next lucky-prize game",
        "done, the lucky prize Refresh was won and the next game is dealt,",
    ];

    private readonly LuckyRun _run;

    public LuckyRunTests(LuckyRun run) => _run = run;

    public static TheoryData<string> Languages => new(LuckyRun.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void One_game_wins_the_first_prize_which_the_save_keeps_with_the_period(string lang)
    {
        LuckyRun.Run run = _run[lang];
        Assert.True(run.Result.ExitCode == 0, run.Diagnostics);
        Assert.DoesNotContain("ERROR", run.Result.Output + run.Result.Errors);
        int next = 0;
        foreach (var (step, _) in run.Steps)
            if (next < Steps.Length && step.StartsWith(Steps[next], StringComparison.Ordinal)) next++;
        Assert.True(next == Steps.Length, lang + ": the step \"" + (next < Steps.Length ? Steps[next] : "") + "\" did not come in its place\n" + string.Join("\n", run.Steps));
        Assert.Equal(9, run.Steps.Count(s => s.Step == "tapping a lucky-prize block"));

        var prizes = _run.Save(lang)["PrizeData"]!;
        Assert.True(prizes["PrizeInfos"]![0]!["IsGet"]!.GetValue<bool>());
        Assert.False(prizes["PrizeInfos"]![1]!["IsGet"]!.GetValue<bool>());
        Assert.True(prizes["startTime"]!.GetValue<long>() > 0);
        Assert.False(prizes["isNewActivity"]!.GetValue<bool>());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screenshot_is_the_window_s_size_not_blank_and_within_its_stage_s_look(string lang)
    {
        LuckyRun.Run run = _run[lang];
        Assert.True(run.Result.ExitCode == 0, run.Diagnostics);
        string steps = string.Join("\n", run.Steps);
        foreach (var (name, seconds, look) in LuckyRun.Shots)
        {
            string path = _run.Shot(lang, name);
            Assert.True(File.Exists(path), lang + " " + name + " screenshot missing\n" + run.Diagnostics);
            PngImage img = PngImage.Load(path);
            Assert.Equal((Width: LuckyRun.WIDTH, Height: LuckyRun.HEIGHT), (img.Width, img.Height));
            var colours = new HashSet<(byte, byte, byte)>();
            for (int y = 0; y < img.Height; y += 3)
                for (int x = 0; x < img.Width; x += 3)
                {
                    var (r, g, b, _) = img[x, y];
                    colours.Add((r, g, b));
                }
            Assert.True(colours.Count > 200, lang + " " + name + ": only " + colours.Count + " colours");

            double from = run.At("looking at " + look);
            Assert.True(seconds >= from && seconds < from + Game.App.Automation.Autoplayer.LUCKY_LOOK,
                lang + " " + name + " at " + seconds + " s is outside the look at " + look + " from " + from + " s\n" + steps);
        }
    }
}
