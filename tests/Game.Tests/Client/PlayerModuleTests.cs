/*
 * Covers the player module's timed state: stamina that restores one point per 1800 seconds up to a
 * maximum of 5, unlimited-stamina time, video refills, the gold period and the promotion. Tests
 * move the world's clock forward instead of waiting. Where state must survive a restart,
 * TestWorld.SavedAfter runs one world and returns its save text, and a second world starts from
 * that text at a chosen local time.
 */
using Game.Client.Modules;

namespace Game.Tests.Client;

public class PlayerModuleTests
{
    [Fact]
    public void AGivenUpLevelRefillsAfterRestoreTime()
    {
        using var world = new TestWorld(startClient: true);
        var player = world.Client.Player;
        Assert.Equal(5, player.GetStamina());
        player.ChangeStamina(-1);
        Assert.Equal(4, player.GetStamina());
        Assert.Equal(1800, player.GetStaminaRestoreNextTime());
        world.Clock.Advance(1799);
        Assert.Equal(4, player.GetStamina());
        // 1799 + 901 is 2700 seconds, enough for one and a half points. The point at 1800 fills
        // the stamina, and the other 900 seconds are not carried over.
        world.Clock.Advance(901);
        Assert.Equal(5, player.GetStamina());
        Assert.Equal(0, player.GetStaminaRestoreNextTime());
    }

    [Fact]
    public void AGainedPointKeepsThePartOfAPointAlreadyRestored()
    {
        using var world = new TestWorld(startClient: true);
        var player = world.Client.Player;
        player.ChangeStamina(-3);
        // 900 seconds is half a point. Gaining a whole point must not restart that half, so 900
        // seconds remain and the next point arrives after exactly that.
        world.Clock.Advance(900);
        Assert.Equal(2, player.GetStamina());
        player.ChangeStamina(1);
        Assert.Equal(3, player.GetStamina());
        Assert.Equal(900, player.GetStaminaRestoreNextTime());
        world.Clock.Advance(900);
        Assert.Equal(4, player.GetStamina());
    }

    [Fact]
    public void AFallBelowZeroIsRefusedButStillNotifiesAndSaves()
    {
        using var world = new TestWorld(startClient: true);
        var player = world.Client.Player;
        player.ChangeStamina(-5);
        // The save is removed and the listener added after the first change, so the single refresh
        // and the new file can come only from the refused one.
        world.DeleteSave();
        int refreshes = 0;
        GameModule.EventOnRefreshStamina.Register((_, _) => refreshes++);
        player.ChangeStamina(-1);
        Assert.Equal(0, player.GetStamina());
        Assert.Equal(1, refreshes);
        Assert.True(world.SaveExists());
    }

    [Fact]
    public void UnlimitedTimeFreezesStaminaAndAddsUp()
    {
        using var world = new TestWorld(startClient: true);
        var player = world.Client.Player;
        player.ChangeStamina(-2);
        player.AddUnlimitStaminaTime(0);
        Assert.False(player.IsUnlimitStaminaState());

        // This call takes seconds and the next one hours: 1800 + 2 * 3600 = 9000 seconds in all.
        player.GetUnlimitStaminaTime(1800);
        player.AddUnlimitStaminaTime(2);
        Assert.Equal(2 * 3600 + 1800, player.UnlimitStaminaLeftTime());
        // Two points were spent, yet stamina reads as full while the unlimited time runs. A change
        // in that time is ignored and does not even write a save.
        Assert.Equal(player.StrengthMax, player.GetStamina());
        world.DeleteSave();
        player.ChangeStamina(-1);
        Assert.Equal(player.StrengthMax, player.GetStamina());
        Assert.False(world.SaveExists());

        world.Clock.Advance(2 * 3600 + 1800);
        Assert.False(player.IsUnlimitStaminaState());
        // Stamina is full when the unlimited time ends, so this takes it to one below the maximum
        // and not to 2.
        player.ChangeStamina(-1);
        Assert.Equal(player.StrengthMax - 1, player.GetStamina());
    }

    [Fact]
    public void AStaminaAboveTheMaximumStaysAndRestoresNothing()
    {
        using var world = new TestWorld(startClient: true);
        var player = world.Client.Player;
        player.ChangeStamina(2);
        Assert.Equal(7, player.GetStamina());
        Assert.Equal(0, player.GetStaminaRestoreNextTime());
        player.ChangeStamina(-1);
        Assert.Equal(6, player.GetStamina());
        // 10000 seconds is more than five restore periods, so a value above the maximum is neither
        // raised nor cut back to 5.
        world.Clock.Advance(10000);
        Assert.Equal(6, player.GetStamina());
    }

