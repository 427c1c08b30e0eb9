namespace Game.Puzzle.Effects;

/// <summary>The reward flights of <see cref="EffectManager"/>.</summary>
public enum EffectType
{
    Coin = 1,
    /// <summary>Stamina.</summary>
    heart = 2,
    /// <summary>Crystals.</summary>
    grass = 3,
    /// <summary>Collected gold tiles.</summary>
    Gold = 4,
    Prop = 5,
}
