/*
 * Reads the room list from JSON into immutable records and builds the picture names derived from
 * it. Load parses the colours first, then the rooms, checking each look against those colours, so
 * RoomArt can look up a loaded item's colour directly. Both name helpers are pure string building.
 */
using System.Text.Json;
using SkiaSharp;

namespace ContentGen.Art.Families;

/// <summary>The rooms, items and looks of the shared source file "Sources/rooms.json".</summary>
public sealed class RoomCatalog
{
    /// <summary>
    /// Rect is in the room's frame units. Looks holds colour ids, keys into Colours, in look order
    /// starting with look 1.
    /// </summary>
    public sealed record Item(string Name, string Kind, SKRect Rect, int[] Looks);

    public sealed record Room(int Number, bool Outdoor, SKColor Wall, SKColor Floor, IReadOnlyList<Item> Items);

    public required IReadOnlyList<Room> Rooms { get; init; }

    /// <summary>Colour name id to its colour.</summary>
    public required IReadOnlyDictionary<int, SKColor> Colours { get; init; }

    /// <summary>
    /// Resolved from the program's own folder, so the working directory does not matter.
    /// </summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Sources", "rooms.json");

    public static RoomCatalog Load(string? path = null)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path ?? DefaultPath));
        var root = doc.RootElement;
        // A repeated id throws here, since ToDictionary rejects duplicate keys.
        var colours = root.GetProperty("colorNames").EnumerateArray()
            .ToDictionary(e => e.GetProperty("id").GetInt32(), e => SKColor.Parse(e.GetProperty("hex").GetString()!));
        // The ToList and ToArray calls force all reading before the document is disposed on
        // return; a lazy query would touch it afterwards.
        var rooms = root.GetProperty("rooms").EnumerateArray().Select(r => new Room(
            r.GetProperty("room").GetInt32(),
            r.TryGetProperty("outdoor", out var outdoor) && outdoor.GetBoolean(),
            SKColor.Parse(r.GetProperty("wall").GetString()!),
            SKColor.Parse(r.GetProperty("floor").GetString()!),
            r.GetProperty("items").EnumerateArray().Select(i =>
            {
                // Order is left, top, width, height: [100, 200, 300, 400] gives right 400 and
                // bottom 600. Fewer than four numbers throws.
                var rect = i.GetProperty("rect").EnumerateArray().Select(v => v.GetSingle()).ToArray();
                var looks = i.GetProperty("looks").EnumerateArray().Select(v => v.GetInt32()).ToArray();
                foreach (var look in looks)
                    if (!colours.ContainsKey(look)) throw new InvalidDataException($"rooms.json: unknown colour {look}");
                return new Item(i.GetProperty("name").GetString()!, i.GetProperty("kind").GetString()!,
                    SKRect.Create(rect[0], rect[1], rect[2], rect[3]), looks);
            }).ToList())).ToList();
        return new RoomCatalog { Rooms = rooms, Colours = colours };
    }

    /// <summary>The picture name of an item's look (0 = undecorated): item name, look number, room name.</summary>
    public static string PictureName(string item, int look, int room) => $"{item}{look}Room{room}";

    /// <summary>The highlight picture shown over a selected item.</summary>
    public static string ShadowName(string item, int room) => $"{item}ShadowRoom{room}";
}
