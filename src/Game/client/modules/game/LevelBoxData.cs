/*
 * Turns one box row into two lists, reward kinds and amounts, and stops with a FormatException on
 * an unknown kind name.
 */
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
        string items = reader["RewardItems"]?.OptString("") ?? "";
        // Splitting "" would still give one empty name, which fails the check below, so an empty
        // cell must skip the loop.
        if (items.Length > 0)
        {
            foreach (string name in items.Split(','))
            {
                // TryParse also accepts numbers, so "1" could pass as a defined kind; the
                // first-letter test rejects it.
                if (!Enum.TryParse(name, ignoreCase: false, out ItemType type) || !Enum.IsDefined(type) || !char.IsLetter(name[0]))
                    throw new FormatException("level box " + data.ID + ": \"" + name + "\" is not an item kind");
                data.RewardItems.Add(type);
            }
        }

        data.RewardNums = Cells.IntList(reader["Num"]?.OptString("") ?? "", ',');
        return data;
    }
}
