/*
 * Covers time formatting, stamps, timers and network time. The formatting and timer tests call the
 * code directly with numbers, while the stamp test installs its own manual clock and must clear it
 * again. The network tests go through `Ask`, which starts a world with two chosen addresses and a
 * language, then returns the network time beside the device time. The local server's hour differs
 * from the device's, so the result shows which source was used.
 */
using Engine;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Localization;

namespace Game.Tests.Client;

public class TimeUtilityTests
{
    /// <summary>
    /// Zero gives an empty text, fractions are cut off (59.9 shows 59 seconds), and hours run past
    /// 24 instead of becoming days.
    /// </summary>
    [Theory]
    [InlineData(0f, "")]
    [InlineData(59.9f, "00:59")]
    [InlineData(309f, "05:09")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(25 * 3600 + 61f, "25:01:01")]
    public void NumToTimeUsesMinutesBelowAnHour(float seconds, string text) => Assert.Equal(text, SUtility.Kit_NumToTime(seconds));

    /// <summary>
    /// `digits` is an upper limit: 2,500,000 with two digits gives 2.5M, without a trailing zero.
    /// </summary>
    [Theory]
    [InlineData(999, 1, "999")]
    [InlineData(1500, 1, "1.5K")]
    [InlineData(2_500_000, 2, "2.5M")]
    [InlineData(1e15, 0, "1AA")]
    public void BigNumbersGetSuffixes(double value, int digits, string text) => Assert.Equal(text, SUtility.Kit_FormatBigNum(value, digits));

    [Fact]
    public void LocalStampsCountFromEightOClockAndUnixStampsFollowTheZone()
    {
        // Local midnight at UTC+2 is 22:00 UTC the day before, so mixing up local and UTC dates
        // gives a wrong day.
        WallClock.Current = new ManualWallClock(new DateTime(2024, 3, 10, 0, 0, 0), TimeSpan.FromHours(2));
        try
        {
            // `ToTimeStamp` counts from 08:00 on 1 January 1970 even though the clock's zone is
            // UTC+2; the `Stamp_` members below follow the zone.
            Assert.Equal(0, DateTimeExt.ToTimeStamp(new DateTime(1970, 1, 1, 8, 0, 0)));
            // 10 March 2024 is a Sunday, numbered 7 rather than .NET's 0; Monday is 1.
            Assert.Equal(7, DateTimeExt.GetDayOfWeek(new DateTime(2024, 3, 10)));
            Assert.Equal(1, DateTimeExt.GetDayOfWeek(new DateTime(2024, 3, 11)));
            long midnightUtc = new DateTimeOffset(2024, 3, 9, 22, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
            Assert.Equal(midnightUtc, SUtility.Stamp_Today_00_00_00);
            Assert.Equal(midnightUtc + 86399, SUtility.Stamp_Today_23_59_59);
            Assert.Equal(midnightUtc, SUtility.Stamp_NowDateTime);
            Assert.Equal(new DateTime(2024, 3, 10), SUtility.Stamp_StampToTime(midnightUtc));
            // Days from 1 January 1970 to the local date 10 March 2024; the UTC date would give
            // 19791.
            Assert.Equal(19792, SUtility.Stamp_NowDateDay);
            // A bare time of day takes its date from the current clock.
            Assert.Equal(DateTimeExt.ToTimeStamp(new DateTime(2024, 3, 10, 13, 30, 0)), DateTimeExt.GetTimestampFromString("13:30"));
        }
        finally
        {
            // The clock is static, so leaving this one installed would carry over into later
            // tests.
            WallClock.Current = null!;
        }
    }

    [Fact]
    public void TimersOfOneIntervalRunTogetherInOrder()
    {
        var timers = new TimerLists();
        var runs = new List<string>();
        // Kept in a variable because removal needs the same delegate again.
        Action a = () => runs.Add("a");
        timers.AddUpdateTimer(2, a);
        timers.AddUpdateTimer(2, () => runs.Add("b"));
        timers.RunPass(0, 1.5f);
        Assert.Empty(runs);
        timers.RunPass(0, 2.5f);
        Assert.Equal(new[] { "a", "b" }, runs);
        // Only one second has passed since the run at 2.5, so nothing runs; 4.6 is 2.1 seconds
        // after it and runs both again.
        timers.RunPass(0, 3.5f);
        Assert.Equal(2, runs.Count);
        timers.RunPass(0, 4.6f);
        Assert.Equal(4, runs.Count);
        timers.RemoveUpdateTimer(2, a);
        // With `a` removed, `b` still runs, and just once for this pass.
        timers.RunPass(0, 7f);
        Assert.Equal(new[] { "a", "b", "a", "b", "b" }, runs);
    }

    [Fact]
    public void OneShotTimersRunWhenDueInTimeOrderAndOnce()
    {
        var timers = new TimerLists();
        var runs = new List<long>();
        // Added as 20, 10, 30 so that the expected 10, 20 proves ordering by due time, not by
        // insertion.
        timers.AddTimer(20, () => runs.Add(20));
        timers.AddTimer(10, () => runs.Add(10));
        timers.AddTimer(30, () => runs.Add(30));
        Action removed = () => runs.Add(-1);
        timers.AddTimer(10, removed);
        // Another timer is also due at 10, so removal has to take out this delegate alone.
        timers.RemoveTimer(10, removed);
        timers.RunPass(25, 0);
        Assert.Equal(new long[] { 10, 20 }, runs);
        timers.RunPass(25, 0);
        // The timer due at 30 is the one left; those that ran are gone from the count.
        Assert.Equal(1, timers.TimerCount);
    }

    [Fact]
    public void ADateHeaderParsesAsRfc1123()
    {
        Assert.True(Utility.GMTStrParse("Thu, 07 Mar 2024 02:00:00 GMT", out var date));
        // The hour stays 2 as in the header, with no shift to a local zone.
        Assert.Equal(new DateTime(2024, 3, 7, 2, 0, 0), date);
        Assert.False(Utility.GMTStrParse("yesterday", out _));
    }

    [Fact]
    public void The_utilities_are_none_until_the_boot_scene_makes_them_and_then_hold_the_day_check()
    {
        using var world = new TestWorld();
        Assert.Null(Utility.Ins);
        world.StartClient();
        var utility = Assert.IsType<Utility>(Utility.Ins);
        Assert.Equal(nameof(Utility), utility.GameObject.Name);
        Assert.Equal(1, utility.Timers.UpdateTimerCount);
    }

    [Fact]
    public void NetworkTimeWithoutAnAddressFallsBackToTheDeviceAtOnce()
    {
        // The addresses are set to empty text rather than left out, because `TestWorld` fills in
        // missing ones with the local server.
        using var world = new TestWorld(configJson: "{\"Version\":\"1.0.0\",\"VersionCode\":1,\"NetTimeURL_CN\":\"\",\"NetTimeURL\":\"\"}", startClient: true);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Assert.Equal(WallClock.Now, Utility.GetBeijingTime());
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(1));
    }

