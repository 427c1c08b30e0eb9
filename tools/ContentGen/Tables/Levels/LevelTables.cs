/*
 * Flattens designed levels into rows, one per part for normal levels and one per day for daily
 * ones. From drives the work: it calls Row for a part, and Row registers the part's floors and
 * piles through FloorId and AreaId before it returns the values that refer to them by id. The
 * normal and daily passes share the same id dictionaries, so a floor used by both is stored once.
 * Ids depend on the order of the input, and reordering levels renumbers them.
 */
using System.Globalization;
using ContentGen.Tables.Output;
using ContentGen.Tables.Solver;

namespace ContentGen.Tables.Levels;

/// <summary>
/// Turns designed levels into the tables "Floor", "Area", "Level" and "LevelDaily". Floors and areas that several
/// parts share are written once; ids follow the order of first use.
/// </summary>
public sealed class LevelTables
{
    /// <summary>
    /// Keyed by the floor's text, so two floors match only when their cells also come in the same
    /// order.
    /// </summary>
    private readonly Dictionary<string, int> _floorIds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _areaIds = new(StringComparer.Ordinal);

    public DataTable Floor { get; } = new("Floor", "ID", "BlockNum", "BlockPos");
    public DataTable Area { get; } = new("Area", "ID", "BlockNum", "BlockData");
    public DataTable Level { get; } = new("Level", "ID", "Level", "Chapter", "TotalNum", "FloorData", "AreaData", "Scale", "IconTypeNum");
    public DataTable LevelDaily { get; } = new("LevelDaily", "ID", "Level", "Chapter", "TotalNum", "FloorData", "AreaData", "Scale", "IconTypeNum", "CountDownTime");

    public static LevelTables From(IReadOnlyList<LevelDesign> normal, IReadOnlyList<LevelDesign> daily)
    {
        var tables = new LevelTables();
        // Runs on across parts: if level 1 has one part and level 2 has two, they get ids 1, 2 and
        // 3, with chapters 1, 1 and 2.
        var id = 0;
        foreach (var level in normal)
            for (var p = 0; p < level.Parts.Count; p++)
                tables.Level.Add(tables.Row(++id, level.Level, p + 1, level.Parts[p]));
        // The day number serves as both id and level, and only the first part is written.
        foreach (var day in daily)
            tables.LevelDaily.Add([.. tables.Row(day.Level, day.Level, 1, day.Parts[0]), day.CountDownTime]);
        return tables;
    }

    /// <summary>
    /// The values must follow the column order of both level tables; the daily one appends its
    /// countdown.
    /// </summary>
    private object?[] Row(int id, int level, int chapter, PartDesign part)
    {
        var floorIds = part.Layout.Floors.Select(FloorId).ToList();
        // Area 0 means no piles; real ids start at 1.
        var area = part.Layout.Piles.Count == 0 ? 0 : AreaId(part.Layout.Piles);
        return [id, level, chapter, part.Layout.TileCount, string.Join(",", floorIds), area, part.Scale, part.IconTypeNum];
    }

    private int FloorId(IReadOnlyList<GridCell> floor)
    {
        var text = FloorText(floor);
        if (_floorIds.TryGetValue(text, out var id)) return id;
        // Taken before the insert, so ids run 1, 2, 3 in step with the table's rows.
        id = _floorIds.Count + 1;
        _floorIds[text] = id;
        Floor.Add(id, floor.Count, text);
        return id;
    }

    private int AreaId(IReadOnlyList<PileSpec> piles)
    {
        var text = AreaText(piles);
        if (_areaIds.TryGetValue(text, out var id)) return id;
        id = _areaIds.Count + 1;
        _areaIds[text] = id;
        Area.Add(id, piles.Sum(p => p.TileCount), text);
        return id;
    }

    /// <summary>"X-Y" per tile, joined by ','.</summary>
    public static string FloorText(IReadOnlyList<GridCell> floor)
        => string.Join(",", floor.Select(c => string.Create(CultureInfo.InvariantCulture, $"{c.X}-{c.Y}")));

    /// <summary>"X-Y,OverlayNum,Direction" per pile, joined by '|'.</summary>
    public static string AreaText(IReadOnlyList<PileSpec> piles)
        => string.Join("|", piles.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.X}-{p.Y},{p.OverlayNum},{p.Direction}")));
}
