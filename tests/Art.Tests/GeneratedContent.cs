using System.Runtime.CompilerServices;
using ContentGen.Art;
using ContentGen.Sound;

namespace Art.Tests;

/// <summary>Art and sound generated once into a temporary folder, shared by the tests; a second run checks determinism.</summary>
public sealed class GeneratedContent : IDisposable
{
    public string Dir { get; } = Path.Combine(Path.GetTempPath(), "art-tests-" + Guid.NewGuid().ToString("N"));

    public GeneratedContent()
    {
        Generate(Dir);
    }

    public static void Generate(string dir)
    {
        new ArtGenerator().Generate(dir);
        new SoundGenerator().Generate(dir);
    }

    /// <summary>The file of a resource path with an extension, under the generated folder.</summary>
    public string File(string resourcePath, string extension) => Path.Combine(Dir, resourcePath + extension);

    /// <summary>The repository root (two folders above this source file), for the committed source files.</summary>
    public static string RepoRoot([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", ".."));

    public void Dispose()
    {
        if (Directory.Exists(Dir)) Directory.Delete(Dir, true);
    }
}
