/*
 * Turns a row of the "Area" table into an object with its list of piles. Read stops with a
 * FormatException at the first malformed pile, so a returned object holds the whole list.
 */
using Game.Foundation.Tables;
using Game.Puzzle.Board;

namespace Game.Client.Modules;

/// <summary>The piles below the floors: row "Area".</summary>
public sealed class AreaData
{
    public int ID;
    public int BlockNum;
    public List<BlockData> BlockData = new();

    /// <summary>Reads the current row; "BlockData" is piles joined by '|', each "X-Y,OverlayNum,Direction".</summary>
    public static AreaData Read(JsonLiteDB.TableReader reader)
    {
        var data = new AreaData
        {
            ID = Cells.Required(reader, "ID").AsInt(),
            BlockNum = Cells.Required(reader, "BlockNum").AsInt(),
        };
        string text = Cells.Required(reader, "BlockData").AsString() ?? "";
        // Splitting an empty text would give one empty pile and fail the check below; an empty
        // cell means no piles.
        if (text.Length > 0)
        {
            foreach (string pile in text.Split('|'))
            {
                string[] parts = pile.Split(',');
                // "3-4,2,1" gives position 3, 4 with overlay 2 and direction 1. A trailing '|'
                // leaves an empty pile, which is refused here.
                if (parts.Length != 3) throw new FormatException("area " + data.ID + ": pile \"" + pile + "\" is not position,overlay,direction");
                var xy = Cells.IntList(parts[0], '-');
                if (xy.Count != 2) throw new FormatException("area " + data.ID + ": position \"" + parts[0] + "\" is not X-Y");
                int direction = Cells.ParseInt(parts[2]);
                // Checked before the cast, since C# casts any int to an enum without complaint.
                if (direction < 0 || direction > 3) throw new FormatException("area " + data.ID + ": direction " + direction + " is not 0 to 3");
                data.BlockData.Add(new BlockData(xy[0], xy[1], Cells.ParseInt(parts[1]), (BlockOverlayDirection)direction));
            }
        }

        return data;
    }
}
