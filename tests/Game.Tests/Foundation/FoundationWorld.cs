using Engine;
using Engine.Headless;

namespace Game.Tests.Foundation;

/// <summary>A headless runtime over temporary assets and data folders, with the log captured.</summary>
public sealed class FoundationWorld : IDisposable
{
    private readonly List<(LogLevel Level, string Line)> _log = [];
    private readonly Action<LogLevel, string> _sink;
    private readonly ErrorGuard _errors = new();

    public FoundationWorld()
    {
        Root = Path.Combine(Path.GetTempPath(), "foundation-test-" + Guid.NewGuid().ToString("N"));
        AssetsDir = Path.Combine(Root, "assets");
        DataDir = Path.Combine(Root, "data");
        Directory.CreateDirectory(AssetsDir);
        Directory.CreateDirectory(DataDir);
        _sink = (level, line) => { lock (_log) _log.Add((level, line)); };
        Log.AddSink(_sink);
        Log.ConsoleEnabled = false;
        Platform = new HeadlessPlatform(GameIdentity.App);
        Runtime = new Runtime(Platform, new RuntimeOptions { AssetsDir = AssetsDir, DataDir = DataDir, LogToFile = false });
    }

    public string Root { get; }
    public string AssetsDir { get; }
    public string DataDir { get; }
    public HeadlessPlatform Platform { get; }
    public Runtime Runtime { get; }

    /// <summary>Writes an asset file (path relative to the assets folder).</summary>
    public void WriteAsset(string relativePath, string text)
    {
        var full = Path.Combine(AssetsDir, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>Writes a file into the data folder (path relative to it).</summary>
    public void WriteData(string relativePath, string text)
    {
        var full = Path.Combine(DataDir, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>Runs frames of 1/60 s on the manual clock.</summary>
    public void Step(int frames = 1) => Platform.StepFrames(Runtime, frames);

    /// <summary>Runs frames until that much game time has passed.</summary>
    public void StepSeconds(double seconds) => Platform.StepSeconds(Runtime, seconds);

    /// <summary>Tells the world's error guard that this test provokes an error containing <paramref name="fragment"/>.</summary>
    public void ExpectError(string fragment) => _errors.Expect(fragment);

    public int Logged(string part)
    {
        lock (_log) return _log.FindAll(l => l.Line.Contains(part, StringComparison.Ordinal)).Count;
    }

    public int Logged(LogLevel level, string part)
    {
        lock (_log) return _log.FindAll(l => l.Level == level && l.Line.Contains(part, StringComparison.Ordinal)).Count;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Log.RemoveSink(_sink);
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }

        _errors.Dispose();
    }
}
