using System.Text;
using Engine;
using Engine.Headless;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Host;
using Game.Services.Bridge;
using Game.Services.Prefs;

namespace Game.Tests.Client;

/// <summary>
/// A headless runtime over a temporary data folder and a small assets folder of fixture tables, with the desktop host
/// installed and a manual wall clock (2024-03-07 10:00 in UTC+8 unless told otherwise).
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const string AES_KEY_TEXT = "{\"key\":\"0123456789abcdef0123456789abcdef\",\"iv\":\"fedcba9876543210\"}";
    public const string DES_KEY_TEXT = "{\"key\":\"k3y4test\",\"iv\":\"iv4test!\"}";

    private readonly List<(LogLevel Level, string Line)> _log = new();
    private readonly Action<LogLevel, string> _sink;
    private readonly ErrorGuard _errors;

    public TestWorld(string? saveText = null, string? configJson = null, string? dataJson = null, DateTime? localNow = null, bool startClient = false, HostOptions? hostOptions = null)
    {
        if (Game.Client.Client.Ins is not null) throw new InvalidOperationException("dispose the previous world first");
        Root = Path.Combine(Path.GetTempPath(), "tiletrip-test-" + Guid.NewGuid().ToString("N"));
        DataDir = Path.Combine(Root, "data");
        AssetsDir = Path.Combine(Root, "assets");
        Directory.CreateDirectory(DataDir);
        Directory.CreateDirectory(AssetsDir);
        File.WriteAllText(Path.Combine(AssetsDir, "AESKey"), AES_KEY_TEXT);
        File.WriteAllText(Path.Combine(AssetsDir, "DESKey"), DES_KEY_TEXT);
        File.WriteAllText(Path.Combine(AssetsDir, "Data.json"), dataJson ?? Fixtures.DATA_JSON);
        string config = WithLocalNetTime(configJson ?? "{\"Version\":\"1.0.0\",\"VersionCode\":12,\"KGameAppID\":\"test-app\"}");
        File.WriteAllText(Path.Combine(AssetsDir, "ClientConfig"), DESUtil.Encrypt(config, Encoding.ASCII.GetBytes("k3y4test"), Encoding.ASCII.GetBytes("iv4test!")));
        File.WriteAllText(Path.Combine(AssetsDir, "WordFilter.txt"), "abc\r\n\r\nbad");
        if (saveText is not null) File.WriteAllText(Path.Combine(DataDir, "SaveData"), saveText);

        _sink = (level, line) => { lock (_log) _log.Add((level, line)); };
        Log.AddSink(_sink);
        _errors = new ErrorGuard();
        _errors.AllowMissingText();
        Log.ConsoleEnabled = false;
        Clock = new ManualWallClock(localNow ?? new DateTime(2024, 3, 7, 10, 0, 0), TimeSpan.FromHours(8));
        WallClock.Current = Clock;
        NativeModule.ResetShared();
        Platform = new HeadlessPlatform(GameIdentity.App);
        Runtime = new Runtime(Platform, new RuntimeOptions { DataDir = DataDir, AssetsDir = AssetsDir, LogToFile = false });
        Host = DesktopHost.Install(Runtime, hostOptions ?? new HostOptions { Headless = true });
        if (startClient) StartClient();
    }

    public string Root { get; }
    public string DataDir { get; }
    public string AssetsDir { get; }
    public ManualWallClock Clock { get; }
    public HeadlessPlatform Platform { get; }
    public Runtime Runtime { get; }
    public DesktopHost Host { get; }

    public Game.Client.Client Client => Game.Client.Client.Ins ?? throw new InvalidOperationException("no client");

    public string SavePath => Path.Combine(DataDir, "SaveData");

    /// <summary>Points the network-time addresses the settings do not set at the local time server.</summary>
    public static string WithLocalNetTime(string configJson)
    {
        var settings = JObject.OptParse(configJson);
        foreach (string key in new[] { "NetTimeURL_CN", "NetTimeURL" })
        {
            if (!settings.ContainsKey(key)) settings[key] = LocalTimeServer.Shared.Url("/ok");
        }

        return settings.ToString();
    }

    /// <summary>Runs a started world, lets <paramref name="act"/> change it, saves, and gives the save text once it is gone.</summary>
    public static string SavedAfter(Action<TestWorld> act, string? saveText = null, DateTime? localNow = null)
    {
        using var world = new TestWorld(saveText: saveText, localNow: localNow, startClient: true);
        act(world);
        world.Client.SaveData();
        return world.SaveText();
    }

    /// <summary>Starts the client through the game's entry and steps until it is initialised.</summary>
    public Game.Client.Client StartClient(int maxFrames = 60)
    {
        ClientBoot.Start(Runtime);
        for (int i = 0; i < maxFrames && !Game.Client.Client.IsInited; i++) Step();
        Assert.True(Game.Client.Client.IsInited, "the client did not finish start-up");
        return Client;
    }

    /// <summary>Runs frames, moving the frame clock 1/60 s each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Platform.Clock.Advance(1.0 / 60);
            Runtime.Step();
        }
    }

    /// <summary>Waits for the save writer.</summary>
    public void FlushSave() => Game.Client.Client.Ins?.FlushSave();

    /// <summary>The save file's text once every queued save is written.</summary>
    public string SaveText()
    {
        FlushSave();
        return File.ReadAllText(SavePath);
    }

    /// <summary>Whether the save file exists once every queued save is written.</summary>
    public bool SaveExists()
    {
        FlushSave();
        return File.Exists(SavePath);
    }

    /// <summary>Deletes the save file once every queued save is written.</summary>
    public void DeleteSave()
    {
        FlushSave();
        File.Delete(SavePath);
    }

    /// <summary>The save file as an object.</summary>
    public JObject ReadSave() => JObject.Parse(SaveText()) ?? throw new InvalidOperationException("save is not an object");

    /// <summary>Tells the world's error guard that this test provokes an error containing <paramref name="fragment"/>.</summary>
    public void ExpectError(string fragment) => _errors.Expect(fragment);

    public bool Logged(LogLevel level, string part)
    {
        lock (_log) return _log.Exists(l => l.Level == level && l.Line.Contains(part, StringComparison.Ordinal));
    }

    public int LoggedCount(string part)
    {
        lock (_log) return _log.FindAll(l => l.Line.Contains(part, StringComparison.Ordinal)).Count;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Log.RemoveSink(_sink);
        NativeHostRegistry.Current = null;
        WallClock.Current = null!;
        NativeModule.ResetShared();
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
