using Engine;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.UiStack;
using Game.Screens.Boot;

namespace Game.Screens.Cloud;

/// <summary>
/// What the cloud dialogs share: the bridge's reply contract (null, or an object with "Error", is a failure), the
/// save file's path, the waiting overlay closed only while it is still open, and the check of a downloaded copy.
/// </summary>
public static class CloudExchange
{
    /// <summary>The waiting overlay's template on the tip stack.</summary>
    public const string WAITING = "UI/WaitingDialog";

    /// <summary>The local save file's full path (the argument of every cloud call).</summary>
    public static string SavePath => Path.Combine(Runtime.Current?.DataDir ?? "", Client.Client.SAVE_FILE);

    /// <summary>Whether a reply is an answer of success.</summary>
    public static bool Succeeded(JObject? reply) => reply is not null && !PlayerModule.IsFailure(reply);

    /// <summary>Opens the waiting overlay and gives its group; <paramref name="onQuit"/> runs if the player quits the wait.</summary>
    public static UIGroup? ShowWaiting(Action? onQuit) => ModTip.Ins?.Overlay([WAITING], onQuit);

    /// <summary>Closes a waiting overlay if it is still open (the player may have quit it, or it went with a restart).</summary>
    public static void CloseWaiting(UIGroup? wait)
    {
        if (wait is not null && ModTip.Ins is { IsDestroyed: false } tips) tips.Close(wait, true);
    }

    /// <summary>
    /// Whether a text is a save of this game: a JSON object whose player and game sections are objects, and every other
    /// section it holds of this game's modules is an object too. A copy of an older version may lack newer sections.
    /// </summary>
    public static bool IsSave(string? text, Client.Client client)
    {
        if (JObject.OptParse(text, null) is not { } save) return false;
        if (save["ModPlayer"] is not JObject || save["ModGame"] is not JObject) return false;
        foreach (var module in client.modList)
        {
            string? key = module.ToJsonKey();
            if (string.IsNullOrEmpty(key) || !save.ContainsKey(key)) continue;
            if (save[key] is not JObject) return false;
        }

        return true;
    }
}
