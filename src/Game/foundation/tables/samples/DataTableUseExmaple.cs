using Engine;
using Engine.Scene;
using Game.Foundation.Json;
using Game.Services.Updates;

namespace Game.Foundation.Tables.Samples;

/// <summary>
/// Sample of reading a table: rows [level, cost, value, cost2, value2] of the "level" table become
/// per-level speed and gear entries.
/// </summary>
public sealed class DataTableUseExmaple : Component
{
    /// <summary>The text asset to read.</summary>
    public string AssetPath = "DataTableExample";

    public readonly Dictionary<int, ComponentData<float>> LevelMadeSpeedDataMap = [];
    public readonly Dictionary<int, ComponentData<int>> LevelGearCountDataMap = [];

    public JObject? Data { get; private set; }

    public int MaxMadeSpeedLevel { get; private set; }

    protected override void Awake()
    {
        var text = UResources.Load<TextAsset>(AssetPath)?.text;
        Data = text is null ? null : JObject.OptParse(text);
    }

    protected override void Start()
    {
        if (Data is null) return;
        foreach (var row in Data["level"]["Values"].OptArray())
        {
            var level = row[0].AsInt();
            if (!row[1].IsNull)
            {
                LevelMadeSpeedDataMap[level] = new ComponentData<float>(level, row[1].AsDouble(), row[2].AsFloat());
                MaxMadeSpeedLevel = level;
            }
            if (!row[3].IsNull) LevelGearCountDataMap[level] = new ComponentData<int>(level, row[3].AsDouble(), row[4].AsInt());
        }
    }
}
