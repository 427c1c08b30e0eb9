/*
 * Checks the finished runs that DemoRun holds, one case for each demo and language. One test reads
 * the exit code, the log and the steps; the other opens the screenshots. Both only read the shared
 * fixture, so their order does not matter, and both check the exit code first so that a failed run
 * reports its full output.
 */
using Game.Foundation.Framework.Demos;
using Window.Tests.Screens;

namespace Window.Tests.App;

/// <summary>The library demos shown in a real window and driven into their play states, in Chinese and in English.</summary>
public sealed class DemoRunTests : IClassFixture<DemoRun>
{
    private readonly DemoRun _runs;

    public DemoRunTests(DemoRun runs) => _runs = runs;

    /// <summary>
    /// Built from the same two lists the fixture loops over, so the indexer finds a run for each
    /// case.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (string demo in DemoScene.Names)
            foreach (string lang in DemoRun.Languages) cases.Add(demo, lang);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_demo_reaches_its_states_and_ends_well(string demo, string lang)
    {
        DemoRun.Run run = _runs[demo, lang];
        Assert.True(run.Result.ExitCode == 0, run.Diagnostics);
        Assert.DoesNotContain("ERROR", run.Result.Output + run.Result.Errors);
        Assert.Contains("the demo screen", run.Steps);
        // Equality works both ways: a demo with a play state must log it, and the sign-in demo
        // must not.
        Assert.Equal(DemoRun.HasPlayState(demo), run.Steps.Contains("the demo's play state"));
        Assert.Contains("done, the demo " + demo + " was shown,", run.Result.Output);
        // These texts come from the demos' own logging, so they show that the demo's code ran,
        // beyond what the autoplay steps report.
        if (demo == DemoScene.FSM) Assert.Contains("进到PlayState...", run.Result.Output);
        if (demo == DemoScene.TYPED_FSM) Assert.Contains("CubeLeftRightState...Enter", run.Result.Output);
        if (demo == DemoScene.SIGN_IN) Assert.Contains("ModLoad_Finish", run.Result.Output);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_screenshot_is_the_window_s_size_and_not_blank(string demo, string lang)
    {
        DemoRun.Run run = _runs[demo, lang];
        Assert.True(run.Result.ExitCode == 0, run.Diagnostics);
        foreach (string name in DemoRun.HasPlayState(demo) ? new[] { "first", "playing" } : ["first"])
        {
            string path = _runs.Shot(demo, lang, name);
            Assert.True(File.Exists(path), demo + " " + lang + " " + name + " screenshot missing\n" + run.Diagnostics);
            PngImage img = PngImage.Load(path);
            Assert.Equal((Width: DemoRun.WIDTH, Height: DemoRun.HEIGHT), (img.Width, img.Height));
            var colours = new HashSet<(byte, byte, byte)>();
            // Every third pixel both ways is enough to tell a picture from a blank: 180 x 320
            // samples of a 540 x 960 image.
            for (int y = 0; y < img.Height; y += 3)
                for (int x = 0; x < img.Width; x += 3)
                {
                    var (r, g, b, _) = img[x, y];
                    colours.Add((r, g, b));
                }
            // A plain fill gives one colour, so a blank picture falls far below the limit.
            Assert.True(colours.Count > 100, demo + " " + lang + " " + name + ": only " + colours.Count + " colours");
        }
    }
}