    [Theory]
    [InlineData("/ok", true)]
    [InlineData("/moved", true)]
    [InlineData("/error", false)]
    [InlineData("/bad-date", false)]
    [InlineData("/missing", false)]
    public void NetworkTimeTakesTheDateOfA200Or302AndTheDeviceClockOtherwise(string path, bool fromServer)
    {
        var server = LocalTimeServer.Shared;
        // The random query makes the path unique, so request counts on the shared server belong to
        // this test alone.
        string first = "/ok?" + Guid.NewGuid().ToString("N");
        string second = path + "?" + Guid.NewGuid().ToString("N");
        var (time, device) = Ask(server.Url(first), server.Url(second), LanguageEnum.en);
        Assert.Equal(fromServer ? ServerTimeInBeijing : device, time);
        Assert.Equal(1, server.Requests(second));
        // An answer with an error status or bad date goes straight to the device clock; the first
        // address is not tried.
        Assert.Equal(0, server.Requests(first));
    }

    [Fact]
    public void A_Chinese_player_asks_the_first_address()
    {
        var server = LocalTimeServer.Shared;
        string first = "/ok?" + Guid.NewGuid().ToString("N");
        // Asking the wrong address would hit `/error` and return the device clock, failing the
        // comparison.
        string second = "/error?" + Guid.NewGuid().ToString("N");
        Assert.Equal(ServerTimeInBeijing, Ask(server.Url(first), server.Url(second), LanguageEnum.zh).Time);
        Assert.Equal(1, server.Requests(first));
        Assert.Equal(0, server.Requests(second));
    }

    [Fact]
    public void A_failed_request_tries_the_other_address_once_and_then_gives_the_device_clock()
    {
        var server = LocalTimeServer.Shared;
        string other = "/ok?" + Guid.NewGuid().ToString("N");
        // An English player starts with the second address; that connection fails, so the first
        // one is asked. An answered error, by contrast, causes no second try.
        Assert.Equal(ServerTimeInBeijing, Ask(server.Url(other), LocalTimeServer.Refused(), LanguageEnum.en).Time);
        Assert.Equal(1, server.Requests(other));

        var (time, device) = Ask(LocalTimeServer.Refused(), LocalTimeServer.Refused(), LanguageEnum.en);
        Assert.Equal(device, time);
    }

    /// <summary>
    /// One hour behind the 10:00 that `TestWorld` gives the device clock, so the two sources can't
    /// be confused.
    /// </summary>
    private static readonly DateTime ServerTimeInBeijing = new(2024, 3, 7, 9, 0, 0);

    /// <summary>The network time with these addresses and language, and the device's clock at the time.</summary>
    private static (DateTime Time, DateTime Device) Ask(string chinese, string others, LanguageEnum language)
    {
        var settings = new JObject();
        settings["Version"] = "1.0.0";
        settings["VersionCode"] = 1;
        settings["NetTimeURL_CN"] = chinese;
        settings["NetTimeURL"] = others;
        using var world = new TestWorld(configJson: settings.ToString(), startClient: true);
        // The language is static and outlives the world, so it is changed only for the request and
        // put back even if that throws.
        var before = Localization.Language;
        try
        {
            Localization.Language = language;
            return (Utility.GetBeijingTime(), WallClock.Now);
        }
        finally
        {
            Localization.Language = before;
        }
    }
}
