/*
 * Loads the settings for level design from JSON into a typed object and reads values off level
 * curves. Parse is the way in from JSON: it fetches the nested sections first, then fills every
 * property in a single initializer. The lists, arrays and dictionaries are built on the spot, so
 * the result holds no JsonElement and outlives the JSON document. Interpolate is independent of
 * any instance and works on a list of points such as PileChance.
 */
using System.Text.Json;

namespace ContentGen.Tables.Levels;

/// <summary>The level source (levels.json) as typed values.</summary>
public sealed class LevelsConfig
{
    /// <summary>
    /// These properties are required, so a new one also needs a line in the initializer in Parse,
    /// or the code does not compile.
    /// </summary>
    public required long Seed { get; init; }
    public required int NormalLevels { get; init; }
    public required int DailyLevels { get; init; }
    public required int DealsPerTrial { get; init; }
    public required int DealsPerRecord { get; init; }
    public required double Tolerance { get; init; }
    public required int MinIconTypes { get; init; }
    public required GridConfig Grid { get; init; }
    public required CurveConfig Curve { get; init; }
    /// <summary>
    /// Each point carries two values, so it does not fit Interpolate directly: tiles and floors
    /// must each be projected to (Level, Value) pairs first.
    /// </summary>
    public required IReadOnlyList<(int Level, double Tiles, double Floors)> Size { get; init; }
    public required double SizeJitter { get; init; }
    public required int SecondPartsAlsoFrom { get; init; }
    public required int SecondPartsAlsoEvery { get; init; }
    public required double PartShare { get; init; }
    public required int PilesFromLevel { get; init; }
    /// <summary>
    /// Has the point type that Interpolate takes, and keeps the order of the source. Points should
    /// rise by level, because Interpolate stops at the first one that is not below the level asked
    /// for.
    /// </summary>
    public required IReadOnlyList<(int Level, double Value)> PileChance { get; init; }
    public required int FourPilesFrom { get; init; }
    public required int PileDepthMin { get; init; }
    public required int PileDepthMax { get; init; }
    /// <summary>
    /// Parse fills in a weight for each of the four modes by name. A mode added to the enum needs
    /// its own line there, or indexing by it throws.
    /// </summary>
    public required IReadOnlyDictionary<UpperFloorMode, int> ModeWeights { get; init; }
    public required double KeepMin { get; init; }
    public required double KeepMax { get; init; }
    public required DailyConfig Daily { get; init; }

    /// <summary>
    /// PileColumns is keyed by an integer that JSON can only hold as a property name, so Parse
    /// converts the name "3" to the key 3 and its array to the int[].
    /// </summary>
    public sealed record GridConfig(double MaxScale, int PileRow, int MaxFloorRowWithPiles, IReadOnlyDictionary<int, int[]> PileColumns);

    public sealed record CurveConfig(int EasyUntil, double EasyRate, double StartRate, double EndRate, double HalfLife,
        int BreatherEvery, double BreatherBonus, double MaxRate);

    public sealed record DailyConfig(double TargetRate, int TilesMin, int TilesMax, int FloorsMin, int FloorsMax,
        int CountdownBase, double CountdownPerTile);

