namespace Engine.Animation;

/// <summary>
/// Easing curves for tweens. "In" starts slow, "Out" ends slow, "InOut" does both; the family sets the
/// curve's shape. <see cref="Easing.Evaluate"/> maps linear progress 0..1 onto eased progress.
/// </summary>
public enum Ease
{
#pragma warning disable CS1591 // the names are the curves
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
#pragma warning restore CS1591
}
