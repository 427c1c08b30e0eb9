/*
 * Checks the game module: its level, box and journey tables, the saving pot, the change of day,
 * gift packages, rewards and daily results. Tests start a client on the Fixtures tables and move
 * the world's clock by hand, so results that depend on time are exact. Several calls that read
 * like questions, such as isTomorrow, CanShowGiftPackageDialog and the journey reward getters,
 * also change state, so their order within a test matters.
 */
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Localization;

namespace Game.Tests.Client;

public class GameModuleTests
{
    [Fact]
    public void LevelTablesCountEachLevelOnceAndLinkFloorsAndPiles()
    {
        using var world = new TestWorld(startClient: true);
        var game = world.Client.Game;
        // The table has four rows, but level 2 appears in two chapters and is counted once.
        Assert.Equal(3, game.GetLevelNum());
        var level1 = game.GetLevelData(1, ChapterType.Part1)!;
        Assert.Single(level1.FloorData);
        // An AreaData of 0 refers to no area and gives null, while level 2 refers to area 1, whose
        // text holds two piles separated by "|".
        Assert.Null(level1.AreaData);
        var level2 = game.GetLevelData(2, ChapterType.Part1)!;
        Assert.Equal(2, level2.FloorData.Count);
        Assert.Equal(2, level2.AreaData!.BlockData.Count);
        Assert.Equal(1, level2.AreaData.BlockData[0].OverlayNum);
        Assert.NotNull(game.GetLevelData(2, ChapterType.Part2));
        // An empty FloorData text gives an empty list, not null and not a list with one blank
        // entry.
        Assert.Empty(game.GetLevelData(3, ChapterType.Part2)!.FloorData);
        Assert.Equal(120, game.GetLevelDailyData(1)!.CountDownTime);
        // The Level table has no CountDownTime column, so the value is 0. Only the daily table
        // sets it.
        Assert.Equal(0, level1.CountDownTime);
        Assert.Equal(2, game.GetLevelDailyNum());
    }

    /// <summary>
    /// With three boxes the row is (times - 1) modulo 3, plus 1, wrapped to stay positive: 4 gives
    /// 1, and 0 goes back to 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    [InlineData(0, 3)]
    public void LevelBoxesAreUsedInACycle(int unlockTimes, int expectedRow)
    {
        using var world = new TestWorld(startClient: true);
        world.Client.Game.UnlockLevelBoxTimes = unlockTimes;
        Assert.Equal(expectedRow, world.Client.Game.GetLevelBoxData()!.ID);
    }

    [Fact]
    public void ALevelBoxWithoutRewardsIsEmpty()
    {
        using var world = new TestWorld(startClient: true);
        // The index is the row's ID, not a position. Its blank texts have to give empty lists, so
        // that no reward is made out of an empty name.
        var box = world.Client.Game.LevelBoxDatas[2];
        Assert.Empty(box.RewardItems);
        Assert.Empty(box.RewardNums);
        Assert.Equal(new[] { ItemType.Gold, ItemType.Crustal }, world.Client.Game.LevelBoxDatas[1].RewardItems);
    }

    [Fact]
    public void JourneyIconsFollowOnAndTheFirstBoxOfJourneyTwoGivesTwo()
    {
        using var world = new TestWorld(startClient: true);
        var game = world.Client.Game;
        // Icon numbers run on from one journey to the next: journey 1 has 4 icons, so journey 2
        // takes 5 to 7 and journey 3 takes 8 and 9. Only journey 1 is unlocked so far, which gives
        // 4 unlocked icons.
        Assert.Equal(new[] { 5, 6, 7 }, game.GetJourneyInfo(2)!.BlockIndexList);
        Assert.Equal(new[] { 8, 9 }, game.GetJourneyInfo(3)!.BlockIndexList);
        Assert.Equal(4, game.GetUnlockBlockNum());

        // Each box asks for a theme and then for blocks, and both calls use up what they return.
        // The first box of journey 2 gives two icons, 5 and 6, and the second gives the last one,
        // 7. With both its themes and all its icons given, journey 3 becomes the current one.
        Assert.Equal(2, game.GetJourneyBoxRewardTheme());
        Assert.Equal(new[] { 5, 6 }, game.GetJourneyBoxRewardBlock());
        Assert.Equal(3, game.GetJourneyBoxRewardTheme());
        Assert.Equal(new[] { 7 }, game.GetJourneyBoxRewardBlock());
        Assert.Equal(3, game.CurrentJourneyID);
        Assert.True(game.GetJourneyInfo(3)!.IsUnlock);

        // Journey 3 has two themes and two icons, so two more boxes finish it. The level at that
        // moment, 40, is recorded as the one that completed all journeys.
        game.CurrentLevel = 40;
        game.GetJourneyBoxRewardTheme();
        game.GetJourneyBoxRewardBlock();
        game.GetJourneyBoxRewardTheme();
        game.GetJourneyBoxRewardBlock();
        Assert.True(game.IsAllJourneyComplete());
        Assert.Equal(40, game.CompleteAllJourneyLevelID);
        // An ID beyond the table gives the last journey instead of null.
        Assert.Same(game.GetJourneyInfo(3), game.GetJourneyInfo(99));
    }

