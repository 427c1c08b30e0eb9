/*
 * Checks when ads may show and what a finished, skipped or refused ad does to the game's counters.
 * Two theories call the rules directly, while the other tests drive a started client and read the
 * host's call log. The interstitial rules rest on two values kept by the client:
 * LevelPlayNumInter, the levels counted since the last restart, and LastShowInterAdsTime, the
 * stamp of that restart. Ads run over several frames, so a test requests one, steps the world and
 * then looks at the callbacks and at both values.
 */
using Game.Client.Modules;
using Game.Host;
using Game.Services.Ads;
using Game.Tests.Client;

namespace Game.Tests.Services;

public class AdsTests
{
    /// <summary>
    /// A new player is refused whatever the other values are. Otherwise 3 levels suffice without
    /// any waiting, or 240 seconds without any level; both limits are inclusive, so 239 seconds
    /// still refuses.
    /// </summary>
    [Theory]
    [InlineData(true, 9, 9999, false)]
    [InlineData(false, 2, 100, false)]
    [InlineData(false, 3, 100, true)]
    [InlineData(false, 0, 240, true)]
    [InlineData(false, 0, 239, false)]
    public void InterstitialsNeedLevelsOrTime(bool newPlayer, int levels, long secondsSince, bool allowed)
    {
        bool clockRead = false;
        // The last ad is stamped 1000 and the clock returns 1000 plus the row's seconds, so 240
        // gives 1240 - 1000 = 240 and passes.
        bool result = InterstitialRules.CanShow(newPlayer, levels, 3, () => { clockRead = true; return 1000 + secondsSince; }, 1000, 240);
        Assert.Equal(allowed, result);
        // The clock is passed as a function so that its use can be seen: with enough levels the
        // answer must be reached without reading it.
        if (levels >= 3) Assert.False(clockRead);
    }

