using Engine.Scene;

namespace Game.Puzzle.Effects;

/// <summary>Plays a sound by resource path each time its object becomes active.</summary>
public sealed class PlaySfxOnEnable : Component
{
    /// <summary>Resource path of the sound.</summary>
    public string clip = "";

    protected override void OnEnable() => AudioManager.Ins?.SfxPlayer.Play(clip);
}
