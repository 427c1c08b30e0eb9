namespace Engine.Animation;

/// <summary>
/// A value over time given by keyframes (sorted by time). Before the first key it holds the first value, after
/// the last the last value; in between it eases from key to key.
/// </summary>
public sealed class Curve
{
    private readonly Keyframe[] _keys;

    /// <summary>A curve through keyframes (any order; sorted here).</summary>
    public Curve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one keyframe", nameof(keys));
        foreach (Keyframe k in keys)
            if (!float.IsFinite(k.Time) || !float.IsFinite(k.Value))
                throw new ArgumentException("keyframe time and value must be finite numbers, got " + k, nameof(keys));
        _keys = (Keyframe[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>A straight line from <paramref name="from"/> at 0 to <paramref name="to"/> at 1.</summary>
    public static Curve Linear(float from, float to) => new(new Keyframe(0, from), new Keyframe(1, to));

    /// <summary>A constant.</summary>
    public static Curve Constant(float value) => new(new Keyframe(0, value));

    /// <summary>The time of the last key.</summary>
    public float EndTime => _keys[^1].Time;

    /// <summary>The value at a time.</summary>
    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        for (int i = 1; i < _keys.Length; i++)
        {
            Keyframe b = _keys[i];
            if (time > b.Time) continue;
            Keyframe a = _keys[i - 1];
            float span = b.Time - a.Time;
            float t = span > 0 ? (time - a.Time) / span : 1f;
            return a.Value + (b.Value - a.Value) * Easing.Evaluate(a.Ease, t);
        }
        return _keys[^1].Value;
    }
}
