/*
 * Builds the JSON text of a small data asset from levels written in code. Level and Daily pass
 * their floors and piles to Layout, which stores floor and area rows and hands back the ids that
 * the level row refers to. ToJson joins these rows with fixed tables for items, journeys and
 * golden progress. Icons, PropCost and the starting amounts are read there, so they can be set at
 * any point before that call.
 */
using System.Globalization;
using System.Text;

namespace Game.Tests.Puzzle;

/// <summary>A small data asset for board scenarios: items, one journey of icons, and hand-made level parts.</summary>
internal sealed class FixtureData
{
    private readonly List<string> _floors = [];
    private readonly List<string> _areas = [];
    private readonly List<string> _levels = [];
    private readonly List<string> _daily = [];
    private readonly List<int> _levelNumbers = [];
    /// <summary>
    /// Level and Daily rows draw floor and area ids from the same counters, so their ids never
    /// clash in the shared tables.
    /// </summary>
    private int _nextFloor = 1;
    private int _nextArea = 1;

    /// <summary>Icons of the one unlocked journey.</summary>
    public int Icons { get; set; } = 12;

    /// <summary>Price of a prop in gold.</summary>
    public int PropCost { get; set; } = 90;

    /// <summary>Gold the player starts with.</summary>
    public int StartGold { get; set; } = 500;

    /// <summary>Props of each kind the player starts with.</summary>
    public int StartProps { get; set; } = 2;

    /// <summary>A level part: floors bottom first as (row, column) cells, and piles.</summary>
    public FixtureData Level(int level, int chapter, (int x, int y)[][] floors, int iconTypes,
        (int x, int y, int overlay, int direction)[]? piles = null, float scale = 1f, int total = -1)
    {
        var (floorIds, areaId, count) = Layout(floors, piles);
        _levelNumbers.Add(level);
        // A negative total means the counted tiles; any other value is written as given, even if
        // it differs from the layout.
        _levels.Add(Row(_levels.Count + 1, level, chapter, total < 0 ? count : total, floorIds, areaId, scale, iconTypes));
        return this;
    }

    /// <summary>A daily row (ids in order) with its countdown.</summary>
    public FixtureData Daily((int x, int y)[][] floors, int iconTypes, int countDown,
        (int x, int y, int overlay, int direction)[]? piles = null)
    {
        var (floorIds, areaId, count) = Layout(floors, piles);
        var row = Row(_daily.Count + 1, 1, 1, count, floorIds, areaId, 1f, iconTypes);
        // Daily rows have one more column than level rows, so the closing bracket is cut off and
        // the countdown is added before a new one.
        _daily.Add(row[..^1] + "," + countDown.ToString(CultureInfo.InvariantCulture) + "]");
        return this;
    }

    private (string floorIds, int areaId, int count) Layout((int x, int y)[][] floors, (int x, int y, int overlay, int direction)[]? piles)
    {
        var ids = new List<int>();
        var count = 0;
        foreach (var floor in floors)
        {
            var id = _nextFloor++;
            ids.Add(id);
            count += floor.Length;
            // A floor with cells (1, 1) and (1, 5) and id 1 becomes [1,2,"1-1,1-5"].
            _floors.Add($"[{id},{floor.Length},\"{string.Join(",", floor.Select(c => $"{c.x}-{c.y}"))}\"]");
        }
        // Area 0 means no piles; real ids start at 1.
        var areaId = 0;
        if (piles is { Length: > 0 })
        {
            areaId = _nextArea++;
            // A pile holds one tile plus its overlay, so an overlay of 2 adds three tiles to the
            // count.
            count += piles.Sum(p => 1 + p.overlay);
            _areas.Add($"[{areaId},{piles.Length},\"{string.Join("|", piles.Select(p => $"{p.x}-{p.y},{p.overlay},{p.direction}"))}\"]");
        }
        return (string.Join(",", ids), areaId, count);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point in scale; a decimal comma would split the
    /// value into two JSON items.
    /// </summary>
    private static string Row(int id, int level, int chapter, int total, string floors, int area, float scale, int icons)
        => string.Format(CultureInfo.InvariantCulture, "[{0},{1},{2},{3},\"{4}\",{5},{6},{7}]", id, level, chapter, total, floors, area, scale, icons);

    /// <summary>The data asset's text; levels below the highest one that have no row get three open tiles.</summary>
    public string ToJson()
    {
        var present = _levelNumbers.ToHashSet();
        var top = present.Count == 0 ? 0 : present.Max();
        // Fillers go through Level, which records their numbers, so a second ToJson call adds
        // none. They come after the explicit rows, so row ids need not follow level order.
        for (var level = 1; level < top; level++)
            if (!present.Contains(level)) Level(level, 1, [[(1, 1), (1, 5), (1, 9)]], 1);
        var items = new[]
        {
            (1, 1, StartGold, "Gold", 0), (2, 2, 5, "Stamina", 0), (3, 3, 0, "Crustal", 0),
            (4, 4, StartProps, "Separate", PropCost), (5, 5, StartProps, "Revoke", PropCost), (6, 6, StartProps, "Refresh", PropCost),
            (7, 7, 0, "Golden", 0),
        };
        var sb = new StringBuilder("{");
        Table(sb, "Item", ["ID", "ItemType", "InitAmount", "MaxAmount", "Name", "ItemCost"],
            items.Select(i => $"[{i.Item1},{i.Item2},{i.Item3},0,\"{i.Item4}\",{i.Item5}]"));
        sb.Append(',');
        Table(sb, "Journey", ["ID", "BlockNum", "ThemeColorID", "ThemeIndexList"], [$"[1,{Icons},1,\"1\"]", "[2,3,2,\"2,3\"]"]);
        sb.Append(',');
        Table(sb, "Floor", ["ID", "BlockNum", "BlockPos"], _floors);
        sb.Append(',');
        Table(sb, "Area", ["ID", "BlockNum", "BlockData"], _areas);
        sb.Append(',');
        Table(sb, "Level", ["ID", "Level", "Chapter", "TotalNum", "FloorData", "AreaData", "Scale", "IconTypeNum"], _levels);
        sb.Append(',');
        Table(sb, "LevelDaily", ["ID", "Level", "Chapter", "TotalNum", "FloorData", "AreaData", "Scale", "IconTypeNum", "CountDownTime"], _daily);
        sb.Append(',');
        Table(sb, "GoldenBlockProgress", ["ID", "RewardItems", "Num", "MaxNum"], ["[1,3,1,5]", "[2,4,1,10]"]);
        sb.Append('}');
        return sb.ToString();
    }

    /// <summary>
    /// Writes one table as a list of column names and a list of rows. Rows arrive as finished JSON
    /// arrays and are not checked, so their values must match the order of the columns. No rows
    /// gives an empty Values list.
    /// </summary>
    private static void Table(StringBuilder sb, string name, string[] columns, IEnumerable<string> rows)
    {
        sb.Append('"').Append(name).Append("\":{\"Columes\":[");
        sb.Append(string.Join(",", columns.Select(c => "\"" + c + "\"")));
        sb.Append("],\"Values\":[").Append(string.Join(",", rows)).Append("]}");
    }
}
