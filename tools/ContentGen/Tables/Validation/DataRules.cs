/*
 * Checks the tables that do not describe levels, adding a message to the caller's list for each
 * broken rule. The methods are independent of each other but share CheckIds, after which rows are
 * mostly named by position, row r standing for id r + 1. CheckJourneys alone hands back a result,
 * the parsed journeys, which the level rules need for their icon limits. Rooms and plants are also
 * matched against the text tables, so those must be read before these checks run.
 */
using System.Text.RegularExpressions;
using ContentGen.Tables.Levels;

namespace ContentGen.Tables.Validation;

/// <summary>Rules of the tables besides the levels: journeys, items, boxes, the golden ladder, rooms and plants.</summary>
public static partial class DataRules
{
    /// <summary>The item kinds a reward box can pay, by name.</summary>
    public static readonly string[] BoxItemNames = ["Gold", "Stamina", "Crustal", "Separate", "Revoke", "Refresh"];

    /// <summary>
    /// Together with CheckIds this pins the item ids to exactly 1 to 11.
    /// </summary>
    private const int ITEM_KINDS = 11;

    /// <summary>
    /// Wants the hash and six hex digits, so short forms such as "#FFF" and colour names are
    /// refused.
    /// </summary>
    [GeneratedRegex("^#[0-9A-Fa-f]{6}$")]
    private static partial Regex HtmlColour();

    /// <summary>
    /// The captured digits are the room number by which CheckRooms groups the rows.
    /// </summary>
    [GeneratedRegex(@"^Room(\d+)$")]
    private static partial Regex RoomName();

    /// <summary>
    /// Limits the month to one or two digits but not to a valid range; a month of 13 matches and is
    /// turned down by CheckPlants.
    /// </summary>
    [GeneratedRegex(@"^(\d{1,2})/(\d{4})$")]
    private static partial Regex MonthYear();

    /// <summary>Ids run from 1 to the row count, in order.</summary>
    public static void CheckIds(TableView t, List<string> errors)
    {
        // A missing or unreadable id compares as null, which differs from the expected number and
        // is reported too.
        for (var r = 0; r < t.RowCount; r++)
            if (t.Int(r, "ID") != r + 1) errors.Add($"{t.Name}: row {r + 1} has id {t.Cell(r, "ID")}, expected {r + 1}");
    }

    /// <summary>
    /// CheckIds accepts a table without rows, so emptiness has to be reported separately.
    /// </summary>
    public static void CheckIdsOnly(TableView t, List<string> errors)
    {
        if (t.RowCount == 0) errors.Add($"{t.Name}: no rows");
        CheckIds(t, errors);
    }

    /// <summary>
    /// Gives the journeys only if this call added no error; otherwise null, and the validator then
    /// leaves out the level rules that build on them.
    /// </summary>
    public static List<JourneyRow>? CheckJourneys(TableView t, int iconArtCount, List<string> errors)
    {
        // The list already holds errors of earlier checks, so success is judged by whether it
        // grew.
        var before = errors.Count;
        CheckIds(t, errors);
        if (t.RowCount < 2) errors.Add("Journey: needs at least two journeys");
        var journeys = new List<JourneyRow>();
        // Shared by all journeys, so a theme may appear once in the whole table, not just once per
        // journey.
        var themes = new HashSet<int>();
        for (var r = 0; r < t.RowCount; r++)
        {
            var id = r + 1;
            var blocks = t.Int(r, "BlockNum");
            var colour = t.Int(r, "ThemeColorID");
            var list = Cells.Ints(t.Text(r, "ThemeIndexList"), ',');
            // The pattern is also true for null, so this covers a missing number as well as zero
            // and negatives.
            if (blocks is not > 0) { errors.Add($"Journey {id}: BlockNum must be a positive number"); continue; }
            if (colour is not > 0) errors.Add($"Journey {id}: ThemeColorID must be a positive number");
            if (list is not { Count: > 0 }) { errors.Add($"Journey {id}: ThemeIndexList needs at least one theme number"); continue; }
            foreach (var theme in list)
                if (theme <= 0 || !themes.Add(theme)) errors.Add($"Journey {id}: theme {theme} is not positive or already used");
            // Each box hands out a theme and an icon (the first box of journey 2 two icons); themes and icons run out together.
            if (id == 2 && blocks != list.Count + 1)
                errors.Add($"Journey 2: needs one icon more than themes ({blocks} icons, {list.Count} themes)");
            // Three themes call for a BlockNum of 3 here, while journey 2 would need 4. Journey 1
            // is held to neither count rule.
            if (id >= 3 && blocks != list.Count)
                errors.Add($"Journey {id}: needs as many icons as themes ({blocks} icons, {list.Count} themes)");
            // The 0 for a missing colour does not reach the caller, because the error added above
            // makes the method return null.
            journeys.Add(new JourneyRow(id, blocks.Value, colour ?? 0, list));
        }
        // Rows skipped above are not in the sum, so a broken row can also bring up the message
        // about too few icons.
        var total = journeys.Sum(j => j.BlockNum);
        if (total > iconArtCount) errors.Add($"Journey: {total} icons unlocked but the art has {iconArtCount}");
        if (total < 40) errors.Add($"Journey: only {total} icons unlocked, at least 40 expected");
        return errors.Count == before ? journeys : null;
    }

