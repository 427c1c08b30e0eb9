/*
 * Checks the win streak of RoadRichesModule: its step within a set of three, the reward rows, the
 * timed period, the unlock level and the saved section. Each test makes its own TestWorld, often
 * from a save text built by Save and Section, and starts the client, which loads the module's
 * state. Time moves only through world.Clock, and an ended period is noticed when CheckRemainTime
 * is called, not when the save is loaded. Setting Progress can also stamp StartTime, so the order
 * of wins, clock advances and checks matters.
 */
using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Meta.RoadRiches;
using Game.Tests.Client;

namespace Game.Tests.Meta;

// The fixture's "RoadRichesBox" table holds four rows, IDs 1 to 4.
public sealed class RoadRichesModuleTests
{
    /// <summary>
    /// In seconds: 3 * 86400, three days.
    /// </summary>
    private const long PERIOD = 259200;

    // The world's clock reading at start.
    private static readonly long Start = DateTimeExt.ToTimeStamp(new DateTime(2024, 3, 7, 10, 0, 0));

    /// <summary>
    /// A null section leaves the "RoadRiches" member out altogether, which is a different case from
    /// an empty "{}".
    /// </summary>
    private static string Save(int level, string? section = null) =>
        "{\"ModGame\":{\"CurrentLevel\":" + level + "}" + (section is null ? "" : ",\"RoadRiches\":" + section) + "}";

    /// <summary>
    /// The member order is the one the module writes, because a test compares this text with the
    /// saved section.
    /// </summary>
    private static string Section(int progress, long start) => "{\"Progress\":" + progress + ",\"StartTime\":" + start + "}";

    /// <summary>
    /// The index is the remainder by three, except that a positive multiple of three gives 3: 4
    /// wins give 1, 6 give 3, and 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    [InlineData(6, 3)]
    public void The_step_of_the_set_shows_a_completed_set_as_three(int progress, int index)
    {
        using var world = new TestWorld(startClient: true);
        var module = world.Client.RoadRiches;
        module.Progress = progress;
        Assert.Equal(index, module.GetCurIndex());
    }

    [Fact]
    public void Every_third_win_pays_the_rows_in_turn_and_starts_again_after_the_last()
    {
        using var world = new TestWorld(startClient: true);
        var module = world.Client.RoadRiches;
        var paid = new List<int>();
        // The row is (wins / 3 - 1) modulo the four rows, plus one. Twelve wins give row 4, and
        // fifteen wrap round to row 1.
        foreach (int wins in new[] { 3, 6, 9, 12, 15 })
        {
            module.Progress = wins;
            paid.Add(module.GetRoadRichesBoxData()!.ID);
        }

        Assert.Equal([1, 2, 3, 4, 1], paid);
        // Items and amounts are parallel lists, so row 4 pays 300 Gold and 2 Stamina.
        Assert.Equal([ItemType.Gold, ItemType.Stamina], module.roadRichesBoxData[4].RewardItems);
        Assert.Equal([300, 2], module.roadRichesBoxData[4].RewardNums);
    }

    /// <summary>
    /// The limit is strict: 3600 s is still 60 minutes, and 3601 s becomes 1 hour 0 minutes. The
    /// hour form drops the seconds, so 7322 s reads as 2 hours 2 minutes.
    /// </summary>
    [Theory]
    [InlineData(3600, "UI_MAINBOARD_COUNTDOWN_MINUTE 60|0")]
    [InlineData(3601, "UI_MAINBOARD_COUNTDOWN_HOUR 1|0")]
    [InlineData(59, "UI_MAINBOARD_COUNTDOWN_MINUTE 0|59")]
    [InlineData(7322, "UI_MAINBOARD_COUNTDOWN_HOUR 2|2")]
    public void The_count_down_shows_hours_only_above_an_hour(long seconds, string shown)
    {
        using var world = new TestWorld();
        // Each text repeats its own key, so the result tells which form was chosen as well as its
        // numbers. The file must exist before Load.
        File.WriteAllText(Path.Combine(world.AssetsDir, "TestText.json"),
            "{\"UI_MAINBOARD_COUNTDOWN_HOUR\":\"UI_MAINBOARD_COUNTDOWN_HOUR {0}|{1}\",\"UI_MAINBOARD_COUNTDOWN_MINUTE\":\"UI_MAINBOARD_COUNTDOWN_MINUTE {0}|{1}\"}");
        LocalizedDict.Load("TestText");
        try
        {
            Assert.Equal(shown, RoadRichesModule.GetTimeStr(seconds));
        }
        finally
        {
            // The dictionary is static, so it is emptied even after a failed assertion, or these
            // texts would reach other tests.
            LocalizedDict.UnLoad();
        }
    }

