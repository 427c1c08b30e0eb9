/*
 * Checks RoomModule: loading and saving decorations, buying looks, the red point, room completion,
 * and the picture and bundle names. Tests seed a TestWorld through a save text or through
 * OnAddRoomData, which records a look directly, while Decorate is the path that charges crystals,
 * saves and uploads. Looks turns the records into short strings and checks their numbering at the
 * same time. The tests rely on one rule throughout: records are keyed 0 to Count - 1, and each ID
 * equals its key. Tests about high room numbers rename the fixture's last room to Room10.
 */
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Meta.Rooms;
using Game.Tests.Client;

namespace Game.Tests.Meta;

// The fixture tables hold Room1 (Sofa 5 crystals with three looks, Lamp 8 with two), Room2 (Bed) and Room3 (Desk).
public sealed class RoomModuleTests
{
    /// <summary>
    /// Written compactly and in the module's own member order, because the saved section is
    /// compared with it as text.
    /// </summary>
    private const string TWO_DECORATIONS = """{"AllRoomData":{"0":{"ID":0,"nowRoom":"Room1","nowName":"Sofa","useID":2},"1":{"ID":1,"nowRoom":"Room2","nowName":"Bed","useID":1}},"CurrentRoomID":2,"CompleteRoomCount":1}""";

    private static string Save(string section) => "{\"RoomData\":" + section + "}";

    /// <summary>
    /// Wraps raw record members in an otherwise valid section, so only the records themselves can
    /// be at fault.
    /// </summary>
    private static string Decorations(string members) => Save("{\"AllRoomData\":{" + members + "},\"CurrentRoomID\":1,\"CompleteRoomCount\":0}");

    private static List<string> Looks(RoomModule rooms)
    {
        var looks = new List<string>();
        // Walks the keys by number instead of enumerating, so a gap in the numbering fails here
        // and the result is in index order.
        for (int i = 0; i < rooms.RoomDatasDic.Count; i++)
        {
            var d = rooms.RoomDatasDic[i];
            Assert.Equal(i, d.ID);
            // Gives for example "Room1/Sofa=2": room, item, chosen look.
            looks.Add(d.nowRoom + "/" + d.nowName + "=" + d.useID);
        }
        return looks;
    }

    [Fact]
    public void A_saved_section_reads_back_and_saves_in_the_same_shape()
    {
        using var world = new TestWorld(saveText: Save(TWO_DECORATIONS), startClient: true);
        var rooms = world.Client.RoomModule;
        Assert.Equal(["Room1/Sofa=2", "Room2/Bed=1"], Looks(rooms));
        Assert.Equal(2, rooms.CurrentRoomID);
        Assert.Equal(1, rooms.CompleteRoomCount);
        world.Client.SaveData();
        Assert.Equal(TWO_DECORATIONS, world.ReadSave()["RoomData"].ToString());
    }

    [Fact]
    public void A_missing_section_gives_room_one_undecorated_and_the_last_room_comes_from_the_table()
    {
        using var world = new TestWorld(startClient: true);
        var rooms = world.Client.RoomModule;
        Assert.Empty(rooms.RoomDatasDic);
        Assert.Equal(1, rooms.CurrentRoomID);
        Assert.Equal(0, rooms.CompleteRoomCount);
        // The 3 comes from the last table row, which names Room3.
        Assert.Equal(3, rooms.MAX_ROOM_COUNT);
        Assert.False(rooms.IsCurrentRoomChanged());
        Assert.Equal(["Sofa", "Lamp"], rooms.GetRoomInfo(1).Select(r => r.ItemName));
        // Looks are numbered from 1, and the table gives them as strings.
        Assert.Equal(["1", "2", "3"], rooms.GetRoomInfo(1)[0].ColorName);
    }

    [Fact]
    public void The_last_row_names_the_last_room_and_higher_rooms_take_its_pictures()
    {
        // Only the name of the last row changes, so the table still has three rooms but now ends
        // at number 10.
        string data = Fixtures.DATA_JSON.Replace("\"Room3\",\"Desk\"", "\"Room10\",\"Desk\"", StringComparison.Ordinal);
        using var world = new TestWorld(dataJson: data, startClient: true);
        var rooms = world.Client.RoomModule;
        Assert.Equal(10, rooms.MAX_ROOM_COUNT);
        // The folder is held at the last room, Room10, while the file name keeps the number asked
        // for, Room12. Room 2 lies below the limit and uses its own folder.
        Assert.Equal("RoomImage/Room10/Desk1Room12", rooms.PicturePath(RoomModule.PictureName("Desk", 1, RoomModule.RoomName(12)), 12));
        Assert.Equal("RoomImage/Room2/Bed0Room2", rooms.PicturePath(RoomModule.PictureName("Bed", 0, "Room2"), 2));
        Assert.Equal("RoomImage/Constant/Room4/Constant", RoomModule.ConstantLayerPath(4));
    }

