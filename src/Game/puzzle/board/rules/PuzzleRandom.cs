namespace Game.Puzzle.Board;

/// <summary>The one random source of the board (icon deals, refresh, gold choice, spin targets); tests seed it.</summary>
public static class PuzzleRandom
{
    static Random _random = new();

    /// <summary>The source in use.</summary>
    public static Random Source => _random;

    /// <summary>Replaces the source with a seeded one, so deals repeat.</summary>
    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>Replaces the source (a fresh unseeded one when <paramref name="random"/> is null).</summary>
    public static void Use(Random? random) => _random = random ?? new Random();

    /// <summary>A uniform integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int RangeInclusive(int min, int max) => _random.Next(min, max + 1);

    /// <summary>A uniform integer from 0 to <paramref name="count"/> − 1.</summary>
    public static int Index(int count) => _random.Next(count);
}
