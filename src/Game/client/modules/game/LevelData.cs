using Game.Foundation.Tables;

namespace Game.Client.Modules;

/// <summary>One part of a level: row "Level" or "LevelDaily".</summary>
public sealed class LevelData
{
    public int ID;
    public int Level;
    public ChapterType Chapter;
    public int TotalNum;

    /// <summary>Floors in layer order, the first the bottom floor; an unknown id gives a null entry.</summary>
    public List<FloorData?> FloorData = new();

    /// <summary>The piles, or null for none.</summary>
    public AreaData? AreaData;
    public float Scale;
    public int IconTypeNum;
    public int CountDownTime;

    /// <summary>Reads the current row, looking floors and areas up among the loaded ones.</summary>
    public static LevelData Read(JsonLiteDB.TableReader reader, IReadOnlyDictionary<int, FloorData> floors, IReadOnlyDictionary<int, AreaData> areas)
    {
        var data = new LevelData
        {
            ID = Cells.Required(reader, "ID").AsInt(),
            Level = Cells.Required(reader, "Level").AsInt(),
            Chapter = (ChapterType)Cells.Required(reader, "Chapter").AsInt(),
            TotalNum = Cells.Required(reader, "TotalNum").AsInt(),
            Scale = Cells.Required(reader, "Scale").AsFloat(),
            IconTypeNum = Cells.Required(reader, "IconTypeNum").AsInt(),
        };
        string floorText = reader["FloorData"]?.OptString("") ?? "";
        foreach (int id in Cells.IntList(floorText, ','))
        {
            data.FloorData.Add(floors.TryGetValue(id, out var floor) ? floor : null);
        }

        int areaId = reader["AreaData"]?.OptInt(0) ?? 0;
        if (areaId != 0) data.AreaData = areas.TryGetValue(areaId, out var area) ? area : null;
        var countDown = reader["CountDownTime"];
        if (countDown is not null) data.CountDownTime = countDown.OptInt(0);
        return data;
    }
}
