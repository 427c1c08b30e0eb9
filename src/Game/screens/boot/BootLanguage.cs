using Engine;
using Game.Foundation.Localization;
using Game.Services.Prefs;

namespace Game.Screens.Boot;

/// <summary>The language the game starts in.</summary>
public static class BootLanguage
{
    /// <summary>The preference holding the player's language.</summary>
    public const string PREF_KEY = "lang";

    /// <summary>The only language taken from the system; any other system language gives this one too.</summary>
    public const LanguageEnum SYSTEM_ACCEPTED = LanguageEnum.zh;

    /// <summary>
    /// The override when it names a language, else the stored preference "lang" when it names one, else the
    /// system language if it is accepted, else Chinese.
    /// </summary>
    public static LanguageEnum Choose(string? overrideName)
    {
        if (TryParse(overrideName, out var chosen)) return chosen;
        if (overrideName is not null) Log.Warn("[Boot] the language \"" + overrideName + "\" names no language; it is ignored");
        if (TryParse(PlayerPrefsAES.GetString(PREF_KEY, null), out chosen)) return chosen;
        return Localization.SystemLang == SYSTEM_ACCEPTED ? SYSTEM_ACCEPTED : LanguageEnum.zh;
    }

    /// <summary>A language name, ignoring case; numbers, lists and <see cref="LanguageEnum.unkonwn"/> name none.</summary>
    public static bool TryParse(string? text, out LanguageEnum language)
    {
        language = LanguageEnum.unkonwn;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        if (!char.IsLetter(text[0]) || text.Contains(',')) return false;
        return Enum.TryParse(text, ignoreCase: true, out language) && Enum.IsDefined(language) && language != LanguageEnum.unkonwn;
    }
}
