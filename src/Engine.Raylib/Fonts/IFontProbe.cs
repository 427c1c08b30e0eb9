namespace Engine.Raylib.Fonts;

/// <summary>What the font lookup asks of the system; tests replace it.</summary>
public interface IFontProbe
{
    /// <summary>The operating system whose well-known font paths apply.</summary>
    FontSystem System { get; }

    /// <summary>Whether a file exists.</summary>
    bool FileExists(string path);

    /// <summary>An environment variable, or null.</summary>
    string? Environment(string name);

    /// <summary>Runs a fontconfig tool ("fc-match", "fc-list") and returns its output, or null when it is missing or fails.</summary>
    string? Fontconfig(string tool, params string[] arguments);
}
