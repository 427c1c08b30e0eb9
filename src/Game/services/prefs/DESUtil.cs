using System.Security.Cryptography;
using System.Text;

namespace Game.Services.Prefs;

/// <summary>DES-CBC with PKCS #7 padding; text forms are Base64 of the cipher bytes.</summary>
public static class DESUtil
{
    /// <summary>Enciphers the UTF-8 bytes of a text; gives Base64.</summary>
    public static string Encrypt(string text, byte[] key, byte[] iv) =>
        Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text), key, iv));

    /// <summary>Deciphers a Base64 text to UTF-8 text.</summary>
    /// <exception cref="FormatException">Not Base64.</exception>
    /// <exception cref="CryptographicException">Not a cipher text of this key.</exception>
    public static string Decrypt(string text, byte[] key, byte[] iv) =>
        Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(text), key, iv));

    /// <summary>Enciphers raw bytes.</summary>
    public static byte[] Encrypt(byte[] data, byte[] key, byte[] iv)
    {
        using var des = DES.Create();
        des.Key = key;
        return des.EncryptCbc(data, iv, PaddingMode.PKCS7);
    }

    /// <summary>Deciphers raw bytes.</summary>
    public static byte[] Decrypt(byte[] data, byte[] key, byte[] iv)
    {
        using var des = DES.Create();
        des.Key = key;
        return des.DecryptCbc(data, iv, PaddingMode.PKCS7);
    }

    /// <summary>Enciphers with the default key asset.</summary>
    public static string DefaultEncrypt(string text) => Encrypt(text, DESKey.DefaultKey, DESKey.DefaultIV);

    /// <summary>Deciphers with the default key asset.</summary>
    public static string DefaultDecrypt(string text) => Decrypt(text, DESKey.DefaultKey, DESKey.DefaultIV);
}
