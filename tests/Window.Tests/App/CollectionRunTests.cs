/*
 * Checks the collection page tour in each language through the shared CollectionRun fixture, which
 * has played the runs before the tests start. The step order and the pictures are judged by the
 * fixture's own assertions, and the save is read back from disk.
 */
namespace Window.Tests.App;

/// <summary>The collection page's journeys and plants, in a real window, in Chinese and in English.</summary>
public sealed class CollectionRunTests(CollectionRun run) : IClassFixture<CollectionRun>
{
    private static readonly string[] Steps =
    [
        "the main board", "pressing the collection tab", "looking at the journey list",
        "pressing another obtained background", "looking at the journey list with the background chosen",
        "scrolling to the second journey", "looking at the second journey",
        "pressing the plants tab", "looking at the plant list",
        "done, the collection page showed its journeys and its plants,",
    ];

    public static TheoryData<string> Languages => new(AutoplayShots.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_run_ends_with_its_steps_in_order_and_the_chosen_background_saved(string lang)
    {
        run.AssertStepsInOrder(lang, Steps);
        // The prepared save does not set this value, so 2 shows that the choice made during the
        // run was written.
        Assert.Equal(2, (int)run[lang].Save()["ModGame"]!["CurrentLevelBG"]!);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screenshot_is_the_window_s_size_not_blank_and_within_its_look(string lang) => run.AssertScreenshots(lang);
}
