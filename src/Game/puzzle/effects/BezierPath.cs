using System.Numerics;

namespace Game.Puzzle.Effects;

/// <summary>Points of a quadratic Bézier curve, the shape of every curved reward flight.</summary>
public static class BezierPath
{
    /// <summary>The points a flight passes through: 90 per curve.</summary>
    public const int FLIGHT_POINTS = 90;

    /// <summary>B(t) = (1 − t)² p0 + 2 t (1 − t) p1 + t² p2.</summary>
    public static Vector2 SecondOrderBezierCurve(Vector2 p0, Vector2 p1, Vector2 p2, float t)
    {
        float u = 1 - t;
        return u * u * p0 + 2 * t * u * p1 + t * t * p2;
    }

    /// <summary>The curve at t = i / <paramref name="count"/> for i = 0 … count − 1; the end point itself is not among them.</summary>
    public static Vector2[] Points(Vector2 p0, Vector2 p1, Vector2 p2, int count)
    {
        if (count <= 0) throw new ArgumentException("a path needs at least one point, got " + count, nameof(count));
        var points = new Vector2[count];
        for (int i = 0; i < count; i++) points[i] = SecondOrderBezierCurve(p0, p1, p2, (float)i / count);
        return points;
    }

    /// <summary>The 90 points of a flight's curve.</summary>
    public static Vector2[] GetBezierCurvePath(Vector2 p0, Vector2 p1, Vector2 p2) => Points(p0, p1, p2, FLIGHT_POINTS);
}
