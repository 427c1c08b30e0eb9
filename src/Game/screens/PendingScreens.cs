using Engine;
using Engine.Scene;
using Game.Foundation.Json;
using Game.Puzzle.Results;

namespace Game.Screens;

/// <summary>
/// The screens and features that the board, the result screens and the main board open but that are not built yet.
/// Each link waits for its screen: once the screen exists, its callers call it directly and the link goes. A link that
/// is not set opens nothing and logs that once. The links belong to the runtime (<see cref="Runtime.Services"/>), so a
/// test sets its stand-ins on its own world and nothing is left over for the next one.
/// </summary>
public sealed class PendingScreens
{
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>The links of the running runtime.</summary>
    public static PendingScreens Current => Runtime.Current?.Services.GetOrAdd<PendingScreens>() ?? new PendingScreens();

    /// <summary>The road-riches dialog, <c>RoadRichesDialog.Show()</c>.</summary>
    public Action? RoadRichesDialog { get; set; }

    /// <summary>True when a play tap should open the road-riches dialog first (unlocked and not yet shown from the home page).</summary>
    public Func<bool>? OfferRoadRiches { get; set; }

    /// <summary>The road-riches step on the win board's bar object, <c>RoadRichesItem.Set(then)</c>, which runs the action at its end.</summary>
    public Action<GameObject, Action>? RoadRichesStep { get; set; }

    /// <summary>
    /// The road-riches unlock level, <c>RoadRichesModule.UNLOCKLEVEL</c>: the win board steps the bar for levels won
    /// above it, and above it the room page's start button opens the road-riches dialog.
    /// </summary>
    public int RoadRichesUnlockLevel { get; set; } = int.MaxValue;

    /// <summary>The road-riches win streak of <c>RoadRichesModule</c>, which the streak's give-up dialog reads and ends.</summary>
    public IRoadRichesStreak? RoadRichesStreak { get; set; }

    /// <summary>The cloud-save conflict dialog, opened with the cloud copy's answer when the cloud already holds a save.</summary>
    public Action<JObject?>? CloudSync { get; set; }

    /// <summary>The feedback page of the game-centre service.</summary>
    public Action? Feedback { get; set; }

    /// <summary>Opens the road-riches dialog.</summary>
    public void ShowRoadRichesDialog() => Open(RoadRichesDialog, "road-riches dialog");

    /// <summary>Whether a play tap opens the road-riches dialog first; never while there is no road-riches feature.</summary>
    public bool ShouldOfferRoadRiches() => OfferRoadRiches?.Invoke() == true;

    /// <summary>Opens the cloud-save conflict dialog for the cloud copy's answer.</summary>
    public void ShowCloudSync(JObject? found)
    {
        if (CloudSync is { } show) show(found);
        else Missing("cloud-save dialog");
    }

    /// <summary>Opens the feedback page.</summary>
    public void ShowFeedback() => Open(Feedback, "feedback page");

    private bool Open(Action? link, string name)
    {
        if (link is null) return Missing(name);
        link();
        return true;
    }

    private bool Missing(string name)
    {
        if (_reported.Add(name)) Log.Warn("[PendingScreens] the " + name + " is not built yet; nothing opens");
        return false;
    }
}
