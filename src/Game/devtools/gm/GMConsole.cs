using Engine;
using Game.Client.Modules;
using Game.Services.Prefs;

namespace Game.DevTools.Gm;

/// <summary>The changes the GM console's windows share, all on the live client.</summary>
public static class GMConsole
{
    /// <summary>Stored preferences that belong to the progress, so the reset clears them with the save.</summary>
    public static readonly string[] ProgressPrefs = ["IsNewPlayer", "FirstInEachTime"];

    /// <summary>What the reset leaves in the preference store (device settings, not progress).</summary>
    public const string KEPT_PREFS = "语言、音乐与音效音量、设备标识、上次上传时间";

    private static Client.Client? Client => Game.Client.Client.Ins;

    /// <summary>Changes the owned amount of an item; <paramref name="onDone"/> runs when the bag took the change.</summary>
    public static void AddItem(ItemData data, int amount, Action? onDone = null)
    {
        if (Client?.Bag.AcquireItemInfo(data.ID)?.ChangeAmount(amount, false) == true) onDone?.Invoke();
    }

    /// <summary>Changes the coins.</summary>
    public static void AddGold(int amount) => Client?.Bag.AddItem(ItemType.Gold, amount);

    /// <summary>Changes the gold-tile count and saves.</summary>
    public static void AddGolden(int amount)
    {
        if (Client is not { } client) return;
        client.Player.GoldBlockNum += amount;
        client.Save();
    }

    /// <summary>Changes stamina through the player module (which saves).</summary>
    public static void AddStamina(int amount) => Client?.Player.ChangeStamina(amount);

    /// <summary>Changes the saving pot, which caps itself at its maximum, and saves.</summary>
    public static void AddGoldStore(int amount)
    {
        if (Client is not { } client) return;
        client.Game.CurrentStoreGold += amount;
        client.Save();
    }

    /// <summary>Changes a field of the game module and saves.</summary>
    public static void ChangeGame(Action<GameModule> change)
    {
        if (Client is not { } client) return;
        change(client.Game);
        client.Save();
    }

    /// <summary>
    /// Empties the save file and the progress preferences; the device settings stay. False (and a logged error) when
    /// the file could not be written: then nothing was changed and the game saves on as before.
    /// </summary>
    public static bool ResetData()
    {
        if (Client is not { } client) return false;
        if (!client.ClearData())
        {
            Log.Error("[GM] reset failed: the save file could not be written; the game keeps its progress");
            return false;
        }

        foreach (string name in ProgressPrefs) PlayerPrefsAES.DeleteKey(name);
        Log.Info("[GM] save cleared; preferences kept: " + KEPT_PREFS);
        return true;
    }

    /// <summary>
    /// Resets as <see cref="ResetData"/> does, then starts the game again from the empty save when the client is
    /// initialised; false when the save could not be written (nothing restarts then).
    /// </summary>
    public static bool ResetAll()
    {
        // Clearing marks the client as not initialised, so whether it was is read first.
        bool inited = Game.Client.Client.IsInited;
        if (!ResetData()) return false;
        if (inited) Client?.RestartGame();
        return true;
    }
}
