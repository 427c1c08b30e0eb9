/*
 * Builds one inactive panel tree, then times a cycle of copying it, activating the copy,
 * destroying it and stepping the runtime. The template outlives all the cycles, and its components
 * link to each other across the tree, so a copy has links to remap.
 */
using System.Numerics;
using Benchmarks.Harness;
using Engine;
using Engine.Headless;
using Engine.Scene;

namespace Benchmarks.Engine;

/// <summary>Copying a screen-sized template (60 objects, 120 components with links into the tree) and destroying the copy.</summary>
public sealed class InstantiateBenchmark : IBenchmark
{
    public string Name => "instantiate";

    public string Description => "Instantiate of a 60-object template with remapped fields, then Destroy";

    public void Run(BenchmarkContext context)
    {
        Log.ConsoleEnabled = false;
        var platform = new HeadlessPlatform(BenchIdentity.Engine) { FrameStep = 1.0 / 60 };
        using var runtime = new Runtime(platform, new RuntimeOptions { LogToFile = false });
        GameObject template = BuildTemplate();
        template.SetActive(false);

        FrameStats stats = BenchmarkContext.Measure(() =>
        {
            GameObject copy = GameObject.Instantiate(template);
            copy.SetActive(true);
            GameObject.Destroy(copy);
            // The step belongs to the operation, so teardown work done during the frame is counted
            // in the same run.
            runtime.Step();
        }, context.Count(200, 20), context.Count(2000, 200));
        context.Report("instantiate + destroy + frame", stats);
    }

    private static GameObject BuildTemplate()
    {
        var root = new GameObject("Panel");
        var screen = root.AddComponent<Screen>();
        for (int i = 0; i < 59; i++)
        {
            // The first ten items go under the root and later ones under one of those ten: Item23
            // becomes a child of Item3.
            var go = new GameObject("Item" + i, i < 10 ? root : root.GetChild(i % 10));
            go.Transform.SizeDelta = new Vector2(80, 80);
            go.AddComponent<Item>().Index = i;
            go.AddComponent<Item>().Owner = screen;
            screen.Items.Add(go.GetComponent<Item>()!);
        }
        screen.Title = root.GetChild(0);
        return root;
    }

    private sealed class Screen : Component
    {
        /// <summary>
        /// These fields give the copy different cases: a link to an object, a list of links to
        /// components, and an array of plain numbers without links.
        /// </summary>
        public GameObject? Title;
        public List<Item> Items = new();
        public int[] Scores = new int[16];
    }

    private sealed class Item : Component
    {
        public int Index;
        public Screen? Owner;
        public string Label = "item";
        public Color Tint = Color.White;
    }
}
