using System.Numerics;
using Engine.Animation;
using Engine.Scene;

namespace Game.Foundation.Templates;

/// <summary>Grows its object a little and back, over and over, while it is shown (a call to press it).</summary>
public sealed class Breathe : Component
{
    /// <summary>The largest scale.</summary>
    public float Scale = 1.04f;

    /// <summary>Seconds from normal to largest.</summary>
    public float Seconds = 0.9f;

    private Tween? _loop;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector2.One;
        _loop = Transform.ScaleTo(Scale, Seconds, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        _loop?.Kill();
        _loop = null;
        Transform.LocalScale = Vector2.One;
    }
}
