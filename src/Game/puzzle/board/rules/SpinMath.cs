using System.Numerics;

namespace Game.Puzzle.Board;

/// <summary>The numbers of the Refresh spin: where a tile swings out to and how its circle grows.</summary>
public static class SpinMath
{
    /// <summary>Spin speed (radians per second) above which it stops growing.</summary>
    public const float MAX_SPEED = 15f;

    /// <summary>Radius above which the circle stops growing.</summary>
    public const float MAX_RADIUS = 220f;

    /// <summary>Growth of speed and radius per frame.</summary>
    public const float GROWTH = 2f;

    /// <summary>A swing-out target on the other side of the centre: 20 … 199 for a negative coordinate, else −200 … −21.</summary>
    public static Vector2 Target(Vector2 start)
        => new(Side(start.X), Side(start.Y));

    /// <summary>Angle of <paramref name="point"/> from the x axis in radians, 0 to 2π.</summary>
    public static float StartRadian(Vector2 point)
    {
        var length = point.Length();
        var degrees = length <= 0f ? 0f : MathF.Acos(Math.Clamp(point.X / length, -1f, 1f)) * 180f / MathF.PI;
        if (point.Y < 0f) degrees = 360f - degrees;
        return degrees * MathF.PI / 180f;
    }

    private static float Side(float coordinate)
        => coordinate < 0f ? PuzzleRandom.RangeInclusive(20, 199) : PuzzleRandom.RangeInclusive(-200, -21);
}