    [Fact]
    public void StaminaVideosWaitHalfAnHourAndStopAfterFiveADay()
    {
        string save = TestWorld.SavedAfter(world =>
        {
            var player = world.Client.Player;
            Assert.True(player.CanGetStaminaByVideo());
            player.LastGetStaminaByVideoTimeStamp = DateTimeExt.Now;
            player.GetStaminaTimesByVideo = 1;
            Assert.False(player.CanGetStaminaByVideo());
            world.Clock.Advance(1800);
            Assert.True(player.CanGetStaminaByVideo());
            // The half-hour wait is already over here, so the refusal comes from the daily limit
            // alone.
            player.GetStaminaTimesByVideo = 5;
            Assert.False(player.CanGetStaminaByVideo());
        });

        // The count of five is in the save. It still holds at 20:00 on the same date and goes back
        // to zero on the next calendar day, though less than 24 hours have passed.
        using (var sameDay = new TestWorld(saveText: save, localNow: new DateTime(2024, 3, 7, 20, 0, 0), startClient: true))
        {
            Assert.Equal(5, sameDay.Client.Player.GetStaminaTimesByVideo);
        }

        using var nextDay = new TestWorld(saveText: save, localNow: new DateTime(2024, 3, 8, 9, 0, 0), startClient: true);
        Assert.Equal(0, nextDay.Client.Player.GetStaminaTimesByVideo);
        Assert.True(nextDay.Client.Player.CanGetStaminaByVideo());
    }

    [Fact]
    public void AFreshSaveStartsAGoldPeriodAndAPromotion()
    {
        using var world = new TestWorld(startClient: true);
        var player = world.Client.Player;
        Assert.Equal(PlayerModule.GOLDBLOCK_EXIST_TIME, player.GetGoldBlockResetLeftTime());
        Assert.True(player.IsPromotion);
        Assert.Equal(player.PROMOTION_DURATION, player.GetPromotionLeftTime());
    }

    [Fact]
    public void AnEndedPromotionRestartsAtTheFirstStartAfterItsCooldown()
    {
        var start = new DateTime(2024, 3, 7, 10, 0, 0);
        string save = TestWorld.SavedAfter(_ => { });
        // The first run starts the promotion at 10:00. This second run, nine hours later, finds it
        // ended and saves that state.
        save = TestWorld.SavedAfter(world => Assert.True(world.Client.Player.IsPromotionEnd), save, start.AddHours(9));

        // The cooldown counts from eight hours after the start: 79 hours is one hour short, and 80
        // hours is the first moment a start may begin a new promotion.
        using (var tooSoon = new TestWorld(saveText: save, localNow: start.AddHours(8 + 71), startClient: true))
        {
            Assert.True(tooSoon.Client.Player.IsPromotionEnd);
        }

        using var later = new TestWorld(saveText: save, localNow: start.AddHours(8 + 72), startClient: true);
        Assert.False(later.Client.Player.IsPromotionEnd);
        Assert.True(later.Client.Player.IsPromotion);
    }

    [Fact]
    public void StaminaSavesAndLoadsWithItsRestoration()
    {
        string save = TestWorld.SavedAfter(world =>
        {
            world.Client.Player.ChangeStamina(-2);
            world.Clock.Advance(600);
            world.Client.SaveData();
            Assert.Equal(3, world.ReadSave()["ModPlayer"]["Strength"]["Value"].AsInt());
        });

        // 10:40 is 2400 seconds after the points were spent at 10:00. That gives one point, 3 to
        // 4, and 600 seconds towards the next, leaving 1200. Counting from the save at 10:10 would
        // leave 0.
        using var again = new TestWorld(saveText: save, localNow: new DateTime(2024, 3, 7, 10, 40, 0), startClient: true);
        Assert.Equal(4, again.Client.Player.GetStamina());
        Assert.Equal(1200, again.Client.Player.GetStaminaRestoreNextTime());
    }

    [Fact]
    public void A_save_from_a_later_clock_keeps_its_stamina_and_restores_from_now()
    {
        string save = TestWorld.SavedAfter(world =>
        {
            world.Client.Player.ChangeStamina(-2);
            world.Client.SaveData();
        });

        // The clock was set back two hours since the save was written.
        using var earlier = new TestWorld(saveText: save, localNow: new DateTime(2024, 3, 7, 8, 0, 0), startClient: true);
        var player = earlier.Client.Player;
        // The time since the save is negative here. It must neither take points away nor lengthen
        // the wait, so a full 1800 seconds starts from the present clock.
        Assert.Equal(3, player.GetStamina());
        Assert.Equal(1800, player.GetStaminaRestoreNextTime());
        earlier.Clock.Advance(1800);
        Assert.Equal(4, player.GetStamina());
    }
}