    public static void CheckItems(TableView t, List<string> errors)
    {
        if (t.RowCount != ITEM_KINDS) errors.Add($"Item: {t.RowCount} rows, one per item kind 1 to {ITEM_KINDS} expected");
        CheckIds(t, errors);
        for (var r = 0; r < t.RowCount; r++)
        {
            var id = t.Int(r, "ID");
            if (t.Int(r, "ItemType") != id) errors.Add($"Item {id}: ItemType must equal the id");
            var init = t.Int(r, "InitAmount");
            // A maximum of zero or less switches off the comparison with InitAmount: an InitAmount
            // of 5 passes with a maximum of 0 but not with 3.
            var max = t.Int(r, "MaxAmount");
            if (init is not >= 0) errors.Add($"Item {id}: InitAmount must be a number of at least 0");
            if (max is null) errors.Add($"Item {id}: MaxAmount must be a number");
            else if (max > 0 && init > max) errors.Add($"Item {id}: InitAmount above MaxAmount");
            if (string.IsNullOrWhiteSpace(t.Text(r, "Name"))) errors.Add($"Item {id}: Name is empty");
            var cost = t.Int(r, "ItemCost");
            // An empty cost cell is allowed here; a filled one must hold a number. Items 4 to 6
            // may not use that freedom, as the next check needs a cost above zero.
            if (t.Cell(r, "ItemCost") is not null && cost is not >= 0) errors.Add($"Item {id}: ItemCost must be a number of at least 0");
            if (id is 4 or 5 or 6 && cost is not > 0) errors.Add($"Item {id}: a prop needs a price");
        }
    }

    /// <summary>
    /// RewardItems and Num are parallel comma lists: "Gold,Revoke" with "50,1" pays 50 of the first
    /// and 1 of the second.
    /// </summary>
    public static void CheckRewardBoxes(TableView t, int minRows, List<string> errors)
    {
        if (t.RowCount < minRows) errors.Add($"{t.Name}: {t.RowCount} rows, at least {minRows} expected");
        CheckIds(t, errors);
        for (var r = 0; r < t.RowCount; r++)
        {
            var items = t.Text(r, "RewardItems");
            var nums = Cells.Ints(t.Text(r, "Num"), ',');
            // One piece that is not a number makes the whole amount list null, so the row is
            // skipped after a single message.
            if (items is null || nums is null) { errors.Add($"{t.Name} {r + 1}: RewardItems and Num must be texts of names and numbers"); continue; }
            // Splitting an empty text would give one empty name. Treating it as no names matches
            // Cells.Ints, which gives no amounts for an empty text.
            var names = items.Length == 0 ? [] : items.Split(',');
            if (names.Length != nums.Count) errors.Add($"{t.Name} {r + 1}: {names.Length} items but {nums.Count} amounts");
            if (names.Length == 0) errors.Add($"{t.Name} {r + 1}: the box is empty");
            foreach (var name in names.Where(n => !BoxItemNames.Contains(n))) errors.Add($"{t.Name} {r + 1}: {name} is not an item kind a box pays");
            if (names.Distinct().Count() != names.Length) errors.Add($"{t.Name} {r + 1}: an item kind is listed twice");
            if (nums.Any(n => n <= 0)) errors.Add($"{t.Name} {r + 1}: amounts must be positive");
        }
    }

    public static void CheckGoldenLadder(TableView t, List<string> errors)
    {
        if (t.RowCount == 0) errors.Add("GoldenBlockProgress: no steps");
        CheckIds(t, errors);
        for (var r = 0; r < t.RowCount; r++)
        {
            // Unlike in the reward boxes, the reward is a single item kind number; a missing one
            // falls outside the range and is reported.
            if (t.Int(r, "RewardItems") is not (>= 3 and <= 6)) errors.Add($"GoldenBlockProgress {r + 1}: the reward must be item kind 3 to 6");
            if (t.Int(r, "Num") is not > 0) errors.Add($"GoldenBlockProgress {r + 1}: Num must be positive");
            if (t.Int(r, "MaxNum") is not > 0) errors.Add($"GoldenBlockProgress {r + 1}: MaxNum must be positive");
        }
    }