    [Fact]
    public void A_period_that_ended_while_the_game_was_closed_ends_the_streak_on_the_first_check()
    {
        // The period ran out 60 s before the world's clock starts.
        long start = Start - PERIOD - 60;
        using var world = new TestWorld(saveText: Save(80, Section(2, start)), startClient: true);
        var module = world.Client.RoadRiches;
        // Loading alone leaves the old streak in place. The check below clears it and opens a full
        // new period from now.
        Assert.Equal(2, module.Progress);
        Assert.Equal(start, module.StartTime);
        module.CheckRemainTime();
        Assert.Equal(0, module.Progress);
        Assert.Equal(DateTimeExt.Now, module.StartTime);
        Assert.Equal(PERIOD, module.RemainTime);
    }

    [Fact]
    public void A_running_period_keeps_the_streak_until_its_last_second()
    {
        using var world = new TestWorld(saveText: Save(80, Section(5, Start)), startClient: true);
        var module = world.Client.RoadRiches;
        world.Clock.Advance(PERIOD - 1);
        module.CheckRemainTime();
        Assert.Equal(5, module.Progress);
        // With exactly PERIOD seconds elapsed, no time remains and the streak ends. One second
        // earlier it was kept.
        world.Clock.Advance(1);
        module.CheckRemainTime();
        Assert.Equal(0, module.Progress);
        Assert.Equal(PERIOD, module.RemainTime);
    }

    [Fact]
    public void At_the_unlock_level_the_check_does_nothing_and_above_it_a_fresh_player_gets_a_period()
    {
        // Level 75 is still locked and 76 is open. A StartTime of 0 means that no period has
        // begun.
        using var world = new TestWorld(saveText: Save(75), startClient: true);
        var module = world.Client.RoadRiches;
        Assert.False(module.IsUnlock());
        module.CheckRemainTime();
        Assert.Equal(0, module.StartTime);
        world.Client.Game.CurrentLevel = 76;
        Assert.True(module.IsUnlock());
        module.CheckRemainTime();
        Assert.Equal(DateTimeExt.Now, module.StartTime);
        Assert.Equal(0, module.Progress);
    }

    [Fact]
    public void The_first_win_starts_a_period_and_later_wins_and_resets_never_move_it()
    {
        using var world = new TestWorld(saveText: Save(80), startClient: true);
        var module = world.Client.RoadRiches;
        long first = DateTimeExt.Now;
        module.Progress++;
        Assert.Equal(first, module.StartTime);
        world.Clock.Advance(5 * 3600);
        module.Progress++;
        // ReSet clears the streak but leaves the stamp, so the remaining time is 259200 - 18000 =
        // 241200 s.
        module.ReSet();
        Assert.Equal(0, module.Progress);
        Assert.Equal(first, module.StartTime);
        Assert.Equal(PERIOD - 5 * 3600, module.RemainTime);
    }

    [Fact]
    public void The_section_saves_both_members_in_order_and_reads_a_large_stamp_back_unchanged()
    {
        // Three billion is above the int maximum of 2,147,483,647, so a stamp narrowed to int
        // anywhere on the way would come back changed.
        string section = Section(7, 3_000_000_000L);
        using var world = new TestWorld(saveText: Save(80, section), startClient: true);
        Assert.Equal(3_000_000_000L, world.Client.RoadRiches.StartTime);
        world.Client.SaveData();
        Assert.Equal(section, world.ReadSave()["RoadRiches"].ToString());
    }

    /// <summary>
    /// A negative Progress is read as 0 with a warning, while the StartTime of 99 beside it is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0L, null)]
    [InlineData("{}", 0, 0L, null)]
    [InlineData("{\"Progress\":-4,\"StartTime\":99}", 0, 99L, "is negative")]
    public void A_missing_or_unusable_section_reads_as_no_streak(string? section, int progress, long start, string? logged)
    {
        using var world = new TestWorld(saveText: Save(80, section), startClient: true);
        var module = world.Client.RoadRiches;
        Assert.Equal(progress, module.Progress);
        Assert.Equal(start, module.StartTime);
        if (logged is not null) Assert.True(world.Logged(Engine.LogLevel.Warn, logged));
    }

    [Fact]
    public void A_box_row_naming_no_item_kind_is_a_data_error_that_names_its_row()
    {
        string data = Fixtures.DATA_JSON.Replace("[3,\"Crustal,Separate\",\"3,1\"]", "[3,\"Crustal,Diamond\",\"3,1\"]", StringComparison.Ordinal);
        // Guards the setup: if the fixture row changes and Replace finds nothing, the test stops
        // here.
        Assert.NotEqual(Fixtures.DATA_JSON, data);
        using var world = new TestWorld(dataJson: data);
        // The tables are parsed when the client starts, so the expected error is announced first.
        world.ExpectError("road-riches box 3: \"Diamond\" is not an item kind");
        world.StartClient();
    }
}
