using System.Text.Json;
using ContentGen.Tables.Levels;

namespace ContentGen.Tables;

/// <summary>Designs every normal and daily level from the level, shape and journey sources, in parallel.</summary>
public sealed class LevelSet
{
    public required IReadOnlyList<LevelDesign> Normal { get; init; }
    public required IReadOnlyList<LevelDesign> Daily { get; init; }
    public required LevelDesigner Designer { get; init; }

    public static IReadOnlyList<JourneyRow> ReadJourneys(JsonElement source)
        => source.EnumerateArray().Select(j => new JourneyRow(j.GetProperty("id").GetInt32(), j.GetProperty("icons").GetInt32(),
            j.GetProperty("themeColor").GetInt32(), j.GetProperty("themes").EnumerateArray().Select(t => t.GetInt32()).ToList())).ToList();

    public static LevelSet Design(LevelsConfig config, IReadOnlyList<Shape> shapes, IReadOnlyList<JourneyRow> journeys,
        int goldUnlockLevel, int dailyUnlockLevel)
    {
        var designer = new LevelDesigner(config, shapes, new JourneySchedule(journeys), goldUnlockLevel, dailyUnlockLevel);
        var normalCount = config.NormalLevels;
        var normal = new LevelDesign[normalCount];
        var daily = new LevelDesign[config.DailyLevels];
        // Each index draws from its own seeds, so the order in which threads finish does not matter.
        Parallel.For(0, normalCount + config.DailyLevels, i =>
        {
            if (i < normalCount) normal[i] = designer.DesignNormal(i + 1);
            else daily[i - normalCount] = designer.DesignDaily(i - normalCount + 1);
        });
        return new LevelSet { Normal = normal, Daily = daily, Designer = designer };
    }
}
