namespace Engine.Storage;

/// <summary>The per-user folder where the game keeps its data.</summary>
public static class DataFolder
{
    /// <summary>The application folder name.</summary>
    public const string AppName = "TileTrip";

    /// <summary>
    /// The default data folder: XDG_DATA_HOME (or ~/.local/share)/TileTrip on Linux, %APPDATA%\TileTrip
    /// on Windows, ~/Library/Application Support/TileTrip on macOS.
    /// </summary>
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppName);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppName);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, AppName);
    }
}
