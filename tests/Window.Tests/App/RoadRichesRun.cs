using System.Text.Json.Nodes;

namespace Window.Tests.App;

/// <summary>
/// The road-riches run (--autoplay road), from a save set above the road-riches unlock level (level 80) with two wins
/// of the streak in a running period, so the level won is the third and pays a box.
/// </summary>
public sealed class RoadRichesRun() : AutoplayShots("road", Shots, PrepareSave)
{
    public const int START_COINS = 200;

    private static readonly AutoplayShot[] Shots =
    [
        new("road-dialog", 8.0, "looking at the road-riches dialog", "pressing the road-riches dialog's play button"),
        new("road-bar", 22.1, "looking at the road-riches bar", "the road-riches box's Get button"),
        new("road-box", 25.6, "looking at the road-riches box", "pressing the road-riches box's Get button"),
        new("win-buttons", 28.2, "the win board's home button", "pressing the win board's home button"),
        new("back-home", 37.0, "done, back on the main board", null),
    ];

    private static void PrepareSave(JsonNode save)
    {
        save["ModGame"]!["CurrentLevel"] = 80;
        save["ModBag"]!["1"]!["Amount"] = START_COINS;
        save["RoadRiches"] = new JsonObject { ["Progress"] = 2, ["StartTime"] = GameNow() - 5 * 3600 };
    }
}
