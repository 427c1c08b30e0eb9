using Engine.Raylib.Fonts;

namespace Window.Tests.Fonts;

/// <summary>A system with chosen files, environment and fontconfig answers.</summary>
public sealed class FakeFontProbe : IFontProbe
{
    public FakeFontProbe(FontSystem system, params string[] files)
    {
        System = system;
        Files = new HashSet<string>(files);
    }

    public FontSystem System { get; }

    public HashSet<string> Files { get; }

    public Dictionary<string, string> Env { get; } = new();

    /// <summary>Answers by the tool and its last argument (the pattern); missing: the tool is not installed.</summary>
    public Dictionary<string, string> Answers { get; } = new();

    public List<string> Asked { get; } = new();

    public bool FileExists(string path) => Files.Contains(path);

    public string? Environment(string name) => Env.GetValueOrDefault(name);

    public string? Fontconfig(string tool, params string[] arguments)
    {
        string key = tool + " " + arguments[^1];
        Asked.Add(key);
        return Answers.GetValueOrDefault(key);
    }
}
