using System.Diagnostics;
using ContentGen.Tables.Levels;

namespace ContentGen.Tables;

/// <summary>The data tables, the settings asset, the purchase catalogue, the word filter and the text tables.</summary>
public sealed class TablesGenerator : IGenerator
{
    public string Name => "tables";

    public void Generate(string assetsDir)
    {
        var watch = Stopwatch.StartNew();
        var config = LevelsConfig.Parse(SourceFiles.ReadJson("Tables/levels.json"));
        var shapes = ShapeLibrary.Parse(SourceFiles.ReadText("Tables/shapes.txt"));
        var journeys = LevelSet.ReadJourneys(SourceFiles.ReadJson("Tables/journeys.json"));
        var levels = LevelSet.Design(config, shapes, journeys, 15);
        Console.Error.WriteLine($"tables: {levels.Normal.Count} levels in {watch.Elapsed.TotalSeconds:0.0} s");
        foreach (var l in levels.Normal)
            Console.Error.WriteLine($"{l.Level},{l.Target:0.00},{l.WinRate:0.00},{string.Join(";", l.Parts.Select(p => $"{p.Layout.TileCount}t/{p.Layout.Floors.Count}f/{p.Layout.Piles.Count}p/{p.IconTypeNum}i/{p.Scale}/{p.ShapeName}/{p.WinRate:0.00}"))}");
    }
}
