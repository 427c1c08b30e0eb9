using Window.Tests.Screens;

namespace Window.Tests.App;

/// <summary>One item of room 1 decorated through the room page in a real window, in Chinese and in English.</summary>
public sealed class RoomRunTests : IClassFixture<RoomRun>
{
    // What the run logs, in order.
    private static readonly string[] Steps =
    [
        "the main board", "pressing the room tab", "looking at the room before decorating", "tapping the Window",
        "the swatches of the Window", "pressing swatch 2", "looking at the swatches shown", "pressing the confirm button",
        "looking at the decorated room", "done, the Window shows Window2Room1 for 10 crystals,",
    ];

    private readonly RoomRun _run;

    public RoomRunTests(RoomRun run) => _run = run;

    public static TheoryData<string> Languages => new(RoomRun.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_first_look_of_the_window_is_paid_recorded_and_saved(string lang)
    {
        RoomRun.Run run = _run[lang];
        Assert.True(run.Result.ExitCode == 0, run.Diagnostics);
        Assert.DoesNotContain("ERROR", run.Result.Output + run.Result.Errors);
        int next = 0;
        foreach (var (step, _) in run.Steps)
            if (next < Steps.Length && step.StartsWith(Steps[next], StringComparison.Ordinal)) next++;
        Assert.True(next == Steps.Length, lang + ": the step \"" + (next < Steps.Length ? Steps[next] : "") + "\" did not come in its place\n" + string.Join("\n", run.Steps));

        var save = run.Save();
        var look = save["RoomData"]!["AllRoomData"]!["0"]!;
        Assert.Equal(("Room1", "Window", 2), ((string)look["nowRoom"]!, (string)look["nowName"]!, (int)look["useID"]!));
        // The ten starting crystals (item 3) are spent.
        Assert.Equal(0, (int)save["ModBag"]!["3"]!["Amount"]!);
    }

    [Fact]
    public void Decorating_the_last_item_completes_the_room_and_room_two_follows()
    {
        RoomRun.Run run = _run[RoomRun.COMPLETING];
        Assert.True(run.Result.ExitCode == 0, run.Diagnostics);
        Assert.DoesNotContain("ERROR", run.Result.Output + run.Result.Errors);
        string[] completing = ["looking at the decorated room", "pressing the complete button", "looking at the completed room", "pressing the collect button", "looking at room 2"];
        int next = 0;
        foreach (var (step, _) in run.Steps)
            if (next < completing.Length && step == completing[next]) next++;
        Assert.True(next == completing.Length, "the step \"" + (next < completing.Length ? completing[next] : "") + "\" did not come in its place\n" + string.Join("\n", run.Steps));
        var rooms = run.Save()["RoomData"]!;
        Assert.Equal((2, 1), ((int)rooms["CurrentRoomID"]!, (int)rooms["CompleteRoomCount"]!));
    }

    public static TheoryData<string> Runs => new([.. RoomRun.Languages, RoomRun.COMPLETING]);

    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_screenshot_is_the_window_s_size_not_blank_and_within_its_look(string lang)
    {
        RoomRun.Run run = _run[lang];
        Assert.True(run.Result.ExitCode == 0, run.Diagnostics);
        string steps = string.Join("\n", run.Steps);
        foreach (var (name, seconds, look) in lang == RoomRun.COMPLETING ? [.. RoomRun.Shots, .. RoomRun.CompletingShots] : RoomRun.Shots)
        {
            string path = _run.Shot(lang, name);
            Assert.True(File.Exists(path), lang + " " + name + " screenshot missing\n" + run.Diagnostics);
            PngImage img = PngImage.Load(path);
            Assert.Equal((Width: RoomRun.WIDTH, Height: RoomRun.HEIGHT), (img.Width, img.Height));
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