    [Fact]
    public void JourneyProgressSurvivesASave()
    {
        using var world = new TestWorld(startClient: true);
        world.Client.Game.GetJourneyBoxRewardTheme();
        world.Client.SaveData();
        var journeys = world.ReadSave()["ModGame"]["JourneyInfo"];
        Assert.Equal(1, journeys["2"]["GotThemeNum"].AsInt());
        // Journey 3 has no progress yet, so no entry is written for it.
        Assert.True(journeys["3"].IsNone);
    }

    /// <summary>
    /// Exactly 150 already counts as full, and a higher value is cut to 150. Anything from 1 to 149
    /// can't be bought yet. The refresh event is raised once per assignment, also for 0.
    /// </summary>
    [Theory]
    [InlineData(165, 150, GoldStoreState.Full)]
    [InlineData(150, 150, GoldStoreState.Full)]
    [InlineData(149, 149, GoldStoreState.CantBuy)]
    [InlineData(1, 1, GoldStoreState.CantBuy)]
    [InlineData(0, 0, GoldStoreState.Empty)]
    public void TheSavingPotIsCappedAt150(int set, int stored, GoldStoreState state)
    {
        using var world = new TestWorld(startClient: true);
        int refreshes = 0;
        GameModule.EventRefreshStoreBox.Register((_, _) => refreshes++);
        world.Client.Game.CurrentStoreGold = set;
        Assert.Equal(stored, world.Client.Game.CurrentStoreGold);
        Assert.Equal(state, world.Client.Game.GoldStoreState);
        Assert.Equal(1, refreshes);
    }

    [Fact]
    public void TheDayChangesOnceAfterMidnightAndSaves()
    {
        // The clock starts two seconds before midnight, so advancing by 3 lands one second into
        // the next day.
        using var world = new TestWorld(localNow: new DateTime(2024, 3, 7, 23, 59, 58), startClient: true);
        var game = world.Client.Game;
        int tomorrows = 0;
        GameModule.EventOnTomorrow.Register((_, _) => tomorrows++);
        game.IsFirstPraise = true;
        Assert.False(game.isTomorrow());

        world.Clock.Advance(3);
        // This call does the work of the day change: it raises the event, resets daily flags such
        // as IsFirstPraise, saves, and stores the new end of day. Because of that last step the
        // next call returns false.
        Assert.True(game.isTomorrow());
        Assert.Equal(1, tomorrows);
        Assert.False(game.IsFirstPraise);
        Assert.True(world.SaveExists());
        Assert.False(game.isTomorrow());
        Assert.Equal(SUtility.Stamp_Today_23_59_59, world.ReadSave()["ModGame"]["TodayTime235959"].AsLong());
    }

    [Fact]
    public void TheUtilitiesRunTheDayCheckEveryTwoSeconds()
    {
        using var world = new TestWorld(localNow: new DateTime(2024, 3, 7, 23, 59, 59), startClient: true);
        int tomorrows = 0;
        GameModule.EventOnTomorrow.Register((_, _) => tomorrows++);
        world.Clock.Advance(5);
        // These 240 frames leave room for more than one check, yet the event may be raised only
        // for the first that sees the new day.
        world.Step(60 * 4);
        Assert.Equal(1, tomorrows);
    }

