/*
 * Puts command lines through AppCommand to check which uses of --demo are taken and which are
 * refused. Accepted lines go on through ToOptions, so the parse and the mapping to options are
 * both covered; refused ones are judged by their parse errors alone.
 */
using Game.App.Cli;

namespace Window.Tests.App;

/// <summary>The library demos' switch on the command line.</summary>
public sealed class DemoOptionTests
{
    [Theory]
    [InlineData("fsm")]
    [InlineData("typed-fsm")]
    [InlineData("sign-in")]
    public void A_demo_is_read_with_developer_mode(string name)
    {
        var command = new AppCommand();
        var result = command.Parse(["--dev", "--demo", name, "--autoplay", "demo"]);
        Assert.Empty(result.Errors);
        var options = command.ToOptions(result);
        Assert.Equal(name, options.Demo);
        Assert.Equal(Game.App.Automation.AutoplayMode.Demo, options.Autoplay);
    }

    /// <summary>
    /// The first string is a piece of the expected message, the rest the command line: the unknown
    /// name bullets must bring a message that mentions sign-in.
    /// </summary>
    [Theory]
    [InlineData("--demo needs --dev", "--demo", "fsm")]
    [InlineData("sign-in", "--dev", "--demo", "bullets")]
    [InlineData("cannot be combined with --showcase", "--dev", "--demo", "fsm", "--showcase")]
    [InlineData("cannot be combined with --showcase", "--dev", "--demo", "fsm", "--play-level", "3")]
    [InlineData("--demo goes with --autoplay demo only", "--dev", "--demo", "fsm", "--autoplay", "win")]
    [InlineData("--autoplay demo needs --demo NAME", "--dev", "--autoplay", "demo")]
    [InlineData("--demo goes with --autoplay demo only", "--dev", "--demo", "fsm", "--autoplay", "draw")]
    public void Wrong_uses_are_refused(string expected, params string[] args)
    {
        var result = new AppCommand().Parse(args);
        // Joining the messages lets the piece come from any of them; with no error the text is
        // empty and the case fails.
        Assert.Contains(expected, string.Join("\n", result.Errors.Select(e => e.Message)));
    }
}
