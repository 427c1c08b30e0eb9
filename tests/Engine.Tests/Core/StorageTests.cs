/*
 * Tests what the engine keeps on disk: atomic file writes with backups, the log file, the
 * preferences store and the choice of data folder. Each test works in a temporary folder that the
 * constructor creates and Dispose deletes with all its contents. The preferences tests write
 * through one Prefs object and read through a new one on the same path, so a value can only have
 * come from the file. Log settings and environment variables are process-wide, unlike the folder,
 * so changes to them reach beyond a single test.
 */
using Engine.Storage;

namespace Engine.Tests.Core;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so no two cases share
    /// a folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "engine-storage-" + Guid.NewGuid().ToString("N"));

    public StorageTests()
    {
        Directory.CreateDirectory(_dir);
        Log.ConsoleEnabled = false;
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string PrefsPath => Path.Combine(_dir, Prefs.FILE_NAME);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Atomic_write_replaces_the_file_and_leaves_no_temporary(bool keepBackup)
    {
        // The folder "sub" does not exist yet, so the first write also has to create it.
        string path = Path.Combine(_dir, "sub", "SaveData");
        AtomicFile.WriteAllText(path, "first");
        AtomicFile.WriteAllText(path, "second", keepBackup);
        Assert.Equal("second", File.ReadAllText(path));
        Assert.Equal(keepBackup, File.Exists(path + ".bak"));
        if (keepBackup) Assert.Equal("first", File.ReadAllText(path + ".bak"));
        // Counts all files in the folder: the target alone, or the target and its backup. A
        // leftover temporary would make it one more.
        Assert.Equal(keepBackup ? 2 : 1, Directory.GetFiles(Path.Combine(_dir, "sub")).Length);
    }

    [Fact]
    public void The_backup_replaces_a_link_instead_of_writing_through_it()
    {
        string path = Path.Combine(_dir, "SaveData");
        string outside = Path.Combine(_dir, "outside");
        File.WriteAllText(outside, "not the game's");
        AtomicFile.WriteAllText(path, "first");
        // The link sits where the backup will go. Copying the old text onto that path would follow
        // the link and overwrite the outside file.
        File.CreateSymbolicLink(path + ".bak", outside);
        AtomicFile.WriteAllText(path, "second", keepBackup: true);
        Assert.Equal("not the game's", File.ReadAllText(outside));
        // A null LinkTarget means the backup is now an ordinary file and no longer a link.
        Assert.Null(new FileInfo(path + ".bak").LinkTarget);
        Assert.Equal("first", File.ReadAllText(path + ".bak"));
    }

    /// <summary>
    /// Only temporaries of SaveData or its backup whose process is gone may be deleted. A file
    /// stays if its process is this one, if no process id can be read from its name, or if it
    /// belongs to another target.
    /// </summary>
    [Theory]
    [InlineData("SaveData.tmp-{dead}-0a1b2c3d", false)]
    [InlineData("SaveData.bak.tmp-{dead}-0a1b2c3d", false)]
    [InlineData("SaveData.tmp-{self}-0a1b2c3d", true)]
    [InlineData("SaveData.tmp-notapid", true)]
    [InlineData("Other.tmp-{dead}-0a1b2c3d", true)]
    public void Temporaries_of_gone_processes_are_removed(string name, bool kept)
    {
        // Process ids run up to 4194304 on Linux, so this one is never alive.
        string file = Path.Combine(_dir, name.Replace("{dead}", "99999999").Replace("{self}", Environment.ProcessId.ToString()));
        File.WriteAllText(file, "half");
        AtomicFile.RemoveStaleTemporaries(Path.Combine(_dir, "SaveData"));
        Assert.Equal(kept, File.Exists(file));
    }

    [Fact]
    public void Closing_a_log_file_on_a_full_disk_does_not_throw()
    {
        // On Linux, /dev/full accepts being opened but fails writes with "no space left". Where it
        // does not exist, the test returns early and passes without checking anything.
        if (!File.Exists("/dev/full")) return;
        Log.OpenFile("/dev/full");
        Log.Info("a line that cannot reach the disk");
        Log.CloseFile();
        Log.OpenFile("/dev/full");
        Log.Info("again");
        // Opening a second log while the first still has a line it cannot write must not throw
        // either; this path has no explicit CloseFile before it.
        Log.OpenFile(Path.Combine(_dir, "log.txt"));
        Log.CloseFile();
    }

    [Fact]
    public void Lines_held_before_the_log_file_opens_are_written_to_it_first()
    {
        string path = Path.Combine(_dir, "held.txt");
        // From here lines have to be kept until OpenFile supplies a place for them, and they must
        // come out ahead of later ones.
        Log.HoldUntilFileOpens();
        Log.Info("a line before the data folder is known");
        Log.OpenFile(path);
        Log.Info("a line after");
        Log.CloseFile();
        string text = File.ReadAllText(path);
        int before = text.IndexOf("a line before the data folder is known", StringComparison.Ordinal);
        Assert.True(before >= 0 && before < text.IndexOf("a line after", StringComparison.Ordinal), text);
    }

    [Fact]
    public void Failed_atomic_write_keeps_the_old_file()
    {
        string path = Path.Combine(_dir, "target");
        AtomicFile.WriteAllText(path, "old");
        // A directory where the file should go makes the final rename fail.
        string blocked = Path.Combine(_dir, "blocked");
        Directory.CreateDirectory(blocked);
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(blocked, "new"));
        Assert.Equal("old", File.ReadAllText(path));
        // GetFiles does not list directories, so "blocked" is not counted and only "target" may
        // remain. A temporary left by the failed write would make two.
        Assert.Single(Directory.GetFiles(_dir));
    }

    [Fact]
    public void Prefs_round_trip_each_type_and_keep_types_apart()
    {
        var prefs = new Prefs(PrefsPath);
        prefs.SetString("name", "小明 \"q\"");
        prefs.SetInt("level", 42);
        prefs.SetFloat("volume", 0.35f);
        prefs.SetInt("gone", 1);
        prefs.DeleteKey("gone");
        prefs.Save();

        var again = new Prefs(PrefsPath);
        Assert.Equal("小明 \"q\"", again.GetString("name"));
        Assert.Equal(42, again.GetInt("level"));
        Assert.Equal(0.35f, again.GetFloat("volume"));
        Assert.False(again.HasKey("gone"));
        // "name" holds a string and "level" an int, so asking for the other type gives the
        // caller's default instead of a conversion or an error.
        Assert.Equal(5, again.GetInt("name", 5));
        Assert.Equal("d", again.GetString("level", "d"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"ints\": {\"a\": \"text\"}}")]
    [InlineData("")]
    public void Damaged_prefs_file_is_moved_aside_and_defaults_are_used(string damaged)
    {
        File.WriteAllText(PrefsPath, damaged);
        using var log = new LogCapture();
        var prefs = new Prefs(PrefsPath);
        Assert.False(prefs.HasKey("a"));
        // The name ends in a part that varies, hence the pattern. Assert.Single also shows that
        // the damaged file was set aside just once.
        string aside = Assert.Single(Directory.GetFiles(_dir, "prefs.json.damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Equal(1, log.Count("is damaged"));

        prefs.SetInt("a", 1);
        prefs.Save();
        Assert.Equal(1, new Prefs(PrefsPath).GetInt("a"));
        // A later save writes a new preferences file and must leave the set-aside copy as it was.
        Assert.Equal(damaged, File.ReadAllText(aside));
    }

    [Fact]
    public void Damaged_prefs_file_falls_back_to_the_backup()
    {
        var prefs = new Prefs(PrefsPath);
        prefs.SetInt("coins", 10);
        prefs.Save();
        prefs.SetInt("coins", 20);
        prefs.Save();
        File.WriteAllText(PrefsPath, "{ damaged");

        // The second save turned the first file into the backup, so recovery gives 10. The 20 was
        // only in the file that got damaged.
        Assert.Equal(10, new Prefs(PrefsPath).GetInt("coins"));
    }

    [Fact]
    public void Runtime_saves_prefs_when_paused_and_at_quit()
    {
        using (var e = new EngineFixture(new RuntimeOptions { DataDir = _dir, LogToFile = false }))
        {
            e.Runtime.Prefs.SetInt("a", 3);
            e.Runtime.Pause(true);
            // Read from disk while the runtime is still running, so the pause itself must have
            // saved; quitting cannot have done it.
            Assert.Equal(3, new Prefs(PrefsPath).GetInt("a"));
            e.Runtime.Prefs.SetInt("a", 4);
            e.Runtime.Quit();
        }
        Assert.Equal(4, new Prefs(PrefsPath).GetInt("a"));
    }

    [Fact]
    public void Default_data_folder_follows_xdg_on_linux()
    {
        if (!OperatingSystem.IsLinux()) return;
        string? old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg-test");
            Assert.Equal("/tmp/xdg-test/EngineTests", DataFolder.Default("EngineTests"));
            // The XDG rules allow only absolute paths here, so a relative value is ignored and the
            // folder under the home directory is used.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative");
            Assert.EndsWith(".local/share/EngineTests", DataFolder.Default("EngineTests"));
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even when an assertion
            // fails. A null old value removes it again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", old);
        }
    }
}
