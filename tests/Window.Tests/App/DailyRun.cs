using System.Text.Json.Nodes;
using Game.Client.Modules;

namespace Window.Tests.App;

/// <summary>
/// The developer daily run (--autoplay daily), from the save of a short first run at level 1 given props and coins for
/// the level: the run itself brings the player up to the daily unlock level.
/// </summary>
public sealed class DailyRun() : AutoplayShots("daily", Shots, PrepareSave, TimeSpan.FromSeconds(WIN_SHOT + 90))
{
    /// <summary>Game seconds of the calendar's screenshot, inside its look; the daily win's comes after any level has ended.</summary>
    public const double CALENDAR_SHOT = 7.9, WIN_SHOT = 125;

    private static readonly AutoplayShot[] Shots =
        [new("calendar", CALENDAR_SHOT, "looking at the calendar"), new("daily-win", WIN_SHOT, "looking at the daily win dialog")];

    /// <summary>The day the runs started on (set before they start: a derived class's initialisers come first).</summary>
    public DateTime FirstDay { get; } = DateTime.Today;

    /// <summary>The days the runs may have played as today: a run can cross midnight.</summary>
    public IEnumerable<string> PossibleToday()
    {
        for (var day = FirstDay; day <= DateTime.Today; day = day.AddDays(1))
            yield return DailyInfo.FormatDate(day);
    }

    // Coins for the lose view's continue and props, should the level need them.
    private static void PrepareSave(JsonNode save)
    {
        JsonNode bag = save["ModBag"]!;
        bag["1"] = new JsonObject { ["Amount"] = 2000 };
        bag["4"] = new JsonObject { ["Amount"] = 10 };
        bag["6"] = new JsonObject { ["Amount"] = 20 };
    }
}
