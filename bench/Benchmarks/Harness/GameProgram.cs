namespace Benchmarks.Harness;

/// <summary>The game's two builds: the native program players run (./scripts/build.sh) and the JIT-compiled dll.</summary>
public static class GameProgram
{
    /// <summary>
    /// The native program: the one "TILETRIP_APP" names, else out/game/TileTrip of the repository the benchmarks were
    /// built in.
    /// </summary>
    /// <exception cref="FileNotFoundException">It has not been built.</exception>
    public static string Native()
    {
        string? path = Environment.GetEnvironmentVariable("TILETRIP_APP") is { Length: > 0 } named
            ? Path.GetFullPath(named)
            : RepositoryRoot() is { } root ? Path.Combine(root, "out", "game", OperatingSystem.IsWindows() ? "TileTrip.exe" : "TileTrip") : null;
        if (path is null || !File.Exists(path))
            throw new FileNotFoundException("no native build of the game" + (path is null ? "" : " at " + path) + ": run ./scripts/build.sh", path);
        return path;
    }

    /// <summary>The JIT-compiled game beside the benchmarks.</summary>
    public const string JIT = "TileTrip.dll";

    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        return null;
    }
}
