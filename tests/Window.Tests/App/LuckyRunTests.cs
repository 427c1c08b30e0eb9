namespace Window.Tests.App;

/// <summary>A lucky-prize game played to its prize through the real buttons, in a real window, in Chinese and in English.</summary>
public sealed class LuckyRunTests(LuckyRun run) : IClassFixture<LuckyRun>
{
    // What the run logs, in order: the entry, the board, nine blocks, the prize, its collection and the next game.
    private static readonly string[] Steps =
    [
        "the main board", "looking at the home page with the lucky-prize entry",
        "pressing the lucky-prize entry", "looking at the lucky-prize board",
        "tapping a lucky-prize block", "looking at the lucky-prize bar in play",
        "the lucky prize to be offered", "looking at the won lucky prize",
        "pressing the lucky prize's get button", "looking at the next lucky-prize game",
        "done, the lucky prize Refresh was won and the next game is dealt,",
    ];

    public static TheoryData<string> Languages => new(AutoplayShots.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void One_game_wins_the_first_prize_which_the_save_keeps_with_the_period(string lang)
    {
        run.AssertStepsInOrder(lang, Steps);
        Assert.Equal(9, run[lang].Steps.Count(s => s.Step == "tapping a lucky-prize block"));

        var prizes = run[lang].Save()["PrizeData"]!;
        Assert.True(prizes["PrizeInfos"]![0]!["IsGet"]!.GetValue<bool>());
        Assert.False(prizes["PrizeInfos"]![1]!["IsGet"]!.GetValue<bool>());
        Assert.True(prizes["startTime"]!.GetValue<long>() > 0);
        Assert.False(prizes["isNewActivity"]!.GetValue<bool>());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screenshot_is_the_window_s_size_not_blank_and_within_its_stage_s_look(string lang) => run.AssertScreenshots(lang);
}
