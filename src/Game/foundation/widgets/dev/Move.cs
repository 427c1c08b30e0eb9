using System.Numerics;
using Engine;
using Engine.Scene;

namespace Game.Foundation.Widgets.Dev;

/// <summary>Moves its object by <see cref="speed"/> per second of game time (the plane's x and y).</summary>
public sealed class Move : Component
{
#pragma warning disable IDE1006 // template field name
    public Vector3 speed = new(0, 0, 10);
#pragma warning restore IDE1006

    protected override void Update() =>
        Transform.LocalPosition += new Vector2(speed.X, speed.Y) * GameTime.DeltaTime;
}
