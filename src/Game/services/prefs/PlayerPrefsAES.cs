using System.Globalization;
using System.Security.Cryptography;
using Engine;

namespace Game.Services.Prefs;

/// <summary>
/// Small per-device values kept in the preference store under the MD5 digest of their name, enciphered with AES.
/// A damaged entry (bad Base64 or cipher text) is logged, removed and read as the caller's default.
/// </summary>
public static class PlayerPrefsAES
{
    private static Engine.Storage.Prefs Store => Runtime.Current?.Prefs ?? throw new InvalidOperationException("no runtime: the preference store is not open");

    /// <summary>Stores a text.</summary>
    /// <exception cref="InvalidOperationException">"Could not store preference value" when the store refuses it.</exception>
    public static void SetString(string name, string value)
    {
        string cipher = AESUtil.Encrypt(value ?? "", AESKey.DefaultKey, AESKey.DefaultIV);
        try
        {
            Store.SetString(MD5Util.GetMD5(name), cipher);
        }
        catch (Exception e) when (e is not InvalidOperationException)
        {
            throw new InvalidOperationException("Could not store preference value", e);
        }
    }

    /// <summary>The stored text, or <paramref name="def"/> for a missing, empty or damaged entry.</summary>
    public static string? GetString(string name, string? def)
    {
        string key = MD5Util.GetMD5(name);
        string stored = Store.GetString(key, "");
        if (string.IsNullOrEmpty(stored)) return def;
        try
        {
            return AESUtil.Decrypt(stored, AESKey.DefaultKey, AESKey.DefaultIV);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            Log.Warn("[PlayerPrefsAES] damaged entry for \"" + name + "\" removed: " + e.Message);
            Store.DeleteKey(key);
            return def;
        }
    }

#pragma warning disable IDE1006 // the encrypted prefs' call names
    /// <summary>Whether an entry exists under the digest of the name.</summary>
    public static bool hasKey(string name) => Store.HasKey(MD5Util.GetMD5(name));
#pragma warning restore IDE1006

    /// <summary>Removes the entry of a name.</summary>
    public static void DeleteKey(string name) => Store.DeleteKey(MD5Util.GetMD5(name));

    public static void SetInt(string name, int value) => SetString(name, value.ToString(CultureInfo.CurrentCulture));

    public static void SetLong(string name, long value) => SetString(name, value.ToString(CultureInfo.CurrentCulture));

    /// <summary>Stores a float in its shortest round-trip text, the same in every language.</summary>
    public static void SetFloat(string name, float value) => SetString(name, value.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>Stores a double in its shortest round-trip text, the same in every language.</summary>
    public static void SetDouble(string name, double value) => SetString(name, value.ToString("R", CultureInfo.InvariantCulture));

    public static void SetBool(string name, bool value) => SetString(name, value ? "True" : "False");

    public static int GetInt(string name, int def) =>
        int.TryParse(GetString(name, null), NumberStyles.Integer, CultureInfo.CurrentCulture, out int v) ? v : def;

    public static long GetLong(string name, long def) =>
        long.TryParse(GetString(name, null), NumberStyles.Integer, CultureInfo.CurrentCulture, out long v) ? v : def;

    /// <summary>The stored float; an entry written in an earlier build's language format is read as that build read it.</summary>
    public static float GetFloat(string name, float def)
    {
        string? text = GetString(name, null);
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v)) return v;
        return float.TryParse(text, OLD_REAL_STYLE, CultureInfo.CurrentCulture, out v) ? v : def;
    }

    /// <summary>The stored double; an entry written in an earlier build's language format is read as that build read it.</summary>
    public static double GetDouble(string name, double def)
    {
        string? text = GetString(name, null);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v)) return v;
        return double.TryParse(text, OLD_REAL_STYLE, CultureInfo.CurrentCulture, out v) ? v : def;
    }

    // Earlier builds wrote reals in the current language's format ("1,5" in German). Such a text has no group
    // separators and fails the invariant reading whenever the two formats differ, so it falls through to this one.
    private const NumberStyles OLD_REAL_STYLE = NumberStyles.Float | NumberStyles.AllowThousands;

    public static bool GetBool(string name, bool def) =>
        bool.TryParse(GetString(name, null)?.Trim(), out bool v) ? v : def;
}
