using System.Security.Cryptography;
using System.Text;

namespace Game.Services.Prefs;

/// <summary>MD5 digests as 32 lower-case hexadecimal digits.</summary>
public static class MD5Util
{
    /// <summary>The digest of the UTF-8 bytes of a text.</summary>
    public static string GetMD5(string text) => GetMD5(Encoding.UTF8.GetBytes(text));

    /// <summary>The digest of some bytes.</summary>
    public static string GetMD5(byte[] data) => Convert.ToHexStringLower(MD5.HashData(data));

    /// <summary>The digest of a file's whole content.</summary>
    public static string GetMD5ForFile(string path)
    {
        using var stream = File.OpenRead(path);
        return Convert.ToHexStringLower(MD5.HashData(stream));
    }

    /// <summary>Compares two digests without regard to letter case; a missing second digest never matches.</summary>
    public static bool EqualIgnoreCase(string? a, string? b) =>
        b is not null && string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
