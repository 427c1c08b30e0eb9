using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Window.Tests.App;

/// <summary>
/// The collection page (--autoplay collection) in a 540 x 960 window, once per language, the two runs side by side.
/// Each starts from a save made by a short first run and then given two backgrounds and three tiles of the second
/// journey and two unlocked plants (this month's at its second stage, last month's in full bloom).
/// </summary>
public sealed partial class CollectionRun : IDisposable
{
    public const int WIDTH = 540, HEIGHT = 960;

    public static readonly string[] Languages = ["zh", "en"];

    /// <summary>The screenshots: name, game time, and the step whose look it falls in.</summary>
    public static readonly (string Name, double Seconds, string Look)[] Shots =
    [
        ("journeys", 7.9, "the journey list"), ("background-chosen", 9.4, "the journey list with the background chosen"),
        ("second-journey", 10.9, "the second journey"), ("plants", 12.5, "the plant list"),
    ];

    private readonly Dictionary<string, Run> _runs = new();

    public CollectionRun()
    {
        Folder = Path.Combine(AppContext.BaseDirectory, "collection-run");
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        var tasks = new List<Task<Run>>();
        foreach (string lang in Languages) tasks.Add(Task.Run(() => Collection(lang)));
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
    }

    public string Folder { get; }

    public Run this[string language] => _runs[language];

    public string Shot(string language, string name) => Path.Combine(Folder, language, name + ".png");

    private Run Collection(string lang)
    {
        Directory.CreateDirectory(Path.Combine(Folder, lang));
        string data = Path.Combine(Path.GetTempPath(), "tiletrip-collection-" + lang + "-" + Guid.NewGuid().ToString("N"));
        AppProcess.Result first = AppProcess.RunGame("--headless", "--frames", "60", "--data-dir", data, "--lang", lang);
        string save = Path.Combine(data, "SaveData");
        if (!File.Exists(save)) return new Run(lang, data, first with { ExitCode = -1, Errors = "the first run left no save file\n" + first.Errors }, []);
        PrepareSave(save);

        var args = new List<string> { "--dev", "--autoplay", "collection", "--lang", lang, "--data-dir", data, "--width", WIDTH.ToString(), "--height", HEIGHT.ToString() };
        foreach (var (name, seconds, _) in Shots)
        {
            args.Add("--screenshot");
            args.Add(Shot(lang, name) + "@" + seconds.ToString(CultureInfo.InvariantCulture));
        }
        AppProcess.Result result = AppProcess.RunGame(args.ToArray());
        File.WriteAllText(Path.Combine(Folder, lang, "output.txt"), result.Output + result.Errors);
        var steps = new List<(string, double)>();
        foreach (Match m in StepLine().Matches(result.Output))
            steps.Add((m.Groups[1].Value, double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)));
        return new Run(lang, data, result, steps);
    }

    private static void PrepareSave(string path)
    {
        JsonNode save = JsonNode.Parse(File.ReadAllText(path))!;
        DateTime today = DateTime.Today;
        DateTime last = today.AddMonths(-1);
        JsonNode game = save["ModGame"]!;
        game["CurrentLevel"] = 30;
        game["JourneyInfo"] = new JsonObject
        {
            ["1"] = new JsonObject { ["GotBlockNum"] = 12, ["GotThemeNum"] = 2 },
            ["2"] = new JsonObject { ["GotBlockNum"] = 3, ["GotThemeNum"] = 2 },
        };
        game["PlantInfo"] = new JsonArray(
            new JsonObject { ["Year"] = today.Year, ["Month"] = today.Month, ["IsUnlock"] = true, ["Progress"] = 2 },
            new JsonObject { ["Year"] = last.Year, ["Month"] = last.Month, ["IsUnlock"] = true, ["Progress"] = 4 });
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
