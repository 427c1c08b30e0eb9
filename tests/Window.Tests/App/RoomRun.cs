using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Window.Tests.App;

/// <summary>
/// The developer room run (--autoplay room) in a 540 x 960 window, once per language, the two runs side by side: from
/// a fresh save (its starting crystals pay for a first look in room 1) it decorates one item through the room page.
/// The room is caught before, with the swatches shown, and after. A third run starts with the rest of room 1 decorated,
/// so the window completes it: the completion panel and room 2 are caught too.
/// </summary>
public sealed partial class RoomRun : IDisposable
{
    public const int WIDTH = 540, HEIGHT = 960;

    public static readonly string[] Languages = ["zh", "en"];

    /// <summary>The run that starts with every item of room 1 but the window decorated, so it completes the room.</summary>
    public const string COMPLETING = "en-completing";

    /// <summary>The screenshots: name, game time, and the step whose look it falls in.</summary>
    public static readonly (string Name, double Seconds, string Look)[] Shots =
    [
        ("before", 7.9, "the room before decorating"), ("swatches", 10.3, "the swatches shown"), ("after", 12.3, "the decorated room"),
    ];

    /// <summary>The completing run's further screenshots.</summary>
    public static readonly (string Name, double Seconds, string Look)[] CompletingShots =
    [
        ("completed", 14.6, "the completed room"), ("room-2", 17.6, "room 2"),
    ];

    // The looks the completing run starts with: every item of room 1 but the window.
    private static readonly (string Item, int Look)[] NearlyDone = [("Frame", 1), ("Rug", 2), ("Plant", 3), ("Sofa", 1), ("Lamp", 2)];

    private readonly Dictionary<string, Run> _runs = new();

    public RoomRun()
    {
        Folder = Path.Combine(AppContext.BaseDirectory, "room-run");
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        var tasks = new List<Task<Run>>();
        foreach (string lang in Languages) tasks.Add(Task.Run(() => Decorate(lang, lang)));
        tasks.Add(Task.Run(() => Decorate(COMPLETING, "en")));
        foreach (Task<Run> task in tasks) _runs[task.Result.Language] = task.Result;
    }

    public sealed record Run(string Language, string DataDir, AppProcess.Result Result, List<(string Step, double Seconds)> Steps)
    {
        public string Diagnostics => Language + ": exit " + Result.ExitCode + "\n" + Result.Output + "\n" + Result.Errors;

        /// <summary>The game time of the first logged step that is exactly <paramref name="step"/>.</summary>
        public double At(string step)
        {
            foreach (var (s, seconds) in Steps)
                if (s == step) return seconds;
            throw new Xunit.Sdk.XunitException("the step \"" + step + "\" was not logged\n" + Diagnostics);
        }

        /// <summary>The save file the run left.</summary>
        public JsonNode Save() => JsonNode.Parse(File.ReadAllText(Path.Combine(DataDir, "SaveData")))!;
    }

    public string Folder { get; }

    public Run this[string language] => _runs[language];

    public string Shot(string language, string name) => Path.Combine(Folder, language, name + ".png");

    private Run Decorate(string key, string lang)
    {
        Directory.CreateDirectory(Path.Combine(Folder, key));
        string data = Path.Combine(Path.GetTempPath(), "tiletrip-room-" + key + "-" + Guid.NewGuid().ToString("N"));
        AppProcess.Result first = AppProcess.RunGame("--headless", "--frames", "60", "--data-dir", data, "--lang", lang);
        string save = Path.Combine(data, "SaveData");
        if (!File.Exists(save)) return new Run(key, data, first with { ExitCode = -1, Errors = "the first run left no save file\n" + first.Errors }, []);
        if (key == COMPLETING) PrepareNearlyDone(save);

        var args = new List<string> { "--dev", "--autoplay", "room", "--lang", lang, "--data-dir", data, "--width", WIDTH.ToString(), "--height", HEIGHT.ToString() };
        foreach (var (name, seconds, _) in key == COMPLETING ? [.. Shots, .. CompletingShots] : Shots)
        {
            args.Add("--screenshot");
            args.Add(Shot(key, name) + "@" + seconds.ToString(CultureInfo.InvariantCulture));
        }
        AppProcess.Result result = AppProcess.RunGame(args.ToArray());
        File.WriteAllText(Path.Combine(Folder, key, "output.txt"), result.Output + result.Errors);
        var steps = new List<(string, double)>();
        foreach (Match m in StepLine().Matches(result.Output))
            steps.Add((m.Groups[1].Value, double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)));
        return new Run(key, data, result, steps);
    }

    private static void PrepareNearlyDone(string path)
    {
        JsonNode save = JsonNode.Parse(File.ReadAllText(path))!;
        var all = new JsonObject();
        for (int i = 0; i < NearlyDone.Length; i++)
            all[i.ToString(CultureInfo.InvariantCulture)] = new JsonObject { ["ID"] = i, ["nowRoom"] = "Room1", ["nowName"] = NearlyDone[i].Item, ["useID"] = NearlyDone[i].Look };
        save["RoomData"] = new JsonObject { ["AllRoomData"] = all, ["CurrentRoomID"] = 1, ["CompleteRoomCount"] = 0 };
        File.WriteAllText(path, save.ToJsonString());
    }

    public void Dispose()
    {
        foreach (Run run in _runs.Values)
        {
            try { Directory.Delete(run.DataDir, recursive: true); }
            catch (DirectoryNotFoundException) { }
        }
    }

    [GeneratedRegex(@"autoplay: (.+) at ([0-9]+\.[0-9]+) s$", RegexOptions.Multiline)]
    private static partial Regex StepLine();
}
