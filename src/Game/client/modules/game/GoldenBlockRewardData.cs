using Game.Foundation.Tables;

namespace Game.Client.Modules;

/// <summary>One step of the golden-tile reward ladder: row "GoldenBlockProgress".</summary>
public sealed class GoldenBlockRewardData
{
    public int ID;
    public int RewardItem;
    public int Num;
    public int MaxNum;

    /// <summary>Reads the current row.</summary>
    public static GoldenBlockRewardData Read(JsonLiteDB.TableReader reader) => new()
    {
        ID = Cells.Required(reader, "ID").AsInt(),
        RewardItem = Cells.Required(reader, "RewardItems").AsInt(),
        Num = Cells.Required(reader, "Num").AsInt(),
        MaxNum = Cells.Required(reader, "MaxNum").AsInt(),
    };
}
