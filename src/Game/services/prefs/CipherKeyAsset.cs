using System.Text;
using Game.Foundation.Json;
using Game.Services.Updates;

namespace Game.Services.Prefs;

/// <summary>
/// A key asset: the JSON text {"key": ..., "iv": ...}; the cipher key and vector are the bytes of those two texts.
/// Read through the resource loader and kept per loaded text, so a changed asset is read again.
/// </summary>
public sealed class CipherKeyAsset
{
    private static readonly Dictionary<string, (string Text, CipherKeyAsset Key)> Cache = new();

    private CipherKeyAsset(byte[] key, byte[] iv)
    {
        Key = key;
        IV = iv;
    }

    /// <summary>The cipher key.</summary>
    public byte[] Key { get; }

    /// <summary>The initialisation vector.</summary>
    public byte[] IV { get; }

    /// <summary>Reads the key asset of a name, its texts taken as bytes by <paramref name="encoding"/>.</summary>
    /// <exception cref="InvalidOperationException">The asset is missing or is not such an object.</exception>
    public static CipherKeyAsset Read(string name, Encoding encoding)
    {
        var asset = UResources.Load<TextAsset>(name)
            ?? throw new InvalidOperationException("key asset \"" + name + "\" is missing");
        string text = asset.text;
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var known) && known.Text == text) return known.Key;
        }

        var json = JObject.Parse(text) ?? throw new InvalidOperationException("key asset \"" + name + "\" is not a JSON object");
        string key = json["key"].OptString(null) ?? throw new InvalidOperationException("key asset \"" + name + "\" has no \"key\"");
        string iv = json["iv"].OptString(null) ?? throw new InvalidOperationException("key asset \"" + name + "\" has no \"iv\"");
        var parsed = new CipherKeyAsset(encoding.GetBytes(key), encoding.GetBytes(iv));
        lock (Cache) Cache[name] = (text, parsed);
        return parsed;
    }
}
