using System.Text.Json.Nodes;
using Window.Tests.Screens;

namespace Window.Tests.App;

/// <summary>The collection page's journeys and plants, in a real window, in Chinese and in English.</summary>
public sealed class CollectionRunTests : IClassFixture<CollectionRun>
{
    private static readonly string[] Steps =
    [
        "the main board", "pressing the collection tab", "looking at the journey list",
        "pressing another obtained background", "looking at the journey list with the background chosen",
        "scrolling to the second journey", "looking at the second journey",
        "pressing the plants tab", "looking at the plant list",
        "done, the collection page showed its journeys and its plants,",
    ];

    private readonly CollectionRun _run;

    public CollectionRunTests(CollectionRun run) => _run = run;

    public static TheoryData<string> Languages => new(CollectionRun.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_run_ends_with_its_steps_in_order_and_the_chosen_background_saved(string lang)
    {
        CollectionRun.Run run = _run[lang];
        Assert.True(run.Result.ExitCode == 0, run.Diagnostics);
        Assert.DoesNotContain("ERROR", run.Result.Output + run.Result.Errors);
        int next = 0;
        foreach (var (step, _) in run.Steps)
            if (next < Steps.Length && step.StartsWith(Steps[next], StringComparison.Ordinal)) next++;
        Assert.True(next == Steps.Length, lang + ": the step \"" + (next < Steps.Length ? Steps[next] : "") + "\" did not come in its place\n" + string.Join("\n", run.Steps));
        JsonNode save = JsonNode.Parse(File.ReadAllText(Path.Combine(run.DataDir, "SaveData")))!;
        Assert.Equal(2, (int)save["ModGame"]!["CurrentLevelBG"]!);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screenshot_is_the_window_s_size_not_blank_and_within_its_look(string lang)
    {
        CollectionRun.Run run = _run[lang];
        Assert.True(run.Result.ExitCode == 0, run.Diagnostics);
        string steps = string.Join("\n", run.Steps);
        foreach (var (name, seconds, look) in CollectionRun.Shots)
        {
            string path = _run.Shot(lang, name);
            Assert.True(File.Exists(path), lang + " " + name + " screenshot missing\n" + run.Diagnostics);
            PngImage img = PngImage.Load(path);
            Assert.Equal((Width: CollectionRun.WIDTH, Height: CollectionRun.HEIGHT), (img.Width, img.Height));
            var colours = new HashSet<(byte, byte, byte)>();
            for (int y = 0; y < img.Height; y += 3)
                for (int x = 0; x < img.Width; x += 3)
                {
                    var (r, g, b, _) = img[x, y];
                    colours.Add((r, g, b));
                }
            Assert.True(colours.Count > 200, lang + " " + name + ": only " + colours.Count + " colours");

            double from = run.At("looking at " + look);
            Assert.True(seconds >= from && seconds < from + Game.App.Automation.Autoplayer.TOUR_LOOK,
                lang + " " + name + " at " + seconds + " s is outside the look at " + look + " from " + from + " s\n" + steps);
        }
    }
}