    // Saved sections whose records are dropped, with the records kept and the line that tells why.
    public static TheoryData<string, string[], string> DroppedRecords => new()
    {
        { Decorations("""  "0":{"ID":0,"nowRoom":"Room7","nowName":"Sofa","useID":1}"""), [], "unknown room item \"Room7/Sofa\"" },
        { Decorations("""  "0":{"ID":0,"nowRoom":"Room1","nowName":"Piano","useID":1}"""), [], "unknown room item \"Room1/Piano\"" },
        { Decorations("""  "0":{"ID":0,"nowRoom":"Room1","nowName":"Bed","useID":1}"""), [], "unknown room item \"Room1/Bed\"" },
        { Decorations("""  "0":{"ID":0,"nowRoom":"../../x","nowName":"Sofa","useID":1}"""), [], "unknown room item" },
        { Decorations("""  "0":{"ID":0,"nowRoom":"Room1","nowName":"Sofa"}"""), [], "is malformed" },
        { Decorations("""  "0":{"ID":0,"nowRoom":"Room1","nowName":"Sofa","useID":"two"}"""), [], "is malformed" },
        { Decorations("""  "0":5"""), [], "is malformed" },
        { Decorations("""  "0":{"ID":0,"nowRoom":"Room1","nowName":"Sofa","useID":4}"""), [], "has no look 4" },
        { Decorations("""  "0":{"ID":0,"nowRoom":"Room1","nowName":"Lamp","useID":-1}"""), [], "has no look -1" },
        {
            Decorations("""  "0":{"ID":0,"nowRoom":"Room9","nowName":"Sofa","useID":1},"1":{"ID":1,"nowRoom":"Room1","nowName":"Lamp","useID":2}"""),
            ["Room1/Lamp=2"], "unknown room item"
        },
        {
            Decorations("""  "0":{"ID":0,"nowRoom":"Room1","nowName":"Sofa","useID":1},"1":{"ID":1,"nowRoom":"Room1","nowName":"Sofa","useID":3}"""),
            ["Room1/Sofa=1"], "repeats Room1 Sofa"
        },
        {
            Decorations("""  "0":{"ID":0,"nowRoom":"Room1","nowName":"Sofa","useID":1},"x":{"ID":0,"nowRoom":"Room1","nowName":"Lamp","useID":1}"""),
            ["Room1/Sofa=1"], "repeats the index 0"
        },
        { Save("""{"AllRoomData":[1,2],"CurrentRoomID":1}"""), [], "\"AllRoomData\" is not an object" },
    };

    /// <summary>
    /// A record must match a table row by room and item together, so Room1/Bed is refused although
    /// Room2 has a Bed. The look must also exist: Sofa has three, so 4 is refused. Of two records
    /// for one item, or with one ID, the first stays. Where record 0 is dropped and Lamp at 1
    /// survives, Lamp moves to index 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(DroppedRecords))]
    public void A_malformed_or_unknown_record_is_dropped_with_a_log_line_and_the_rest_are_numbered_again(string save, string[] kept, string logged)
    {
        using var world = new TestWorld(saveText: save, startClient: true);
        var rooms = world.Client.RoomModule;
        Assert.Equal(kept, Looks(rooms));
        Assert.True(world.Logged(Engine.LogLevel.Warn, logged), "no line about " + logged);
        // An added item takes the next index. After a load that left gaps it would land on a wrong
        // or used key, and Looks would fail.
        rooms.OnAddRoomData("Room3", "Desk", 1);
        Assert.Equal(kept.Append("Room3/Desk=1"), Looks(rooms));
    }

    [Fact]
    public void A_record_takes_its_index_from_its_id_and_not_from_its_member_name()
    {
        // Member "a" comes first in the text but has ID 1, so Lamp must end up after Sofa. The
        // member names "a" and "b" are not numbers at all and still load.
        string save = Decorations("""  "a":{"ID":1,"nowRoom":"Room1","nowName":"Lamp","useID":2},"b":{"ID":0,"nowRoom":"Room1","nowName":"Sofa","useID":1}""");
        using var world = new TestWorld(saveText: save, startClient: true);
        Assert.Equal(["Room1/Sofa=1", "Room1/Lamp=2"], Looks(world.Client.RoomModule));
    }

