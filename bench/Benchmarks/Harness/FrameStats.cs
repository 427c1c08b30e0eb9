namespace Benchmarks.Harness;

/// <summary>Timing and allocation figures of a run of repeated operations (frames).</summary>
public readonly record struct FrameStats(int Count, double MeanMs, double MedianMs, double P99Ms, double MaxMs, double BytesPerOp)
{
    /// <summary>Figures from per-operation times and the bytes allocated over all of them.</summary>
    public static FrameStats From(double[] ms, long bytes)
    {
        var sorted = (double[])ms.Clone();
        Array.Sort(sorted);
        double sum = 0;
        foreach (double v in sorted) sum += v;
        int n = sorted.Length;
        return new FrameStats(n, sum / n, sorted[n / 2], sorted[Math.Min(n - 1, (int)(n * 0.99))], sorted[^1], (double)bytes / n);
    }
}
