using Game.Foundation.Tables;

namespace Game.Client.Modules;

/// <summary>A level reward box: row "LevelBox".</summary>
public sealed class LevelBoxData
{
    public int ID;
    public List<ItemType> RewardItems = new();
    public List<int> RewardNums = new();

    /// <summary>Reads the current row: item kind names and amounts, each split on ','.</summary>
    public static LevelBoxData Read(JsonLiteDB.TableReader reader)
    {
        var data = new LevelBoxData { ID = Cells.Required(reader, "ID").AsInt() };
        data.RewardItems = ReadKinds(reader, "level box " + data.ID);
        data.RewardNums = Cells.IntList(reader["Num"]?.OptString("") ?? "", ',');
        return data;
    }

    /// <summary>The row's "RewardItems": item kind names split on ','; empty when the cell is empty or missing.</summary>
    /// <exception cref="FormatException">A name is not an item kind; the message starts with <paramref name="row"/>.</exception>
    public static List<ItemType> ReadKinds(JsonLiteDB.TableReader reader, string row)
    {
        ArgumentNullException.ThrowIfNull(reader);
        var kinds = new List<ItemType>();
        string items = reader["RewardItems"]?.OptString("") ?? "";
        if (items.Length == 0) return kinds;
        foreach (string name in items.Split(','))
        {
            if (!Enum.TryParse(name, ignoreCase: false, out ItemType type) || !Enum.IsDefined(type) || !char.IsLetter(name[0]))
                throw new FormatException(row + ": \"" + name + "\" is not an item kind");
            kinds.Add(type);
        }

        return kinds;
    }
}
