/*
 * Takes each generated level part through the level editor and compares the printed text with one
 * assembled from the raw table cells. The cell texts are kept unparsed, so order and formatting
 * must survive the trip as well as the values. Floors and areas are indexed by id first, then each
 * Level row is rebuilt, loaded and compared.
 */
using System.Globalization;
using System.Text;
using ContentGen.Tables.Validation;
using Game.Client.Modules;
using Game.DevTools.LevelEditor;
using Game.Foundation.Tables;

namespace Content.Tests;

/// <summary>Every generated level read into the level editor prints back the cell texts of its own table rows.</summary>
[Collection(GeneratedContentCollection.NAME)]
public sealed class LevelEditorRoundTripTests(GeneratedContent generated)
{
    [Fact]
    public void Every_generated_level_prints_back_as_its_rows()
    {
        var db = new JsonLiteDB();
        db.Load(File.ReadAllText(Path.Combine(generated.Dir, ContentValidator.DATA)));
        var floors = Texts(db, "Floor", "BlockPos");
        var areas = Texts(db, "Area", "BlockData");
        var source = LevelSource.Read(db);
        int checkedParts = 0;

        var rows = db["Level"]!.GetReader();
        while (rows.Read())
        {
            int level = rows["Level"]!.AsInt();
            var chapter = (ChapterType)rows["Chapter"]!.AsInt();
            // The fixed words must match the editor's output character for character, including
            // spaces and line breaks.
            var expected = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"关卡：{level}"));
            // Levels 1 to 5 print no part label; from level 6 on, even a level with a single part
            // gets one.
            if (level > 5) expected.Append("  ").Append(chapter == ChapterType.Part2 ? "下篇" : "上篇");
            expected.Append('\n');
            string floorIds = rows["FloorData"]!.AsString() ?? "";
            int layer = 0;
            foreach (string id in floorIds.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var (count, cells) = floors[int.Parse(id, CultureInfo.InvariantCulture)];
                expected.Append(CultureInfo.InvariantCulture, $"\n层数：{++layer}\n方块数量：{count}\n{cells}\n");
            }

            // Area 0 means that the level has no piles, so no bottom section is expected.
            int area = rows["AreaData"]!.AsInt();
            if (area != 0)
            {
                var (count, piles) = areas[area];
                expected.Append(CultureInfo.InvariantCulture, $"\n底部区域：\n方块数量：{count}\n{piles}\n");
            }

            var editor = new LevelGenerate();
            // Load answers null on success, and it must run before the text and the total are
            // read.
            Assert.Null(editor.Load(source.Find(level, chapter)!));
            Assert.Equal(expected.ToString(), editor.GenerateData());
            Assert.Equal(rows["TotalNum"]!.AsInt(), editor.totalNum);
            checkedParts++;
        }

        Assert.Equal(db["Level"]!.RowsCount, checkedParts);
    }

    private static Dictionary<int, (int Count, string Text)> Texts(JsonLiteDB db, string table, string column)
    {
        var map = new Dictionary<int, (int, string)>();
        var reader = db[table]!.GetReader();
        while (reader.Read()) map[reader["ID"]!.AsInt()] = (reader["BlockNum"]!.AsInt(), reader[column]!.AsString() ?? "");
        return map;
    }
}
