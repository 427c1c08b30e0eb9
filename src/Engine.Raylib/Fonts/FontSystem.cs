namespace Engine.Raylib.Fonts;

/// <summary>The desktop systems with their own well-known font folders.</summary>
public enum FontSystem
{
    /// <summary>Linux and other fontconfig systems.</summary>
    Linux,
    /// <summary>Windows.</summary>
    Windows,
    /// <summary>macOS.</summary>
    MacOS,
}
