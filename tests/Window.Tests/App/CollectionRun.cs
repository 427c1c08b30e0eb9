using System.Text.Json.Nodes;

namespace Window.Tests.App;

/// <summary>
/// The collection page (--autoplay collection), from a save given two backgrounds and three tiles of the second
/// journey and two unlocked plants (this month's at its second stage, last month's in full bloom).
/// </summary>
public sealed class CollectionRun() : AutoplayShots("collection", Shots, PrepareSave)
{
    private static readonly AutoplayShot[] Shots =
    [
        new("journeys", 7.9, "looking at the journey list"), new("background-chosen", 9.4, "looking at the journey list with the background chosen"),
        new("second-journey", 10.9, "looking at the second journey"), new("plants", 12.5, "looking at the plant list"),
    ];

    private static void PrepareSave(JsonNode save)
    {
        DateTime today = DateTime.Today;
        DateTime last = today.AddMonths(-1);
        JsonNode game = save["ModGame"]!;
        game["CurrentLevel"] = 30;
        game["JourneyInfo"] = new JsonObject
        {
            ["1"] = new JsonObject { ["GotBlockNum"] = 12, ["GotThemeNum"] = 2 },
            ["2"] = new JsonObject { ["GotBlockNum"] = 3, ["GotThemeNum"] = 2 },
        };
        game["PlantInfo"] = new JsonArray(
            new JsonObject { ["Year"] = today.Year, ["Month"] = today.Month, ["IsUnlock"] = true, ["Progress"] = 2 },
            new JsonObject { ["Year"] = last.Year, ["Month"] = last.Month, ["IsUnlock"] = true, ["Progress"] = 4 });
    }
}
