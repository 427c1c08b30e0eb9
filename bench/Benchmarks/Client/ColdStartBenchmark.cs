using Benchmarks.Harness;

namespace Benchmarks.Client;

/// <summary>
/// A real cold start: the game started as a fresh process on a fresh data folder, headless, until it exits once the
/// client has started (--quit-when-ready), beside a bare dotnet hello-world started the same way; the medians and
/// their ratio, for the native program players run and for the JIT-compiled build.
/// </summary>
public sealed class ColdStartBenchmark : IBenchmark
{
    private const double STARTUP_GOAL_MS = 300;

    public string Name => "cold-start";

    public string Description => "fresh process to Client.Inited and exit (headless) vs a dotnet hello-world (ratio)";

    public void Run(BenchmarkContext context)
    {
        int runs = context.Count(8, 3);
        string native = GameProgram.Native();
        var game = new List<double>();
        var jit = new List<double>();
        var hello = new List<double>();
        // One of each first, so all find their files in the page cache.
        ChildProcess.Run("Hello.dll");
        RunGame(native);
        RunGame(GameProgram.JIT);
        for (int i = 0; i < runs; i++)
        {
            hello.Add(ChildProcess.Run("Hello.dll").Milliseconds);
            game.Add(RunGame(native));
            jit.Add(RunGame(GameProgram.JIT));
        }

        double g = Median(game), j = Median(jit), h = Median(hello);
        context.Report("game (native) start to exit once ready, median of " + runs, g, "ms");
        context.Report("game (JIT build) start to exit once ready, median of " + runs, j, "ms");
        context.Report("dotnet hello-world, median of " + runs, h, "ms");
        context.Report("ratio game (native) / hello-world", g / h, "x");
        context.Report("ratio game (JIT build) / hello-world", j / h, "x");
        context.Goal("a cold start to the client under " + STARTUP_GOAL_MS + " ms", g < STARTUP_GOAL_MS);
    }

    private static double RunGame(string program) => TempDataFolder.Use("tiletrip-cold-", data =>
    {
        ChildProcess.Result r = ChildProcess.Run(program, "--headless", "--quit-when-ready", "--data-dir", data);
        if (r.ExitCode != 0) throw new InvalidOperationException("the game exited with " + r.ExitCode + ":\n" + r.Output);
        return r.Milliseconds;
    });

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
