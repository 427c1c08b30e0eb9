namespace Game.App.Running;

/// <summary>
/// Holds the data folder for one running copy of the game: two copies saving into one folder would each overwrite
/// the other's progress. The lock is a file held open without sharing for the life of the run; the system lets go of
/// it when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FILE_NAME = "instance.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the folder's lock, or returns null when another running copy holds it.</summary>
    /// <exception cref="IOException">The folder cannot hold the lock file at all.</exception>
    public static DataFolderLock? TryTake(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        string path = Path.Combine(dataDir, FILE_NAME);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    /// <inheritdoc />
    public void Dispose() => _file.Dispose();
}
