/*
 * Blends a graphic's colour from the value Capture stores towards a fixed target, so Capture has
 * to run before Apply.
 */
using Engine.UI;

namespace Engine.Animation;

/// <summary>Tweens a graphic's colour, or only its alpha.</summary>
internal sealed class ColorTween : Tween
{
    private readonly Graphic _graphic;
    private readonly Color _to;
    private readonly bool _alphaOnly;
    private Color _from;

    /// <summary>
    /// The null check sits in the base call because graphic.GameObject is read there, before the
    /// body runs.
    /// </summary>
    public ColorTween(Graphic graphic, Color to, bool alphaOnly, float seconds)
        : base(seconds, graphic ?? throw new ArgumentNullException(nameof(graphic)), graphic.GameObject,
            alphaOnly ? TweenChannels.Alpha : TweenChannels.Color | TweenChannels.Alpha)
    {
        _graphic = graphic;
        _to = to;
        _alphaOnly = alphaOnly;
    }

    protected override void Capture() => _from = _graphic.Color;

    protected override void Apply(float progress)
    {
        // Rereads the current colour so RGB changes made meanwhile survive; alpha from 0.2 to 1 at
        // progress 0.5 gives 0.6, unclamped here.
        if (_alphaOnly) _graphic.Color = _graphic.Color with { A = _from.A + (_to.A - _from.A) * progress };
        else _graphic.Color = Color.LerpUnclamped(_from, _to, progress);
    }
}
