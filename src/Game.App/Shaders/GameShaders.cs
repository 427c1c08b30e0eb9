using Engine.Raylib;

namespace Game.App.Shaders;

/// <summary>The game's own shaders, registered with the window beside the engine's.</summary>
public static class GameShaders
{
    /// <summary>Registers every game shader with the window's shader library.</summary>
    public static void RegisterWith(RaylibPlatform window)
    {
        ArgumentNullException.ThrowIfNull(window);
        window.Shaders.Register(GoldBlockShader.Source);
        window.Shaders.Register(PlantMaskShader.Source);
    }
}
