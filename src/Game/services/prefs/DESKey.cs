using System.Text;

namespace Game.Services.Prefs;

/// <summary>The DES key assets: key and vector of 8 ASCII characters each.</summary>
public static class DESKey
{
    /// <summary>The default asset's name.</summary>
    public const string DEFAULT_NAME = "DESKey";

    /// <summary>The default key.</summary>
    public static byte[] DefaultKey => Key(DEFAULT_NAME);

    /// <summary>The default vector.</summary>
    public static byte[] DefaultIV => IV(DEFAULT_NAME);

    /// <summary>The key of a named asset.</summary>
    public static byte[] Key(string name) => CipherKeyAsset.Read(name, Encoding.ASCII).Key;

    /// <summary>The vector of a named asset.</summary>
    public static byte[] IV(string name) => CipherKeyAsset.Read(name, Encoding.ASCII).IV;
}
