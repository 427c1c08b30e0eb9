using System.Numerics;
using Game.Client.Modules;
using Game.Foundation.Tables;

namespace Game.Meta.Rooms;

/// <summary>One item of a room: a row of the table "RoomInfo".</summary>
public sealed class RoomInfo
{
    /// <summary>The size of a room picture's frame.</summary>
    public const int FRAME_WIDTH = 1400, FRAME_HEIGHT = 2500;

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

    /// <summary>Where the item's decoration point sits, in frame units (1400 x 2500) from the top left; the middle when the row gives none.</summary>
    public Vector2 PointPos = new(FRAME_WIDTH / 2f, FRAME_HEIGHT / 2f);

    /// <summary>Reads the current row; every cell but the point's is required.</summary>
    public static RoomInfo Read(JsonLiteDB.TableReader reader) => new()
    {
        ID = Cells.Required(reader, "ID").AsInt(),
        ConsumeNum = Cells.Required(reader, "ConsumeNum").AsInt(),
        ItemNum = Cells.Required(reader, "ItemNum").AsInt(),
        RoomName = Cells.Required(reader, "RoomName").AsString(),
        ItemName = Cells.Required(reader, "ItemName").AsString(),
        ColorName = new List<string>(Cells.Required(reader, "ColorName").AsString().Split('|')),
        ColorNum = new List<string>(Cells.Required(reader, "ColorNum").AsString().Split('|')),
        PointPos = reader["PointPos"] is { } point ? ReadPoint(point.AsString()) : new(FRAME_WIDTH / 2f, FRAME_HEIGHT / 2f),
    };

    private static Vector2 ReadPoint(string text)
    {
        var xy = Cells.IntList(text, '|');
        if (xy.Count != 2) throw new InvalidDataException("a room item's point is \"" + text + "\", not \"x|y\"");
        return new Vector2(xy[0], xy[1]);
    }
}
