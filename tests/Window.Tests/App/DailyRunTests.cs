using System.Text.Json.Nodes;

namespace Window.Tests.App;

/// <summary>Today's daily level started from the calendar, won and left through the daily win dialog, in a real window, in Chinese and in English.</summary>
public sealed class DailyRunTests(DailyRun daily) : IClassFixture<DailyRun>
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

    public static TheoryData<string> Languages => new(AutoplayShots.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Todays_level_is_won_from_the_calendar_and_the_run_ends_back_home_with_the_day_recorded(string lang)
    {
        daily.AssertStepsInOrder(lang, Steps);
        JsonNode save = daily[lang].Save();
        var days = save["ModGame"]!["DailyInfos"]!.AsArray();
        var today = daily.PossibleToday().ToList();
        Assert.Contains(days, d => d!["IsCompleted"]!.GetValue<bool>() && today.Contains(d["Date"]!.GetValue<string>()));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screenshot_is_the_window_s_size_not_blank_and_within_its_screen_s_look(string lang) => daily.AssertScreenshots(lang);
}
