/*
 * Checks RotateAnim in a headless FoundationWorld: its start radius and angle come from the
 * object's position, and stepped frames then move it along a widening spiral.
 */
using System.Numerics;
using Engine.Scene;
using Game.DevTools.LevelEditor;
using Game.Tests.Foundation;

namespace Game.Tests.DevTools;

public sealed class RotateAnimTests : IDisposable
{
    private readonly FoundationWorld _world = new();

    public void Dispose() => _world.Dispose();

    private RotateAnim Orbit(Vector2 start, float speed)
    {
        var item = new GameObject("Orbit");
        // The position comes before AddComponent because the start values are checked without
        // running a frame.
        item.Transform.LocalPosition = start;
        var anim = item.AddComponent<RotateAnim>();
        anim.angle_speed = speed;
        return anim;
    }

    /// <summary>
    /// Angles run counter-clockwise from 0 up to a full turn, so (0, -100) gives 270 degrees and
    /// not -90.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0f)]
    [InlineData(0, 100, 90f)]
    [InlineData(0, -100, 270f)]
    [InlineData(-100, 0, 180f)]
    public void It_starts_from_where_it_was_placed(float x, float y, float degrees)
    {
        var anim = Orbit(new Vector2(x, y), 0);
        Assert.Equal(100f, anim.radius_length, 3);
        Assert.Equal(degrees * MathF.PI / 180f, anim.temp_radian, 3);
    }

    [Fact]
    public void It_turns_at_its_speed_around_its_centre_in_a_spiral_that_stops_growing_past_250()
    {
        var anim = Orbit(new Vector2(100, 0), MathF.PI);
        // Moving the centre now does not change the radius, which still starts at 100.
        anim.center_pos = new Vector2(10, 20);
        _world.Step(30);
        // Half a second at π a second: a quarter turn, the radius 0.5 larger each frame.
        Assert.Equal(MathF.PI / 2, anim.temp_radian, 2);
        Assert.Equal(115f, anim.radius_length, 3);
        Vector2 at = anim.Transform.LocalPosition;
        Assert.Equal(10f, at.X, 0);
        Assert.InRange(at.Y - 20f, 114f, 115f);
        // Unbounded growth would reach 115 + 200 = 315.
        _world.Step(400);
        Assert.InRange(anim.radius_length, 250f, 250.5f);
    }
}
