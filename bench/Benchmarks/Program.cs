/*
 * Reads the command line, resolves the names to benchmarks and runs them in the order given,
 * sharing one BenchmarkContext. Unmet goals are only printed, so they do not change the exit code.
 */
using Benchmarks.Harness;

namespace Benchmarks;

/// <summary>
/// Runs benchmarks by name: "dotnet run -c Release --project bench/Benchmarks -- engine-frame [--quick]";
/// "all" runs every one, "list" (or nothing) lists them.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        bool quick = args.Contains("--quick");
        // Anything starting with "--" is dropped from the names, so an unknown option is ignored.
        var names = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToList();
        if (names.Count == 0 || names[0] == "list")
        {
            Console.WriteLine("benchmarks (add --quick for a short run):");
            foreach (IBenchmark b in BenchmarkRegistry.All) Console.WriteLine("  " + b.Name.PadRight(20) + b.Description);
            return 0;
        }

        // Names are all resolved before anything runs, so one unknown name ends with code 2 and no
        // figures. A name given twice, or beside "all", runs twice.
        var chosen = new List<IBenchmark>();
        foreach (string name in names)
        {
            if (name == "all")
            {
                chosen.AddRange(BenchmarkRegistry.All);
                continue;
            }
            IBenchmark? b = BenchmarkRegistry.Find(name);
            if (b is null)
            {
                Console.Error.WriteLine("unknown benchmark \"" + name + "\"; try \"list\"");
                return 2;
            }
            chosen.Add(b);
        }

        var context = new BenchmarkContext(quick, Console.Out);
        foreach (IBenchmark b in chosen)
        {
            Console.WriteLine(b.Name + ": " + b.Description + (quick ? " [quick]" : ""));
            b.Run(context);
            // Must follow each run: the shared context then tells later benchmarks that the
            // process is no longer cold.
            context.BenchmarkDone();
        }
        return 0;
    }
}