    /// <summary>
    /// There are no defaults: GetProperty throws when a name is missing and matches case exactly,
    /// and GetInt32 rejects a number with a fraction such as 2.5. A bad source thus stops here
    /// instead of yielding a half-filled config.
    /// </summary>
    public static LevelsConfig Parse(JsonElement j)
    {
        var grid = j.GetProperty("grid");
        var curve = j.GetProperty("curve");
        var parts = j.GetProperty("secondParts");
        var piles = j.GetProperty("piles");
        var modes = j.GetProperty("upperFloorModes");
        var keep = j.GetProperty("keepShare");
        var daily = j.GetProperty("daily");
        return new LevelsConfig
        {
            Seed = j.GetProperty("seed").GetInt64(),
            NormalLevels = j.GetProperty("normalLevels").GetInt32(),
            DailyLevels = j.GetProperty("dailyLevels").GetInt32(),
            DealsPerTrial = j.GetProperty("dealsPerTrial").GetInt32(),
            DealsPerRecord = j.GetProperty("dealsPerRecord").GetInt32(),
            Tolerance = j.GetProperty("tolerance").GetDouble(),
            MinIconTypes = j.GetProperty("minIconTypes").GetInt32(),
            Grid = new GridConfig(grid.GetProperty("maxScale").GetDouble(), grid.GetProperty("pileRow").GetInt32(),
                grid.GetProperty("maxFloorRowWithPiles").GetInt32(),
                grid.GetProperty("pileColumns").EnumerateObject().ToDictionary(p => int.Parse(p.Name),
                    p => p.Value.EnumerateArray().Select(v => v.GetInt32()).ToArray())),
            Curve = new CurveConfig(curve.GetProperty("easyUntil").GetInt32(), curve.GetProperty("easyRate").GetDouble(),
                curve.GetProperty("startRate").GetDouble(), curve.GetProperty("endRate").GetDouble(),
                curve.GetProperty("halfLife").GetDouble(), curve.GetProperty("breatherEvery").GetInt32(),
                curve.GetProperty("breatherBonus").GetDouble(), curve.GetProperty("maxRate").GetDouble()),
            Size = j.GetProperty("size").EnumerateArray().Select(e => (e.GetProperty("level").GetInt32(),
                e.GetProperty("tiles").GetDouble(), e.GetProperty("floors").GetDouble())).ToList(),
            SizeJitter = j.GetProperty("sizeJitter").GetDouble(),
            SecondPartsAlsoFrom = parts.GetProperty("alsoFrom").GetInt32(),
            SecondPartsAlsoEvery = parts.GetProperty("alsoEvery").GetInt32(),
            PartShare = parts.GetProperty("partShare").GetDouble(),
            PilesFromLevel = piles.GetProperty("fromLevel").GetInt32(),
            PileChance = piles.GetProperty("chance").EnumerateArray()
                .Select(e => (e.GetProperty("level").GetInt32(), e.GetProperty("value").GetDouble())).ToList(),
            FourPilesFrom = piles.GetProperty("fourPilesFrom").GetInt32(),
            PileDepthMin = piles.GetProperty("depthMin").GetInt32(),
            PileDepthMax = piles.GetProperty("depthMax").GetInt32(),
            ModeWeights = new Dictionary<UpperFloorMode, int>
            {
                [UpperFloorMode.Diagonal] = modes.GetProperty("diagonal").GetInt32(),
                [UpperFloorMode.Across] = modes.GetProperty("across").GetInt32(),
                [UpperFloorMode.Down] = modes.GetProperty("down").GetInt32(),
                [UpperFloorMode.Stacked] = modes.GetProperty("stacked").GetInt32(),
            },
            KeepMin = keep.GetProperty("min").GetDouble(),
            KeepMax = keep.GetProperty("max").GetDouble(),
            Daily = new DailyConfig(daily.GetProperty("targetRate").GetDouble(), daily.GetProperty("tilesMin").GetInt32(),
                daily.GetProperty("tilesMax").GetInt32(), daily.GetProperty("floorsMin").GetInt32(),
                daily.GetProperty("floorsMax").GetInt32(), daily.GetProperty("countdownBase").GetInt32(),
                daily.GetProperty("countdownPerTile").GetDouble()),
        };
    }

    /// <summary>A value of a (level, value) list, linear between its points and flat beyond them.</summary>
    public static double Interpolate(IReadOnlyList<(int Level, double Value)> points, int level)
    {
        // Needs at least one point, as an empty list throws here. This test also guarantees that
        // the loop starts with a level above the first point.
        if (level <= points[0].Level) return points[0].Value;
        for (var i = 1; i < points.Count; i++)
            if (level <= points[i].Level)
            {
                // The earlier tests failed for points[i - 1], so l0 < level <= l1 holds and the
                // divisor below is at least 1, even where two points share a level.
                var (l0, v0) = points[i - 1];
                var (l1, v1) = points[i];
                // The product comes first and is a double, which keeps the division from being
                // done on integers. With points (10, 0.2) and (20, 0.6), level 15 gives 0.2 + 0.4
                // * 5 / 10 = 0.4.
                return v0 + (v1 - v0) * (level - l0) / (l1 - l0);
            }
        return points[^1].Value;
    }
}