    [Fact]
    public void A_new_look_for_a_decorated_item_keeps_its_index_and_a_new_item_takes_the_next()
    {
        using var world = new TestWorld(saveText: Save(TWO_DECORATIONS), startClient: true);
        var rooms = world.Client.RoomModule;
        // Sofa is replaced in place at index 0, and Lamp, being new, gets index 2 after Bed.
        rooms.OnAddRoomData("Room1", "Sofa", 3);
        rooms.OnAddRoomData("Room1", "Lamp", 1);
        Assert.Equal(["Room1/Sofa=3", "Room2/Bed=1", "Room1/Lamp=1"], Looks(rooms));
        // Filtering by room keeps the index order and skips the Bed of room 2 that lies between
        // the two.
        Assert.Equal(["Sofa", "Lamp"], rooms.GetRoomData(1).Select(d => d.nowName));
    }

    // Crystals in the bag, Sofa already decorated, whether the look is recorded, crystals left.
    public static TheoryData<int, bool, bool, int> Purchases => new()
    {
        { 5, false, true, 0 },
        { 9, false, true, 4 },
        { 4, false, false, 4 },
        { 0, true, true, 0 },
    };

    /// <summary>
    /// Sofa costs 5 crystals for its first look: 9 leave 4, and 4 are too few, so nothing changes.
    /// Once it is decorated, another look is free and works with 0 crystals.
    /// </summary>
    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_first_look_costs_crystals_and_the_save_and_the_cloud_upload_hold_the_look(int crystals, bool decorated, bool recorded, int left)
    {
        using var world = new TestWorld(startClient: true);
        var rooms = world.Client.RoomModule;
        world.Client.Bag.AddItem(ItemType.Crustal, crystals);
        // Gives Sofa its earlier look without going through a purchase.
        if (decorated) rooms.OnAddRoomData("Room1", "Sofa", 1);
        world.Client.Player.IsAutoUpload = true;
        // The save and the call log are cleared after the setup, so whatever is found in them
        // below comes from Decorate.
        world.DeleteSave();
        world.Host.CallLog.Clear();

        Assert.Equal(recorded, rooms.Decorate("Room1", "Sofa", 3));
        // A refused purchase must leave the earlier state as it was, not just return false.
        Assert.Equal(recorded ? ["Room1/Sofa=3"] : decorated ? ["Room1/Sofa=1"] : [], Looks(rooms));
        Assert.Equal(left, world.Client.Bag.AcquireItemInfo(ItemType.Crustal)!.Amount);
        Assert.Equal(recorded, world.SaveExists());
        // The upload shows in the host's log by its archive check, and a refusal must not cause
        // one.
        Assert.Equal(recorded, world.Host.CallLog.Contains("checkCloudArchive"));
        // After a refusal there is no save to read.
        if (!recorded) return;
        var save = world.ReadSave();
        Assert.Equal(3, save["RoomData"]["AllRoomData"]["0"]["useID"].AsInt());
        // The bag leaves an item it holds none of out of its section.
        Assert.Equal(left, save["ModBag"]["2"] is JObject held ? held["Amount"].AsInt() : 0);
    }

    [Fact]
    public void An_item_the_table_lacks_is_not_decorated()
    {
        using var world = new TestWorld(startClient: true);
        // Fifty crystals rule out lack of money as the reason for the refusal. Bed is in the
        // table, but for Room2.
        world.Client.Bag.AddItem(ItemType.Crustal, 50);
        Assert.False(world.Client.RoomModule.Decorate("Room1", "Bed", 1));
        Assert.Empty(world.Client.RoomModule.RoomDatasDic);
        Assert.True(world.Logged(Engine.LogLevel.Warn, "no item \"Room1/Bed\""));
    }

    // Room 1: decorated items, crystals in the bag, red point shown.
    public static TheoryData<string[], int, bool> RedPoints => new()
    {
        { [], 4, false },
        { [], 5, true },
        { ["Sofa"], 7, false },
        { ["Sofa"], 8, true },
        { ["Lamp"], 5, true },
        { ["Sofa", "Lamp"], 1000, false },
    };

