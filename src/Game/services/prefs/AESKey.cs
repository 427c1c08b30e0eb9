using System.Text;

namespace Game.Services.Prefs;

/// <summary>The AES key assets: a key of 16, 24 or 32 UTF-8 bytes and a 16-byte vector.</summary>
public static class AESKey
{
    /// <summary>The default asset's name.</summary>
    public const string DEFAULT_NAME = "AESKey";

    /// <summary>The default key.</summary>
    public static byte[] DefaultKey => Key(DEFAULT_NAME);

    /// <summary>The default vector.</summary>
    public static byte[] DefaultIV => IV(DEFAULT_NAME);

    /// <summary>The key of a named asset.</summary>
    public static byte[] Key(string name) => CipherKeyAsset.Read(name, Encoding.UTF8).Key;

    /// <summary>The vector of a named asset.</summary>
    public static byte[] IV(string name) => CipherKeyAsset.Read(name, Encoding.UTF8).IV;
}
