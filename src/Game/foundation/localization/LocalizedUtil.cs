using System.Text.RegularExpressions;

namespace Game.Foundation.Localization;

/// <summary>Shortcuts to the texts of localisation keys and small text helpers.</summary>
public static partial class LocalizedUtil
{
    /// <summary>The text of a key in the current language.</summary>
    public static string T(string key) => LocalizedDict.Localized(key);

    /// <summary>The text of a key with its placeholders filled.</summary>
    public static string T(string key, params object?[]? args) => LocalizedDict.Localized(key, args);

    /// <summary>The same as <see cref="T(string)"/>.</summary>
    public static string ToLocalized(string key) => LocalizedDict.Localized(key);

    /// <summary>The same as <see cref="T(string, object[])"/>.</summary>
    public static string ToLocalized(string key, params object?[]? args) => LocalizedDict.Localized(key, args);

    /// <summary>Every "$$$" becomes a line break "\r\n".</summary>
    public static string RecoverNewLine(string s) => s.Replace("$$$", "\r\n", StringComparison.Ordinal);

    /// <summary>Every "\r\n", then "\r", then "\n" becomes "$$$".</summary>
    public static string ReplaceNewLine(string s) =>
        s.Replace("\r\n", "$$$", StringComparison.Ordinal).Replace("\r", "$$$", StringComparison.Ordinal).Replace("\n", "$$$", StringComparison.Ordinal);

    /// <summary>True when the text holds a Chinese character (U+4E00 to U+9FA5).</summary>
    public static bool ContainChinese(string s) => ChinesePattern().IsMatch(s);

    /// <summary>True when the text holds a Chinese character or a Latin letter.</summary>
    public static bool ContainChineseOrEnglish(string s) => ChinesePattern().IsMatch(s) || LatinPattern().IsMatch(s);

    [GeneratedRegex("[\u4e00-\u9fa5]")]
    private static partial Regex ChinesePattern();

    [GeneratedRegex("[a-zA-Z]")]
    private static partial Regex LatinPattern();
}
