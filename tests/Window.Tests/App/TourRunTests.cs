namespace Window.Tests.App;

/// <summary>The main board's screens toured through their own buttons, in a real window, in Chinese and in English.</summary>
public sealed class TourRunTests(TourRun tour) : IClassFixture<TourRun>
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

    public static TheoryData<string> Languages => new(AutoplayShots.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_tour_ends_back_on_the_main_board_with_its_steps_in_order(string lang) => tour.AssertStepsInOrder(lang, Steps);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screenshot_is_the_window_s_size_not_blank_and_within_its_screen_s_look(string lang) => tour.AssertScreenshots(lang);
}
