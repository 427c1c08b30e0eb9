using Game.Foundation.Json;

namespace Game.Meta.Rooms;

/// <summary>One decorated item: the look chosen for an item of a room.</summary>
public sealed class RoomData : IToJson
{
    // The saved members keep their names, so the fields do too.
#pragma warning disable IDE1006
    /// <summary>Running index 0 … n−1, the key in <see cref="RoomModule.RoomDatasDic"/>.</summary>
    public int ID;

    /// <summary>The room's name, "Room" followed by its number.</summary>
    public string nowRoom;

    /// <summary>The item's name.</summary>
    public string nowName;

    /// <summary>The chosen look, from 1; 0 for none.</summary>
    public int useID;
#pragma warning restore IDE1006

    public RoomData(int id, string room, string name, int look)
    {
        ID = id;
        nowRoom = room;
        nowName = name;
        useID = look;
    }

    /// <inheritdoc />
    public JToken ToJson()
    {
        var json = new JObject();
        json["ID"] = ID;
        json["nowRoom"] = nowRoom;
        json["nowName"] = nowName;
        json["useID"] = useID;
        return json;
    }
}
