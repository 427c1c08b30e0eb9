using System.Text;

namespace Game.Services.Prefs;

/// <summary>Files holding the AES text form (UTF-8, no byte-order mark).</summary>
public static class AESFileUtil
{
    private static readonly Encoding Utf8 = new UTF8Encoding(false);

    /// <summary>Reads and deciphers a file.</summary>
    public static string ReadAllText(string path, byte[] key, byte[] iv) => AESUtil.Decrypt(File.ReadAllText(path, Utf8), key, iv);

    /// <summary>Enciphers and writes a file atomically.</summary>
    public static void WriteAllText(string path, string text, byte[] key, byte[] iv) =>
        Engine.Storage.AtomicFile.WriteAllText(path, AESUtil.Encrypt(text, key, iv), keepBackup: false);
}
