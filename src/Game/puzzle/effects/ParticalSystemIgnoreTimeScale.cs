using Engine.Effects;
using Engine.Scene;

namespace Game.Puzzle.Effects;

/// <summary>Runs the particle burst on its object at real-time speed, whatever the game's time scale.</summary>
public sealed class ParticalSystemIgnoreTimeScale : Component
{
    /// <summary>The burst on the same object.</summary>
    public ParticleBurst? particle;

    protected override void Awake()
    {
        particle = GetComponent<ParticleBurst>();
        if (particle is not null) particle.Unscaled = true;
    }
}
