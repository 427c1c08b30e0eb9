using System.Globalization;
using Engine;
using Engine.UI;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Tables;
using Game.Services.Updates;

namespace Game.Meta.Rooms;

/// <summary>
/// Rooms and their decoration: the table "RoomInfo", the saved looks of the items (save section "RoomData"), the room
/// being decorated and the count of completed rooms, and the room pictures by resource path.
/// </summary>
public sealed class RoomModule : BaseModule
{
    public const string SECTION = "RoomData";
    public const string TABLE = "RoomInfo";
    private const string ROOM_PREFIX = "Room";

    /// <summary>Decorations by running index 0 … n−1.</summary>
    public readonly Dictionary<int, RoomData> RoomDatasDic = new();

    /// <summary>Table rows by ID, in table order.</summary>
    public readonly Dictionary<int, RoomInfo> RoomInfoDic = new();

    /// <summary>The room being decorated; above <see cref="MAX_ROOM_COUNT"/> once every room is completed.</summary>
    public int CurrentRoomID = 1;

    /// <summary>Rooms completed; rises together with <see cref="CurrentRoomID"/>.</summary>
    public int CompleteRoomCount;

    /// <summary>The number of the last room, taken from the table's last row at start-up.</summary>
    public int MAX_ROOM_COUNT = 6;

    // Room name → its items' names, to check the names a save brings before they form picture paths.
    private readonly Dictionary<string, Dictionary<string, RoomInfo>> _items = new(StringComparer.Ordinal);

    /// <summary>The room's name: "Room" followed by its number.</summary>
    public static string RoomName(int roomId) => ROOM_PREFIX + roomId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The picture name of an item's look: item name, look number and room name; look 0 is the undecorated picture.</summary>
    public static string PictureName(string itemName, int look, string roomName) =>
        itemName + look.ToString(CultureInfo.InvariantCulture) + roomName;

    /// <summary>The template path of a room's fixed layer.</summary>
    public static string ConstantLayerPath(int roomId) => "RoomImage/Constant/" + RoomName(roomId) + "/Constant";

    /// <summary>The room shown behind the room page: the current one, or the last once every room is completed.</summary>
    public int ShownRoomID => Math.Min(CurrentRoomID, MAX_ROOM_COUNT);

    /// <inheritdoc />
    public void Init(JsonLiteDB db, JObject json, Action done)
    {
        ReadTable(db);
        ReadSave(json[SECTION]);
        done();
    }

    /// <inheritdoc />
    public void Ready() { }

    /// <inheritdoc />
    public void Destroy() { }

    /// <inheritdoc />
    public string? ToJsonKey() => SECTION;

    /// <inheritdoc />
    public JObject? ToJsonValue()
    {
        var all = new JObject();
        for (int i = 0; i < RoomDatasDic.Count; i++)
            all[i.ToString(CultureInfo.InvariantCulture)] = RoomDatasDic[i].ToJson();
        var json = new JObject();
        json["AllRoomData"] = all;
        json["CurrentRoomID"] = CurrentRoomID;
        json["CompleteRoomCount"] = CompleteRoomCount;
        return json;
    }

    /// <summary>The table rows of a room, in table order.</summary>
    public List<RoomInfo> GetRoomInfo(int roomId)
    {
        var rows = new List<RoomInfo>();
        string name = RoomName(roomId);
        foreach (var row in RoomInfoDic.Values)
            if (row.RoomName == name) rows.Add(row);
        return rows;
    }

    /// <summary>The decorations of a room, in index order.</summary>
    public List<RoomData> GetRoomData(int roomId) => GetDecorations(RoomName(roomId));

    /// <summary>True when the current room has at least one decoration.</summary>
    public bool IsCurrentRoomChanged() => GetRoomData(CurrentRoomID).Count > 0;

    /// <summary>
    /// Gives an item its look: replaces the look of its decoration, or adds one under the next index. It does not save;
    /// the change reaches the file at the client's next save.
    /// </summary>
    public void OnAddRoomData(string nowRoom, string nowName, int useID)
    {
        foreach (var data in RoomDatasDic.Values)
        {
            if (data.nowRoom != nowRoom || data.nowName != nowName) continue;
            data.useID = useID;
            return;
        }

        int id = RoomDatasDic.Count;
        RoomDatasDic[id] = new RoomData(id, nowRoom, nowName, useID);
    }

