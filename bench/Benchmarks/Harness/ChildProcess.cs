using System.Diagnostics;

namespace Benchmarks.Harness;

/// <summary>
/// A program run as a fresh process: a dll of the benchmark's folder (TileTrip.dll, Hello.dll) through dotnet, or a
/// native program by its path.
/// </summary>
public static class ChildProcess
{
    /// <summary>How one run went: exit status, wall time from start to exit, the peak working set and the output.</summary>
    public sealed record Result(int ExitCode, double Milliseconds, long PeakBytes, string Output);

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    /// <summary>
    /// Starts "dotnet <paramref name="program"/> <paramref name="args"/>" for a dll, else the program itself, and waits
    /// for it, sampling its peak working set.
    /// </summary>
    public static Result Run(string program, params string[] args)
    {
        bool dll = program.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
        string path = dll ? Path.Combine(AppContext.BaseDirectory, program) : program;
        if (!File.Exists(path)) throw new FileNotFoundException("no " + program + (dll ? " beside the benchmarks; build the solution" : ""), path);
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } named ? named : "dotnet";
        var start = new ProcessStartInfo(dll ? host : path)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        if (dll) start.ArgumentList.Add(path);
        foreach (string a in args) start.ArgumentList.Add(a);
        long began = Stopwatch.GetTimestamp();
        using Process p = Process.Start(start) ?? throw new InvalidOperationException("could not start " + program);
        Task<string> output = p.StandardOutput.ReadToEndAsync();
        Task<string> errors = p.StandardError.ReadToEndAsync();
        long peak = 0;
        // The kernel keeps the high-water mark; it is read until the process is gone.
        while (!p.WaitForExit(20))
        {
            peak = Math.Max(peak, PeakOf(p));
            if (Stopwatch.GetElapsedTime(began) > Limit)
            {
                p.Kill(entireProcessTree: true);
                throw new TimeoutException(program + " did not end within " + Limit);
            }
        }
        double ms = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        return new Result(p.ExitCode, ms, peak, output.Result + errors.Result);
    }

    private static long PeakOf(Process p)
    {
        try
        {
            p.Refresh();
            return p.PeakWorkingSet64;
        }
        catch (InvalidOperationException)
        {
            return 0;
        }
    }
}
