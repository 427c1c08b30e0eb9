using System.Numerics;
using Engine.UI;
using Game.Client.Modules;
using Game.Meta.Rooms;
using Game.Screens.Main;
using Game.Tests.Client;

namespace Game.Tests.Screens;

/// <summary>
/// The main board on its room page with the fixture rooms drawn: in room 1 the sofa covers the left half of the
/// frame and the lamp the right half, each look its own small picture; rooms 2, 3 and 10 have a bed or a desk over
/// the whole frame. Taps go through the real pointer, so they pass the page scroller in front of the room.
/// </summary>
public sealed class RoomWorld : IDisposable
{
    /// <summary>Ten rooms: the fixture's three and a tenth, so the last room is 10.</summary>
    public static readonly string TenRooms = Fixtures.DATA_JSON.Replace(
        "[4,9,1,\"Room3\",\"Desk\",\"1|2\",\"#F08A7E|#F7B48A\"]",
        "[4,9,1,\"Room3\",\"Desk\",\"1|2\",\"#F08A7E|#F7B48A\"],[5,9,1,\"Room10\",\"Desk\",\"1|2\",\"#F08A7E|#F7B48A\"]",
        StringComparison.Ordinal);

    private const int SIZE = 8;

    public RoomWorld(int crystals = 0, string decorations = "", int room = 1, string? data = null)
    {
        string save = "{\"RoomData\":{\"AllRoomData\":{" + decorations + "},\"CurrentRoomID\":" + room + ",\"CompleteRoomCount\":" + (room - 1) + "},"
            + "\"ModBag\":{\"2\":{\"Amount\":" + crystals + "}}}";
        Screen = new ScreenWorld(saveText: save, beforeBoot: w =>
        {
            if (data is not null) File.WriteAllText(Path.Combine(w.AssetsDir, "Data.json"), data);
            Draw(w.AssetsDir);
        });
        Screen.Step();
        Screen.Board.OnClickTabRoom();
        Screen.Run(0.5);
    }

    public ScreenWorld Screen { get; }

    public Room Board => Screen.Board.curRoom!.GetComponent<Room>()!;

    public RoomModule Rooms => Screen.Client.RoomModule;

    public int Crystals => Screen.Client.Bag.AcquireItemInfo(ItemType.Crustal)!.Amount;

    /// <summary>The picture an item shows, as its resource path's last part ("Sofa2Room1").</summary>
    public string Look(string item) => Path.GetFileName(Item(item).Texture!.Name);

    public RawImage Item(string name) => Board.Items.Find(i => i.GameObject.Name == name)!;

    /// <summary>The saved looks, "Room1/Sofa=2" and so on, in index order.</summary>
    public List<string> Saved()
    {
        var looks = new List<string>();
        var all = Screen.World.ReadSave()["RoomData"]["AllRoomData"];
        for (int i = 0; all[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] is Game.Foundation.Json.JObject d; i++)
            looks.Add(d["nowRoom"].AsString() + "/" + d["nowName"].AsString() + "=" + d["useID"].AsInt());
        return looks;
    }

    /// <summary>Taps an item where it is drawn: the sofa on the left, everything else on the right.</summary>
    public void TapItem(string name)
    {
        var item = Item(name).Transform;
        var r = item.Rect;
        float u = name == "Sofa" ? 0.3f : 0.7f;
        Screen.TapAt(item.LocalToWorld(new Vector2(r.X + r.Width * u, r.Y + r.Height * 0.5f)));
    }

    /// <summary>Opens the item's panel, taps swatch <paramref name="look"/> and lets both settle.</summary>
    public void Preview(string name, int look)
    {
        TapItem(name);
        Screen.Run(0.6);
        Screen.Tap(Board.Swatches[look - 1]);
        Screen.Run(0.4);
    }

    public void Confirm()
    {
        Screen.Tap(Board.btnConfirm);
        Screen.Run(0.6);
    }

    public void Cancel()
    {
        Screen.Tap(Board.btnCancel);
        Screen.Run(0.6);
    }

    // Every look of every fixture item, and the rooms' walls; the sofa's pictures are opaque on the left half only,
    // the lamp's on the right half only.
    private static void Draw(string assets)
    {
        (string Room, string Item, int Looks, bool Left, bool Right)[] items =
        [
            ("Room1", "Sofa", 3, true, false), ("Room1", "Lamp", 2, false, true),
            ("Room2", "Bed", 2, true, true), ("Room3", "Desk", 2, true, true), ("Room10", "Desk", 2, true, true),
        ];
        foreach (var (room, item, looks, left, right) in items)
        {
            var png = Picture(left, right);
            string folder = Path.Combine(assets, "RoomImage", room);
            Directory.CreateDirectory(folder);
            for (int look = 0; look <= looks; look++) File.WriteAllBytes(Path.Combine(folder, item + look + room + ".png"), png);
            File.WriteAllBytes(Path.Combine(folder, item + "Shadow" + room + ".png"), png);
            File.WriteAllBytes(Path.Combine(folder, "RoomBG.png"), Picture(true, true));
        }
    }

    private static byte[] Picture(bool left, bool right)
    {
        var rgba = new byte[SIZE * SIZE * 4];
        for (int y = 0; y < SIZE; y++)
            for (int x = 0; x < SIZE; x++)
                rgba[(y * SIZE + x) * 4 + 3] = (x < SIZE / 2 ? left : right) ? (byte)255 : (byte)0;
        return TestPng.Encode(SIZE, SIZE, rgba);
    }

    public void Dispose()
    {
        HomeView.isTouchBtn = false;
        HomeView.isInCompleteAction = false;
        Screen.Dispose();
    }
}
