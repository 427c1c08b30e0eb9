using System.Diagnostics;

namespace Window.Tests.App;

/// <summary>
/// Runs the real TileTrip executable as a child process, under a virtual display when there is no display,
/// showing the drawing showcase (--showcase) so the checks do not depend on the game's screens, or the game itself.
/// The program is the one "TILETRIP_APP" names (./test.sh names the native build players run), else the
/// TileTrip.dll beside the tests.
/// </summary>
public static class AppProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public static Result Run(params string[] args) => RunWith(new Dictionary<string, string?>(), args);

    /// <summary>Runs with environment variables set (null: removed); a given DISPLAY is used as it is.</summary>
    public static Result RunWith(IReadOnlyDictionary<string, string?> environment, params string[] args) => Launch(environment, true, args);

    /// <summary>Runs the game itself (no showcase).</summary>
    public static Result RunGame(params string[] args) => Launch(new Dictionary<string, string?>(), false, args);

    /// <summary>Runs the game like <see cref="RunGame"/>, for runs that need longer than the usual limit.</summary>
    public static Result RunGameFor(TimeSpan limit, params string[] args) => Launch(new Dictionary<string, string?>(), false, args, limit);

    private static Result Launch(IReadOnlyDictionary<string, string?> environment, bool showcase, string[] args, TimeSpan? limit = null)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        string[] command = Command();
        if (!environment.ContainsKey("DISPLAY") && NeedsVirtualDisplay())
        {
            start.FileName = "xvfb-run";
            foreach (string a in new[] { "-a", "-s", "-screen 0 1280x1024x24" }) start.ArgumentList.Add(a);
            start.ArgumentList.Add(command[0]);
        }
        else start.FileName = command[0];
        foreach (string a in command.Skip(1)) start.ArgumentList.Add(a);
        if (showcase) start.ArgumentList.Add("--showcase");
        foreach (string a in args) start.ArgumentList.Add(a);
        using Process p = Process.Start(start) ?? throw new InvalidOperationException("could not start " + string.Join(' ', command));
        Task<string> output = p.StandardOutput.ReadToEndAsync();
        Task<string> errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit ?? Timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("TileTrip " + string.Join(' ', args) + " did not end within " + (limit ?? Timeout));
        }
        return new Result(p.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the app directly (no virtual display), its output read line by line into <paramref name="lines"/>.</summary>
    public static Process Start(System.Collections.Concurrent.BlockingCollection<string> lines, params string[] args) =>
        StartDirect(lines, true, args);

    /// <summary>Starts the game itself (no showcase) like <see cref="Start"/>.</summary>
    public static Process StartGame(System.Collections.Concurrent.BlockingCollection<string> lines, params string[] args) =>
        StartDirect(lines, false, args);

    private static Process StartDirect(System.Collections.Concurrent.BlockingCollection<string> lines, bool showcase, string[] args)
    {
        string[] command = Command();
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        foreach (string a in command.Skip(1)) start.ArgumentList.Add(a);
        if (showcase) start.ArgumentList.Add("--showcase");
        foreach (string a in args) start.ArgumentList.Add(a);
        var p = new Process { StartInfo = start };
        p.OutputDataReceived += (_, e) => { if (e.Data is not null) lines.Add(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data is not null) lines.Add(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>The program and its first arguments: a native program alone, a .dll through dotnet.</summary>
    private static string[] Command()
    {
        string app = Environment.GetEnvironmentVariable("TILETRIP_APP") is { Length: > 0 } named
            ? Path.GetFullPath(named)
            : Path.Combine(AppContext.BaseDirectory, "TileTrip.dll");
        if (!File.Exists(app)) throw new FileNotFoundException("no game program at " + app, app);
        if (!app.EndsWith(".dll", StringComparison.OrdinalIgnoreCase)) return [app];
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        return [dotnet, app];
    }

    private static bool NeedsVirtualDisplay() =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
