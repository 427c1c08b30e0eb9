namespace Window.Tests.App;

/// <summary>A third win of the streak above level 75, in a real window, in Chinese and in English.</summary>
public sealed class RoadRichesRunTests(RoadRichesRun run) : IClassFixture<RoadRichesRun>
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

    public static TheoryData<string> Languages => new(AutoplayShots.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_third_win_pays_the_box_and_the_run_ends_back_on_the_main_board(string lang)
    {
        run.AssertStepsInOrder(lang, Steps);
        var save = run[lang].Save();
        Assert.Equal(3, save["RoadRiches"]!["Progress"]!.GetValue<int>());
        Assert.Equal(81, save["ModGame"]!["CurrentLevel"]!.GetValue<int>());
        // The win's 10 coins and the first box row's 100.
        Assert.Equal(RoadRichesRun.START_COINS + 110, save["ModBag"]!["1"]!["Amount"]!.GetValue<int>());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screenshot_is_the_window_s_size_not_blank_and_between_its_steps(string lang) => run.AssertScreenshots(lang);
}
