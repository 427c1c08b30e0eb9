using Game.Foundation.Json;

namespace Game.Client.Modules;

/// <summary>One month's plant progress, kept in <see cref="GameModule.PlantInfos"/>.</summary>
public sealed class PlantInfo : IToJson
{
    public int Year;
    public int Month;
    public DateTime Date;
    public PlantData? Data;
    public bool IsUnlock;

    /// <summary>Highest stage reached + 1 (1 to 4); 0 when none is recorded.</summary>
    public int Progress;

    /// <summary>Sets the date and the month's plant row.</summary>
    public void InitData()
    {
        Date = Year >= 1 && Month is >= 1 and <= 12 ? new DateTime(Year, Month, 1) : default;
        Data = Client.Ins?.Game?.GetPlantDataByMonth(Month);
    }

    /// <summary>Reads {"Year", "Month", "IsUnlock", "Progress"}, then <see cref="InitData"/>.</summary>
    public void InitInfo(JToken json)
    {
        Year = json["Year"].OptInt(0);
        Month = json["Month"].OptInt(0);
        IsUnlock = json["IsUnlock"].OptBool(false);
        Progress = json["Progress"].OptInt(0);
        InitData();
    }

    /// <inheritdoc />
    public JToken ToJson()
    {
        var json = new JObject();
        json["Year"] = Year;
        json["Month"] = Month;
        json["IsUnlock"] = IsUnlock;
        json["Progress"] = Progress;
        return json;
    }
}
