/*
 * Covers how the command line turns --autoplay into an AutoplayMode and which combinations it
 * refuses. Each test parses arguments with a new AppCommand; accepted ones are checked for an
 * empty error list before ToOptions builds the options, while refused ones are judged by their
 * error messages alone.
 */
using Game.App.Automation;
using Game.App.Cli;

namespace Window.Tests.App;

/// <summary>The automatic play's switch on the command line.</summary>
public sealed class AutoplayOptionTests
{
    [Theory]
    [InlineData("win", AutoplayMode.Win)]
    [InlineData("lose", AutoplayMode.Lose)]
    public void The_mode_is_read_with_developer_mode(string text, AutoplayMode mode)
    {
        var command = new AppCommand();
        var result = command.Parse(["--dev", "--autoplay", text, "--play-level", "12"]);
        Assert.Empty(result.Errors);
        AppOptions o = command.ToOptions(result);
        Assert.Equal(mode, o.Autoplay);
        Assert.Equal(12, o.PlayLevel);
    }

    /// <summary>
    /// The first string is a fragment the joined messages must contain, and the rest become the
    /// arguments. Win and lose go with --play-level, but tour and collection are refused with it.
    /// </summary>
    [Theory]
    [InlineData("--autoplay needs --dev", "--autoplay", "win")]
    [InlineData("draw", "--dev", "--autoplay", "draw")]
    [InlineData("abc", "--dev", "--play-level", "abc", "--autoplay", "win")]
    [InlineData("cannot be combined with --play-daily or --showcase", "--dev", "--autoplay", "win", "--play-daily", "2026-01-02")]
    [InlineData("cannot be combined with --play-daily or --showcase", "--dev", "--autoplay", "lose", "--showcase")]
    [InlineData("cannot be combined with --play-level", "--dev", "--autoplay", "tour", "--play-level", "3")]
    [InlineData("--autoplay collection starts on the main board", "--dev", "--autoplay", "collection", "--play-level", "3")]
    public void Wrong_uses_are_refused_not_thrown(string expected, params string[] args)
    {
        // Parse has to return normally here, since an exception would fail the test before the
        // messages are read.
        var result = new AppCommand().Parse(args);
        Assert.Contains(expected, string.Join("\n", result.Errors.Select(e => e.Message)));
    }

    [Fact]
    public void The_tour_is_read_with_developer_mode()
    {
        var command = new AppCommand();
        var result = command.Parse(["--dev", "--autoplay", "tour", "--lang", "en"]);
        Assert.Empty(result.Errors);
        Assert.Equal(AutoplayMode.Tour, command.ToOptions(result).Autoplay);
    }

    [Fact]
    public void Without_the_switch_there_is_no_automatic_play()
    {
        var command = new AppCommand();
        // Null stands for no automatic play, so --dev alone must not pick a mode.
        Assert.Null(command.ToOptions(command.Parse(["--dev"])).Autoplay);
    }
}
