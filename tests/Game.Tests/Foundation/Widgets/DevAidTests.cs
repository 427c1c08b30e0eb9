/*
 * Checks the Move and Rotate components against scaled and real time, and the anchors and size
 * that PotImage sets. The time test advances a simulated second twice, the second time with game
 * time stopped.
 */
using System.Numerics;
using Engine;
using Engine.Scene;
using Game.Foundation.Widgets.Dev;

namespace Game.Tests.Foundation.Widgets;

public sealed class DevAidTests : IDisposable
{
    private readonly FoundationWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Move_and_rotate_follow_game_or_real_time()
    {
        var go = new GameObject("Mover");
        go.AddComponent<Move>().speed = new Vector3(10, -20, 5);
        var rotate = go.AddComponent<Rotate>();
        rotate.eulerAngle = new Vector3(0, 0, 90);
        var start = go.Transform.LocalPosition;
        _world.StepSeconds(1);
        Assert.Equal(start.X + 10, go.Transform.LocalPosition.X, 1);
        Assert.Equal(start.Y - 20, go.Transform.LocalPosition.Y, 1);
        Assert.Equal(90, go.Transform.LocalRotation, 1);
        // Turning timeScale off makes Rotate follow real time. With game time at 0 it goes on from
        // 90 to 180 degrees, while Move stays at its offset of 10.
        rotate.timeScale = false;
        GameTime.TimeScale = 0;
        try
        {
            _world.StepSeconds(1);
        }
        finally
        {
            // TimeScale is static, so it must be restored even if the step throws, or later tests
            // would run with time stopped.
            GameTime.TimeScale = 1;
        }
        Assert.Equal(start.X + 10, go.Transform.LocalPosition.X, 1);
        Assert.Equal(180, go.Transform.LocalRotation, 1);
    }

    [Fact]
    public void Pot_image_collapses_its_anchors_and_takes_its_origin_size()
    {
        var go = new GameObject("Pot");
        go.Transform.AnchorMin = new Vector2(0.2f, 0.1f);
        go.Transform.AnchorMax = Vector2.One;
        go.AddComponent<PotImage>().SetOriginSize();
        Assert.Equal(go.Transform.AnchorMin, go.Transform.AnchorMax);
        Assert.Equal(new Vector2(100, 100), go.Transform.SizeDelta);
    }
}
