/*
 * Builds 20 trees of 100 rectangles, then times frames that move some of them and read the corners
 * of them all. The runtime is never stepped, so the figure holds only the position writes and
 * corner reads.
 */
using System.Numerics;
using Benchmarks.Harness;
using Engine;
using Engine.Headless;
using Engine.Scene;

namespace Benchmarks.Engine;

/// <summary>
/// What a renderer asks of transforms each frame: the corners of 2,000 rectangles (nested 10 deep,
/// stretched and anchored), after 500 of them moved.
/// </summary>
public sealed class RectLayoutBenchmark : IBenchmark
{
    public string Name => "rect-layout";

    public string Description => "world corners of 2,000 nested rect transforms after 500 moves";

    public void Run(BenchmarkContext context)
    {
        Log.ConsoleEnabled = false;
        using var runtime = new Runtime(new HeadlessPlatform(BenchIdentity.Engine), new RuntimeOptions { LogToFile = false });
        var all = new List<RectTransform>();
        for (int r = 0; r < 20; r++)
        {
            var parent = new GameObject("root" + r).Transform;
            parent.Stretch();
            all.Add(parent);
            for (int i = 1; i < 100; i++)
            {
                // Each tenth node starts a new chain at the root. The list then holds r * 100 + i
                // entries, so all[^i] is this tree's root: for r = 2 and i = 10, entry 200 of 210.
                var t = new GameObject("n" + i, (i % 10 == 0 ? all[^i] : parent).GameObject).Transform;
                if (i % 3 == 0) t.Stretch();
                else t.SizeDelta = new Vector2(40, 40);
                t.AnchorMin = i % 2 == 0 ? Vector2.Zero : new Vector2(0.5f, 0.5f);
                all.Add(t);
                parent = t;
            }
        }

        var corners = new Vector2[4];
        int frame = 0;
        FrameStats stats = BenchmarkContext.Measure(() =>
        {
            frame++;
            // Steps of 4 hit 500 different entries, including all roots at multiples of 100. The x
            // value differs from the previous frame's, so every write is a real move.
            for (int i = 0; i < 500; i++) all[i * 4 % all.Count].AnchoredPosition = new Vector2(frame % 50, i % 30);
            for (int i = 0; i < all.Count; i++) all[i].WorldCorners(corners);
        }, context.Count(200, 20), context.Count(2000, 200));
        context.Report("frame of layout reads", stats);
    }
}
