namespace Game.Client.Modules;

/// <summary>
/// The localised text of a key, as the client modules read it. The localisation layer installs its lookup at boot;
/// until then a key reads as itself.
/// </summary>
public static class Texts
{
    /// <summary>Key to text in the current language; null means keys read as themselves.</summary>
    public static Func<string, string>? Lookup { get; set; }

    /// <summary>Whether the current language is Chinese; set with the language.</summary>
    public static bool IsChinese { get; set; } = true;

    /// <summary>The text of a key (the key itself when it has none).</summary>
    public static string T(string key) => Lookup?.Invoke(key) ?? key;
}