    /// <summary>
    /// The first pair is a range of weekdays with Sunday as 0, the second a range of hours that
    /// applies on each of those days. [[5,1],[9,18]] hides from Friday to Monday between 9:00 and
    /// 18:00, so Friday 9:00 is hidden and Friday 18:00 is shown. Days may wrap over the week end
    /// and include both ends. Hours do not wrap, so [18,9] hides nothing, and neither does a range
    /// with day 9.
    /// </summary>
    [Theory]
    [InlineData("[[5,1],[9,18]]", "2024-03-08 09:00", false)]
    [InlineData("[[5,1],[9,18]]", "2024-03-10 17:59", false)]
    [InlineData("[[5,1],[9,18]]", "2024-03-11 12:00", false)]
    [InlineData("[[5,1],[9,18]]", "2024-03-12 12:00", true)]
    [InlineData("[[5,1],[9,18]]", "2024-03-08 18:00", true)]
    [InlineData("[[3,3],[0,24]]", "2024-03-06 23:00", false)]
    [InlineData("[[3,3],[0,24]]", "2024-03-07 01:00", true)]
    [InlineData("[[0,2],[20,22]]", "2024-03-10 21:59", false)]
    [InlineData("[[0,2],[20,22]]", "2024-03-12 20:00", false)]
    [InlineData("[[0,2],[20,22]]", "2024-03-13 20:30", true)]
    [InlineData("[[1,5],[18,9]]", "2024-03-11 20:00", true)]
    [InlineData("[[9,1],[0,24]]", "2024-03-11 20:00", true)]
    public void TheHideWindowRunsOverTheWeekEnd(string window, string at, bool shown)
    {
        var time = AdShowTime.FromJson(Game.Foundation.Json.JArray.Parse(window))!;
        Assert.Equal(shown, time.IsShowAt(DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void ARewardedVideoPaysOnceWatchedAndRestartsTheInterstitialRules()
    {
        using var world = new TestWorld(startClient: true);
        world.Client.Game.LevelPlayNumInter = 2;
        int paid = 0, started = 0;
        Utility.Ads_ShowVideo(() => paid++, "test", () => started++);
        // The flag is set on the request, before the video has ended; OnGamePauseInterAds reads it
        // later to skip the interstitial when the player comes back.
        Assert.True(world.Client.Ads.IsLastShowRewardAds);
        world.Step(8);
        Assert.Equal(1, started);
        Assert.Equal(1, paid);
        Assert.Equal(0, world.Client.Game.LevelPlayNumInter);
    }

    [Fact]
    public void AVideoThatIsNotReadyShowsItsToastAndRunsNothing()
    {
        var options = new HostOptions { Headless = true };
        // Makes the host's ads fail, so the video counts as not ready and the request is refused
        // before it reaches the host.
        options.AddFailures("ads");
        using var world = new TestWorld(startClient: true, hostOptions: options);
        int paid = 0, started = 0;
        Assert.False(Utility.Ads_ShowVideo(() => paid++, "test", () => started++));
        world.Step(8);
        Assert.Equal((0, 0), (paid, started));
        Assert.True(world.Logged(Engine.LogLevel.Warn, "toast: AD_NOT_READY"));
        Assert.DoesNotContain("showVideoAds", world.Host.CallLog);
    }

    [Fact]
    public void AVideoLeftBeforeItsEndShowsItsToastAndPaysNothing()
    {
        using var world = new TestWorld(startClient: true);
        world.Host.Ads = new SkippedAds();
        world.Client.Game.LevelPlayNumInter = 2;
        // An arbitrary stamp that no restart would produce, so finding it unchanged proves that
        // the skipped video left the clock alone.
        world.Client.Ads.LastShowInterAdsTime = 123;
        int paid = 0, started = 0;
        Assert.True(Utility.Ads_ShowVideo(() => paid++, "test", () => started++));
        world.Step(8);
        // The start callback still runs for a skipped video; just the payment depends on watching
        // to the end.
        Assert.Equal((0, 1), (paid, started));
        Assert.True(world.Logged(Engine.LogLevel.Warn, "toast: AD_NOT_FINISH"));
        Assert.Equal(2, world.Client.Game.LevelPlayNumInter);
        Assert.Equal(123, world.Client.Ads.LastShowInterAdsTime);
    }

    [Theory]
    [InlineData(true, 9, false)]
    [InlineData(false, 2, false)]
    [InlineData(false, 3, true)]
    public void TheInterstitialGateCallsBackOnlyWhenItRefuses(bool newPlayer, int levels, bool allowed)
    {
        using var world = new TestWorld(startClient: true);
        // A fresh save counts as a new player; five plays are enough to end that, which the next
        // line confirms.
        if (!newPlayer) world.Client.Game.AddPlayNum(5);
        Assert.Equal(!newPlayer, !world.Client.Game.IsNewPlayer);
        world.Client.Game.LevelPlayNumInter = levels;
        // With the last ad stamped as now, no waiting time has passed, so the level count alone
        // decides.
        world.Client.Ads.LastShowInterAdsTime = SUtility.Stamp_NowDateTime;
        int refused = 0;
        Assert.Equal(allowed, world.Client.Ads.CanShowInterInGame(() => refused++));
        Assert.Equal(allowed ? 0 : 1, refused);
        // The callback is optional: a refusal with null must not throw and gives the same answer.
        Assert.Equal(allowed, world.Client.Ads.CanShowInterInGame(null));
    }

    [Fact]
    public void ARefusedInterstitialShowsNothingAndKeepsTheCounters()
    {
        using var world = new TestWorld(startClient: true);
        world.Client.Game.LevelPlayNumInter = 2;
        world.Client.Ads.LastShowInterAdsTime = SUtility.Stamp_NowDateTime;
        long last = world.Client.Ads.LastShowInterAdsTime;
        int started = 0;
        Utility.ShowInter("test", () => started++, null);
        world.Step(8);
        Assert.DoesNotContain("showInterAds", world.Host.CallLog);
        Assert.Equal(0, started);
        Assert.Equal(2, world.Client.Game.LevelPlayNumInter);
        Assert.Equal(last, world.Client.Ads.LastShowInterAdsTime);
    }

    [Fact]
    public void AnInterstitialRestartsTheClockAndCountWhenAskedForAndAgainWhenItStarts()
    {
        using var world = new TestWorld(startClient: true);
        var game = world.Client.Game;
        var ads = world.Client.Ads;
        game.AddPlayNum(5);
        game.LevelPlayNumInter = 4;
        int started = 0, finished = 0;
        Utility.ShowInter("test", () => started++, () => finished++);
        Assert.Contains("showInterAds", world.Host.CallLog);
        // Both values restart inside the request itself, before a frame has been stepped.
        Assert.Equal(0, game.LevelPlayNumInter);
        Assert.Equal(SUtility.Stamp_NowDateTime, ads.LastShowInterAdsTime);

        // Between the request and the ad's start a level is won and time passes: the start restarts both again.
        game.LevelPlayNumInter = 1;
        world.Clock.Advance(30);
        // Stops in the very frame in which the ad starts, so the checks see the values as the
        // start left them. The limit of eight frames ends the loop if it never starts.
        for (int frame = 0; frame < 8 && started == 0; frame++) world.Step();
        Assert.Equal(1, started);
        Assert.Equal(0, game.LevelPlayNumInter);
        Assert.Equal(SUtility.Stamp_NowDateTime, ads.LastShowInterAdsTime);
        world.Step(8);
        Assert.Equal(1, finished);
    }

    /// <summary>Ads the player leaves before their end.</summary>
    private sealed class SkippedAds : IAdPresenter
    {
        public bool IsShowing => false;

        /// <summary>
        /// Reports the end from inside Show, with false for not watched, so the ad is never left
        /// showing.
        /// </summary>
        public void Show(string kind, string placement, Action<bool> onEnd) => onEnd(false);
    }

    [Fact]
    public void ComingBackFromAVideoShowsNoInterstitialAndRestartsTheClock()
    {
        using var world = new TestWorld(startClient: true);
        var ads = world.Client.Ads;
        // Set by hand, as if a rewarded video had just sent the player out of the game.
        ads.IsLastShowRewardAds = true;
        ads.LastShowInterAdsTime = 0;
        long exit = SUtility.Stamp_NowDateTime - 1000;
        // Counts the calls instead of expecting none, so that calls made before the return do not
        // matter.
        int before = world.Host.CallLog.Count(c => c == "showInterAds");
        ads.OnGamePauseInterAds(ref exit);
        Assert.Equal(before, world.Host.CallLog.Count(c => c == "showInterAds"));
        Assert.Equal(SUtility.Stamp_NowDateTime, ads.LastShowInterAdsTime);
        Assert.False(ads.IsLastShowRewardAds);
    }

    [Fact]
    public void ComingBackLateShowsAnInterstitialToAPlayerWhoIsNotNew()
    {
        using var world = new TestWorld(startClient: true);
        world.Client.Game.AddPlayNum(5);
        var ads = world.Client.Ads;
        world.Clock.Advance(300);
        long exit = SUtility.Stamp_NowDateTime - 10;
        ads.OnGamePauseInterAds(ref exit);
        // The exit stamp is passed by reference and cleared once handled, so the same pause is not
        // counted twice.
        Assert.Equal(0, exit);
        Assert.Contains("showInterAds", world.Host.CallLog);
    }

    [Fact]
    public void TheFirstReturnAfterStartShowsNothing()
    {
        using var world = new TestWorld(startClient: true);
        world.Client.Game.AddPlayNum(5);
        // Enough time and plays are given that neither can be the reason for refusing; the exit
        // stamp of zero, meaning no pause was recorded, is what prevents the ad.
        world.Clock.Advance(1000);
        long exit = 0;
        world.Client.Ads.OnGamePauseInterAds(ref exit);
        Assert.DoesNotContain("showInterAds", world.Host.CallLog);
    }
}
