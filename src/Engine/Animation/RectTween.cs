/*
 * Animates one property of a transform, chosen by a RectProperty value. Scalars travel in a
 * Vector2 so that all properties share one interpolation. Capture stores the start through Read,
 * and Apply writes the blend back through the matching setter, so both switches must agree on each
 * property.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.Animation;

/// <summary>A tween of one transform property from its value at the start to a target.</summary>
internal sealed class RectTween : Tween
{
    private readonly RectTransform _rect;
    private readonly RectProperty _property;
    private readonly Vector2 _to;
    private Vector2 _from;

    public RectTween(RectTransform rect, RectProperty property, Vector2 to, float seconds)
        : base(seconds, rect ?? throw new ArgumentNullException(nameof(rect)), rect.GameObject, ChannelsOf(property))
    {
        _rect = rect;
        _property = property;
        _to = CheckFinite(to, "target");
    }

    /// <summary>
    /// Canvas, local and anchored moves share channels because they move the same rectangle; a
    /// newer tween of one kind therefore supersedes an older one of another.
    /// </summary>
    private static TweenChannels ChannelsOf(RectProperty property) => property switch
    {
        RectProperty.PositionX or RectProperty.LocalX => TweenChannels.PositionX,
        RectProperty.PositionY or RectProperty.LocalY => TweenChannels.PositionY,
        RectProperty.Position or RectProperty.LocalPosition or RectProperty.Anchored => TweenChannels.Position,
        RectProperty.Scale => TweenChannels.Scale,
        RectProperty.Size => TweenChannels.Size,
        _ => TweenChannels.Rotation,
    };

    protected override void Capture() => _from = Read();

    protected override void Apply(float progress)
    {
        // Progress is not clamped, so overshooting eases pass the target: 100 to 200 at 1.1 gives
        // 210.
        Vector2 v = _from + (_to - _from) * progress;
        switch (_property)
        {
            case RectProperty.Position: _rect.Position = v; break;
            // Single-axis cases take the other axis from the current position, not from the
            // captured start, so separate x and y tweens can run together.
            case RectProperty.PositionX: _rect.Position = _rect.Position with { X = v.X }; break;
            case RectProperty.PositionY: _rect.Position = _rect.Position with { Y = v.Y }; break;
            case RectProperty.LocalPosition: _rect.LocalPosition = v; break;
            case RectProperty.LocalX: _rect.LocalPosition = _rect.LocalPosition with { X = v.X }; break;
            case RectProperty.LocalY: _rect.LocalPosition = _rect.LocalPosition with { Y = v.Y }; break;
            case RectProperty.Anchored: _rect.AnchoredPosition = v; break;
            case RectProperty.Scale: _rect.LocalScale = v; break;
            case RectProperty.Size: _rect.Size = v; break;
            case RectProperty.Rotation: _rect.LocalRotation = v.X; break;
        }
    }

    /// <summary>
    /// Single-axis properties read the whole vector, but Apply uses only their own component.
    /// Rotation sits in X, as in its target.
    /// </summary>
    private Vector2 Read() => _property switch
    {
        RectProperty.Position or RectProperty.PositionX or RectProperty.PositionY => _rect.Position,
        RectProperty.LocalPosition or RectProperty.LocalX or RectProperty.LocalY => _rect.LocalPosition,
        RectProperty.Anchored => _rect.AnchoredPosition,
        RectProperty.Scale => _rect.LocalScale,
        RectProperty.Size => _rect.Size,
        _ => new Vector2(_rect.LocalRotation, 0),
    };
}
