/*
 * Covers the stamina notices: whether one fits today, how a notice's time is worked out, and what
 * pausing and resuming do with the set held by the host. The theory calls the plan directly with
 * its own clock values. The other tests rely on the test world, which starts on 7 March 2024 at
 * 10:00 local time, eight hours ahead of UTC.
 */
using Game.Services.Notifications;
using Game.Tests.Client;

namespace Game.Tests.Services;

public class NotificationTests
{
    /// <summary>
    /// Stamina fills to 5 at 1800 seconds a point, with next seconds left for the first. At 11:30
    /// with 1 point, 600 + 3 * 1800 = 6000 seconds ends at 13:10, too late for 12 but in time for
    /// 18. At 19:05 both hours are past and the answer is true.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 5, 0, 12, true)]
    [InlineData(11, 0, 3, 600, 12, true)]
    [InlineData(11, 30, 1, 600, 12, false)]
    [InlineData(11, 30, 1, 600, 18, true)]
    [InlineData(19, 5, 0, 600, 12, true)]
    [InlineData(19, 5, 0, 600, 18, true)]
    public void TodaysNoticeFitsWhenStaminaIsFullByThen(int hour, int minute, int stamina, int next, int at, bool today)
    {
        var now = new DateTime(2024, 3, 7, hour, minute, 0);
        Assert.Equal(today, StaminaNotificationPlan.CanNotifyAt(at, now, stamina, 5, next, 1800));
    }

    [Fact]
    public void TimesAreLocalTimesInUnixMilliseconds()
    {
        using var world = new TestWorld();
        var time = new NotificationTime { Hour = 12, Minute = 0, DelayDays = 1 };
        Assert.Equal(new DateTime(2024, 3, 8, 12, 0, 0), time.ToDateTime());
        Assert.Equal(new DateTimeOffset(2024, 3, 8, 4, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), time.ToTimeMillis());
        // Without an hour the time comes from the clock, while the Minute property itself still
        // reads 0. AddSecond counts from now.
        var unset = new NotificationTime();
        Assert.Equal(new DateTime(2024, 3, 7, 10, 0, 0), unset.ToDateTime());
        Assert.Equal(0, unset.Minute);
        Assert.Equal(new DateTime(2024, 3, 7, 10, 1, 30), new NotificationTime { AddSecond = 90 }.ToDateTime());
    }

    [Fact]
    public void EachPauseSchedulesOneSetAndResumeCancelsIt()
    {
        using var world = new TestWorld(startClient: true);
        world.Client.Player.ChangeStamina(-4);
        for (int i = 0; i < 3; i++)
        {
            world.Runtime.Pause(true);
            // The count stays at two on each round, so sets don't pile up, and the module's own
            // list below doesn't grow either.
            Assert.Equal(2, world.Host.Notifications.Count);
            Assert.All(world.Host.Notifications, n => Assert.True(n.RepeatDaily));
            world.Runtime.Pause(false);
            Assert.Empty(world.Host.Notifications);
        }

        Assert.Equal(2, world.Client.Notification.RepeatDayMessage.Count);
    }

    [Fact]
    public void AnEntryMovesToTodayWhenStaminaFillsSooner()
    {
        using var world = new TestWorld(startClient: true);
        // With no stamina left, five points at 1800 seconds would be full at 12:30, so the noon
        // notice goes to tomorrow.
        world.Client.Player.ChangeStamina(-5);
        world.Runtime.Pause(true);
        long tomorrowNoon = new DateTimeOffset(2024, 3, 8, 4, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        Assert.Contains(world.Host.Notifications, n => n.TimeMillis == tomorrowNoon);
        world.Runtime.Pause(false);
        world.Client.Player.ChangeStamina(5);
        world.Runtime.Pause(true);
        long todayNoon = new DateTimeOffset(2024, 3, 7, 4, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        Assert.Contains(world.Host.Notifications, n => n.TimeMillis == todayNoon);
        // Still two, so the noon entry has moved and was not added a second time.
        Assert.Equal(2, world.Host.Notifications.Count);
    }
}
