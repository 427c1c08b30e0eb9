using System.Text;

namespace Game.Services.Prefs;

/// <summary>Files holding the DES text form (UTF-8, no byte-order mark) or its raw bytes.</summary>
public static class DESFileUtil
{
    private static readonly Encoding Utf8 = new UTF8Encoding(false);

    /// <summary>Reads and deciphers a text file.</summary>
    public static string ReadAllText(string path, byte[] key, byte[] iv) => DESUtil.Decrypt(File.ReadAllText(path, Utf8).Trim(), key, iv);

    /// <summary>Enciphers and writes a text file atomically.</summary>
    public static void WriteAllText(string path, string text, byte[] key, byte[] iv) =>
        Engine.Storage.AtomicFile.WriteAllText(path, DESUtil.Encrypt(text, key, iv), keepBackup: false);

    /// <summary>Reads and deciphers a raw-byte file.</summary>
    public static byte[] ReadAllBytes(string path, byte[] key, byte[] iv) => DESUtil.Decrypt(File.ReadAllBytes(path), key, iv);

    /// <summary>Enciphers and writes a raw-byte file atomically.</summary>
    public static void WriteAllBytes(string path, byte[] data, byte[] key, byte[] iv) =>
        Engine.Storage.AtomicFile.WriteAllBytes(path, DESUtil.Encrypt(data, key, iv));

    /// <summary>Reads a text file with the default key.</summary>
    public static string DefaultRead(string path) => ReadAllText(path, DESKey.DefaultKey, DESKey.DefaultIV);

    /// <summary>Writes a text file with the default key.</summary>
    public static void DefaultWrite(string path, string text) => WriteAllText(path, text, DESKey.DefaultKey, DESKey.DefaultIV);

    /// <summary>Writes the enciphered copy of a text file.</summary>
    public static void DefaultEncrypt(string src, string dst) => DefaultWrite(dst, File.ReadAllText(src, Utf8));

    /// <summary>Writes the deciphered copy of a text file.</summary>
    public static void DefaultDecrypt(string src, string dst) =>
        Engine.Storage.AtomicFile.WriteAllText(dst, DefaultRead(src), keepBackup: false);
}
