/*
 * Puts command lines through AppCommand to fix how --level-editor is read, alone or with a level,
 * and which combinations are refused. It also covers the console autoplay's need for --dev.
 * Accepted lines are checked on the options from ToOptions, refused ones on the text of the parse
 * errors.
 */
using Game.App.Cli;

namespace Window.Tests.App;

/// <summary>The level editor's switch and the console's autoplay on the command line.</summary>
public sealed class LevelEditorOptionTests
{
    /// <summary>
    /// The first value is the expected level: null when the switch stands alone, which the editor
    /// flag must still report as on. The last case puts --dev after the switch to show that order
    /// does not matter.
    /// </summary>
    [Theory]
    [InlineData(null, "--dev", "--level-editor")]
    [InlineData(12, "--dev", "--level-editor", "12")]
    [InlineData(3, "--level-editor", "3", "--dev")]
    public void The_switch_is_read_with_or_without_a_level(int? level, params string[] args)
    {
        var command = new AppCommand();
        var result = command.Parse(args);
        Assert.Empty(result.Errors);
        AppOptions o = command.ToOptions(result);
        Assert.True(o.LevelEditor);
        Assert.Equal(level, o.LevelEditorLevel);
    }

    [Fact]
    public void Without_the_switch_the_game_runs()
    {
        var command = new AppCommand();
        Assert.False(command.ToOptions(command.Parse(["--dev"])).LevelEditor);
    }

    /// <summary>
    /// Covers a missing --dev, a level below 1, a level that is no number, and switches that ask
    /// for something else to run.
    /// </summary>
    [Theory]
    [InlineData("--level-editor needs --dev", "--level-editor")]
    [InlineData("--level-editor needs a level of 1 or more", "--dev", "--level-editor", "0")]
    [InlineData("--level-editor needs a whole number", "--dev", "--level-editor", "x")]
    [InlineData("runs instead of the game", "--dev", "--level-editor", "--play-level", "3")]
    [InlineData("runs instead of the game", "--dev", "--level-editor", "--autoplay", "console")]
    [InlineData("runs instead of the game", "--dev", "--level-editor", "--showcase")]
    public void Wrong_uses_are_refused(string expected, params string[] args)
    {
        var result = new AppCommand().Parse(args);
        // The expected piece may stand in any of the messages, so further errors do not fail a
        // case.
        Assert.Contains(expected, string.Join("\n", result.Errors.Select(e => e.Message)));
    }

    [Fact]
    public void The_console_autoplay_needs_developer_mode()
    {
        var command = new AppCommand();
        var result = command.Parse(["--dev", "--autoplay", "console"]);
        Assert.Empty(result.Errors);
        Assert.Equal(Game.App.Automation.AutoplayMode.Console, command.ToOptions(result).Autoplay);
        // The same autoplay without --dev, parsed by a fresh command, must be refused.
        Assert.Contains("--autoplay needs --dev", string.Join("\n", new AppCommand().Parse(["--autoplay", "console"]).Errors.Select(e => e.Message)));
    }
}
