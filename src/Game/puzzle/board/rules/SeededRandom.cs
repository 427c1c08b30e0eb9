namespace Game.Puzzle.Board;

/// <summary>
/// The board's random generator (xoshiro256**): one seed gives the same sequence on every machine and runtime, so a
/// seeded deal on the board and in the content tool's solver comes out the same.
/// </summary>
public sealed class SeededRandom
{
    private ulong _s0, _s1, _s2, _s3;

    /// <summary>A generator whose whole sequence follows from <paramref name="seeds"/>, mixed in order.</summary>
    public SeededRandom(params long[] seeds)
    {
        var x = 0x9E3779B97F4A7C15UL;
        foreach (var s in seeds) x = Mix(x ^ (ulong)s);
        _s0 = SplitMix(ref x);
        _s1 = SplitMix(ref x);
        _s2 = SplitMix(ref x);
        _s3 = SplitMix(ref x);
    }

    /// <summary>A uniform integer in 0 … <paramref name="n"/> − 1; 0 without a draw for n = 0, as <see cref="Random.Next(int)"/>.</summary>
    public int Next(int n)
    {
        if (n < 0) throw new ArgumentOutOfRangeException(nameof(n), n, "range must not be negative");
        if (n == 0) return 0;
        return (int)((NextULong() >> 33) % (ulong)n);
    }

    /// <summary>A uniform integer in <paramref name="min"/> … <paramref name="max"/>, both included.</summary>
    public int Range(int min, int max) => min + Next(max - min + 1);

    /// <summary>A uniform number in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>The next 64 raw bits.</summary>
    public ulong NextULong()
    {
        var result = Rotl(_s1 * 5, 7) * 9;
        var t = _s1 << 17;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = Rotl(_s3, 45);
        return result;
    }

    private static ulong Rotl(ulong x, int k) => (x << k) | (x >> (64 - k));

    private static ulong SplitMix(ref ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        return Mix(x);
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
