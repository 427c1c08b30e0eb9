namespace Engine.Raylib.Shaders;

/// <summary>The shaders the Raylib backend knows by name.</summary>
public static class ShaderCatalog
{
    /// <summary>Every shader, one source file each.</summary>
    public static IReadOnlyList<ShaderSource> All { get; } = [GreyShader.Source, GoldBlockShader.Source];
}
