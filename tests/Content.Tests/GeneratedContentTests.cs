/*
 * Holds the generated content as a whole to account: it passes the validator, consists of exactly
 * the expected files, comes out the same on a second build and matches the committed curve report.
 * The last test goes the other way, parsing written table rows back into layouts and comparing
 * them with the designs they came from.
 */
using ContentGen.Tables;
using System.Text.Json;
using ContentGen.Tables.Levels;
using ContentGen.Tables.Solver;
using ContentGen.Tables.Validation;

namespace Content.Tests;

[Collection(GeneratedContentCollection.NAME)]
public sealed class GeneratedContentTests(GeneratedContent generated)
{
    [Fact]
    public void GeneratedContentKeepsEveryRule()
    {
        var errors = ContentValidator.Validate(generated.Dir);
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    [Fact]
    public void WritesTheAssetsTheGameLoads()
    {
        string[] expected =
        [
            "ClientConfig.bytes", "Data.json", "OfflineIAP.json", "WordFilter.txt",
            "en/QuarnText.json", "en/ScriptText.json", "en/UIPrefabText.json",
            "zh/QuarnText.json", "zh/ScriptText.json", "zh/UIPrefabText.json",
        ];
        // Ordinal order puts capitals before lower case, so the list above must stay sorted that
        // way, with the en and zh files last.
        Assert.Equal(expected, generated.Content.Files.Keys.Order(StringComparer.Ordinal));
        foreach (var path in expected) Assert.True(File.Exists(Path.Combine(generated.Dir, path)), path);
    }

    [Fact]
    public void RegenerationGivesTheSameBytes()
    {
        using var again = new TempFolder();
        // The key is in place before Build, as in the shared fixture, so both runs start from the
        // same input.
        File.Copy(Path.Combine(Repo.Assets, "DESKey"), Path.Combine(again.Path, "DESKey"));
        var second = TableContent.Build(again.Path);
        foreach (var (path, bytes) in generated.Content.Files)
            Assert.True(bytes.AsSpan().SequenceEqual(second.Files[path]), $"{path} differs between two runs");
    }

    [Fact]
    public void CommittedCurveIsTheGeneratedOne()
    {
        var committed = File.ReadAllText(Path.Combine(Repo.Levels, "curve.csv"));
        // The comparison is exact, so a change that alters the report also needs a new curve.csv
        // in the repository.
        Assert.Equal(CurveReport.Csv(generated.Content.Levels.Normal), committed);
        Assert.True(new FileInfo(Path.Combine(Repo.Levels, "curve.png")).Length < 100_000);
    }

    [Fact]
    public void TableRowsPlayBackAsTheDesignedParts()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(generated.Dir, ContentValidator.DATA)));
        var floors = doc.RootElement.GetProperty("Floor").GetProperty("Values").EnumerateArray()
            .ToDictionary(r => r[0].GetInt32(), r => r[2].GetString()!);
        var areas = doc.RootElement.GetProperty("Area").GetProperty("Values").EnumerateArray()
            .ToDictionary(r => r[0].GetInt32(), r => r[2].GetString()!);
        var rows = doc.RootElement.GetProperty("Level").GetProperty("Values").EnumerateArray().ToList();
        var parts = generated.Content.Levels.Normal.SelectMany(l => l.Parts).ToList();
        // Rows and parts are paired by position below, so the Level rows must follow the order of
        // the levels and their parts.
        Assert.Equal(parts.Count, rows.Count);
        // Samples rows 0, 37, 74 and so on, since each sampled row has win rates worked out twice.
        for (var i = 0; i < rows.Count; i += 37)
        {
            var ids = rows[i][4].GetString()!.Split(',').Select(int.Parse);
            var area = rows[i][5].GetInt32();
            // Area 0 means that the row has no piles text, so it is not looked up.
            var layout = LayoutText.Parse(ids.Select(id => floors[id]), area == 0 ? null : areas[area]);
            Assert.Equal(parts[i].Layout.TileCount, layout.TileCount);
            Assert.Equal(parts[i].Layout.Floors.Select(LevelTables.FloorText), layout.Floors.Select(LevelTables.FloorText));
            Assert.Equal(parts[i].Layout.Piles, layout.Piles);
            // Both sides use seed i, so equal layouts must give exactly equal rates.
            Assert.Equal(LevelPlayer.WinRate(parts[i].Layout, parts[i].IconTypeNum, 30, i), LevelPlayer.WinRate(layout, parts[i].IconTypeNum, 30, i));
        }
    }
}
