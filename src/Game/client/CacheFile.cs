using System.Globalization;
using System.Text;
using Engine;
using Engine.Storage;

namespace Game.Client;

/// <summary>
/// Files in the persistent data folder by name. Writes are atomic (temporary file, flush, replace) and keep one
/// ".bak" copy of the previous content, so a failed or interrupted write never leaves a half file behind.
/// </summary>
public static class CacheFile
{
    private static readonly Encoding Utf8 = new UTF8Encoding(false);
    private static string? _rootFor;
    private static string _root = "";

    /// <summary>The data folder with a trailing "/".</summary>
    public static string Root
    {
        get
        {
            string dir = Runtime.Current?.DataDir ?? throw new InvalidOperationException("no runtime: the data folder is not known");
            if (!string.Equals(dir, _rootFor, StringComparison.Ordinal))
            {
                _rootFor = dir;
                _root = dir.EndsWith('/') ? dir : dir + "/";
            }

            return _root;
        }
    }

    /// <summary>The full path of a file name.</summary>
    public static string FullPath(string file) => Root + file;

    /// <summary>Reads a whole text file; false when it does not exist or cannot be read (logged).</summary>
    public static bool Read(string file, out string? content)
    {
        content = null;
        string path = FullPath(file);
        if (!File.Exists(path)) return false;
        try
        {
            content = File.ReadAllText(path, Utf8);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[CacheFile] cannot read " + path, e);
            return false;
        }
    }

    /// <summary>Deletes what interrupted writes of a file left behind in processes that are gone (logged when any).</summary>
    public static void RemoveStaleTemporaries(string file)
    {
        try
        {
            int removed = AtomicFile.RemoveStaleTemporaries(FullPath(file));
            if (removed > 0) Log.Info("[CacheFile] removed " + removed + " temporary file(s) of interrupted writes of " + file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("[CacheFile] cannot clear the temporary files of " + file + ": " + e.Message);
        }
    }

    /// <summary>
    /// Writes a whole text file atomically, keeping a ".bak" of the old content unless <paramref name="keepBackup"/> is
    /// false (the old ".bak" then stays as it was); false on failure (logged).
    /// </summary>
    public static bool Save(string file, string content, bool keepBackup = true)
    {
        string path = FullPath(file);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteAllText(path, content, keepBackup);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[CacheFile] cannot write " + path, e);
            return false;
        }
    }

    /// <summary>Writes a whole byte file atomically; false on failure (logged).</summary>
    public static bool Save(string file, byte[] data)
    {
        string path = FullPath(file);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteAllBytes(path, data);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[CacheFile] cannot write " + path, e);
            return false;
        }
    }

    /// <summary>
    /// Keeps a copy of a file aside as "name.damaged-yyyyMMdd-HHmmss"; with <paramref name="move"/> the file itself goes.
    /// Gives the new name, or null when nothing could be kept (logged).
    /// </summary>
    public static string? KeepAside(string file, bool move)
    {
        string path = FullPath(file);
        if (!File.Exists(path)) return null;
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = path + ".damaged-" + stamp;
        for (int n = 1; File.Exists(target); n++) target = path + ".damaged-" + stamp + "-" + n;
        try
        {
            if (move) File.Move(path, target);
            else File.Copy(path, target);
            return Path.GetFileName(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[CacheFile] cannot keep " + path + " aside", e);
            return null;
        }
    }

    /// <summary>The file's description (full path and time stamps).</summary>
    public static FileInfo GetFileInfo(string file) => new(FullPath(file));

    public static bool IsFileExist(string file) => File.Exists(FullPath(file));

    public static bool IsDirExist(string dir) => Directory.Exists(FullPath(dir));

    /// <summary>Deletes a file; true when done, false on any error.</summary>
    public static bool DeleteFile(string file)
    {
        try
        {
            File.Delete(FullPath(file));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Deletes a folder recursively; true when done, false on any error.</summary>
    public static bool DeleteDir(string dir)
    {
        try
        {
            Directory.Delete(FullPath(dir), true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Deletes the whole data folder and creates it again; errors are ignored.</summary>
    public static void Clear()
    {
        string root = Root;
        try
        {
            if (Directory.Exists(root)) Directory.Delete(root, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        try
        {
            Directory.CreateDirectory(root);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