    /// <summary>
    /// Gives an item of a room a look: the first look costs the item's crystals, later changes are free. The look is
    /// recorded before the crystals are taken so that the one save the bag writes holds both; a free look saves
    /// itself; the automatic cloud upload starts last, from the written file. False, with nothing recorded, when the
    /// crystals fall short or the table has no such item.
    /// </summary>
    public bool Decorate(string roomName, string itemName, int look)
    {
        if (!_items.TryGetValue(roomName, out var items) || !items.TryGetValue(itemName, out var row))
        {
            Log.Warn("[RoomModule] no item \"" + roomName + "/" + itemName + "\" to decorate");
            return false;
        }

        var client = Client.Client.Ins;
        if (client is null) return false;
        if (HasItem(GetDecorations(roomName), itemName))
        {
            OnAddRoomData(roomName, itemName, look);
            client.SaveData();
        }
        else
        {
            var crystals = client.Bag.AcquireItemInfo(ItemType.Crustal);
            if (crystals is null || crystals.Amount < row.ConsumeNum) return false;
            OnAddRoomData(roomName, itemName, look);
            if (!crystals.ChangeAmount(-row.ConsumeNum, false)) client.SaveData();
        }

        client.Player.AutoCloudSave();
        return true;
    }

    /// <summary>The resource path of a room picture; rooms beyond the last use the last room's folder.</summary>
    public string PicturePath(string imageName, int roomId) =>
        "RoomImage/" + RoomName(Math.Min(roomId, MAX_ROOM_COUNT)) + "/" + imageName;

    /// <summary>A room picture, or null when it is missing.</summary>
    public Texture? GetRoomSprite(string imageName, int roomId) => UResources.Load<Texture>(PicturePath(imageName, roomId));

    /// <summary>True when an undecorated item of the current room costs no more than <paramref name="crystals"/>.</summary>
    public bool CanDecorate(int crystals)
    {
        var decorated = GetRoomData(CurrentRoomID);
        string room = RoomName(CurrentRoomID);
        foreach (var row in RoomInfoDic.Values)
        {
            if (row.RoomName != room || row.ConsumeNum > crystals || HasItem(decorated, row.ItemName)) continue;
            return true;
        }

        return false;
    }

    /// <summary>True when the current room exists and every one of its items has a look.</summary>
    public bool IsRoomFullyDecorated()
    {
        if (CurrentRoomID > MAX_ROOM_COUNT) return false;
        int rows = GetRoomInfo(CurrentRoomID).Count;
        return rows > 0 && GetRoomData(CurrentRoomID).Count >= rows;
    }

    /// <summary>
    /// Completes the current room and enters the next: both counters rise, the room list and the room page are told,
    /// the main board swaps the room picture unless the last room was completed, and the client saves.
    /// </summary>
    public void EnterNextRoom()
    {
        CurrentRoomID++;
        CompleteRoomCount++;
        GameModule.EventOnRefreshCollectRoom.Trigger();
        if (CurrentRoomID <= MAX_ROOM_COUNT) GameModule.EventRefreshNewRoom.Trigger(CurrentRoomID, 0);
        GameModule.EventRefreshRoomCompleteBtn.Trigger();
        GameModule.EventRoomBoardCancelChangeSkinNew.Trigger();
        Client.Client.Ins?.SaveData();
    }

    /// <summary>
    /// The room bundles to fetch around a room: the next two rooms (not the next of room 1) and the current room from
    /// room 3 on, each capped at the last room and named once; none for a room beyond the last.
    /// </summary>
    public List<string> RoomBundleNames(int roomId)
    {
        var names = new List<string>();
        if (roomId > MAX_ROOM_COUNT) return names;
        if (roomId != 1) AddBundle(names, roomId + 1);
        AddBundle(names, roomId + 2);
        if (CurrentRoomID > 2) AddBundle(names, CurrentRoomID);
        return names;
    }

    // Near the last room the capped numbers meet; each bundle is asked for once.
    private void AddBundle(List<string> names, int roomId)
    {
        string name = "room" + Math.Min(MAX_ROOM_COUNT, roomId).ToString(CultureInfo.InvariantCulture);
        if (!names.Contains(name)) names.Add(name);
    }

    private static bool HasItem(List<RoomData> decorated, string itemName)
    {
        foreach (var data in decorated)
            if (data.nowName == itemName) return true;
        return false;
    }

