using Game.Foundation.Json;

namespace Game.Client.Modules;

/// <summary>The progress of one journey: themes and tile icons obtained; saved as {"GotBlockNum", "GotThemeNum"}.</summary>
public sealed class JourneyInfo
{
    public int JourneyIndex;
    public JourneyData Data;
    public bool IsUnlock;
    public int GotBlockNum;
    public int GotThemeNum;
    public List<int> BlockIndexList = new();

    /// <summary>Journey 1 starts with everything obtained, the others with nothing.</summary>
    public JourneyInfo(JourneyData data)
    {
        Data = data;
        JourneyIndex = data.ID;
        if (data.ID == 1)
        {
            GotThemeNum = data.ThemeIndexList.Count;
            GotBlockNum = data.BlockNum;
        }
    }

    /// <summary>Journey n owns the icon ids after the last id of journey n-1 (journey 1 owns 1 to its count).</summary>
    public void InitBlockIDList(int firstId)
    {
        BlockIndexList.Clear();
        for (int i = 0; i < Data.BlockNum; i++) BlockIndexList.Add(firstId + i);
    }

    /// <summary>Unlocked with every theme and icon obtained.</summary>
    public bool IsComplete => IsUnlock && GotThemeNum == Data.ThemeIndexList.Count && GotBlockNum == Data.BlockNum;

    /// <summary>Reads the saved counts (defaults 0).</summary>
    public void Load(JToken json)
    {
        GotBlockNum = json["GotBlockNum"].OptInt(0);
        GotThemeNum = json["GotThemeNum"].OptInt(0);
    }

    /// <summary>The saved counts.</summary>
    public JObject ToJson()
    {
        var json = new JObject();
        json["GotBlockNum"] = GotBlockNum;
        json["GotThemeNum"] = GotThemeNum;
        return json;
    }
}
