using System.Globalization;
using System.Text;
using Engine;
using Engine.Storage;
using Game.Foundation.Json;

namespace Game.Services.GameCenter;

/// <summary>The game-centre client's files under "kgame" in the data folder: plain UTF-8 JSON, rewritten whole.</summary>
public sealed class GameCenterFiles
{
    private static readonly Encoding Utf8 = new UTF8Encoding(false);

    /// <summary>Files under <paramref name="dataDir"/>.</summary>
    public GameCenterFiles(string dataDir)
    {
        Root = Path.Combine(dataDir, "kgame");
        EventFolder = Path.Combine(Root, "event");
    }

    public string Root { get; }

    public string EventFolder { get; }

    public string ParamPath => Path.Combine(Root, "param");

    public string ConfigPath => Path.Combine(Root, "config");

    public string SessionPath => Path.Combine(Root, "session");

    public string PendingPath => Path.Combine(EventFolder, "pending");

    /// <summary>The path of a log file by its number.</summary>
    public string LogPath(long id) => Path.Combine(EventFolder, id.ToString(CultureInfo.InvariantCulture));

    public void CreateFolders() => Directory.CreateDirectory(EventFolder);

    /// <summary>The text of a file, or null when it is missing or unreadable.</summary>
    public static string? Read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path, Utf8) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("[KGameCenter] " + Path.GetFileName(path) + " cannot be read: " + e.Message);
            return null;
        }
    }

    /// <summary>A file read as an object, or null.</summary>
    public static JObject? ReadObject(string path) => JObject.OptParse(Read(path), null);

    /// <summary>A file read as an array; missing, unreadable or not an array gives an empty array.</summary>
    public static JArray ReadArray(string path) => JToken.OptParse(Read(path), null) as JArray ?? new JArray();

    /// <summary>Rewrites a file; a failure is logged and the entries stay in memory.</summary>
    public static void Write(string path, JToken content)
    {
        try
        {
            AtomicFile.WriteAllText(path, content.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("[KGameCenter] " + Path.GetFileName(path) + " cannot be written: " + e.Message);
        }
    }

    public static void Delete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("[KGameCenter] " + Path.GetFileName(path) + " cannot be deleted: " + e.Message);
        }
    }

    /// <summary>The numbers of the log files, ascending.</summary>
    public List<long> LogIds()
    {
        var ids = new List<long>();
        if (!Directory.Exists(EventFolder)) return ids;
        foreach (string file in Directory.EnumerateFiles(EventFolder))
        {
            if (long.TryParse(Path.GetFileName(file), NumberStyles.None, CultureInfo.InvariantCulture, out long id)) ids.Add(id);
        }

        ids.Sort();
        return ids;
    }
}
