/*
 * Turns eased progress into a value with the supplied lerp and passes it to the callback; having
 * no owner, it runs until completed or killed.
 */
namespace Engine.Animation;

/// <summary>A tween of a free value handed to a callback at every step.</summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly T _from;
    private readonly T _to;
    private readonly Action<T> _onValue;
    private readonly Func<T, T, float, T> _lerp;

    public ValueTween(T from, T to, float seconds, Action<T> onValue, Func<T, T, float, T> lerp)
        : base(CheckCallback(seconds, onValue), null, null)
    {
        _from = from;
        _to = to;
        _onValue = onValue;
        _lerp = lerp;
    }

    /// <summary>
    /// Runs before the base constructor, which registers the tween with the scheduler, so a null
    /// callback throws without leaving a half-built tween listed.
    /// </summary>
    private static float CheckCallback(float seconds, Action<T> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        return seconds;
    }

    protected override void Capture() { }

    protected override void Apply(float progress) => _onValue(_lerp(_from, _to, progress));
}
