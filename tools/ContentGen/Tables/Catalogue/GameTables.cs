/*
 * Turns parsed JSON sources into tables, with one method for each table. Each method names its
 * columns in the DataTable constructor and then adds rows whose cells follow that order, so a
 * change to one needs the same change to the other. Lists are packed into a single text cell,
 * joined with commas or bars. The methods keep no state between calls, and a property absent from
 * the source ends the method with an exception from GetProperty.
 */
using System.Text.Json;
using ContentGen.Tables.Levels;
using ContentGen.Tables.Output;

namespace ContentGen.Tables.Catalogue;

/// <summary>The tables besides the levels: items, boxes, journeys, the golden ladder, rooms and plants.</summary>
public static class GameTables
{
    public static DataTable Item(JsonElement items)
    {
        var table = new DataTable("Item", "ID", "ItemType", "InitAmount", "MaxAmount", "Name", "ItemCost");
        foreach (var i in items.EnumerateArray())
        {
            var id = i.GetProperty("id").GetInt32();
            // The item's id fills both ID and ItemType.
            table.Add(id, id, i.GetProperty("init").GetInt32(), i.GetProperty("max").GetInt32(), i.GetProperty("name").GetString(),
                i.GetProperty("cost").GetInt32());
        }
        return table;
    }

    public static DataTable LevelBox(JsonElement boxes) => RewardTable("LevelBox", boxes.GetProperty("levelBoxes"));

    public static DataTable RoadRichesBox(JsonElement boxes) => RewardTable("RoadRichesBox", boxes.GetProperty("roadRichesBoxes"));

    public static DataTable JourneyBox(JsonElement boxes)
    {
        var table = new DataTable("JourneyBox", "ID");
        // Here the source holds a count, not a list, so the rows are just the ids from 1 up to it,
        // and 0 gives a table without rows.
        for (var id = 1; id <= boxes.GetProperty("journeyBoxes").GetInt32(); id++) table.Add(id);
        return table;
    }

    public static DataTable GoldenBlockProgress(JsonElement boxes)
    {
        var table = new DataTable("GoldenBlockProgress", "ID", "RewardItems", "Num", "MaxNum");
        // IDs come from the position in the source, starting at 1, so moving a step renumbers the
        // ladder.
        var id = 0;
        foreach (var step in boxes.GetProperty("goldenLadder").EnumerateArray())
            table.Add(++id, step.GetProperty("kind").GetInt32(), step.GetProperty("num").GetInt32(), step.GetProperty("tiles").GetInt32());
        return table;
    }

    public static DataTable Journey(IReadOnlyList<JourneyRow> journeys)
    {
        var table = new DataTable("Journey", "ID", "BlockNum", "ThemeColorID", "ThemeIndexList");
        foreach (var j in journeys) table.Add(j.Id, j.BlockNum, j.ThemeColorId, string.Join(",", j.Themes));
        return table;
    }

    /// <summary>One row per room item, rooms in ascending order, so the last row names the last room.</summary>
    public static DataTable RoomInfo(JsonElement rooms)
    {
        var table = new DataTable("RoomInfo", "ID", "ConsumeNum", "ItemNum", "RoomName", "ItemName", "ColorName", "ColorNum", "PointPos");
        // Maps colour ids to hex text for the looks below; a repeated id throws here, and a look
        // without a colour throws when its row is built.
        var colours = rooms.GetProperty("colorNames").EnumerateArray()
            .ToDictionary(c => c.GetProperty("id").GetInt32(), c => c.GetProperty("hex").GetString()!);
        // Runs on across rooms without restarting, so IDs stay unique in the table.
        var id = 0;
        foreach (var room in rooms.GetProperty("rooms").EnumerateArray().OrderBy(r => r.GetProperty("room").GetInt32()))
        {
            var items = room.GetProperty("items").EnumerateArray().ToList();
            var roomName = "Room" + room.GetProperty("room").GetInt32();
            foreach (var item in items)
            {
                var looks = item.GetProperty("looks").EnumerateArray().Select(l => l.GetInt32()).ToList();
                // Used as left, top, width and height. Halving is integer division: [10, 20, 25,
                // 40] gives the point 22|40.
                var rect = item.GetProperty("rect").EnumerateArray().Select(v => v.GetInt32()).ToArray();
                // The decoration point sits in the middle of the item's box, in frame units from the top left.
                var point = $"{rect[0] + rect[2] / 2}|{rect[1] + rect[3] / 2}";
                // ItemNum repeats the room's item count on each of its rows. Looks and colours are
                // joined in the same order, so entries at the same position belong together.
                table.Add(++id, item.GetProperty("price").GetInt32(), items.Count, roomName, item.GetProperty("name").GetString(),
                    string.Join("|", looks), string.Join("|", looks.Select(l => colours[l])), point);
            }
        }
        return table;
    }

    public static DataTable Plant(JsonElement plants)
    {
        var table = new DataTable("Plant", "ID", "Date", "ShadowPos", "Pos");
        // Year, shadow and stages are read once and repeated for every plant; only the id and the
        // month come from the plant itself.
        var year = plants.GetProperty("year").GetInt32();
        var shadow = plants.GetProperty("shadow").GetString();
        var stages = string.Join(",", plants.GetProperty("stages").EnumerateArray().Select(s => s.GetString()));
        foreach (var p in plants.GetProperty("plants").EnumerateArray())
            table.Add(p.GetProperty("id").GetInt32(), $"{p.GetProperty("month").GetInt32()}/{year}", shadow, stages);
        return table;
    }

    private static DataTable RewardTable(string name, JsonElement rows)
    {
        var table = new DataTable(name, "ID", "RewardItems", "Num");
        var id = 0;
        foreach (var box in rows.EnumerateArray())
        {
            // A box with several rewards stays one row, its names and amounts forming two lists
            // matched by position.
            var (items, nums) = BoxRewards.Cells(box);
            table.Add(++id, items, nums);
        }
        return table;
    }
}
