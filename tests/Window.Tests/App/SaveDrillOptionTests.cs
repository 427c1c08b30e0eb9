/*
 * Checks through the parser alone, with no game started, that the save drill is accepted in
 * developer mode and refused without it or beside another automatic run.
 */
using Game.App.Cli;

namespace Window.Tests.App;

/// <summary>The save drill's switch on the command line.</summary>
public sealed class SaveDrillOptionTests
{
    [Fact]
    public void The_switch_is_read_with_developer_mode()
    {
        var command = new AppCommand();
        var result = command.Parse(["--dev", "--save-drill", "--headless"]);
        Assert.Empty(result.Errors);
        Assert.True(command.ToOptions(result).SaveDrill);
    }

    [Theory]
    [InlineData("--save-drill needs --dev", "--save-drill")]
    [InlineData("cannot be combined with --autoplay or --showcase", "--dev", "--save-drill", "--autoplay", "win")]
    [InlineData("cannot be combined with --autoplay or --showcase", "--dev", "--save-drill", "--showcase")]
    public void Wrong_uses_are_refused(string expected, params string[] args)
    {
        var result = new AppCommand().Parse(args);
        // The messages are joined because one command line can give several errors, and the
        // expected text may be in any of them.
        Assert.Contains(expected, string.Join("\n", result.Errors.Select(e => e.Message)));
    }
}
