using System.Text;

namespace Engine.Storage;

/// <summary>
/// Writes files so that a crash leaves either the old or the new content, never a mix: the data goes to a
/// temporary file beside the target, is flushed to disk, then replaces the target in one rename.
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
        string temp = full + ".tmp-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8];
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (keepBackup && File.Exists(full))
            {
                string backup = BackupPath(full);
                File.Copy(full, backup, overwrite: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch (UnauthorizedAccessException e)
        {
            TryDelete(temp);
            throw new IOException("cannot write " + full + ": " + e.Message, e);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>The backup file name used with keepBackup.</summary>
    public static string BackupPath(string path) => path + ".bak";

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
