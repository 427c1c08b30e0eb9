/*
 * Builds the surroundings for the game-centre tests: a local web service, a test world whose
 * client configuration can point at it, and access to the kgame folder in the client's data
 * directory. The constructor fixes the order, since the client reads its files and may send as
 * soon as it starts: routes first, then the configuration, then the files from prepare, then the
 * client. After that a test moves time with Run, exchanges requests with Settle, and reads the
 * outcome through Uploads, LogFiles and ReadLog.
 */
using System.Text.Json;
using Game.Foundation.Json;
using Game.Services.GameCenter;
using Game.Services.Web;
using Game.Tests.Client;

namespace Game.Tests.Services.GameCenter;

/// <summary>A started client whose game-centre address is a local web service (or none), with helpers for its files.</summary>
public sealed class GameCenterWorld : IDisposable
{
    private static readonly TimeSpan ReplyWait = TimeSpan.FromSeconds(10);

    public GameCenterWorld(bool withService = true, string appId = "test-app", Action<string>? prepare = null, Action<LocalWebService>? routes = null)
    {
        Service = LocalWebService.Start();
        routes?.Invoke(Service);
        var config = new JObject();
        config["Version"] = "1.0.0";
        config["VersionCode"] = 12;
        config["KGameAppID"] = appId;
        // Without the key the service still runs, so a test can assert that it received nothing.
        if (withService) config["GameCenterURL"] = Service.BaseUrl + "/";
        World = new TestWorld(configJson: config.ToString());
        prepare?.Invoke(World.DataDir);
        World.StartClient();
    }

    public TestWorld World { get; }

    public LocalWebService Service { get; }

    public KGameCenter Center => KGameCenter.Ins ?? throw new InvalidOperationException("the game centre did not start");

    public string Kgame(string path) => Path.Combine(World.DataDir, "kgame", path);

    public JArray ReadLog(string file) => JToken.Parse(File.ReadAllText(file)) as JArray ?? throw new InvalidOperationException(file + " is not an array");

    public IReadOnlyList<string> LogFiles()
    {
        var names = new List<string>();
        // Log files have a number as their name, which leaves out the file "pending" in the same
        // folder.
        foreach (string file in Directory.GetFiles(Kgame("event")))
            if (long.TryParse(Path.GetFileName(file), out _)) names.Add(file);
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    /// <summary>Runs a frame (which may send), waits (real time, bounded) for every queued request, then answers them.</summary>
    public void Settle()
    {
        World.Platform.Clock.Advance(0);
        World.Runtime.Step();
        Assert.True(SpinWait.SpinUntil(() => AllDone(), ReplyWait), "the local service did not answer");
        World.Platform.Clock.Advance(0);
        World.Runtime.Step();
    }

    private static bool AllDone()
    {
        // An empty queue counts as done, so Settle does not wait after a frame that sent nothing.
        foreach (var request in HttpManager.Ins.Pending)
            if (!request.IsDone) return false;
        return true;
    }

    /// <summary>Runs frames of 0.1 s for a span of seconds (frame clock and wall clock together).</summary>
    public void Run(double seconds)
    {
        // The small margin absorbs rounding: ten additions of 0.1 give just under 1, and without
        // it Run(1) would make an eleventh frame.
        for (double t = 0; t < seconds - 1e-9; t += 0.1)
        {
            World.Clock.Advance(0.1);
            World.Platform.Clock.Advance(0.1);
            World.Runtime.Step();
        }
    }

    public IReadOnlyList<JsonElement> Uploads()
    {
        var bodies = new List<JsonElement>();
        foreach (var request in Service.ReceivedAt("/api/report/upload")) bodies.Add(request.InflatedJson().GetProperty("P"));
        return bodies;
    }

    public static JArray Entries(int count, string type = "close")
    {
        var entries = new JArray();
        for (int i = 0; i < count; i++)
        {
            var entry = new JObject();
            entry["type"] = type;
            entry["sid"] = "old";
            // The index as time shows which entries were cut from the front of a list.
            entry["time"] = i;
            entries.Add(entry);
        }

        return entries;
    }

    public void Dispose()
    {
        World.Dispose();
        Service.Dispose();
    }
}
