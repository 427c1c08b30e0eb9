/*
 * Builds a fixed scene on the headless platform, loads it with endless work and times Runtime.Step
 * on it. The updaters, tweens and routines are spread over the object list by index steps, and
 * none of them ends, so each measured frame carries the same kind of load. The counts reported
 * afterwards show whether that load was still running.
 */
using System.Collections;
using System.Numerics;
using Benchmarks.Harness;
using Engine;
using Engine.Animation;
using Engine.Headless;
using Engine.Routines;
using Engine.Scene;

namespace Benchmarks.Engine;

/// <summary>
/// A steady-state frame of the headless runtime: 2,000 objects in a tree, 300 with an Update hook,
/// 500 looping tweens and 200 routines.
/// </summary>
public sealed class EngineFrameBenchmark : IBenchmark
{
    private const int OBJECTS = 2000;
    private const int UPDATERS = 300;
    private const int TWEENS = 500;
    private const int ROUTINES = 200;

    public string Name => "engine-frame";

    public string Description => "runtime frame: 2,000 objects, 300 updates, 500 tweens, 200 routines";

    public void Run(BenchmarkContext context)
    {
        Log.ConsoleEnabled = false;
        var platform = new HeadlessPlatform(BenchIdentity.Engine) { FrameStep = 1.0 / 60 };
        using var runtime = new Runtime(platform, new RuntimeOptions { LogToFile = false });

        var all = new List<GameObject>(OBJECTS);
        for (int r = 0; r < 20; r++)
        {
            var root = new GameObject("root" + r);
            all.Add(root);
            GameObject parent = root;
            for (int i = 1; i < OBJECTS / 20; i++)
            {
                // Each tenth object hangs from the root and becomes the parent of the next nine:
                // n1 to n9 sit under the root, n10 too, and n11 to n19 under n10.
                var go = new GameObject("n" + i, i % 10 == 0 ? root : parent);
                go.Transform.SizeDelta = new Vector2(50, 50);
                all.Add(go);
                parent = i % 10 == 0 ? go : parent;
            }
        }

        // Steps of 6 reach index 1794 at most, so 300 different objects get a Spinner.
        for (int i = 0; i < UPDATERS; i++) all[i * 6 % OBJECTS].AddComponent<Spinner>();
        for (int i = 0; i < TWEENS; i++)
        {
            RectTransform t = all[(i * 4 + 1) % OBJECTS].Transform;
            // Durations run from 0.5 to 1.1 seconds, so the tweens do not all turn round in the
            // same frame.
            t.MoveTo(t.Position + new Vector2(100, 0), 0.5f + i % 7 * 0.1f, Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        }
        var holder = all[3].AddComponent<RoutineHolder>();
        WaitInstruction pause = Wait.Seconds(0.25f);
        // Half the routines resume every frame; the other half yield one shared wait object, so no
        // new one is created per pause.
        for (int i = 0; i < ROUTINES; i++) holder.StartRoutine(i % 2 == 0 ? EveryFrame(all[i % OBJECTS].Transform) : Pulses(pause));

        FrameStats stats = BenchmarkContext.Measure(runtime.Step, context.Count(300, 60), context.Count(3000, 300));
        context.Report("frame", stats);
        context.Report("tweens running", runtime.Tweens.Count, "");
        context.Report("routines running", runtime.Routines.Count, "");
        // BytesPerOp is the total divided by the runs, so a single allocation in any measured
        // frame misses this goal.
        context.Goal("0 bytes per frame", stats.BytesPerOp == 0);
        context.Goal("mean frame under 1 ms", stats.MeanMs < 1);
    }

    private static IEnumerator EveryFrame(RectTransform t)
    {
        while (true)
        {
            t.LocalRotation += 1;
            yield return null;
        }
    }

    private static IEnumerator Pulses(WaitInstruction pause)
    {
        while (true) yield return pause;
    }

    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.LocalScale = new Vector2(1 + MathF.Sin(GameTime.FrameCount * 0.1f) * 0.1f);
    }

    private sealed class RoutineHolder : Component
    {
    }
}
