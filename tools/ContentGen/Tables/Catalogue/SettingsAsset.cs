using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace ContentGen.Tables.Catalogue;

/// <summary>
/// The settings asset "ClientConfig": the settings source as compact JSON, enciphered with DES-CBC (PKCS #7) under the
/// key asset "DESKey" (a JSON object {"key", "iv"}, eight ASCII characters each) and written as Base64 text.
/// </summary>
public static class SettingsAsset
{
    public const string KEY_ASSET = "DESKey";

    public static (byte[] Key, byte[] Iv) ReadKey(string assetsDir)
    {
        var path = Path.Combine(assetsDir, KEY_ASSET);
        if (!File.Exists(path)) throw new FileNotFoundException($"the key asset {KEY_ASSET} is missing in {assetsDir}", path);
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var key = Encoding.ASCII.GetBytes(doc.RootElement.GetProperty("key").GetString() ?? "");
        var iv = Encoding.ASCII.GetBytes(doc.RootElement.GetProperty("iv").GetString() ?? "");
        if (key.Length != 8 || iv.Length != 8) throw new InvalidDataException($"{KEY_ASSET} needs an 8-character key and iv");
        return (key, iv);
    }

    /// <summary>The source's members as compact JSON text, in source order.</summary>
    public static string CompactJson(JsonElement source)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            source.WriteTo(writer);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public static string Encrypt(string text, byte[] key, byte[] iv)
    {
        using var des = DES.Create();
        des.Key = key;
        var cipher = des.EncryptCbc(Encoding.UTF8.GetBytes(text), iv, PaddingMode.PKCS7);
        return Convert.ToBase64String(cipher);
    }

    public static string Decrypt(string base64, byte[] key, byte[] iv)
    {
        using var des = DES.Create();
        des.Key = key;
        return Encoding.UTF8.GetString(des.DecryptCbc(Convert.FromBase64String(base64.Trim()), iv, PaddingMode.PKCS7));
    }
}
