using System.Runtime.CompilerServices;

namespace Content.Tests;

/// <summary>Paths in the repository, found from this source file so tests work from any build folder.</summary>
public static class Repo
{
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    public static string Levels => Path.Combine(Root, "tools", "ContentGen", "Levels");

    private static string FindRoot([CallerFilePath] string here = "")
    {
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(here)!); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the tests must be built inside the repository");
    }
}
