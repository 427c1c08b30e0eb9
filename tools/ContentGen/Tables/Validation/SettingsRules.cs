/*
 * Validates the enciphered settings asset and hands its parsed content to the caller. Check works
 * in stages, and each stage needs the one before it: the file exists, it deciphers, it parses as
 * JSON, its root is an object. A failure in one of these adds one error and returns null, while
 * the later key and version checks only add errors and still return the settings. A non-null
 * result therefore does not mean the asset passed; the shared error list decides that. Int then
 * reads single numbers from that result and accepts the null case.
 */
using System.Text.Json;
using ContentGen.Tables.Catalogue;

namespace ContentGen.Tables.Validation;

/// <summary>The settings asset deciphers with the key asset to a JSON object that holds every setting.</summary>
public static class SettingsRules
{
    /// <summary>Every key the settings read: the asset's own fields and the overlay fields at their defaults.</summary>
    public static readonly string[] Keys =
    [
        "Version", "VersionCode", "TVMode", "Log", "ShowFPS", "KGameAppID", "NetTimeURL_CN", "NetTimeURL",
        "TypeName", "CanAutoLogin", "SupportPay", "SupportReview", "SupportQuit", "UseQuarn", "QuarnAppID", "IsDeviduza",
        "IsConnectSNS", "SupportIAP", "SupportCDKey", "SupportLeaderboard", "SupportSNS", "SupportMoreGame", "SupportScan",
        "SupportQRCode", "SupportFeedback", "SupportUserCenter", "SupportShare", "share_url", "AdHideTime", "cd_Time",
        "cd_Time2", "finADInterval", "Quick", "is_show_facebook", "is_time", "is_level", "is_safe_level", "Life_max",
        "life_recover_time", "reward_limit", "sale_time", "sale_Interval_time", "reserve_unlock_level",
        "double_unlock_level", "daily_unlock_level", "gold_unlock_level", "welfare_get_time", "welfare_refresh_time",
    ];

    /// <summary>The deciphered settings, or none when they cannot be read.</summary>
    public static JsonElement? Check(string assetsDir, List<string> errors)
    {
        var path = Path.Combine(assetsDir, ContentValidator.SETTINGS);
        if (!File.Exists(path)) { errors.Add($"{ContentValidator.SETTINGS} is missing"); return null; }
        string text;
        try
        {
            // Reading the key asset and deciphering share one try, so a bad key and a bad settings
            // file end in the same error.
            var (key, iv) = SettingsAsset.ReadKey(assetsDir);
            text = SettingsAsset.Decrypt(File.ReadAllText(path), key, iv);
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException
                                      or IOException or InvalidDataException or JsonException)
        {
            errors.Add($"{ContentValidator.SETTINGS} does not decipher with the key asset: {e.Message}");
            return null;
        }
        JsonElement settings;
        try
        {
            using var doc = JsonDocument.Parse(text);
            // The clone outlives the document, which is disposed at the end of this block; a plain
            // RootElement would throw when read later.
            settings = doc.RootElement.Clone();
        }
        catch (JsonException e) { errors.Add($"{ContentValidator.SETTINGS} is not JSON: {e.Message}"); return null; }
        if (settings.ValueKind != JsonValueKind.Object) { errors.Add($"{ContentValidator.SETTINGS} is not a JSON object"); return null; }
        // Only presence is tested here, so a key whose value is null or of an unexpected type
        // passes.
        foreach (var k in Keys.Where(k => !settings.TryGetProperty(k, out _)))
            errors.Add($"{ContentValidator.SETTINGS}: the setting {k} is missing");
        // An absent Version is reported twice, once by the key loop and once here.
        if (!settings.TryGetProperty("Version", out var version) || version.ValueKind != JsonValueKind.String || version.GetString() == "")
            errors.Add($"{ContentValidator.SETTINGS}: Version is not set");
        if (!settings.TryGetProperty("VersionCode", out var code) || code.ValueKind != JsonValueKind.Number || code.GetInt32() <= 0)
            errors.Add($"{ContentValidator.SETTINGS}: VersionCode is not a positive number");
        return settings;
    }

    /// <summary>
    /// Gives the fallback when the settings are null, the key is absent or the value is not a JSON
    /// number, so "5" in quotes also yields the fallback.
    /// </summary>
    public static int Int(JsonElement? settings, string key, int fallback)
        => settings is { } s && s.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : fallback;
}
