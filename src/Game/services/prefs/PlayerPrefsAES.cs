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

    public static void SetFloat(string name, float value) => SetString(name, value.ToString(CultureInfo.CurrentCulture));

    public static void SetDouble(string name, double value) => SetString(name, value.ToString(CultureInfo.CurrentCulture));

    public static void SetBool(string name, bool value) => SetString(name, value ? "True" : "False");

    public static int GetInt(string name, int def) =>
        int.TryParse(GetString(name, null), NumberStyles.Integer, CultureInfo.CurrentCulture, out int v) ? v : def;

    public static long GetLong(string name, long def) =>
        long.TryParse(GetString(name, null), NumberStyles.Integer, CultureInfo.CurrentCulture, out long v) ? v : def;

    public static float GetFloat(string name, float def) =>
        float.TryParse(GetString(name, null), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out float v) ? v : def;

    public static double GetDouble(string name, double def) =>
        double.TryParse(GetString(name, null), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out double v) ? v : def;

    public static bool GetBool(string name, bool def) =>
        bool.TryParse(GetString(name, null)?.Trim(), out bool v) ? v : def;
}
