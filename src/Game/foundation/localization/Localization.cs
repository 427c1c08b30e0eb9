using System.Globalization;
using System.Text;
using Engine;
using Game.Services.Updates;

namespace Game.Foundation.Localization;

/// <summary>
/// The current language: it sets the main thread's culture, the resource folder prefix ("zh/") and,
/// through the text tables, the texts of localisation keys.
/// </summary>
public static class Localization
{
    private static LanguageEnum _language = LanguageEnum.unkonwn;
    private static Dictionary<LanguageEnum, string>? _languagePath;

    /// <summary>The culture each language sets; <see cref="LanguageEnum.unkonwn"/> has none ("en-US" is used).</summary>
    public static readonly IReadOnlyDictionary<LanguageEnum, string> CultureInfos = new Dictionary<LanguageEnum, string>
    {
        [LanguageEnum.zh] = "zh-CN",
        [LanguageEnum.zht] = "zh-TW",
        [LanguageEnum.en] = "en-US",
        [LanguageEnum.fr] = "fr-FR",
        [LanguageEnum.vi] = "vi-VN",
        [LanguageEnum.jp] = "ja-JP",
        [LanguageEnum.kr] = "ko-KR",
        [LanguageEnum.de] = "de-DE",
        [LanguageEnum.ru] = "ru-RU",
        [LanguageEnum.pt] = "pt-PT",
        [LanguageEnum.es] = "es-ES",
        [LanguageEnum.it] = "it-IT",
        [LanguageEnum.nl] = "nl-NL",
        [LanguageEnum.th] = "th-TH",
        [LanguageEnum.tr] = "tr-TR",
        [LanguageEnum.pl] = "pl-PL",
        [LanguageEnum.ar] = "ar-EG",
    };

    /// <summary>Raised after the language was set, when anyone listens.</summary>
    public static event LanguageChange? OnLanguageChanged;

    /// <summary>The resource prefix of every language: its name and "/", empty for <see cref="LanguageEnum.unkonwn"/>.</summary>
    public static IReadOnlyDictionary<LanguageEnum, string> LanguagePath => _languagePath ??= BuildPaths();

    /// <summary>The current language; setting it sets the current culture and raises <see cref="OnLanguageChanged"/>.</summary>
    public static LanguageEnum Language
    {
        get => _language;
        set
        {
            Log.Info("设置语言:" + value);
            var old = _language;
            _language = value;
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(CultureInfos.TryGetValue(value, out var name) ? name : "en-US");
            OnLanguageChanged?.Invoke(old, value);
        }
    }

    /// <summary>Sets <see cref="Language"/>.</summary>
    public static void Init(LanguageEnum lang) => Language = lang;

    /// <summary>The resource prefix of the current language.</summary>
    public static string CurrentPath => LanguagePath.TryGetValue(_language, out var prefix) ? prefix : string.Empty;

    /// <summary>The path under the current language's prefix.</summary>
    public static string ConvertAssetPath(string path) => CurrentPath + path;

    /// <summary>
    /// The language the device asks for: the streaming asset "language.txt" when it names a language,
    /// otherwise the system's UI language.
    /// </summary>
    public static LanguageEnum SystemLang
    {
        get
        {
            var bytes = UResources.LoadStreamingAsset("language.txt");
            if (bytes is not null)
            {
                var text = Encoding.UTF8.GetString(bytes).Trim('\uFEFF', ' ', '\t', '\r', '\n');
                if (TryParseLanguage(text, out var chosen))
                {
                    Log.Info("使用StreamingAsset中的语言:" + text + " => " + chosen);
                    return chosen;
                }
                Log.Warn("language.txt names no language: \"" + text + "\"; the device language is used");
            }
            var device = CultureInfo.CurrentUICulture;
            var lang = FromCulture(device);
            Log.Info("没有找到StreamingAsset中的语言,使用系统语言:" + DeviceLanguageName(device) + " => " + lang);
            return lang;
        }
    }

    /// <summary>A language name or number of <see cref="LanguageEnum"/>; false for anything else.</summary>
    public static bool TryParseLanguage(string text, out LanguageEnum language)
    {
        // Enum parsing would also combine comma-separated names; a language file names one language.
        if (!text.Contains(',') && Enum.TryParse(text, ignoreCase: false, out language) && Enum.IsDefined(language)) return true;
        language = LanguageEnum.unkonwn;
        return false;
    }

    /// <summary>Maps a device culture to a language; unlisted languages give <see cref="LanguageEnum.unkonwn"/>.</summary>
    public static LanguageEnum FromCulture(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "ar" => LanguageEnum.ar,
        "zh" => IsTraditionalChinese(culture) ? LanguageEnum.zht : LanguageEnum.zh,
        "nl" => LanguageEnum.nl,
        "en" => LanguageEnum.en,
        "fr" => LanguageEnum.fr,
        "de" => LanguageEnum.de,
        "it" => LanguageEnum.it,
        "ja" => LanguageEnum.jp,
        "ko" => LanguageEnum.kr,
        "pl" => LanguageEnum.pl,
        "pt" => LanguageEnum.pt,
        "ru" => LanguageEnum.ru,
        "es" => LanguageEnum.es,
        "th" => LanguageEnum.th,
        "tr" => LanguageEnum.tr,
        "vi" => LanguageEnum.vi,
        _ => LanguageEnum.unkonwn,
    };

    private static bool IsTraditionalChinese(CultureInfo culture)
    {
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            switch (c.Name)
            {
                case "zh-Hant":
                case "zh-TW":
                case "zh-HK":
                case "zh-MO":
                    return true;
                case "zh-Hans":
                    return false;
            }
        }
        return false;
    }

    private static string DeviceLanguageName(CultureInfo culture) =>
        string.IsNullOrEmpty(culture.Name) ? "Unknown" : culture.EnglishName;

    private static Dictionary<LanguageEnum, string> BuildPaths()
    {
        var paths = new Dictionary<LanguageEnum, string>();
        foreach (var lang in Enum.GetValues<LanguageEnum>()) paths[lang] = lang == LanguageEnum.unkonwn ? string.Empty : lang + "/";
        return paths;
    }
}
