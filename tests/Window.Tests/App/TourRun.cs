using System.Text.Json.Nodes;

namespace Window.Tests.App;

/// <summary>
/// The developer tour of the main board (--autoplay tour), from a save set up for it: level 9 (the saving pot shows),
/// coins in the pot, the gift package's offer running, stamina below full and coins for its refill.
/// </summary>
public sealed class TourRun() : AutoplayShots("tour", Shots, PrepareSave)
{
    private static readonly AutoplayShot[] Shots =
    [
        new("room", 7.9, "looking at the room page"), new("daily", 9.6, "looking at the daily page"),
        new("collection", 11.3, "looking at the collection page"), new("home", 13.0, "looking at the home page"),
        new("stamina-shop", 15.0, "looking at the stamina shop"), new("stamina-full", 17.0, "looking at the main board with full stamina"),
        new("gold-store", 19.0, "looking at the gold store"), new("gift-package", 21.4, "looking at the gift package"),
        new("coin-shop", 23.8, "looking at the coin shop"),
    ];

    private static void PrepareSave(JsonNode save)
    {
        long now = GameNow();
        JsonNode game = save["ModGame"]!;
        game["CurrentLevel"] = 9;
        game["currentStoreGold"] = 120;
        game["GiftPackageStartTime"] = now;
        game["IsGetGiftPackage"] = false;
        save["ModBag"]!["1"]!["Amount"] = 1000;
        save["ModPlayer"]!["Strength"] = new JsonObject { ["Value"] = 3, ["RestoreStart"] = now };
    }
}