    /// <summary>
    /// Sofa costs 5 and Lamp 8. With Sofa done, 7 crystals are too few for Lamp and 8 are enough;
    /// with Lamp done, 5 pay for Sofa. With both done no amount shows the point.
    /// </summary>
    [Theory]
    [MemberData(nameof(RedPoints))]
    public void The_red_point_shows_exactly_when_an_undecorated_item_is_affordable(string[] decorated, int crystals, bool shown)
    {
        using var world = new TestWorld(startClient: true);
        var rooms = world.Client.RoomModule;
        foreach (string item in decorated) rooms.OnAddRoomData("Room1", item, 1);
        // The amount is passed in, so the bag needs no crystals here.
        Assert.Equal(shown, rooms.CanDecorate(crystals));
    }

    // Current room, items of room 1 decorated, fully decorated.
    public static TheoryData<int, string[], bool> FullRooms => new()
    {
        { 1, [], false },
        { 1, ["Sofa"], false },
        { 1, ["Lamp", "Sofa"], true },
        { 2, ["Lamp", "Sofa"], false },
        { 4, [], false },
    };

    /// <summary>
    /// Only the current room's rows count: with room 2 current, a finished room 1 gives false. Room
    /// 4 has no rows in the table, and an empty room must be reported as not decorated, though "all
    /// of none" would be true.
    /// </summary>
    [Theory]
    [MemberData(nameof(FullRooms))]
    public void A_room_is_fully_decorated_when_every_row_has_a_look(int room, string[] decorated, bool full)
    {
        using var world = new TestWorld(startClient: true);
        var rooms = world.Client.RoomModule;
        rooms.CurrentRoomID = room;
        foreach (string item in decorated) rooms.OnAddRoomData("Room1", item, 1);
        Assert.Equal(full, rooms.IsRoomFullyDecorated());
    }

    // Room completed, the room the main board is told to show (0 for none).
    public static TheoryData<int, int> Completions => new()
    {
        { 1, 2 },
        { 2, 3 },
        { 3, 0 },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void Completing_a_room_enters_the_next_and_saves_and_the_last_raises_no_next_room(int room, int shown)
    {
        // The section has no "AllRoomData" member, so it also loads without decorations.
        using var world = new TestWorld(saveText: Save("{\"CurrentRoomID\":" + room + ",\"CompleteRoomCount\":" + (room - 1) + "}"), startClient: true);
        var rooms = world.Client.RoomModule;
        var raised = new List<int>();
        // Registered before EnterNextRoom, which raises the event during the call. Collecting the
        // rooms in a list checks the number of raises as well as the value.
        GameModule.EventRefreshNewRoom.Register((_, a) => raised.Add((int)a[0]));
        rooms.EnterNextRoom();
        // After room 3, the last, the current room still goes on to 4. Only the event is held
        // back.
        Assert.Equal(room + 1, rooms.CurrentRoomID);
        Assert.Equal(room, rooms.CompleteRoomCount);
        Assert.Equal(shown == 0 ? [] : [shown], raised);
        // EnterNextRoom has written the save by itself, since the test never calls SaveData.
        Assert.Equal(room + 1, world.ReadSave()["RoomData"]["CurrentRoomID"].AsInt());
    }

    // Room asked about, current room, bundles asked for; the last room is room 10.
    public static TheoryData<int, int, string[]> Bundles => new()
    {
        { 1, 1, ["room3"] },
        { 2, 1, ["room3", "room4"] },
        { 5, 4, ["room6", "room7", "room4"] },
        { 9, 9, ["room10", "room9"] },
        { 10, 10, ["room10"] },
        { 11, 11, [] },
    };

    /// <summary>
    /// The cases fit one rule: the two rooms after the one asked about, then the current room,
    /// leaving out numbers below 3 or above the last room. For room 5 with 4 current that is 6, 7,
    /// 4. For 9 with 9 current, room 11 falls away and 10, 9 remain. For 11 with 11 current nothing
    /// is left, so a number that is too high is dropped, not lowered to 10.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bundles))]
    public void The_room_bundles_around_a_room_are_capped_at_the_last_room_and_named_once(int roomId, int current, string[] names)
    {
        string data = Fixtures.DATA_JSON.Replace("\"Room3\",\"Desk\"", "\"Room10\",\"Desk\"", StringComparison.Ordinal);
        using var world = new TestWorld(dataJson: data, startClient: true);
        var rooms = world.Client.RoomModule;
        // Set after the start, because the bundle list depends on the current room as well as on
        // the argument.
        rooms.CurrentRoomID = current;
        Assert.Equal(names, rooms.RoomBundleNames(roomId));
    }
}
