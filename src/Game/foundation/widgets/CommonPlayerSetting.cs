using Engine;
using Engine.Scene;

namespace Game.Foundation.Widgets;

/// <summary>At creation, asks the platform for the target frame rate and, with <see cref="neverSleep"/>, an awake screen.</summary>
public sealed class CommonPlayerSetting : Component
{
    /// <summary>Frames a second the platform is asked for.</summary>
    public int targetFrameRate = 60;

    /// <summary>Whether the screen is kept from sleeping while the game runs.</summary>
    public bool neverSleep = true;

    protected override void Awake()
    {
        var platform = Runtime.Current?.Platform;
        if (platform is null) return;
        platform.SetTargetFrameRate(targetFrameRate);
        if (neverSleep) platform.KeepScreenAwake(true);
    }
}
