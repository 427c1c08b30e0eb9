/*
 * Checks the generated content as a whole: its rules, its file list, its repeatability, the
 * committed curve and the way its rows play. The tests share one build, held in the fixture both
 * as in-memory files and as a folder on disk. The playback test goes furthest, loading the rows
 * through the game's records and comparing them with the designs they came from.
 */
using ContentGen.Tables;
using ContentGen.Tables.Levels;
using ContentGen.Tables.Solver;
using ContentGen.Tables.Validation;
using Game.Client.Modules;
using Game.Foundation.Tables;
using Game.Puzzle.Board;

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
        // Compares the complete list, so an extra file fails as well as a missing one. Ordinal
        // order puts capitals before small letters, which is why WordFilter.txt stands ahead of
        // the en folder.
        Assert.Equal(expected, generated.Content.Files.Keys.Order(StringComparer.Ordinal));
        foreach (var path in expected) Assert.True(File.Exists(Path.Combine(generated.Dir, path)), path);
    }

    [Fact]
    public void RegenerationGivesTheSameBytes()
    {
        using var again = new TempFolder();
        // The key asset goes in before Build, as in the fixture, so that both builds start from
        // the same key.
        File.Copy(Path.Combine(Repo.Assets, "DESKey"), Path.Combine(again.Path, "DESKey"));
        var second = TableContent.Build(again.Path);
        foreach (var (path, bytes) in generated.Content.Files)
            Assert.True(bytes.AsSpan().SequenceEqual(second.Files[path]), $"{path} differs between two runs");
    }

    [Fact]
    public void CommittedCurveIsTheGeneratedOne()
    {
        var committed = File.ReadAllText(Path.Combine(Repo.Levels, "curve.csv"));
        // The committed curve must be regenerated whenever a change to the levels alters the
        // report.
        Assert.Equal(CurveReport.Csv(generated.Content.Levels.Normal), committed);
        Assert.True(new FileInfo(Path.Combine(Repo.Levels, "curve.png")).Length < 100_000);
    }

    [Fact]
    public void TableRowsPlayBackAsTheDesignedParts()
    {
        // The rows as the game reads them: its table store and its floor, area and level records.
        var db = new JsonLiteDB();
        db.Load(File.ReadAllText(Path.Combine(generated.Dir, ContentValidator.DATA)));
        // Floors and areas are read first because each level record looks up its own by id.
        var floors = ReadRows(db, "Floor", FloorData.Read).ToDictionary(f => f.ID);
        var areas = ReadRows(db, "Area", AreaData.Read).ToDictionary(a => a.ID);
        var rows = ReadRows(db, "Level", r => LevelData.Read(r, floors, areas));
        var parts = generated.Content.Levels.Normal.SelectMany(l => l.Parts).ToList();
        Assert.Equal(parts.Count, rows.Count);
        // Samples rows 0, 37, 74 and so on to save time. Row i matches parts[i] only because the
        // rows follow the order of levels and their parts.
        for (var i = 0; i < rows.Count; i += 37)
        {
            var row = rows[i];
            var designed = parts[i].Layout;
            Assert.Equal(designed.TileCount, row.TotalNum);
            Assert.Equal(parts[i].IconTypeNum, row.IconTypeNum);
            Assert.Equal(designed.Floors.Select(LevelTables.FloorText),
                row.FloorData.Select(f => LevelTables.FloorText(f!.BlockData.Select(b => new GridCell(b.X, b.Y)).ToList())));
            // A level without an area has null AreaData, which must equal an empty list of piles.
            Assert.Equal(designed.Piles,
                (row.AreaData?.BlockData ?? []).Select(b => new PileSpec(b.X, b.Y, b.OverlayNum, (int)b.Direction)));
            var board = new RuleBoard(row.FloorData.Select(f => (IReadOnlyList<BlockData>)f!.BlockData).ToList(), row.AreaData?.BlockData ?? []);
            Assert.Equal(designed.TileCount, board.TileCount);
            // Both calls use the same icon count, number of deals and seed, so the rates must be
            // exactly equal if the two boards play alike.
            Assert.Equal(LevelPlayer.WinRate(designed, row.IconTypeNum, 30, i), LevelPlayer.WinRate(board, row.IconTypeNum, 30, i));
        }
    }

    /// <summary>
    /// The same reader advances through the rows, so the callback has to take its values out before
    /// returning.
    /// </summary>
    private static List<T> ReadRows<T>(JsonLiteDB db, string table, Func<JsonLiteDB.TableReader, T> read)
    {
        var rows = new List<T>();
        var reader = db[table]!.GetReader();
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    }
}
