using Window.Tests.Screens;

namespace Window.Tests.App;

/// <summary>The main board's screens toured through their own buttons, in a real window, in Chinese and in English.</summary>
public sealed class TourRunTests : IClassFixture<TourRun>
{
    // What the tour logs, in order: each tab, the stamina shop and its refill, the gold store, the gift package, the coin shop.
    private static readonly string[] Steps =
    [
        "the main board",
        "pressing the room tab", "looking at the room page",
        "pressing the daily tab", "looking at the daily page",
        "pressing the collection tab", "looking at the collection page",
        "pressing the home tab", "looking at the home page",
        "pressing the stamina counter", "looking at the stamina shop",
        "pressing the stamina shop's refill by coins", "looking at the main board with full stamina",
        "pressing the saving pot", "looking at the gold store", "pressing the gold store's close button",
        "pressing the gift package entry", "looking at the gift package", "pressing the gift package's close button",
        "the coin shop", "looking at the coin shop", "pressing the coin shop's close button",
        "done, the tour is back on the main board,",
    ];

    private readonly TourRun _tour;

    public TourRunTests(TourRun tour) => _tour = tour;

    public static TheoryData<string> Languages => new(TourRun.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_tour_ends_back_on_the_main_board_with_its_steps_in_order(string lang)
    {
        TourRun.Run run = _tour[lang];
        Assert.True(run.Result.ExitCode == 0, run.Diagnostics);
        Assert.DoesNotContain("ERROR", run.Result.Output + run.Result.Errors);
        int next = 0;
        foreach (var (step, _) in run.Steps)
            if (next < Steps.Length && step.StartsWith(Steps[next], StringComparison.Ordinal)) next++;
        Assert.True(next == Steps.Length, lang + ": the step \"" + (next < Steps.Length ? Steps[next] : "") + "\" did not come in its place\n" + string.Join("\n", run.Steps));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screenshot_is_the_window_s_size_not_blank_and_within_its_screen_s_look(string lang)
    {
        TourRun.Run run = _tour[lang];
        Assert.True(run.Result.ExitCode == 0, run.Diagnostics);
        string steps = string.Join("\n", run.Steps);
        foreach (var (name, seconds, look) in TourRun.Shots)
        {
            string path = _tour.Shot(lang, name);
            Assert.True(File.Exists(path), lang + " " + name + " screenshot missing\n" + run.Diagnostics);
            PngImage img = PngImage.Load(path);
            Assert.Equal((Width: TourRun.WIDTH, Height: TourRun.HEIGHT), (img.Width, img.Height));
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
