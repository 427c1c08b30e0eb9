/*
 * Loads the game's tables into dictionaries and answers lookups on them. LoadTables passes each
 * row to the Read method of its data class and stores the result by id, or by level and chapter
 * for "Level". A table the database lacks leaves its dictionary empty, while a repeated id ends
 * the load with an exception.
 */
using System.Globalization;
using Game.Foundation.Tables;

namespace Game.Client.Modules;

public sealed partial class GameModule
{
    public readonly Dictionary<int, FloorData> FloorDatas = new();
    public readonly Dictionary<int, AreaData> AreaDatas = new();
    public readonly Dictionary<string, LevelData> LevelDatas = new();
    public readonly Dictionary<int, LevelData> LevelDailyDatas = new();
    public readonly Dictionary<int, LevelBoxData> LevelBoxDatas = new();
    public readonly Dictionary<int, JourneyBoxData> JourneyBoxDatas = new();
    public readonly Dictionary<int, JourneyData> JourneyDatas = new();
    public readonly Dictionary<int, PlantData> PlantDatas = new();
    /// <summary>
    /// Keeps the plants in table order, which decides the first match in GetPlantDataByMonth.
    /// </summary>
    public readonly List<PlantData> PlantRows = new();
    public readonly Dictionary<int, GoldenBlockRewardData> GoldenBlockRewardDatas = new();
    public int TotalLevelNum;

    /// <summary>The key of a level part: "{level}-{chapter name}".</summary>
    public static string LevelKey(int level, ChapterType chapter) =>
        string.Format(CultureInfo.InvariantCulture, "{0}-{1}", level, chapter);

    private void LoadTables(JsonLiteDB db)
    {
        // Floors and areas come first because LevelData.Read is given both dictionaries for the
        // "Level" and "LevelDaily" rows.
        ReadTable(db, "Floor", r => { var d = FloorData.Read(r); AddUnique(FloorDatas, d.ID, d, "Floor"); });
        ReadTable(db, "Area", r => { var d = AreaData.Read(r); AddUnique(AreaDatas, d.ID, d, "Area"); });
        ReadTable(db, "Level", r =>
        {
            var d = LevelData.Read(r, FloorDatas, AreaDatas);
            // Counts levels, not rows, provided the Part1 row comes first: 5-Part1 adds one, then
            // 5-Part2 and 5-End find its key and add nothing.
            if (!LevelDatas.ContainsKey(LevelKey(d.Level, ChapterType.Part1))) TotalLevelNum++;
            // Assigned by index, so a repeated level and chapter replaces the earlier row instead
            // of throwing.
            LevelDatas[LevelKey(d.Level, d.Chapter)] = d;
        });
        ReadTable(db, "LevelBox", r => { var d = LevelBoxData.Read(r); AddUnique(LevelBoxDatas, d.ID, d, "LevelBox"); });
        ReadTable(db, "JourneyBox", r => { var d = JourneyBoxData.Read(r); AddUnique(JourneyBoxDatas, d.ID, d, "JourneyBox"); });
        ReadTable(db, "Journey", r => { var d = JourneyData.Read(r); AddUnique(JourneyDatas, d.ID, d, "Journey"); });
        ReadTable(db, "Plant", r =>
        {
            var d = PlantData.Read(r);
            AddUnique(PlantDatas, d.ID, d, "Plant");
            PlantRows.Add(d);
        });
        ReadTable(db, "LevelDaily", r => { var d = LevelData.Read(r, FloorDatas, AreaDatas); AddUnique(LevelDailyDatas, d.ID, d, "LevelDaily"); });
        ReadTable(db, "GoldenBlockProgress", r => { var d = GoldenBlockRewardData.Read(r); AddUnique(GoldenBlockRewardDatas, d.ID, d, "GoldenBlockProgress"); });
    }

    private static void ReadTable(JsonLiteDB db, string name, Action<JsonLiteDB.TableReader> read)
    {
        var table = db[name];
        if (table is null) return;
        // One reader serves the whole table and moves on with each Read, so a callback must take
        // its values out at once.
        var reader = table.GetReader();
        while (reader.Read()) read(reader);
    }

    private static void AddUnique<T>(Dictionary<int, T> map, int id, T row, string table)
    {
        if (!map.TryAdd(id, row)) throw new InvalidDataException("id " + id + " appears twice in table \"" + table + "\"");
    }

    /// <summary>
    /// This and the lookups below return null for an unknown id.
    /// </summary>
    public FloorData? GetFloorData(int id) => FloorDatas.GetValueOrDefault(id);

    public AreaData? GetAreaData(int id) => AreaDatas.GetValueOrDefault(id);

    public LevelData? GetLevelDailyData(int id) => LevelDailyDatas.GetValueOrDefault(id);

    public JourneyData? GetJourneyData(int id) => JourneyDatas.GetValueOrDefault(id);

    /// <summary>The row of a level part, or null.</summary>
    public LevelData? GetLevelData(int level, ChapterType chapter) => LevelDatas.GetValueOrDefault(LevelKey(level, chapter));

    /// <summary>Whether the level being played has a part of that chapter.</summary>
    public bool IsCurLevelHasPart(ChapterType chapter) =>
        CurrentLevelData is not null && LevelDatas.ContainsKey(LevelKey(CurrentLevelData.Level, chapter));

    public int GetLevelNum() => TotalLevelNum;

    public int GetLevelDailyNum() => LevelDailyDatas.Count;

    public int GetPlantNum() => PlantRows.Count;

    /// <summary>The first plant row whose month is <paramref name="month"/> modulo the rows (0 meaning the count); null logged.</summary>
    public PlantData? GetPlantDataByMonth(int month)
    {
        int rows = PlantRows.Count;
        if (rows > 0)
        {
            // With 5 rows, month 7 gives 2, and month 10 gives 0, which becomes 5. With 12 rows
            // each calendar month maps to itself.
            int m = month % rows;
            if (m == 0) m = rows;
            foreach (var row in PlantRows)
            {
                // Compares the month of the row's date, not its position, so the dates have to
                // cover months 1 to the row count.
                if (row.Date.Month == m) return row;
            }
        }

        // Reached both when the table is empty and when no row has the wanted month.
        Engine.Log.Error("收藏页植物数据初始化错误");
        return null;
    }
}