    /// <summary>
    /// Works in two passes: the first checks each row and collects its room, item and ItemNum, the
    /// second checks each room as a group.
    /// </summary>
    public static void CheckRooms(TableView t, Dictionary<string, Dictionary<string, string>> texts, List<string> errors)
    {
        CheckIds(t, errors);
        var rooms = new List<(int Room, string Item, int ItemNum)>();
        for (var r = 0; r < t.RowCount; r++)
        {
            var name = t.Text(r, "RoomName") ?? "";
            var match = RoomName().Match(name);
            // A row without a readable room cannot be grouped, so it is also missing from its
            // room's item count below.
            if (!match.Success) { errors.Add($"RoomInfo {r + 1}: RoomName {name} is not Room followed by a number"); continue; }
            var room = int.Parse(match.Groups[1].Value);
            var item = t.Text(r, "ItemName");
            if (string.IsNullOrWhiteSpace(item)) errors.Add($"RoomInfo {r + 1}: ItemName is empty");
            if (t.Int(r, "ConsumeNum") is not > 0) errors.Add($"RoomInfo {r + 1}: ConsumeNum must be positive");
            // An empty cell still splits into one empty piece, so two empty cells agree in number
            // and are caught by the minimum of two.
            var colourNames = (t.Text(r, "ColorName") ?? "").Split('|');
            var colours = (t.Text(r, "ColorNum") ?? "").Split('|');
            if (colourNames.Length != colours.Length || colourNames.Length < 2)
                errors.Add($"RoomInfo {r + 1}: ColorName and ColorNum need the same number of swatches, at least two");
            foreach (var c in colours.Where(c => !HtmlColour().IsMatch(c))) errors.Add($"RoomInfo {r + 1}: {c} is not an HTML colour");
            // Colour names are numbers that lead to a text: "3" asks for the key UI_ROOM_COLOR_3.
            foreach (var c in colourNames)
                if (int.TryParse(c, out var n)) TextRules.RequireKey(texts, $"UI_ROOM_COLOR_{n}", errors);
                else errors.Add($"RoomInfo {r + 1}: colour name {c} is not a number");
            // A missing ItemNum becomes -1, which equals no item count and so is reported in the
            // pass over the rooms.
            rooms.Add((room, item ?? "", t.Int(r, "ItemNum") ?? -1));
        }
        // The code below takes the last element, which would throw on an empty list.
        if (rooms.Count == 0) { errors.Add("RoomInfo: no rows"); return; }
        // Equal neighbours are fine, since a room spans several rows.
        for (var i = 1; i < rooms.Count; i++)
            if (rooms[i].Room < rooms[i - 1].Room) errors.Add($"RoomInfo {i + 1}: rooms are not in ascending order");
        var last = rooms[^1].Room;
        if (rooms.Max(x => x.Room) != last) errors.Add("RoomInfo: the last row does not name the last room");
        // Walks the room numbers rather than the rows, so a gap shows up: with rooms 1 and 3
        // present, room 2 is reported with 0 items.
        for (var room = 1; room <= last; room++)
        {
            var items = rooms.Where(x => x.Room == room).ToList();
            if (items.Count is < 5 or > 8) errors.Add($"RoomInfo: Room{room} has {items.Count} items, 5 to 8 expected");
            // Each row repeats the size of its room: a room of six rows needs ItemNum 6 in all
            // six.
            if (items.Any(x => x.ItemNum != items.Count)) errors.Add($"RoomInfo: Room{room}'s ItemNum differs from its {items.Count} items");
            if (items.Select(x => x.Item).Distinct().Count() != items.Count) errors.Add($"RoomInfo: Room{room} names an item twice");
            TextRules.RequireKey(texts, $"UI_ROOM_NAME_{room}", errors);
        }
        if (last < 10) errors.Add($"RoomInfo: {last} rooms, ten expected");
    }

    public static void CheckPlants(TableView t, Dictionary<string, Dictionary<string, string>> texts, List<string> errors)
    {
        CheckIds(t, errors);
        var months = new List<int>();
        for (var r = 0; r < t.RowCount; r++)
        {
            var match = MonthYear().Match(t.Text(r, "Date") ?? "");
            // The month is parsed only after a match, which guarantees at most two digits.
            if (!match.Success || int.Parse(match.Groups[1].Value) is < 1 or > 12)
                errors.Add($"Plant {r + 1}: Date must be month/year");
            else months.Add(int.Parse(match.Groups[1].Value));
            if (!Cells.IsVector(t.Text(r, "ShadowPos") ?? "")) errors.Add($"Plant {r + 1}: ShadowPos must be x|y");
            // Commas part the positions and bars the coordinates, so "1|2,3|4,5|6,7|8" is a valid
            // value.
            var stages = (t.Text(r, "Pos") ?? "").Split(',');
            if (stages.Length != 4 || !stages.All(Cells.IsVector)) errors.Add($"Plant {r + 1}: Pos must hold four x|y positions");
            TextRules.RequireKey(texts, $"UI_DAILY_PLANT_NAME_TEXT_{r + 1}", errors);
        }
        // Twelve rows with twelve different months leave exactly one per month. The year plays no
        // part, and a row with a bad date adds no month, so it fails here as well.
        if (t.RowCount != 12 || months.Distinct().Count() != 12) errors.Add("Plant: every month needs exactly one plant");
    }
}
