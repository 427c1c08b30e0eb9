using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Game.Services.Accounts;

/// <summary>
/// Enciphers the stored account password with a key of this installation: 32 random bytes made at first use in the
/// data folder ("account.key", readable and writable by its owner only), never the key built into the game. AES-GCM,
/// so a changed or foreign text is refused, not misread.
/// </summary>
public static class AccountSecret
{
    /// <summary>The key file in the data folder.</summary>
    public const string KEY_FILE = "account.key";

    private const int KEY_SIZE = 32;
    private const int NONCE_SIZE = 12;
    private const int TAG_SIZE = 16;
    private const UnixFileMode OWNER_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The key file of the running runtime's data folder.</summary>
    public static string KeyPath => Path.Combine(Runtime.Current?.DataDir ?? throw new InvalidOperationException("no data folder"), KEY_FILE);

    /// <summary>The enciphered text (base64 of nonce, tag and cipher); "" stays "".</summary>
    public static string Seal(string plain)
    {
        if (plain.Length == 0) return "";
        byte[] data = Encoding.UTF8.GetBytes(plain);
        byte[] sealedBytes = new byte[NONCE_SIZE + TAG_SIZE + data.Length];
        var nonce = sealedBytes.AsSpan(0, NONCE_SIZE);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(Key(create: true), TAG_SIZE);
        aes.Encrypt(nonce, data, sealedBytes.AsSpan(NONCE_SIZE + TAG_SIZE), sealedBytes.AsSpan(NONCE_SIZE, TAG_SIZE));
        return Convert.ToBase64String(sealedBytes);
    }

    /// <summary>The plain text of a sealed text; "" for "", null when it cannot be read with this installation's key.</summary>
    public static string? Open(string sealedText)
    {
        if (sealedText.Length == 0) return "";
        byte[] key = Key(create: false);
        if (key.Length == 0) return null;
        try
        {
            byte[] sealedBytes = Convert.FromBase64String(sealedText);
            if (sealedBytes.Length < NONCE_SIZE + TAG_SIZE) return null;
            byte[] plain = new byte[sealedBytes.Length - NONCE_SIZE - TAG_SIZE];
            using var aes = new AesGcm(key, TAG_SIZE);
            aes.Decrypt(sealedBytes.AsSpan(0, NONCE_SIZE), sealedBytes.AsSpan(NONCE_SIZE + TAG_SIZE), sealedBytes.AsSpan(NONCE_SIZE, TAG_SIZE), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return null;
        }
    }

    // The installation's key; a missing or damaged key file gets a new key when asked to create one (old secrets are then lost).
    private static byte[] Key(bool create)
    {
        string path = KeyPath;
        try
        {
            if (File.Exists(path))
            {
                if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~OWNER_ONLY) != 0) File.SetUnixFileMode(path, OWNER_ONLY);
                byte[] key = File.ReadAllBytes(path);
                if (key.Length == KEY_SIZE) return key;
                Log.Warn("[AccountSecret] the key file is damaged; a new key is made and the stored password is forgotten");
                File.Delete(path);
            }

            if (!create) return [];
            byte[] made = RandomNumberGenerator.GetBytes(KEY_SIZE);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OWNER_ONLY;
            using (var file = new FileStream(path, options)) file.Write(made);
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("[AccountSecret] the key file cannot be used: " + e.Message);
            if (create) throw;
            return [];
        }
    }
}
