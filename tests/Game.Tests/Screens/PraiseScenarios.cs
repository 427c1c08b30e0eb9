/*
 * Drives the rating dialog in a simulated ScreenWorld. Open shows it with a call-back and lets 0.6
 * s pass; a test then taps stars or calls the handlers and runs time again so that closing can
 * finish. Results are read from the open dialogs, the IsAlreadyPraise flag, the host's call log
 * and the analytics file.
 */
using Game.Screens.Shop;

namespace Game.Tests.Screens;

/// <summary>The rating prompt: stars picked by tapping, what each rating reports, and the call-back on closing.</summary>
public class PraiseScenarios
{
    private static PraiseDialog Open(ScreenWorld world, Action? cb)
    {
        PraiseDialog.Show(false, cb);
        world.Run(0.6);
        return Assert.Single(world.Open<PraiseDialog>());
    }

    private static string Analytics(ScreenWorld world) => File.ReadAllText(world.World.Host.AnalyticsPath);

    [Theory]
    [InlineData(3, "Rate_Game_Bad", false)]
    [InlineData(4, "Rate_Game_Good", true)]
    [InlineData(5, "Rate_Game_Good", true)]
    public void A_rating_is_reported_and_four_stars_or_more_ask_for_the_store_review(int stars, string evt, bool review)
    {
        using var world = new ScreenWorld();
        int calls = 0;
        var prompt = Open(world, () => calls++);
        // Ratings count from one and the star arrays from zero: a rating of 4 taps index 3, which
        // lights indices 0 to 3 and leaves 4 dark.
        world.Tap(prompt.star_not_have[stars - 1]);
        Assert.Equal(stars, prompt.starNum);
        for (var i = 0; i < prompt.star_have.Count; i++) Assert.Equal(i < stars, prompt.star_have[i].GameObject.ActiveSelf);

        prompt.OnBtnAppraiseClick();
        // The second press comes before any time has run, so the single call-back below shows that
        // a repeat is ignored.
        prompt.OnBtnAppraiseClick();
        world.Run(0.6);
        Assert.True(world.Client.Game.IsAlreadyPraise);
        Assert.Equal(review, world.World.Host.CallLog.Contains("review"));
        Assert.Contains(evt, Analytics(world));
        Assert.DoesNotContain(evt == "Rate_Game_Bad" ? "Rate_Game_Good" : "Rate_Game_Bad", Analytics(world));
        Assert.Empty(world.Open<PraiseDialog>());
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Without_a_star_rating_does_nothing_and_stars_stay_within_the_row()
    {
        using var world = new ScreenWorld();
        var prompt = Open(world, null);
        prompt.OnBtnAppraiseClick();
        world.Run(0.6);
        Assert.Single(world.Open<PraiseDialog>());
        Assert.False(world.Client.Game.IsAlreadyPraise);

        // Ratings are clamped to the row: 9 gives the number of stars, -1 gives 0.
        prompt.OnStarClick(9);
        Assert.Equal(prompt.star_have.Count, prompt.starNum);
        prompt.OnStarClick(-1);
        Assert.Equal(0, prompt.starNum);
        Assert.DoesNotContain(prompt.star_have, star => star.GameObject.ActiveSelf);
    }

    [Fact]
    public void Later_closes_the_prompt_and_runs_its_call_back_once()
    {
        using var world = new ScreenWorld();
        int calls = 0;
        var prompt = Open(world, () => calls++);
        prompt.Close();
        prompt.Close();
        world.Run(0.6);
        Assert.Equal(["MainBoard"], world.Groups());
        Assert.Equal(1, calls);
        Assert.False(world.Client.Game.IsAlreadyPraise);
    }
}
