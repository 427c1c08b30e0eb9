/*
 * Supplies the shared interpolation functions that value tweens call with eased progress, which
 * may lie outside 0..1 and then extrapolates.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>Cached interpolation delegates, so value tweens allocate nothing per step.</summary>
internal static class Lerps
{
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;
    /// <summary>
    /// Midpoints round to the even number: 0 to 5 at 0.5 gives 2.5, hence 2.
    /// </summary>
    public static readonly Func<int, int, float, int> Int = static (a, b, t) => (int)MathF.Round(a + (b - a) * t);
    public static readonly Func<Vector2, Vector2, float, Vector2> Vector = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Color, Color, float, Color> Color = static (a, b, t) => Engine.Color.LerpUnclamped(a, b, t);
}
