using System.Security.Cryptography;

namespace ContentGen;

/// <summary>
/// ContentGen [all|NAME...] [--if-stale] [--out DIR]: writes the game's generated assets.
/// With --if-stale a family is skipped when its stamp matches the tool's build and sources and the game code it runs.
/// </summary>
public static class Program
{
    private static readonly IGenerator[] Generators = [new Tables.TablesGenerator(), new Art.ArtGenerator(), new Sound.SoundGenerator()];

    public static int Main(string[] args)
    {
        var ifStale = args.Contains("--if-stale");
        var outIndex = Array.IndexOf(args, "--out");
        var assetsDir = outIndex >= 0 && outIndex + 1 < args.Length ? args[outIndex + 1] : FindAssetsDir();
        var names = args.Where((a, i) => !a.StartsWith("--") && (outIndex < 0 || i != outIndex + 1)).ToList();
        if (names.Count == 0 || names.Contains("all")) names = Generators.Select(g => g.Name).ToList();

        foreach (var name in names)
        {
            var generator = Generators.FirstOrDefault(g => g.Name == name);
            if (generator is null)
            {
                Console.Error.WriteLine($"unknown content family '{name}'; known: {string.Join(", ", Generators.Select(g => g.Name))}");
                return 2;
            }
            var stampPath = Path.Combine(assetsDir, $".stamp-{name}");
            var stamp = ToolStamp(generator);
            if (ifStale && File.Exists(stampPath) && File.ReadAllText(stampPath) == stamp) continue;
            Console.Error.WriteLine($"ContentGen: writing {name}");
            generator.Generate(assetsDir);
            File.WriteAllText(stampPath, stamp);
        }
        return 0;
    }

    /// <summary>The repository's assets folder: the first "assets" beside a Game.slnx above the working folder.</summary>
    private static string FindAssetsDir()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return Path.Combine(dir.FullName, "assets");
        throw new InvalidOperationException("run ContentGen inside the repository or pass --out DIR");
    }

    /// <summary>
    /// A digest of the tool as one family sees it: its assemblies and the source files copied beside it, with the game's
    /// assemblies only where the family runs their code.
    /// </summary>
    private static string ToolStamp(IGenerator generator)
    {
        var gameCode = Generators.SelectMany(g => g.GameCode).Select(a => Path.GetFullPath(a.Location)).ToHashSet();
        var used = generator.GameCode.Select(a => Path.GetFullPath(a.Location)).ToHashSet();
        using var sha = SHA256.Create();
        var baseDir = AppContext.BaseDirectory;
        foreach (var file in Directory.GetFiles(baseDir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (!file.EndsWith(".dll") && !file.Contains($"{Path.DirectorySeparatorChar}Sources{Path.DirectorySeparatorChar}")) continue;
            var path = Path.GetFullPath(file);
            if (gameCode.Contains(path) && !used.Contains(path)) continue;
            var bytes = File.ReadAllBytes(file);
            sha.TransformBlock(bytes, 0, bytes.Length, null, 0);
        }
        sha.TransformFinalBlock([], 0, 0);
        return Convert.ToHexString(sha.Hash!);
    }
}
