namespace Window.Tests.App;

/// <summary>The screens a new player meets around a level, in a real window, in Chinese and in English.</summary>
public sealed class ScreensRunTests(ScreensRun run) : IClassFixture<ScreensRun>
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

    public static TheoryData<string> Languages => new(AutoplayShots.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_run_reaches_every_screen_in_order_without_errors(string lang) => run.AssertStepsInOrder(lang, Steps);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screenshot_is_the_window_s_size_not_blank_and_between_its_steps(string lang) => run.AssertScreenshots(lang);
}
