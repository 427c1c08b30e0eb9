namespace Benchmarks.Harness;

/// <summary>A fresh data folder for one run of the game, deleted afterwards.</summary>
public static class TempDataFolder
{
    /// <summary>Runs <paramref name="body"/> with the path of a new, not yet created folder, then deletes whatever it left there.</summary>
    public static T Use<T>(string prefix, Func<string, T> body)
    {
        string folder = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        try
        {
            return body(folder);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (DirectoryNotFoundException)
            {
            }
        }
    }
}
