using Benchmarks.Harness;

namespace Benchmarks.Client;

/// <summary>
/// A real cold start: the game started as a fresh process on a fresh data folder, headless, until it exits once the
/// client has started (--quit-when-ready), beside a bare dotnet hello-world started the same way; the medians and
/// their ratio.
/// </summary>
public sealed class ColdStartBenchmark : IBenchmark
{
    private const double STARTUP_GOAL_MS = 300;

    public string Name => "cold-start";

    public string Description => "fresh process to Client.Inited and exit (headless) vs a dotnet hello-world (ratio)";

    public void Run(BenchmarkContext context)
    {
        int runs = context.Count(8, 3);
        var game = new List<double>();
        var hello = new List<double>();
        // One of each first, so both find their files in the page cache.
        ChildProcess.Run("Hello.dll");
        RunGame();
        for (int i = 0; i < runs; i++)
        {
            hello.Add(ChildProcess.Run("Hello.dll").Milliseconds);
            game.Add(RunGame());
        }

        double g = Median(game), h = Median(hello);
        context.Report("game start to exit once ready, median of " + runs, g, "ms");
        context.Report("dotnet hello-world, median of " + runs, h, "ms");
        context.Report("ratio game / hello-world", g / h, "x");
        context.Goal("a cold start to the client under " + STARTUP_GOAL_MS + " ms", g < STARTUP_GOAL_MS);
    }

    private static double RunGame()
    {
        string data = Path.Combine(Path.GetTempPath(), "tiletrip-cold-" + Guid.NewGuid().ToString("N"));
        try
        {
            ChildProcess.Result r = ChildProcess.Run("TileTrip.dll", "--headless", "--quit-when-ready", "--data-dir", data);
            if (r.ExitCode != 0) throw new InvalidOperationException("the game exited with " + r.ExitCode + ":\n" + r.Output);
            return r.Milliseconds;
        }
        finally
        {
            try
            {
                Directory.Delete(data, true);
            }
            catch (DirectoryNotFoundException)
            {
            }
        }
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
