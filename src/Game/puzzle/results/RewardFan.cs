using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Game.Puzzle.Effects;

namespace Game.Puzzle.Results;

/// <summary>Rewards flying out of an opened box one by one onto a fan above it.</summary>
public static class RewardFan
{
    public const int PATH_POINTS = 30;
    public const float FLY_SECONDS = 0.5f;

    /// <summary>The fan angle of item <paramref name="j"/> (1 … n) of <paramref name="n"/>, in whole degrees.</summary>
    public static int Angle(int j, int n) => j * 180 / (n + 1);

    /// <summary>Where an item at angle <paramref name="k"/> lands, relative to the box.</summary>
    public static Vector2 EndPoint(int k)
    {
        float rad = k * MathF.PI / 180;
        return new Vector2(-600 * MathF.Cos(rad), 400 * MathF.Sin(rad));
    }

    /// <summary>The tilt of an item at angle <paramref name="k"/>: leaning out on the left and right, upright in the middle.</summary>
    public static float Tilt(int k) => k < 70 ? 20 : k < 111 ? 0 : -20;

    /// <summary>The 30 points of an item's way out: up over the box and down onto its place.</summary>
    public static Vector2[] Path(int k)
    {
        var end = EndPoint(k);
        return BezierPath.Points(Vector2.Zero, new Vector2(0, end.Y + 500), end, PATH_POINTS);
    }

    /// <summary>Shows item <paramref name="j"/> of <paramref name="n"/> at the box and flies it to its place; the tween ends on arrival.</summary>
    public static Tween Fly(GameObject item, int j, int n)
    {
        ArgumentNullException.ThrowIfNull(item);
        int k = Angle(j, n);
        item.SetActive(true);
        var rect = item.Transform;
        rect.LocalRotation = Tilt(k);
        rect.LocalScale = Vector2.Zero;
        rect.LocalPosition = Vector2.Zero;
        rect.ScaleTo(1f, FLY_SECONDS);
        var points = Path(k);
        var parent = rect.Parent;
        if (parent is not null)
        {
            for (int i = 0; i < points.Length; i++) points[i] = parent.LocalToWorld(points[i]);
        }

        return rect.PathTo(points, FLY_SECONDS, Ease.Linear);
    }
}
