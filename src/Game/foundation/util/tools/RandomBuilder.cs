namespace Game.Foundation.Util.Tools;

/// <summary>Draws items with chances in proportion to their integer weights; items of weight 0 are never drawn.</summary>
public sealed class RandomBuilder<T> where T : notnull
{
    private readonly List<(int Bound, T Item)> _axis = [];
    private readonly int _maxPoint;
    private readonly Random _random;

    public RandomBuilder(IEnumerable<KeyValuePair<T, int>> config) : this(config, Random.Shared) { }

    /// <exception cref="ArgumentOutOfRangeException">A weight is negative.</exception>
    public RandomBuilder(IEnumerable<KeyValuePair<T, int>> config, Random random)
    {
        _random = random;
        foreach (var (item, weight) in config)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(weight);
            if (weight == 0) continue;
            _maxPoint += weight;
            _axis.Add((_maxPoint, item));
        }
    }

    /// <summary>The sum of the weights.</summary>
    public int MaxPoint => _maxPoint;

    public T GetNext() => GetAt(_random.Next(_maxPoint));

    /// <summary>The item whose span holds <paramref name="point"/> (0 ≤ point &lt; <see cref="MaxPoint"/>).</summary>
    /// <exception cref="InvalidOperationException">No item holds the point, as when no weight is positive.</exception>
    public T GetAt(int point)
    {
        int previous = 0;
        foreach (var (bound, item) in _axis)
        {
            if (previous <= point && point < bound) return item;
            previous = bound;
        }
        throw new InvalidOperationException("产生器逻辑出错");
    }
}
