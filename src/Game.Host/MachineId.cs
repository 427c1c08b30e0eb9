using System.Security.Cryptography;
using System.Text;

namespace Game.Host;

/// <summary>
/// The machine's own stable id where the platform keeps one: /etc/machine-id (or the D-Bus copy) on Linux,
/// /etc/hostid on the BSDs, the cryptography MachineGuid on Windows. The game never sees it as it is: it gets an
/// id derived from it for this application alone, so the machine's id is not handed out.
/// </summary>
public static class MachineId
{
    /// <summary>Where the Unix-like platforms keep the id, in the order they are read.</summary>
    public static readonly string[] UnixFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id", "/etc/hostid"];

    // Names this application's ids apart from every other application's on the same machine; not a secret.
    private static readonly byte[] AppKey = Encoding.ASCII.GetBytes("TileTrip desktop host device id");

    /// <summary>The machine's id as the platform keeps it, or null where it has none or it cannot be read.</summary>
    public static string? Read()
    {
        if (OperatingSystem.IsWindows()) return Valid(ReadWindows());
        foreach (string path in UnixFiles)
        {
            if (Valid(ReadFile(path)) is { } id) return id;
        }

        return null;
    }

    /// <summary>The application's device id for a machine id: a GUID text derived from it with a keyed hash.</summary>
    public static string DeviceIdFor(string machineId)
    {
        byte[] hash = HMACSHA256.HashData(AppKey, Encoding.UTF8.GetBytes(machineId.Trim().ToLowerInvariant()));
        return new Guid(hash.AsSpan(0, 16)).ToString();
    }

    /// <summary>The text when it looks like an id (hex digits and dashes, not all zeros), else null.</summary>
    public static string? Valid(string? text)
    {
        string id = (text ?? "").Trim();
        if (id.Length < 8 || id.Length > 64) return null;
        bool nonZero = false;
        foreach (char c in id)
        {
            if (c != '-' && !char.IsAsciiHexDigit(c)) return null;
            nonZero |= c is not ('0' or '-');
        }

        return nonZero ? id : null;
    }

    private static string? ReadFile(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    [System.Runtime.Versioning.SupportedOSPlatform("windows")]
    private static string? ReadWindows()
    {
        try
        {
            using var key = Microsoft.Win32.Registry.LocalMachine.OpenSubKey(@"SOFTWARE\Microsoft\Cryptography");
            return key?.GetValue("MachineGuid") as string;
        }
        catch (Exception e) when (e is System.Security.SecurityException or UnauthorizedAccessException or IOException)
        {
            return null;
        }
    }
}
