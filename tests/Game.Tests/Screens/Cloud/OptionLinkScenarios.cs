/*
 * Presses the three link buttons of the options dialog and reads the outcome from the host's call
 * log and the written log, since the desktop host only reports the page it would open. Privacy and
 * terms are built from PublisherURL, feedback from FeedbackURL, and both are set in the client's
 * config before the buttons are pressed.
 */
using Engine;
using Game.Puzzle.Results;

namespace Game.Tests.Screens.Cloud;

/// <summary>The options dialog's privacy, terms and feedback buttons open their pages in the host's web view, or nothing unset.</summary>
public sealed class OptionLinkScenarios
{
    private static GameOptionDialog Options(ScreenWorld world)
    {
        GameOptionDialog.Show(false);
        world.Run(0.6);
        return Assert.Single(world.Open<GameOptionDialog>());
    }

    [Fact]
    public void The_links_open_the_publishers_pages_and_the_game_centres_feedback_page()
    {
        using var world = new ScreenWorld();
        world.Client.Config.PublisherURL = "https://publisher.example/";
        world.Client.Config.FeedbackURL = "https://center.example/feedback?uid=";
        var dialog = Options(world);
        dialog.OnPrivacy();
        dialog.OnTerms();
        dialog.OnFeedBack();

        Assert.Equal(3, world.World.Host.CallLog.FindAll(m => m == "openWebView").Count);
        // PublisherURL ends in a slash and the added path begins with one, yet the opened address
        // must have a single slash between them.
        Assert.True(world.World.Logged(LogLevel.Info, "[Host] would open https://publisher.example/privacy"));
        Assert.True(world.World.Logged(LogLevel.Info, "[Host] would open https://publisher.example/terms"));
        Assert.True(world.World.Logged(LogLevel.Info, "[Host] would open https://center.example/feedback (query not shown)"));
    }

    [Fact]
    public void Without_addresses_the_links_open_nothing()
    {
        using var world = new ScreenWorld();
        var dialog = Options(world);
        dialog.OnPrivacy();
        dialog.OnTerms();
        dialog.OnFeedBack();

        Assert.DoesNotContain("openWebView", world.World.Host.CallLog);
        // The warning shows that the press was handled and turned down, which an empty call log
        // alone could not tell from a dead button.
        Assert.True(world.World.Logged(LogLevel.Warn, "no publisher site is set; /privacy is not opened"));
        Assert.True(world.World.Logged(LogLevel.Warn, "no feedback page is set"));
    }
}
