/*
 * Covers the start-up switch twice: once through the parser alone, and once by running the game as
 * a separate process on a data folder of its own.
 */
using Game.App.Cli;

namespace Window.Tests.App;

/// <summary>The start-up timing switch: the game exits once its client has started, with a save made.</summary>
public sealed class QuitWhenReadyTests
{
    [Fact]
    public void The_switch_is_read()
    {
        var command = new AppCommand();
        var result = command.Parse(["--headless", "--quit-when-ready"]);
        Assert.Empty(result.Errors);
        Assert.True(command.ToOptions(result).QuitWhenReady);
        Assert.False(command.ToOptions(command.Parse(["--headless"])).QuitWhenReady);
    }

    [Fact]
    public void A_fresh_start_exits_by_itself_once_the_client_has_started()
    {
        string data = Path.Combine(Path.GetTempPath(), "tiletrip-ready-" + Guid.NewGuid().ToString("N"));
        try
        {
            // No time or frame limit is passed, so the run can only end through the switch itself.
            // The new folder name means a SaveData found afterwards was written by this run.
            AppProcess.Result r = AppProcess.RunGame("--headless", "--quit-when-ready", "--data-dir", data, "--verbose");
            Assert.True(r.ExitCode == 0, r.Output + r.Errors);
            Assert.True(File.Exists(Path.Combine(data, "SaveData")), "no save after start-up\n" + r.Output);
            Assert.DoesNotContain("ERROR", r.Output + r.Errors);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
