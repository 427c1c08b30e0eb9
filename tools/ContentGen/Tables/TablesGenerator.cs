using System.Diagnostics;
using System.Reflection;
using System.Text;
using ContentGen.Tables.Levels;
using ContentGen.Tables.Validation;
using Game.Puzzle.Board;

namespace ContentGen.Tables;

/// <summary>
/// The data tables ("Data.json"), the enciphered settings ("ClientConfig.bytes"), the purchase catalogue
/// ("OfflineIAP.json"), the word filter ("WordFilter.txt") and the text tables ("zh/…", "en/…"). The written content
/// is validated before the family counts as written; inside the repository the difficulty curve is written for review
/// to tools/ContentGen/Levels.
/// </summary>
public sealed class TablesGenerator : IGenerator
{
    public string Name => "tables";

    /// <summary>The solver plays the game's board rules, which log through the engine.</summary>
    public IReadOnlyList<Assembly> GameCode => [typeof(RuleBoard).Assembly, typeof(Engine.Log).Assembly];

    public void Generate(string assetsDir)
    {
        var watch = Stopwatch.StartNew();
        var content = TableContent.Build(assetsDir);
        content.WriteTo(assetsDir);
        var errors = ContentValidator.Validate(assetsDir);
        if (errors.Count > 0)
            throw new InvalidDataException($"the written tables break {errors.Count} rules:\n  " + string.Join("\n  ", errors.Take(40)));
        var levelsDir = ReviewFolder(assetsDir);
        if (levelsDir is not null) WriteCurve(levelsDir, content.Levels.Normal, content.Levels.Daily);
        var levels = content.Levels;
        Console.Error.WriteLine($"tables: {levels.Normal.Count} levels (solver wins {levels.Normal.Average(l => l.WinRate):P0}), " +
                                $"{levels.Daily.Count} daily levels ({levels.Daily.Average(l => l.WinRate):P0}), " +
                                $"{content.Files.Count} files in {watch.Elapsed.TotalSeconds:0.0} s");
    }

    /// <summary>tools/ContentGen/Levels of the repository whose assets folder this is; none outside a repository.</summary>
    private static string? ReviewFolder(string assetsDir)
    {
        var root = Path.GetDirectoryName(Path.GetFullPath(assetsDir).TrimEnd(Path.DirectorySeparatorChar));
        if (root is null || !File.Exists(Path.Combine(root, "Game.slnx"))) return null;
        var tool = Path.Combine(root, "tools", "ContentGen");
        return Directory.Exists(tool) ? Path.Combine(tool, "Levels") : null;
    }

    private static void WriteCurve(string dir, IReadOnlyList<LevelDesign> levels, IReadOnlyList<LevelDesign> daily)
    {
        Directory.CreateDirectory(dir);
        WriteIfChanged(Path.Combine(dir, "curve.csv"), Encoding.UTF8.GetBytes(CurveReport.Csv(levels)));
        WriteIfChanged(Path.Combine(dir, "curve.png"), CurveReport.Png(levels, daily));
    }

    private static void WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
        File.WriteAllBytes(path, bytes);
    }
}
