/*
 * Checks how durations are written and that the time stamps follow the world's clock, which the
 * test moves by hand.
 */
using Game.Client.Modules;
using Game.Screens.Main;

namespace Game.Tests.Screens;

public class TimeUtilTests
{
    /// <summary>
    /// Without a format the hours run on past a day: 90000 s is 25 × 3600 and reads 25:00:00. With
    /// one, whole days drop out: 90061 is 86400 + 3661 and reads 01:01:01. Zero and below give "0s"
    /// whatever the format.
    /// </summary>
    [Theory]
    [InlineData(0, null, "0s")]
    [InlineData(-5, "HH:mm", "0s")]
    [InlineData(5, null, "05s")]
    [InlineData(59, null, "59s")]
    [InlineData(60, null, "01:00")]
    [InlineData(3599, null, "59:59")]
    [InlineData(3600, null, "01:00:00")]
    [InlineData(86399, null, "23:59:59")]
    [InlineData(90000, null, "25:00:00")]
    [InlineData(3 * 86400 + 61, null, "72:01:01")]
    [InlineData(90061, "HH:mm:ss", "01:01:01")]
    public void Durations_read_in_the_unit_they_reach(long seconds, string? format, string text) =>
        Assert.Equal(text, TimeUtil.FormatTime(seconds, format));

    [Fact]
    public void The_stamps_follow_the_wall_clock_the_modules_read()
    {
        using var world = new ScreenWorld();
        long before = TimeUtil.Timestamp;
        world.World.Clock.Advance(90);
        Assert.Equal(before + 90, TimeUtil.Timestamp);
        Assert.Equal(SUtility.Stamp_NowDateTime, TimeUtil.Timestamp);
        Assert.Equal(SUtility.Stamp_Date_00_00_00(WallClock.Now), TimeUtil.TodayStamp);
        // Today's stamp is midnight, so the difference must lie within one day, its last second
        // included.
        Assert.InRange(TimeUtil.Timestamp - TimeUtil.TodayStamp, 0, SUtility.ONE_DAY_SECONDS - 1);
    }
}
