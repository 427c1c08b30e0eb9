using System.Numerics;
using Engine;
using Engine.Scene;
using Game.Puzzle.Board;

namespace Game.DevTools.LevelEditor;

/// <summary>
/// A decoration of the editor scene that orbits <see cref="center_pos"/> at <see cref="angle_speed"/> radians a second,
/// starting from where it was placed, in an outward spiral that stops growing once past <see cref="MAX_RADIUS"/>.
/// </summary>
public sealed class RotateAnim : Component
{
    /// <summary>The radius past which the spiral stops growing.</summary>
    public const float MAX_RADIUS = 250f;

    /// <summary>The radius's growth per frame.</summary>
    public const float GROWTH = 0.5f;

#pragma warning disable IDE1006 // the scene's field names
    public Vector2 center_pos;
    public float angle_speed;
    public float radius_length;
    public float temp_radian;
#pragma warning restore IDE1006

    protected override void Awake()
    {
        Vector2 start = Transform.LocalPosition;
        radius_length = start.Length();
        temp_radian = SpinMath.StartRadian(start);
    }

    protected override void Update()
    {
        temp_radian += angle_speed * GameTime.DeltaTime;
        Transform.LocalPosition = center_pos + radius_length * new Vector2(MathF.Cos(temp_radian), MathF.Sin(temp_radian));
        if (radius_length <= MAX_RADIUS) radius_length += GROWTH;
    }
}
