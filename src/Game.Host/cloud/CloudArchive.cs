using System.Globalization;
using System.Text;
using Engine.Storage;
using Game.Foundation.Json;

namespace Game.Host;

/// <summary>
/// The simulated cloud archive: a folder holding one copy per file name with the time stamp of its upload (Unix
/// seconds). A download replaces the local file only when the cloud copy is a JSON object.
/// </summary>
public sealed class CloudArchive
{
    private static readonly Encoding Utf8 = new UTF8Encoding(false);
    private readonly string _folder;
    private readonly Func<long> _now;

    public CloudArchive(string folder, Func<long> now)
    {
        _folder = folder;
        _now = now;
    }

    private string CopyOf(string fileName) => Path.Combine(_folder, Path.GetFileName(fileName));

    private string StampOf(string fileName) => CopyOf(fileName) + ".time";

    /// <summary>The upload time of the cloud copy, or null when there is none.</summary>
    public long? Check(string fileName)
    {
        string stamp = StampOf(fileName);
        if (!File.Exists(CopyOf(fileName)) || !File.Exists(stamp)) return null;
        return long.TryParse(File.ReadAllText(stamp, Utf8).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long t) ? t : null;
    }

    /// <summary>Copies the local file up and gives the new time stamp.</summary>
    public long Upload(string localPath)
    {
        Directory.CreateDirectory(_folder);
        long now = _now();
        AtomicFile.WriteAllBytes(CopyOf(localPath), File.ReadAllBytes(localPath));
        AtomicFile.WriteAllText(StampOf(localPath), now.ToString(CultureInfo.InvariantCulture));
        return now;
    }

    /// <summary>Replaces the local file with the cloud copy when that is a JSON object; gives an error text otherwise.</summary>
    public string? Download(string localPath)
    {
        string copy = CopyOf(localPath);
        if (!File.Exists(copy)) return "no cloud copy";
        string text = File.ReadAllText(copy, Utf8);
        if (JObject.OptParse(text, null) is null) return "the cloud copy is not a JSON object";
        AtomicFile.WriteAllText(localPath, text, keepBackup: true);
        return null;
    }

    /// <summary>Deletes the cloud copy.</summary>
    public void Remove(string fileName)
    {
        if (File.Exists(CopyOf(fileName))) File.Delete(CopyOf(fileName));
        if (File.Exists(StampOf(fileName))) File.Delete(StampOf(fileName));
    }
}
