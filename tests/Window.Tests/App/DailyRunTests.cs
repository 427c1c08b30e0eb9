using System.Text.Json.Nodes;
using Window.Tests.Screens;

namespace Window.Tests.App;

/// <summary>Today's daily level started from the calendar, won and left through the daily win dialog, in a real window, in Chinese and in English.</summary>
public sealed class DailyRunTests : IClassFixture<DailyRun>
{
    // What the run logs, in order.
    private static readonly string[] Steps =
    [
        "the main board", "brought up to level 11 with 14 icons",
        "pressing the daily tab", "looking at the calendar", "pressing the calendar's play button",
        "the level's tiles to take taps", "the daily level was won after",
        "looking at the daily win dialog", "pressing the daily win dialog's home button",
        "the main board with the reward counted", "done, back on the main board from the daily win",
    ];

    private readonly DailyRun _daily;

    public DailyRunTests(DailyRun daily) => _daily = daily;

    public static TheoryData<string> Languages => new(DailyRun.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Todays_level_is_won_from_the_calendar_and_the_run_ends_back_home_with_the_day_recorded(string lang)
    {
        DailyRun.Run run = _daily[lang];
        Assert.True(run.Result.ExitCode == 0, run.Diagnostics);
        Assert.DoesNotContain("ERROR", run.Result.Output + run.Result.Errors);
        int next = 0;
        foreach (var (step, _) in run.Steps)
            if (next < Steps.Length && step.StartsWith(Steps[next], StringComparison.Ordinal)) next++;
        Assert.True(next == Steps.Length, lang + ": the step \"" + (next < Steps.Length ? Steps[next] : "") + "\" did not come in its place\n" + string.Join("\n", run.Steps));

        JsonNode save = JsonNode.Parse(File.ReadAllText(Path.Combine(run.DataDir, "SaveData")))!;
        var days = save["ModGame"]!["DailyInfos"]!.AsArray();
        var today = DateTime.Now;
        Assert.Contains(days, d => d!["IsCompleted"]!.GetValue<bool>() && d["Date"]!.GetValue<string>() == today.Year + "/" + today.Month + "/" + today.Day);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screenshot_is_the_window_s_size_not_blank_and_within_its_screen_s_look(string lang)
    {
        DailyRun.Run run = _daily[lang];
        Assert.True(run.Result.ExitCode == 0, run.Diagnostics);
        foreach (var (name, seconds, look) in DailyRun.Shots)
        {
            string path = _daily.Shot(lang, name);
            Assert.True(File.Exists(path), lang + " " + name + " screenshot missing\n" + run.Diagnostics);
            PngImage img = PngImage.Load(path);
            Assert.Equal((Width: DailyRun.WIDTH, Height: DailyRun.HEIGHT), (img.Width, img.Height));
            var colours = new HashSet<(byte, byte, byte)>();
            for (int y = 0; y < img.Height; y += 3)
                for (int x = 0; x < img.Width; x += 3)
                {
                    var (r, g, b, _) = img[x, y];
                    colours.Add((r, g, b));
                }
            Assert.True(colours.Count > 200, lang + " " + name + ": only " + colours.Count + " colours");
            double from = run.At("looking at " + look);
            double to = run.After("looking at " + look);
            Assert.True(seconds >= from && seconds < to, lang + " " + name + " at " + seconds + " s is outside the look at " + look + " from " + from + " to " + to + " s");
        }
    }
}
