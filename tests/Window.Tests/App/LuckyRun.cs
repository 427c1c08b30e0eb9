using System.Text.Json.Nodes;

namespace Window.Tests.App;

/// <summary>One lucky-prize game played from the home page (--autoplay lucky), from a save moved above the unlock level.</summary>
public sealed class LuckyRun() : AutoplayShots("lucky", Shots, PrepareSave)
{
    /// <summary>The level the save is moved to: above the lucky prize's unlock level.</summary>
    public const int LEVEL = 35;

    private static readonly AutoplayShot[] Shots =
    [
        new("home", 5.9, "looking at the home page with the lucky-prize entry"), new("board", 9.5, "looking at the lucky-prize board"),
        new("play", 13.9, "looking at the lucky-prize bar in play"), new("prize", 21.5, "looking at the won lucky prize"),
        new("next", 26.3, "looking at the next lucky-prize game"),
    ];

    private static void PrepareSave(JsonNode save) => save["ModGame"]!["CurrentLevel"] = LEVEL;
}
