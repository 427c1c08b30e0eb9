/*
 * Checks how PendingScreens treats a screen that nobody has built: asking for it logs one Info
 * line per runtime, and a delegate assigned in its place runs instead of the log. Both tests work
 * in one TestWorld, dispose it and open a second, so state leaking from one runtime into the next
 * would fail them.
 */
using Engine;
using Game.Client.Modules;
using Game.Screens;
using Game.Tests.Client;

namespace Game.Tests.Screens;

public sealed class PendingScreensTests
{
    public static TheoryData<string, string> Openings => new()
    {
        { "daily", "the daily win dialog is not built yet" },
    };

    private static void Ask(PendingScreens pending, string which)
    {
        // A key without a case here calls nothing, so a row added to Openings alone fails on its
        // log count.
        switch (which)
        {
            case "daily": pending.ShowDailyWin(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Openings))]
    public void An_unbuilt_screen_opens_nothing_and_is_logged_once_per_runtime(string which, string logged)
    {
        using (var world = new TestWorld())
        {
            var pending = PendingScreens.Current;
            Ask(pending, which);
            Ask(pending, which);
            Assert.Equal(1, world.LoggedCount(logged));
            Assert.True(world.Logged(LogLevel.Info, logged));
        }

        using var next = new TestWorld();
        Ask(PendingScreens.Current, which);
        Assert.Equal(1, next.LoggedCount(logged));
    }

    [Fact]
    public void A_stand_in_belongs_to_its_runtime()
    {
        using (var world = new TestWorld())
        {
            int daily = 0;
            var pending = world.Runtime.Services.GetOrAdd<PendingScreens>();
            pending.DailyWin = () => daily++;
            Assert.Same(pending, PendingScreens.Current);
            PendingScreens.Current.ShowDailyWin();
            Assert.Equal(1, daily);
            Assert.False(world.Logged(LogLevel.Info, "not built yet"));
        }

        // The delegate set above must not survive into the second runtime.
        using var next = new TestWorld();
        Assert.Null(PendingScreens.Current.DailyWin);
    }
}
