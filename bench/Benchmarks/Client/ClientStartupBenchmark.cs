/*
 * Starts the game over and over on the headless platform and times each start until the client is
 * ready. Run makes one start more than the warm count: the first gives the cold figure, counted
 * from the start of the process, and the others fill the warm list. Each start has its own data
 * folder and Runtime, and the Runtime is disposed before the folder is deleted. The last start
 * also times saving on its live client, before the results are reported.
 */
using System.Diagnostics;
using Benchmarks.Harness;
using Engine;
using Engine.Headless;
using Game;
using Game.Client;
using Game.Host;

namespace Benchmarks.Client;

/// <summary>The client's start-up on the headless engine with the real assets, and one full save-file write.</summary>
public sealed class ClientStartupBenchmark : IBenchmark
{
    private const double STARTUP_GOAL_MS = 300;
    private const double SAVE_GOAL_MS = 1;

    public string Name => "client-startup";

    public string Description => "Process start to Client.Inited (headless, real assets), warm start-ups, one SaveData";

    public void Run(BenchmarkContext context)
    {
        Log.ConsoleEnabled = false;
        string assets = FindAssets();
        double coldMs = 0;
        var warm = new List<double>();
        int runs = context.Count(10, 3);
        double saveMean = 0;
        for (int i = 0; i <= runs; i++)
        {
            string data = Path.Combine(Path.GetTempPath(), "tiletrip-bench-" + Guid.NewGuid().ToString("N"));
            var platform = new HeadlessPlatform(GameIdentity.App) { FrameStep = 1.0 / 60 };
            // The clock starts once the platform is built, so warm figures cover the runtime,
            // HostedGame.Start and the steps up to IsInited.
            long start = Stopwatch.GetTimestamp();
            using (var runtime = new Runtime(platform, new RuntimeOptions { DataDir = data, AssetsDir = assets, LogToFile = false }))
            {
                HostedGame.Start(runtime, new HostOptions { Headless = true });
                while (!Game.Client.Client.IsInited) runtime.Step();
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                // The cold figure reaches back to the start of the process, so it also holds
                // .NET's own start-up and whatever ran before this point, which the stopwatch
                // misses.
                if (i == 0) coldMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
                else warm.Add(ms);

                if (i == runs)
                {
                    var client = Game.Client.Client.Ins!;
                    FrameStats save = BenchmarkContext.Measure(client.SaveData, context.Count(50, 5), context.Count(500, 50));
                    context.Report("SaveData on the frame (write queued)", save);
                    // FlushSave runs inside the timed operation, so waiting for the write counts
                    // here, unlike in the figure above.
                    FrameStats durable = BenchmarkContext.Measure(() =>
                    {
                        client.SaveData();
                        client.FlushSave();
                    }, context.Count(20, 3), context.Count(100, 10));
                    context.Report("SaveData until on disk (fsync)", durable);
                    FrameStats build = BenchmarkContext.Measure(() => client.BuildSaveData().ToString(), context.Count(50, 5), context.Count(500, 50));
                    context.Report("save object and text only", build);
                    saveMean = save.MeanMs;
                }
            }

            // IOException covers a missing folder as well as files still in use, so neither ends
            // the benchmark.
            try
            {
                Directory.Delete(data, true);
            }
            catch (IOException)
            {
            }
        }

        warm.Sort();
        // After other benchmarks the process is warm and its start lies behind their runs: the figure would mean nothing.
        if (context.IsFirstInProcess)
        {
            context.Report("process start to Client.Inited", coldMs, "ms");
            context.Goal("start-up under " + STARTUP_GOAL_MS + " ms", coldMs < STARTUP_GOAL_MS);
        }
        else
        {
            context.Note("process start to Client.Inited: not measured after other benchmarks; \"cold-start\" starts fresh processes");
        }

        // An even count gives the upper of the two middle values: 10 runs take index 5, 3 quick
        // runs take index 1.
        context.Report("warm start-up, median", warm[warm.Count / 2], "ms");
        context.Goal("a save under " + SAVE_GOAL_MS + " ms (mean)", saveMean < SAVE_GOAL_MS);
    }

    private static string FindAssets()
    {
        // The program's folder and its parents are searched before the current folder and its
        // parents; the nearest assets folder holding Data.json wins.
        foreach (string from in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (var dir = new DirectoryInfo(from); dir is not null; dir = dir.Parent)
            {
                string candidate = Path.Combine(dir.FullName, "assets");
                if (File.Exists(Path.Combine(candidate, "Data.json"))) return candidate;
            }
        }

        throw new InvalidOperationException("no assets folder with Data.json above the program or the current folder; run ./scripts/content.sh");
    }
}
