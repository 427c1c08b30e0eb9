using Benchmarks.Harness;

namespace Benchmarks.Window;

/// <summary>
/// The peak working set of the native game players run while a level is played to a win (--dev --autoplay win, level
/// 1 of a fresh save) in a 540 x 960 window, beside the same play headless, in the JIT-compiled build, and a bare Raylib
/// window (the raylib-frame benchmark run as its own process, JIT-compiled), which shows what the runtime, the window
/// and the GL driver cost before the game adds anything. Needs a display (run under xvfb-run where there is none).
/// </summary>
public sealed class WindowMemoryBenchmark : IBenchmark
{
    private const double GOAL_MB = 200;

    public string Name => "window-memory";

    public string Description => "peak working set playing level 1 to a win in a 540 x 960 window (goal < 200 MB), headless and a bare Raylib window";

    public void Run(BenchmarkContext context)
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            context.Note("needs a display: run under xvfb-run");
            return;
        }

        int runs = context.Count(3, 1);
        string native = GameProgram.Native();
        double window = 0, headless = 0, jit = 0, bare = 0;
        for (int i = 0; i < runs; i++)
        {
            window = Math.Max(window, Play(native, "--width", "540", "--height", "960"));
            headless = Math.Max(headless, Play(native, "--headless"));
            jit = Math.Max(jit, Play(GameProgram.JIT, "--width", "540", "--height", "960"));
            bare = Math.Max(bare, BareWindow());
        }

        context.Report("peak working set in the window, highest of " + runs, window, "MB");
        context.Report("peak working set headless, highest of " + runs, headless, "MB");
        context.Report("peak working set in the window, JIT build, highest of " + runs, jit, "MB");
        context.Report("peak working set of a bare Raylib window (JIT), highest of " + runs, bare, "MB");
        context.Report("the JIT build's window above the bare one", jit - bare, "MB");
        context.Goal("under " + GOAL_MB + " MB in the window", window < GOAL_MB);
    }

    private static double BareWindow()
    {
        ChildProcess.Result r = ChildProcess.Run("Benchmarks.dll", "raylib-frame", "--quick");
        if (r.ExitCode != 0) throw new InvalidOperationException("the bare window exited with " + r.ExitCode + ":\n" + r.Output);
        return r.PeakBytes / 1e6;
    }

    // A short first run makes the save whose level 1 the automatic player wins; the peak in MB.
    private static double Play(string program, params string[] how) => TempDataFolder.Use("tiletrip-memory-", data =>
    {
        ChildProcess.Run(program, "--headless", "--frames", "60", "--data-dir", data);
        var args = new List<string> { "--dev", "--autoplay", "win", "--data-dir", data };
        args.AddRange(how);
        ChildProcess.Result r = ChildProcess.Run(program, args.ToArray());
        if (r.ExitCode != 0) throw new InvalidOperationException("the play exited with " + r.ExitCode + ":\n" + r.Output);
        return r.PeakBytes / 1e6;
    });
}
