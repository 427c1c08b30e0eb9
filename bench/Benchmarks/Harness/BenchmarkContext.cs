using System.Diagnostics;
using System.Globalization;

namespace Benchmarks.Harness;

/// <summary>What a benchmark gets: the quick flag, measuring helpers and a place to print figures.</summary>
public sealed class BenchmarkContext
{
    private readonly TextWriter _out;

    public BenchmarkContext(bool quick, TextWriter output)
    {
        Quick = quick;
        _out = output;
    }

    /// <summary>A short run for CI and smoke checks; figures are rougher.</summary>
    public bool Quick { get; }

    /// <summary>True until the first benchmark of this process has run: only then is the process still cold.</summary>
    public bool IsFirstInProcess { get; private set; } = true;

    /// <summary>Marks that a benchmark has run in this process.</summary>
    public void BenchmarkDone() => IsFirstInProcess = false;

    /// <summary>Picks the full or the quick count.</summary>
    public int Count(int full, int quick) => Quick ? quick : full;

    /// <summary>
    /// Runs an operation warm-up times unmeasured, then measures each of count runs (wall time) and the
    /// bytes allocated on this thread over all of them.
    /// </summary>
    public static FrameStats Measure(Action operation, int warmup, int count)
    {
        for (int i = 0; i < warmup; i++) operation();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var ms = new double[count];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            operation();
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return FrameStats.From(ms, bytes);
    }

    /// <summary>Prints one figure.</summary>
    public void Report(string label, double value, string unit) =>
        _out.WriteLine("  " + label.PadRight(34) + value.ToString("0.####", CultureInfo.InvariantCulture).PadLeft(14) + " " + unit);

    /// <summary>Prints the figures of a measured run.</summary>
    public void Report(string label, FrameStats s)
    {
        _out.WriteLine("  " + label + " (" + s.Count + " runs)");
        Report("  mean", s.MeanMs, "ms");
        Report("  median", s.MedianMs, "ms");
        Report("  p99", s.P99Ms, "ms");
        Report("  max", s.MaxMs, "ms");
        Report("  allocated per run", s.BytesPerOp, "bytes");
    }

    /// <summary>Prints a line of text.</summary>
    public void Note(string text) => _out.WriteLine("  " + text);

    /// <summary>Prints whether a goal is met.</summary>
    public void Goal(string what, bool met) => _out.WriteLine("  goal " + what + ": " + (met ? "met" : "NOT met"));
}
