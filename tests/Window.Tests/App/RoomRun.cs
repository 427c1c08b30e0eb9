using System.Globalization;
using System.Text.Json.Nodes;

namespace Window.Tests.App;

/// <summary>
/// The developer room run (--autoplay room): from a fresh save (its starting crystals pay for a first look in room 1)
/// it decorates one item through the room page, caught before, with the swatches shown, and after. A third run starts
/// with the rest of room 1 decorated, so the window completes it: the completion panel and room 2 are caught too.
/// </summary>
public sealed class RoomRun() : AutoplayShots("room", Variants())
{
    /// <summary>The run that starts with every item of room 1 but the window decorated, so it completes the room.</summary>
    public const string COMPLETING = "en-completing";

    private static readonly AutoplayShot[] Shots =
    [
        new("before", 7.9, "looking at the room before decorating"), new("swatches", 10.3, "looking at the swatches shown"),
        new("after", 12.3, "looking at the decorated room"),
    ];

    private static readonly AutoplayShot[] CompletingShots =
        [.. Shots, new("completed", 14.6, "looking at the completed room"), new("room-2", 17.6, "looking at room 2")];

    // The looks the completing run starts with: every item of room 1 but the window.
    private static readonly (string Item, int Look)[] NearlyDone = [("Frame", 1), ("Rug", 2), ("Plant", 3), ("Sofa", 1), ("Lamp", 2)];

    private static AutoplayVariant[] Variants() =>
    [
        .. Languages.Select(lang => new AutoplayVariant(lang, lang, Shots, static _ => { })),
        new(COMPLETING, "en", CompletingShots, PrepareNearlyDone),
    ];

    private static void PrepareNearlyDone(JsonNode save)
    {
        var all = new JsonObject();
        for (int i = 0; i < NearlyDone.Length; i++)
            all[i.ToString(CultureInfo.InvariantCulture)] = new JsonObject { ["ID"] = i, ["nowRoom"] = "Room1", ["nowName"] = NearlyDone[i].Item, ["useID"] = NearlyDone[i].Look };
        save["RoomData"] = new JsonObject { ["AllRoomData"] = all, ["CurrentRoomID"] = 1, ["CompleteRoomCount"] = 0 };
    }
}
