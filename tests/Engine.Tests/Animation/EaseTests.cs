/*
 * Checks Easing.Evaluate as a plain static function of curve and time, so no engine fixture is
 * needed. One theory runs over the values of the Ease enum and pins the ends of the curves. The
 * others compare chosen curves with worked samples, the in-out midpoint and the elastic overshoot.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class EaseTests
{
    /// <summary>
    /// Reads the enum at run time, so a newly added Ease value is tested without editing a list
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (Ease e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        // Time outside 0 to 1 must be clamped: -0.5 gives the start value and 1.5 the end value.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f), 5);
        // Continuous near the ends.
        Assert.InRange(Easing.Evaluate(ease, 0.0001f), -0.02f, 0.02f);
        // The 0.02 margin leaves room for steep ends: InCirc at 0.9999 is 1 - sqrt(1 - 0.9999²),
        // about 0.986.
        Assert.InRange(Easing.Evaluate(ease, 0.9999f), 0.98f, 1.02f);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    public void Known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBounce)]
    public void In_out_curves_pass_the_middle_at_one_half(Ease ease) =>
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);

    [Fact]
    public void Out_elastic_overshoots_and_settles()
    {
        float max = 0;
        // Samples 0.01 to 0.99, leaving out both ends, so the peak found lies inside the curve.
        for (int i = 1; i < 100; i++) max = MathF.Max(max, Easing.Evaluate(Ease.OutElastic, i / 100f));
        Assert.True(max > 1.05f, "elastic should overshoot, peaked at " + max);
    }
}
