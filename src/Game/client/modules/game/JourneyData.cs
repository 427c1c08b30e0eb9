using System.Globalization;
using Game.Foundation.Localization;
using Game.Foundation.Tables;

namespace Game.Client.Modules;

/// <summary>A journey: a set of board themes and tile icons; row "Journey".</summary>
public sealed class JourneyData
{
    public int ID;
    public string Name = "";
    public int BlockNum;
    public int ThemeColorID;
    public List<int> ThemeIndexList = new();

    /// <summary>Reads the current row; the name is the localised "UI_JOURNEY_NAME_{ID}".</summary>
    public static JourneyData Read(JsonLiteDB.TableReader reader)
    {
        var data = new JourneyData
        {
            ID = Cells.Required(reader, "ID").AsInt(),
            BlockNum = Cells.Required(reader, "BlockNum").AsInt(),
            ThemeColorID = Cells.Required(reader, "ThemeColorID").AsInt(),
            ThemeIndexList = Cells.IntList(Cells.Required(reader, "ThemeIndexList").OptString("") ?? "", ','),
        };
        if (data.ThemeIndexList.Count == 0) throw new FormatException("journey " + data.ID + " has no theme");
        data.Name = LocalizedUtil.T(string.Format(CultureInfo.InvariantCulture, "UI_JOURNEY_NAME_{0}", data.ID));
        return data;
    }
}