    private void ReadTable(JsonLiteDB db)
    {
        RoomInfoDic.Clear();
        _items.Clear();
        var table = db[TABLE];
        RoomInfo? last = null;
        if (table is not null)
        {
            var reader = table.GetReader();
            while (reader.Read())
            {
                var row = RoomInfo.Read(reader);
                if (!RoomInfoDic.TryAdd(row.ID, row)) throw new InvalidDataException("id " + row.ID + " appears twice in table \"" + TABLE + "\"");
                if (!_items.TryGetValue(row.RoomName, out var items)) _items[row.RoomName] = items = new Dictionary<string, RoomInfo>(StringComparer.Ordinal);
                items[row.ItemName] = row;
                last = row;
            }
        }

        if (last is null)
        {
            Log.Warn("[RoomModule] the table \"" + TABLE + "\" has no rows; there are no rooms to decorate");
            return;
        }

        MAX_ROOM_COUNT = RoomNumber(last.RoomName)
            ?? throw new InvalidDataException("the last row of \"" + TABLE + "\" names no room: \"" + last.RoomName + "\"");
    }

    private static int? RoomNumber(string roomName)
    {
        int at = roomName.LastIndexOf(ROOM_PREFIX, StringComparison.Ordinal);
        if (at < 0) return null;
        return int.TryParse(roomName.AsSpan(at + ROOM_PREFIX.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;
    }

    private void ReadSave(JToken section)
    {
        RoomDatasDic.Clear();
        CurrentRoomID = 1;
        CompleteRoomCount = 0;
        if (section is JNone or JNull) return;
        if (section is not JObject data)
        {
            Log.Warn("[RoomModule] the saved \"" + SECTION + "\" is not an object; room 1 starts undecorated");
            return;
        }

        if (data["AllRoomData"] is JObject all) ReadDecorations(all);
        else if (data["AllRoomData"] is not (JNone or JNull)) Log.Warn("[RoomModule] the saved \"AllRoomData\" is not an object; no decorations read");
        CurrentRoomID = SavedNumber.Read(data["CurrentRoomID"], 1, 1, SavedNumber.MAX_COUNT, "RoomModule", "CurrentRoomID");
        CompleteRoomCount = SavedNumber.Count(data, "CompleteRoomCount", "RoomModule");
    }

    // A record that is malformed, repeats an index or an item, or names a room or item the table lacks is dropped with
    // a log line; the rest keep their order and are numbered 0 … n−1 again, so the next new index is always free.
    private void ReadDecorations(JObject all)
    {
        var kept = new SortedDictionary<int, RoomData>();
        foreach (var member in all.Members)
        {
            if (ReadDecoration(member.Key, member.Value) is not { } record) continue;
            if (!kept.TryAdd(record.ID, record))
                Log.Warn("[RoomModule] saved decoration \"" + member.Key + "\" repeats the index " + record.ID + "; dropped");
        }

        foreach (var record in kept.Values)
        {
            if (HasItem(GetDecorations(record.nowRoom), record.nowName))
            {
                Log.Warn("[RoomModule] saved decoration " + record.ID + " repeats " + record.nowRoom + " " + record.nowName + "; dropped");
                continue;
            }

            int id = RoomDatasDic.Count;
            RoomDatasDic[id] = new RoomData(id, record.nowRoom, record.nowName, record.useID);
        }
    }

    // Decorations are never removed, so the map's order is the index order.
    private List<RoomData> GetDecorations(string roomName)
    {
        var list = new List<RoomData>();
        foreach (var data in RoomDatasDic.Values)
            if (data.nowRoom == roomName) list.Add(data);
        return list;
    }

    private RoomData? ReadDecoration(string key, JToken value)
    {
        RoomData record;
        try
        {
            record = new RoomData(value["ID"].AsInt(), value["nowRoom"].AsString(), value["nowName"].AsString(), value["useID"].AsInt());
        }
        catch (JsonException e)
        {
            Log.Warn("[RoomModule] saved decoration \"" + key + "\" is malformed (" + e.Message + "); dropped");
            return null;
        }

        if (!_items.TryGetValue(record.nowRoom, out var items) || !items.TryGetValue(record.nowName, out var row))
        {
            Log.Warn("[RoomModule] saved decoration \"" + key + "\" names an unknown room item \"" + record.nowRoom + "/" + record.nowName + "\"; dropped");
            return null;
        }

        if (record.useID < 0 || record.useID > row.ColorName.Count)
        {
            Log.Warn("[RoomModule] saved decoration \"" + key + "\" has no look " + record.useID + "; dropped");
            return null;
        }

        return record;
    }
}
