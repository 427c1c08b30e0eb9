using Game.Client.Modules;
using Game.Foundation.Tables;

namespace Game.Meta.RoadRiches;

/// <summary>A box of the win streak: row "RoadRichesBox", paid on every third win.</summary>
public sealed class RoadRichesBoxData
{
    public int ID;
    public List<ItemType> RewardItems = new();
    public List<int> RewardNums = new();

    /// <summary>Reads the current row: item kind names and amounts, each split on ','.</summary>
    public static RoadRichesBoxData Read(JsonLiteDB.TableReader reader)
    {
        var data = new RoadRichesBoxData { ID = Cells.Required(reader, "ID").AsInt() };
        data.RewardItems = LevelBoxData.ReadKinds(reader, "road-riches box " + data.ID);
        data.RewardNums = Cells.IntList(reader["Num"]?.OptString("") ?? "", ',');
        return data;
    }
}
