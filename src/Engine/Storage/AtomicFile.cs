using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Engine.Storage;

/// <summary>
/// Writes files so that a crash leaves either the old or the new content, never a mix: the data goes to a
/// temporary file beside the target, is flushed to disk, then replaces the target in one rename. The backup is
/// made the same way, so it too is always whole. A rename replaces a symbolic link itself, so a target or
/// backup that links elsewhere is never written through.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes text as UTF-8 (no byte-order mark). With keepBackup the previous file is kept as "&lt;path&gt;.bak".</summary>
    /// <exception cref="IOException">The file could not be written; the target is left as it was.</exception>
    public static void WriteAllText(string path, string text, bool keepBackup = false)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteAllBytes(path, Utf8.GetBytes(text), keepBackup);
    }

    /// <summary>Writes bytes. With keepBackup the previous file is kept as "&lt;path&gt;.bak".</summary>
    /// <exception cref="IOException">The file could not be written; the target is left as it was.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool keepBackup = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        string temp = TemporaryPath(full);
        string? backupTemp = null;
        try
        {
            WriteFlushed(temp, bytes);
            if (keepBackup && File.Exists(full))
            {
                string backup = BackupPath(full);
                backupTemp = TemporaryPath(backup);
                WriteFlushed(backupTemp, File.ReadAllBytes(full));
                File.Move(backupTemp, backup, overwrite: true);
                backupTemp = null;
            }
            File.Move(temp, full, overwrite: true);
        }
        catch (UnauthorizedAccessException e)
        {
            TryDelete(temp);
            if (backupTemp is not null) TryDelete(backupTemp);
            throw new IOException("cannot write " + full + ": " + e.Message, e);
        }
        catch
        {
            TryDelete(temp);
            if (backupTemp is not null) TryDelete(backupTemp);
            throw;
        }
    }

    /// <summary>
    /// Deletes the temporary files that writes of <paramref name="path"/> and of its backup left behind in processes
    /// that are gone (a crash between writing and renaming). Returns how many were deleted.
    /// </summary>
    public static int RemoveStaleTemporaries(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir)) return 0;
        int removed = 0;
        foreach (string stem in new[] { Path.GetFileName(full), Path.GetFileName(BackupPath(full)) })
        {
            foreach (string file in Directory.EnumerateFiles(dir, stem + TEMP_MARK + "*"))
            {
                if (!IsStale(file, stem)) continue;
                TryDelete(file);
                removed++;
            }
        }
        return removed;
    }

    /// <summary>The backup file name used with keepBackup.</summary>
    public static string BackupPath(string path) => path + ".bak";

    private const string TEMP_MARK = ".tmp-";

    // "<file>.tmp-<process id>-<random>": the process id tells whether the write may still be going on.
    private static string TemporaryPath(string full) =>
        full + TEMP_MARK + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..8];

    private static void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, FileOptions.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static bool IsStale(string file, string stem)
    {
        string rest = Path.GetFileName(file)[(stem.Length + TEMP_MARK.Length)..];
        int dash = rest.IndexOf('-');
        if (dash <= 0 || !int.TryParse(rest.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out int pid)) return false;
        if (pid == Environment.ProcessId) return false;
        try
        {
            using var process = Process.GetProcessById(pid);
            return process.HasExited;
        }
        catch (ArgumentException)
        {
            return true; // no such process
        }
        catch (InvalidOperationException)
        {
            return true;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
