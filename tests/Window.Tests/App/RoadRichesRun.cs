using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Window.Tests.App;

/// <summary>
/// The road-riches run (--autoplay road) in a 540 x 960 window, once per language, the two runs side by side. Each
/// starts from a save made by a short first run and then set above the road-riches unlock level (level 80) with two
/// wins of the streak in a running period, so the level won is the third and pays a box.
/// </summary>
public sealed partial class RoadRichesRun : IDisposable
{
    public const int WIDTH = 540, HEIGHT = 960;
    public const int START_COINS = 200;

    public static readonly string[] Languages = ["zh", "en"];

    /// <summary>The screenshots: name, game time, and the steps it falls between (the second is null for the end).</summary>
    public static readonly (string Name, double Seconds, string From, string? Until)[] Shots =
    [
        ("road-dialog", 8.0, "looking at the road-riches dialog", "pressing the road-riches dialog's play button"),
        ("road-bar", 22.1, "looking at the road-riches bar", "the road-riches box's Get button"),
        ("road-box", 25.6, "looking at the road-riches box", "pressing the road-riches box's Get button"),
        ("win-buttons", 28.2, "the win board's home button", "pressing the win board's home button"),
        ("back-home", 37.0, "done, back on the main board", null),
    ];

    private readonly Dictionary<string, Run> _runs = new();

    public RoadRichesRun()
    {
        Folder = Path.Combine(AppContext.BaseDirectory, "road-riches-run");
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        var tasks = new List<Task<Run>>();
        foreach (string lang in Languages) tasks.Add(Task.Run(() => Play(lang)));
        foreach (Task<Run> task in tasks) _runs[task.Result.Language] = task.Result;
    }

    public sealed record Run(string Language, string DataDir, AppProcess.Result Result, List<(string Step, double Seconds)> Steps)
    {
        public string Diagnostics => Language + ": exit " + Result.ExitCode + "\n" + Result.Output + "\n" + Result.Errors;

        /// <summary>The game time of the first logged step starting with <paramref name="step"/>.</summary>
        public double At(string step)
        {
            foreach (var (s, seconds) in Steps)
                if (s.StartsWith(step, StringComparison.Ordinal)) return seconds;
            throw new Xunit.Sdk.XunitException("the step \"" + step + "\" was not logged\n" + Diagnostics);
        }

        /// <summary>The save file the run left.</summary>
        public JsonNode Save() => JsonNode.Parse(File.ReadAllText(Path.Combine(DataDir, "SaveData")))!;
    }

    public string Folder { get; }

    public Run this[string language] => _runs[language];

    public string Shot(string language, string name) => Path.Combine(Folder, language, name + ".png");

    private Run Play(string lang)
    {
        Directory.CreateDirectory(Path.Combine(Folder, lang));
        string data = Path.Combine(Path.GetTempPath(), "tiletrip-road-" + lang + "-" + Guid.NewGuid().ToString("N"));
        AppProcess.Result first = AppProcess.RunGame("--headless", "--frames", "60", "--data-dir", data, "--lang", lang);
        string save = Path.Combine(data, "SaveData");
        if (!File.Exists(save)) return new Run(lang, data, first with { ExitCode = -1, Errors = "the first run left no save file\n" + first.Errors }, []);
        PrepareSave(save);

        var args = new List<string> { "--dev", "--autoplay", "road", "--lang", lang, "--data-dir", data, "--width", WIDTH.ToString(), "--height", HEIGHT.ToString() };
        foreach (var (name, seconds, _, _) in Shots)
        {
            args.Add("--screenshot");
            args.Add(Shot(lang, name) + "@" + seconds.ToString(CultureInfo.InvariantCulture));
        }
        AppProcess.Result result = AppProcess.RunGame(args.ToArray());
        // Kept beside the screenshots, for a look at a run that went wrong.
        File.WriteAllText(Path.Combine(Folder, lang, "output.txt"), result.Output + result.Errors);
        var steps = new List<(string, double)>();
        foreach (Match m in StepLine().Matches(result.Output))
            steps.Add((m.Groups[1].Value, double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)));
        return new Run(lang, data, result, steps);
    }

    private static void PrepareSave(string path)
    {
        JsonNode save = JsonNode.Parse(File.ReadAllText(path))!;
        // The game's stamps count local wall-clock seconds from 1970-01-01 08:00.
        long now = (long)(DateTime.Now - new DateTime(1970, 1, 1, 8, 0, 0)).TotalSeconds;
        save["ModGame"]!["CurrentLevel"] = 80;
        save["ModBag"]!["1"]!["Amount"] = START_COINS;
        save["RoadRiches"] = new JsonObject { ["Progress"] = 2, ["StartTime"] = now - 5 * 3600 };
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
