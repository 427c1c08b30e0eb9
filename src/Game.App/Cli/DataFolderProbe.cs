namespace Game.App.Cli;

/// <summary>
/// Checks that a data folder takes files, so that a run does not go on to save nothing: a test file is
/// written and removed in the folder, or in its nearest existing parent when the folder is still to be made.
/// </summary>
public static class DataFolderProbe
{
    /// <summary>Whether a file can be written there; false with the reason otherwise.</summary>
    public static bool IsWritable(string folder, out string problem)
    {
        try
        {
            string? existing = Path.GetFullPath(folder);
            while (existing is not null && !Directory.Exists(existing)) existing = Path.GetDirectoryName(existing);
            if (existing is null)
            {
                problem = "no part of it exists";
                return false;
            }
            string probe = Path.Combine(existing, ".write-test-" + Guid.NewGuid().ToString("N"));
            new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
    }
}
