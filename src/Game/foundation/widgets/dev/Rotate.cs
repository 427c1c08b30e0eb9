using System.Numerics;
using Engine;
using Engine.Scene;

namespace Game.Foundation.Widgets.Dev;

/// <summary>Turns its object by <see cref="eulerAngle"/>.Z degrees per second (game time, or real time without <see cref="timeScale"/>).</summary>
public sealed class Rotate : Component
{
#pragma warning disable IDE1006 // template field names
    public Vector3 eulerAngle;
    public bool timeScale = true;
#pragma warning restore IDE1006

    protected override void Update() =>
        Transform.LocalRotation += eulerAngle.Z * (timeScale ? GameTime.DeltaTime : GameTime.UnscaledDeltaTime);
}
