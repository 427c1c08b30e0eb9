using Engine;
using Game.Client.Modules;
using Game.Screens;
using Game.Tests.Client;

namespace Game.Tests.Screens;

public sealed class PendingScreensTests
{
    public static TheoryData<string, string> Openings => new()
    {
        { "stamina", "the stamina shop is not built yet" },
        { "daily", "the daily win dialog is not built yet" },
        { "road", "the road-riches dialog is not built yet" },
        { "bundles", "the room bundle download is not built yet" },
        { "lock", "the home page touch lock is not built yet" },
        { "page", "the tab bar page is not built yet" },
        { "cloud", "the cloud-save dialog is not built yet" },
        { "feedback", "the feedback page is not built yet" },
    };

    private static void Ask(PendingScreens pending, string which)
    {
        switch (which)
        {
            case "stamina": pending.ShowStaminaShop(); break;
            case "daily": pending.ShowDailyWin(); break;
            case "road": pending.ShowRoadRichesDialog(); break;
            case "bundles": pending.RequestRoomBundles(3); break;
            case "lock": pending.SetHomeTouchLock(true); break;
            case "page": pending.ShowPage(PageType.Room); break;
            case "cloud": pending.ShowCloudSync(null); break;
            case "feedback": pending.ShowFeedback(); break;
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
            Assert.True(world.Logged(LogLevel.Warn, logged));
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
            int stamina = 0;
            var pending = world.Runtime.Services.GetOrAdd<PendingScreens>();
            pending.StaminaShop = () => stamina++;
            Assert.Same(pending, PendingScreens.Current);
            Assert.True(PendingScreens.Current.ShowStaminaShop());
            Assert.Equal(1, stamina);
            Assert.False(world.Logged(LogLevel.Warn, "not built yet"));
        }

        using var next = new TestWorld();
        Assert.Null(PendingScreens.Current.StaminaShop);
        Assert.False(PendingScreens.Current.ShowStaminaShop());
        Assert.False(PendingScreens.Current.ShouldOfferRoadRiches());
    }
}
