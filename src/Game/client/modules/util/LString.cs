using Game.Foundation.Localization;

namespace Game.Client.Modules;

/// <summary>The loaders of the game's text tables (current language) and the game's text keys.</summary>
public static partial class LString
{
    /// <summary>Loads the account and publisher texts.</summary>
    public static void Load_QuarnText() => LocalizedDict.Load("QuarnText");

    /// <summary>Loads the texts of the game's code.</summary>
    public static void Load_ScriptText() => LocalizedDict.Load("ScriptText");

    /// <summary>Loads the texts of the screen templates.</summary>
    public static void LoadScreenText() => LocalizedDict.Load("UIPrefabText");
}
