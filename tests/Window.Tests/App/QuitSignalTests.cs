/*
 * Starts the real app headless, sends it a POSIX signal with the kill command and checks that it
 * ends by itself with exit code 0 and logs the signal. The app's output arrives through a blocking
 * collection, which WaitFor reads until a given text appears.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Window.Tests.App;

public sealed class QuitSignalTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_quit_signal_closes_the_app_through_its_quit_path(string signal)
    {
        if (!OperatingSystem.IsLinux()) return; // POSIX signals; Windows has only Ctrl+C, checked by hand
        string data = Path.Combine(Path.GetTempPath(), "tiletrip-signal-" + Guid.NewGuid().ToString("N"));
        var lines = new BlockingCollection<string>();
        using Process app = AppProcess.Start(lines, "--headless", "--verbose", "--data-dir", data);
        try
        {
            // The signal waits for this line, since one sent during start-up could come before the
            // app is ready to handle it.
            WaitFor(lines, "scene \"Showcase\" loaded");
            using (Process kill = Process.Start("kill", ["-" + signal, app.Id.ToString()])) kill.WaitForExit();
            Assert.True(app.WaitForExit(20_000), "the app did not end after SIG" + signal);
            Assert.Equal(0, app.ExitCode);
            WaitFor(lines, "quit signal received");
        }
        finally
        {
            // An app that outlived the test is killed first, so that it does not outlive the test
            // run.
            if (!app.HasExited) app.Kill();
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Takes lines out for good, so calls must follow the order of the output. After 30 seconds it
    /// fails with the lines this call saw.
    /// </summary>
    private static void WaitFor(BlockingCollection<string> lines, string text)
    {
        var seen = new List<string>();
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            // The short wait returns control to the deadline check even when the app prints
            // nothing.
            if (!lines.TryTake(out string? line, TimeSpan.FromMilliseconds(200))) continue;
            seen.Add(line);
            if (line.Contains(text, StringComparison.Ordinal)) return;
        }
        throw new Xunit.Sdk.XunitException("no line with \"" + text + "\"; saw:\n" + string.Join("\n", seen));
    }
}
