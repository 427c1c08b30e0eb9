using Game.Client.Modules;
using Game.Foundation.Tables;

namespace Game.Meta.Rooms;

/// <summary>One item of a room: a row of the table "RoomInfo".</summary>
public sealed class RoomInfo
{
    public int ID;

    /// <summary>Crystals paid for the item's first look.</summary>
    public int ConsumeNum;

    /// <summary>Items in the room, the same in every row of the room.</summary>
    public int ItemNum;
    public string RoomName = "";
    public string ItemName = "";

    /// <summary>Per swatch, the number that fills "UI_ROOM_COLOR_{0}".</summary>
    public List<string> ColorName = new();

    /// <summary>Per swatch, its HTML colour.</summary>
    public List<string> ColorNum = new();

    /// <summary>Reads the current row; every cell is required.</summary>
    public static RoomInfo Read(JsonLiteDB.TableReader reader) => new()
    {
        ID = Cells.Required(reader, "ID").AsInt(),
        ConsumeNum = Cells.Required(reader, "ConsumeNum").AsInt(),
        ItemNum = Cells.Required(reader, "ItemNum").AsInt(),
        RoomName = Cells.Required(reader, "RoomName").AsString(),
        ItemName = Cells.Required(reader, "ItemName").AsString(),
        ColorName = new List<string>(Cells.Required(reader, "ColorName").AsString().Split('|')),
        ColorNum = new List<string>(Cells.Required(reader, "ColorNum").AsString().Split('|')),
    };
}
