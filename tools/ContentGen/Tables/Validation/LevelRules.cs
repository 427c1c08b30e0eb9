/*
 * Checks that level rows refer to existing floors and piles and that their numbers fit that
 * layout. Check first reads the floor and area tables into two dictionaries by id, because
 * CheckPart looks tiles up there for normal and daily rows alike. It then walks the level rows,
 * tests that the level numbers are complete, and ends with the daily rows. The dictionaries are
 * not cleared, so an instance serves a single Check call; a second would report the ids as used
 * twice.
 */
using System.Text.Json;
using ContentGen.Tables.Levels;
using Game.Puzzle.Board;

namespace ContentGen.Tables.Validation;

/// <summary>
/// The level tables: floors and piles on the grid without overlaps, every level with a first part (and its second part
/// after it), second parts where gold tiles need them, tile counts that match the layout and come in threes, icon counts
/// within the icons the journeys have unlocked by then, daily rows for every day, and boards that fit.
/// </summary>
public sealed class LevelRules(Dictionary<string, TableView> tables, IReadOnlyList<JourneyRow> journeys, JsonElement? settings,
    List<string> errors)
{
    private const int GRID_MIN = CoverRules.BLOCK_POS_MIN;
    private const int GRID_MAX = CoverRules.BLOCK_POS_MAX;
    /// <summary>
    /// Row and column about which floors are scaled, and also the largest distance from there that
    /// CheckFit lets a scaled floor reach.
    /// </summary>
    private const int CENTRE = 9;
    public const int MIN_NORMAL_LEVELS = 500;
    public const int MIN_DAILY_LEVELS = 31;

    /// <summary>
    /// Tile positions by floor id, filled by ReadFloors.
    /// </summary>
    private readonly Dictionary<int, List<(int X, int Y)>> _floors = [];
    /// <summary>
    /// Piles by area id, filled by ReadAreas. Overlay counts the tiles beyond the first, so a pile
    /// holds 1 + Overlay.
    /// </summary>
    private readonly Dictionary<int, List<(int X, int Y, int Overlay, int Direction)>> _areas = [];

    public void Check()
    {
        ReadFloors(tables["Floor"]);
        ReadAreas(tables["Area"]);
        var schedule = new JourneySchedule(journeys);
        var gold = SettingsRules.Int(settings, "gold_unlock_level", 15);
        var daily = SettingsRules.Int(settings, "daily_unlock_level", 11);

        var level = tables["Level"];
        var ids = new HashSet<int>();
        // Chapters found for each level number in row order, which is what lets a second part
        // ahead of its first be noticed.
        var parts = new Dictionary<int, List<int>>();
        for (var r = 0; r < level.RowCount; r++)
        {
            var id = level.Int(r, "ID");
            var number = level.Int(r, "Level");
            var chapter = level.Int(r, "Chapter");
            if (id is null || !ids.Add(id.Value)) errors.Add($"Level row {r + 1}: the id is missing or used twice");
            // Without these two numbers the row belongs to no level, so its layout is not checked
            // either.
            if (number is not > 0 || chapter is not (1 or 2)) { errors.Add($"Level row {r + 1}: Level and Chapter (1 or 2) are required"); continue; }
            if (!parts.TryGetValue(number.Value, out var list)) parts[number.Value] = list = [];
            if (list.Contains(chapter.Value)) errors.Add($"Level {number}: part {chapter} appears twice");
            if (chapter == 2 && !list.Contains(1)) errors.Add($"Level {number}: the second part comes before the first");
            list.Add(chapter.Value);
            // Both parts of a level get the same icon limit, the one for its level number.
            CheckPart(level, r, $"Level {number} part {chapter}", schedule.IconsAtLevel(number.Value));
        }
        // Uses the highest level number, not the number of rows, so that the loop below finds
        // gaps. Max would throw on an empty dictionary.
        var count = parts.Count == 0 ? 0 : parts.Keys.Max();
        if (count < MIN_NORMAL_LEVELS) errors.Add($"Level: {count} levels, at least {MIN_NORMAL_LEVELS} expected");
        for (var l = 1; l <= count; l++)
        {
            // With a gold level of 15, levels 15, 17 and 19 need a second part while 16 does not.
            if (!parts.TryGetValue(l, out var list) || !list.Contains(1)) errors.Add($"Level {l}: no first part");
            else if (l >= gold && l % 2 == 1 && !list.Contains(2)) errors.Add($"Level {l}: odd levels from {gold} on need a second part for their gold tiles");
        }

        var days = tables["LevelDaily"];
        if (days.RowCount < MIN_DAILY_LEVELS) errors.Add($"LevelDaily: {days.RowCount} rows, one per day of a month ({MIN_DAILY_LEVELS}) expected");
        DataRules.CheckIds(days, errors);
        if (!days.HasColumn("CountDownTime")) errors.Add("LevelDaily: no CountDownTime column");
        for (var r = 0; r < days.RowCount; r++)
        {
            if (days.Int(r, "CountDownTime") is not > 0) errors.Add($"LevelDaily {r + 1}: CountDownTime must be a positive number of seconds");
            if (days.Int(r, "Chapter") != 1) errors.Add($"LevelDaily {r + 1}: daily levels have one part (Chapter 1)");
            // Daily rows all get the icon limit of the level that unlocks them, whatever their
            // day.
            CheckPart(days, r, $"Daily level {r + 1}", schedule.IconsAtLevel(daily));
        }
    }

    private void CheckPart(TableView t, int r, string what, int unlockedIcons)
    {
        var total = t.Int(r, "TotalNum");
        var icons = t.Int(r, "IconTypeNum");
        var scale = t.Number(r, "Scale");
        // A missing FloorData reads as an empty list rather than an error, so a part may consist
        // of piles alone.
        var floorIds = Cells.Ints(t.Text(r, "FloorData") ?? "", ',');
        // An empty cell means no area, as 0 does; a filled cell that is not a number stays null
        // and is reported below.
        var areaId = t.Cell(r, "AreaData") is null ? 0 : t.Int(r, "AreaData");
        if (total is null || icons is null || scale is null || floorIds is null || areaId is null)
        {
            errors.Add($"{what}: TotalNum, IconTypeNum, Scale, FloorData and AreaData must be present and well formed");
            return;
        }
        var tiles = 0;
        var cells = new List<(int X, int Y)>();
        // A floor id listed twice counts its tiles twice. Unknown floors add nothing, so they
        // usually bring a TotalNum message too.
        foreach (var f in floorIds)
            if (_floors.TryGetValue(f, out var floor)) { tiles += floor.Count; cells.AddRange(floor); }
            else errors.Add($"{what}: floor {f} does not exist");
        // Stays null when the part has no area or names an unknown one; the steps below then leave
        // piles out.
        List<(int X, int Y, int Overlay, int Direction)>? piles = null;
        if (areaId != 0 && !_areas.TryGetValue(areaId.Value, out piles)) errors.Add($"{what}: area {areaId} does not exist");
        if (piles is not null) tiles += piles.Sum(p => 1 + p.Overlay);
        if (tiles == 0) errors.Add($"{what}: no tiles");
        if (total != tiles) errors.Add($"{what}: TotalNum {total} but the floors and piles hold {tiles} tiles");
        if (total % 3 != 0) errors.Add($"{what}: TotalNum {total} is not a multiple of three");
        if (icons < 1) errors.Add($"{what}: IconTypeNum must be at least 1");
        if (icons > unlockedIcons) errors.Add($"{what}: IconTypeNum {icons} exceeds the {unlockedIcons} icons unlocked by then");
        // Each icon needs at least one three: 30 tiles make 10 threes, so 10 icon types pass and
        // 11 do not.
        if (icons > total / 3) errors.Add($"{what}: IconTypeNum {icons} exceeds the {total / 3} threes dealt");
        // The fit is worked out only for a scale in range and only if there are floor tiles.
        if (scale is not (> 0 and <= 2)) errors.Add($"{what}: Scale {scale} is out of range");
        else if (cells.Count > 0) CheckFit(what, cells, piles, scale.Value);
    }

    /// <summary>Floors scaled about the grid's centre stay inside the grid and, with piles, above the pile row.</summary>
    private void CheckFit(string what, List<(int X, int Y)> cells, List<(int X, int Y, int Overlay, int Direction)>? piles, double scale)
    {
        // Absorbs rounding in the products, so floors that exactly touch a limit still pass.
        const double EPS = 1e-6;
        // X runs downwards, and the added 1 is the half tile beyond a tile's centre. Tiles from X
        // 5 to X 13 reach 5 both ways: scale 1.5 gives 7.5 and fits within 9, scale 2 gives 10 and
        // does not.
        var top = cells.Max(c => CENTRE - c.X) + 1;
        var bottom = cells.Max(c => c.X - CENTRE) + 1;
        var side = cells.Max(c => Math.Abs(c.Y - CENTRE)) + 1;
        if (scale * Math.Max(top, Math.Max(bottom, side)) > CENTRE + EPS) errors.Add($"{what}: the scaled floors leave the board");
        if (piles is { Count: > 0 })
        {
            // Upper edge of the highest pile, measured from the centre; piles are not scaled. A
            // pile at X 16 gives 6, so a bottom of 5 just touches it at scale 1.2 and runs into it
            // at 1.3.
            var pileTop = piles.Min(p => p.X) - 1 - CENTRE;
            if (scale * bottom > pileTop + EPS) errors.Add($"{what}: the floors reach into the piles");
        }
    }

    private void ReadFloors(TableView t)
    {
        for (var r = 0; r < t.RowCount; r++)
        {
            var id = t.Int(r, "ID");
            var text = t.Text(r, "BlockPos");
            // The first row with an id keeps it; a later one is reported and ignored.
            if (id is null || text is null || _floors.ContainsKey(id.Value)) { errors.Add($"Floor row {r + 1}: id missing, used twice or no BlockPos"); continue; }
            var cells = new List<(int X, int Y)>();
            foreach (var piece in text.Split(','))
            {
                if (Cells.Cell(piece) is not { } c) { errors.Add($"Floor {id}: {piece} is not X-Y"); continue; }
                if (c.X is < GRID_MIN or > GRID_MAX || c.Y is < GRID_MIN or > GRID_MAX) errors.Add($"Floor {id}: {piece} lies outside the grid");
                // Positions are tile centres and a tile is two units wide: 3-3 and 4-4 overlap,
                // while 3-3 and 5-3 merely touch.
                if (cells.Any(o => Math.Abs(o.X - c.X) < 2 && Math.Abs(o.Y - c.Y) < 2)) errors.Add($"Floor {id}: the tile at {piece} overlaps another");
                cells.Add(c);
            }
            if (t.Int(r, "BlockNum") != cells.Count) errors.Add($"Floor {id}: BlockNum differs from its {cells.Count} tiles");
            // Stored even if faults were found, so levels using this floor are not told that it
            // does not exist.
            _floors[id.Value] = cells;
        }
    }

    private void ReadAreas(TableView t)
    {
        for (var r = 0; r < t.RowCount; r++)
        {
            var id = t.Int(r, "ID");
            var text = t.Text(r, "BlockData");
            // The id 0 is refused because CheckPart takes it to mean no area.
            if (id is not > 0 || text is null || _areas.ContainsKey(id.Value)) { errors.Add($"Area row {r + 1}: id missing, not positive, used twice or no BlockData"); continue; }
            var piles = new List<(int X, int Y, int Overlay, int Direction)>();
            foreach (var pile in text.Split('|'))
            {
                var parts = pile.Split(',');
                // A pile such as "16-5,3,2" sits at X 16, Y 5, has three tiles besides its first
                // and stacks to the right.
                if (parts.Length != 3 || Cells.Cell(parts[0]) is not { } c || !int.TryParse(parts[1], out var overlay)
                    || !int.TryParse(parts[2], out var direction))
                {
                    errors.Add($"Area {id}: {pile} is not X-Y,OverlayNum,Direction");
                    continue;
                }
                if (c.X is < GRID_MIN or > GRID_MAX || c.Y is < GRID_MIN or > GRID_MAX) errors.Add($"Area {id}: {pile} lies outside the grid");
                if (overlay < 0) errors.Add($"Area {id}: {pile} has a negative OverlayNum");
                if (direction is < 1 or > 3) errors.Add($"Area {id}: {pile} has direction {direction}; piles stack left (1), right (2) or down (3)");
                // Only piles with the same X are compared, and their Y must differ by at least 4:
                // 3 and 7 pass, 3 and 6 do not.
                if (piles.Any(o => o.X == c.X && Math.Abs(o.Y - c.Y) < 4)) errors.Add($"Area {id}: the pile at {parts[0]} crowds another");
                piles.Add((c.X, c.Y, overlay, direction));
            }
            // Counts tiles, not piles: two piles with overlays 3 and 4 need a BlockNum of 9.
            if (t.Int(r, "BlockNum") != piles.Sum(p => 1 + p.Overlay)) errors.Add($"Area {id}: BlockNum differs from its tiles");
            _areas[id.Value] = piles;
        }
    }
}
