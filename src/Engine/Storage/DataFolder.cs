namespace Engine.Storage;

/// <summary>The per-user folder where an application keeps its data.</summary>
public static class DataFolder
{
    /// <summary>
    /// The default data folder of an application: XDG_DATA_HOME (or ~/.local/share)/name on Linux,
    /// %APPDATA%\name on Windows, ~/Library/Application Support/name on macOS.
    /// </summary>
    public static string Default(string appName)
    {
        ArgumentException.ThrowIfNullOrEmpty(appName);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), appName);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", appName);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, appName);
    }
}
