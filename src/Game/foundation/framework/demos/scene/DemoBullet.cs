using Engine;
using Engine.Scene;

namespace Game.Foundation.Framework.Demos;

/// <summary>A demo bullet: flies up and goes back to its pool (by deactivating) once past the top of the canvas.</summary>
public sealed class DemoBullet : Component
{
    public const float SPEED = 1500;
    public const float TOP = 1100;

    protected override void Update()
    {
        var position = Transform.LocalPosition;
        position.Y += SPEED * (Runtime.Current?.Time.DeltaTime ?? 0);
        Transform.LocalPosition = position;
        if (position.Y > TOP) GameObject.SetActive(false);
    }
}
