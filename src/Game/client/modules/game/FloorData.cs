/*
 * Turns a row of the "Floor" table into an object with its list of tile positions, refusing the
 * row at the first malformed position.
 */
using Game.Foundation.Tables;
using Game.Puzzle.Board;

namespace Game.Client.Modules;

/// <summary>One floor of tiles: row "Floor".</summary>
public sealed class FloorData
{
    public int ID;
    public int BlockNum;
    public List<BlockData> BlockData = new();

    /// <summary>Reads the current row; "BlockPos" is X-Y positions joined by ','.</summary>
    public static FloorData Read(JsonLiteDB.TableReader reader)
    {
        var data = new FloorData
        {
            ID = Cells.Required(reader, "ID").AsInt(),
            BlockNum = Cells.Required(reader, "BlockNum").AsInt(),
        };
        string text = Cells.Required(reader, "BlockPos").AsString() ?? "";
        // An empty cell gives a floor without tiles; Split would otherwise return one empty
        // position.
        if (text.Length > 0)
        {
            foreach (string pos in text.Split(','))
            {
                var xy = Cells.IntList(pos, '-');
                // "1-2,3-4" gives two tiles, at 1, 2 and 3, 4. The message names the floor so that
                // the table row can be found.
                if (xy.Count != 2) throw new FormatException("floor " + data.ID + ": position \"" + pos + "\" is not X-Y");
                data.BlockData.Add(new BlockData(xy[0], xy[1]));
            }
        }

        return data;
    }
}
