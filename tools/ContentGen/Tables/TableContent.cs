/*
 * Builds the generated asset files in memory, then writes them out as a separate step. Build reads
 * the sources, designs the levels, turns both into tables and encodes each result as bytes under
 * its relative path. WriteTo puts those bytes on disk. Build also reads the key from the assets
 * folder, so that asset must be there beforehand.
 */
using System.Text;
using ContentGen.Tables.Catalogue;
using ContentGen.Tables.Levels;
using ContentGen.Tables.Output;
using ContentGen.Tables.Texts;

namespace ContentGen.Tables;

/// <summary>Every file of the tables family, by asset path, made from the sources and the designed levels.</summary>
public sealed class TableContent
{
    public required IReadOnlyDictionary<string, byte[]> Files { get; init; }
    public required LevelSet Levels { get; init; }

    /// <param name="assetsDir">the folder holding the key asset "DESKey"</param>
    public static TableContent Build(string assetsDir)
    {
        var settingsSource = SourceFiles.ReadJson("Tables/ClientConfig.json");
        var goldUnlockLevel = settingsSource.GetProperty("gold_unlock_level").GetInt32();
        var dailyUnlockLevel = settingsSource.GetProperty("daily_unlock_level").GetInt32();
        var config = LevelsConfig.Parse(SourceFiles.ReadJson("Tables/levels.json"));
        var shapes = ShapeLibrary.Parse(SourceFiles.ReadText("Tables/shapes.txt"));
        var journeys = LevelSet.ReadJourneys(SourceFiles.ReadJson("Tables/journeys.json"));
        var boxes = SourceFiles.ReadJson("Tables/boxes.json");
        var rooms = SourceFiles.ReadJson("rooms.json");
        var plants = SourceFiles.ReadJson("Tables/plants.json");

        // The unlock levels come from the same settings that are enciphered below, so the level
        // design and the shipped settings agree.
        var levels = LevelSet.Design(config, shapes, journeys, goldUnlockLevel, dailyUnlockLevel);
        var levelTables = LevelTables.From(levels.Normal, levels.Daily);
        DataTable[] tables =
        [
            levelTables.Floor, levelTables.Area, levelTables.Level, levelTables.LevelDaily,
            GameTables.LevelBox(boxes), GameTables.JourneyBox(boxes), GameTables.Journey(journeys), GameTables.GoldenBlockProgress(boxes),
            GameTables.Item(SourceFiles.ReadJson("Tables/items.json")), GameTables.RoomInfo(rooms), GameTables.RoadRichesBox(boxes),
            GameTables.Plant(plants),
        ];

        // Without a byte order mark; GetBytes would not emit one in any case.
        var utf8 = new UTF8Encoding(false);
        // Ordinal sorting lists the files in the same order whatever the insertion order or the
        // machine's culture.
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["Data.json"] = utf8.GetBytes(DataAssetWriter.Write(tables)),
            ["OfflineIAP.json"] = utf8.GetBytes(OfflineCatalogue.Write(SourceFiles.ReadJson("Tables/iap.json"))),
            ["WordFilter.txt"] = utf8.GetBytes(Crlf(SourceFiles.ReadText("Tables/WordFilter.txt"))),
        };
        var (key, iv) = SettingsAsset.ReadKey(assetsDir);
        // ASCII encoding turns any other character into '?', so this relies on Encrypt returning
        // plain ASCII text.
        files["ClientConfig.bytes"] = Encoding.ASCII.GetBytes(SettingsAsset.Encrypt(SettingsAsset.CompactJson(settingsSource), key, iv));
        var texts = TextTables.Build(name => SourceFiles.ReadText($"Texts/{name}.tsv"), rooms, plants);
        // The indexer replaces an entry that has the same path, so a text table's path must differ
        // from the names above.
        foreach (var (path, content) in TextTables.Files(texts)) files[path] = utf8.GetBytes(content);
        return new TableContent { Files = files, Levels = levels };
    }

    /// <summary>Writes every file below <paramref name="assetsDir"/>, leaving files whose bytes did not change untouched.</summary>
    public void WriteTo(string assetsDir)
    {
        foreach (var (relative, bytes) in Files)
        {
            var path = Path.Combine(assetsDir, relative);
            // Paths may contain subfolders, and WriteAllBytes does not create them.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Skipping equal content keeps the file's modification time, so a repeated run shows
            // only real changes.
            if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) continue;
            File.WriteAllBytes(path, bytes);
        }
    }

    /// <summary>
    /// Gives every line a CRLF ending, the last one included, and drops empty lines: "a\n\nb"
    /// becomes "a\r\nb\r\n". The result therefore does not depend on the line endings of the source
    /// file.
    /// </summary>
    private static string Crlf(string text)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n').Where(l => l.Length > 0);
        return string.Concat(lines.Select(l => l + "\r\n"));
    }
}