    [Fact]
    public void ASetBackClockMovesTheStoredEndOfDayBack()
    {
        using var world = new TestWorld(localNow: new DateTime(2024, 3, 9, 12, 0, 0), startClient: true);
        var game = world.Client.Game;
        world.Clock.Set(new DateTime(2024, 3, 7, 12, 0, 0));
        // The stored end of day lies on 9 March. Had it stayed there, no change of day would be
        // noticed until the clock passed that date again.
        game.CheckTomorrow();
        Assert.Equal(SUtility.Stamp_Today_23_59_59, game.TodayTime235959);
    }

    /// <summary>
    /// Exactly 3600 seconds still uses the minute text, as 60 and 0. Above that come hours and
    /// minutes, so 3661 gives 1 and 1 and drops the odd second.
    /// </summary>
    [Theory]
    [InlineData(3600, "UI_MAINBOARD_COUNTDOWN_MINUTE", 60, 0)]
    [InlineData(3661, "UI_MAINBOARD_COUNTDOWN_HOUR", 1, 1)]
    [InlineData(59, "UI_MAINBOARD_COUNTDOWN_MINUTE", 0, 59)]
    public void TimeTextsChooseHoursAboveAnHour(long t, string key, int a, int b)
    {
        using var world = new TestWorld();
        File.WriteAllText(Path.Combine(world.AssetsDir, "TestText.json"),
            "{\"UI_MAINBOARD_COUNTDOWN_HOUR\":\"UI_MAINBOARD_COUNTDOWN_HOUR {0}|{1}\",\"UI_MAINBOARD_COUNTDOWN_MINUTE\":\"UI_MAINBOARD_COUNTDOWN_MINUTE {0}|{1}\"}");
        LocalizedDict.Load("TestText");
        try
        {
            Assert.Equal(key + " " + a + "|" + b, GameModule.GetTimeStr(t));
        }
        finally
        {
            // The dictionary is static, so it is unloaded even when the assertion fails. Otherwise
            // its texts would carry over into other tests.
            LocalizedDict.UnLoad();
        }
    }

    [Fact]
    public void AGiftPackageStarted81HoursAgoStartsANewPeriod()
    {
        using var world = new TestWorld(startClient: true);
        var game = world.Client.Game;
        game.CurrentLevel = 6;
        // The first check starts a period and returns true; the second finds it already running.
        Assert.True(game.CheckGiftPackage());
        Assert.False(game.CheckGiftPackage());
        game.IsGetGiftPackage = true;
        Assert.False(game.CanShowGiftPackageDialog());
        // After 81 hours the old period is over. Asking whether the dialog can be shown starts a
        // new one, which is why the start time equals the current time and the package can be had
        // again.
        world.Clock.Advance(81 * 3600);
        Assert.True(game.CanShowGiftPackageDialog());
        Assert.Equal(DateTimeExt.Now, game.GiftPackageStartTime);
    }

    [Fact]
    public void RewardsOfZeroAreNotListedAndDailyResultsAreRecorded()
    {
        using var world = new TestWorld(startClient: true);
        var game = world.Client.Game;
        game.AddReward(ItemType.Gold, 0);
        Assert.False(game.RewardList.ContainsKey(ItemType.Gold));
        game.AddReward(ItemType.Gold, 10);
        game.AddReward(ItemType.Gold, 5);
        Assert.Equal(15, game.RewardList[ItemType.Gold]);

        game.CurGameDailyDate = new DateTime(2024, 3, 7);
        game.SaveDailyInfo(true);
        // Recording the same date twice must keep a single entry for that day.
        game.SaveDailyInfo(true);
        Assert.Single(game.GetDailyInfoByMonth(3, 2024));
        world.Client.SaveData();
        var saved = world.ReadSave()["ModGame"]["DailyInfos"][0];
        // Month and day are written without leading zeros.
        Assert.Equal("2024/3/7", saved["Date"].AsString());
        Assert.True(saved["IsCompleted"].AsBool());
    }

    [Fact]
    public void ANewPlayerStopsBeingNewAfterTheSafeLevelsForGood()
    {
        using var world = new TestWorld(startClient: true);
        var game = world.Client.Game;
        Assert.True(game.IsNewPlayer);
        game.AddPlayNum(5);
        Assert.False(game.IsNewPlayer);
        // Having stopped being new is remembered on its own, so setting the play count back does
        // not undo it.
        game.PlayNum = 0;
        Assert.False(game.IsNewPlayer);
    }
}
