using System.Security.Cryptography;
using System.Text;

namespace Game.Services.Prefs;

/// <summary>AES-CBC with zero padding; text forms are Base64 of the cipher bytes.</summary>
public static class AESUtil
{
    private static readonly Encoding StrictUtf8 = new UTF8Encoding(false, true);

    /// <summary>Enciphers the UTF-8 bytes of a text; gives Base64.</summary>
    public static string Encrypt(string text, byte[] key, byte[] iv) =>
        Convert.ToBase64String(EncryptRaw(Encoding.UTF8.GetBytes(text), key, iv));

    /// <summary>Enciphers bytes; gives the UTF-8 bytes of the Base64 text.</summary>
    public static byte[] Encrypt(byte[] data, byte[] key, byte[] iv) =>
        Encoding.UTF8.GetBytes(Convert.ToBase64String(EncryptRaw(data, key, iv)));

    /// <summary>Deciphers a Base64 text; trailing zero bytes are removed before reading UTF-8.</summary>
    /// <exception cref="FormatException">Not Base64.</exception>
    /// <exception cref="CryptographicException">Not a cipher text of this key.</exception>
    /// <exception cref="DecoderFallbackException">The deciphered bytes are not UTF-8 text.</exception>
    public static string Decrypt(string text, byte[] key, byte[] iv)
    {
        byte[] plain = DecryptRaw(Convert.FromBase64String(text), key, iv);
        int length = plain.Length;
        while (length > 0 && plain[length - 1] == 0) length--;
        return StrictUtf8.GetString(plain, 0, length);
    }

    /// <summary>Enciphers with the default key asset.</summary>
    public static string DefaultEncrypt(string text) => Encrypt(text, AESKey.DefaultKey, AESKey.DefaultIV);

    /// <summary>Deciphers with the default key asset.</summary>
    public static string DefaultDecrypt(string text) => Decrypt(text, AESKey.DefaultKey, AESKey.DefaultIV);

    private static byte[] EncryptRaw(byte[] data, byte[] key, byte[] iv)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.EncryptCbc(data, iv, PaddingMode.Zeros);
    }

    private static byte[] DecryptRaw(byte[] data, byte[] key, byte[] iv)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.DecryptCbc(data, iv, PaddingMode.None);
    }
}
