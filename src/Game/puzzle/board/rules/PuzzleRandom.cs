namespace Game.Puzzle.Board;

/// <summary>The one random source of the board (icon deals, refresh, gold choice, spin targets); tests seed it.</summary>
public static class PuzzleRandom
{
    private static SeededRandom _random = new(Random.Shared.NextInt64());

    /// <summary>The source in use.</summary>
    public static SeededRandom Source => _random;

    /// <summary>Replaces the source with a seeded one, so deals repeat.</summary>
    public static void Seed(int seed) => _random = new SeededRandom(seed);

    /// <summary>A uniform integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int RangeInclusive(int min, int max) => _random.Range(min, max);

    /// <summary>A uniform integer from 0 to <paramref name="count"/> − 1.</summary>
    public static int Index(int count) => _random.Next(count);
}
