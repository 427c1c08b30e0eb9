using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Window.Tests.App;

/// <summary>
/// The developer daily run (--autoplay daily) in a 540 x 960 window, once per language, the two runs side by side.
/// Each starts from the save of a short first run at level 1, given props and coins for the level: the run itself
/// brings the player up to the daily unlock level.
/// </summary>
public sealed partial class DailyRun : IDisposable
{
    public const int WIDTH = 540, HEIGHT = 960;

    /// <summary>Game seconds of the calendar's screenshot, inside its look; the daily win's comes after any level has ended.</summary>
    public const double CALENDAR_SHOT = 7.9, WIN_SHOT = 125;

    public static readonly string[] Languages = ["zh", "en"];

    /// <summary>The screenshots: name, game time, and the step whose look it falls in.</summary>
    public static readonly (string Name, double Seconds, string Look)[] Shots =
        [("calendar", CALENDAR_SHOT, "the calendar"), ("daily-win", WIN_SHOT, "the daily win dialog")];

    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(WIN_SHOT + 90);

    private readonly Dictionary<string, Run> _runs = new();

    public DailyRun()
    {
        Folder = Path.Combine(AppContext.BaseDirectory, "daily-run");
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        var tasks = new List<Task<Run>>();
        foreach (string lang in Languages) tasks.Add(Task.Run(() => Play(lang)));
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

        /// <summary>The game time of the first logged step after <paramref name="step"/>.</summary>
        public double After(string step)
        {
            bool found = false;
            foreach (var (s, seconds) in Steps)
            {
                if (found) return seconds;
                found = s == step;
            }
            throw new Xunit.Sdk.XunitException("no step after \"" + step + "\"\n" + Diagnostics);
        }
    }

    public string Folder { get; }

    public Run this[string language] => _runs[language];

    public string Shot(string language, string name) => Path.Combine(Folder, language, name + ".png");

    private Run Play(string lang)
    {
        Directory.CreateDirectory(Path.Combine(Folder, lang));
        string data = Path.Combine(Path.GetTempPath(), "tiletrip-daily-" + lang + "-" + Guid.NewGuid().ToString("N"));
        AppProcess.Result first = AppProcess.RunGame("--headless", "--frames", "60", "--data-dir", data, "--lang", lang);
        string save = Path.Combine(data, "SaveData");
        if (!File.Exists(save)) return new Run(lang, data, first with { ExitCode = -1, Errors = "the first run left no save file\n" + first.Errors }, []);
        PrepareSave(save);

        var args = new List<string> { "--dev", "--autoplay", "daily", "--lang", lang, "--data-dir", data, "--width", WIDTH.ToString(), "--height", HEIGHT.ToString() };
        foreach (var (name, seconds, _) in Shots)
        {
            args.Add("--screenshot");
            args.Add(Shot(lang, name) + "@" + seconds.ToString(CultureInfo.InvariantCulture));
        }
        AppProcess.Result result = AppProcess.RunGameFor(RunLimit, args.ToArray());
        File.WriteAllText(Path.Combine(Folder, lang, "output.txt"), result.Output + result.Errors);
        var steps = new List<(string, double)>();
        foreach (Match m in StepLine().Matches(result.Output))
            steps.Add((m.Groups[1].Value, double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)));
        return new Run(lang, data, result, steps);
    }

    // Coins for the lose view's continue and props for the tile picker, which plays worse than a person.
    private static void PrepareSave(string path)
    {
        JsonNode save = JsonNode.Parse(File.ReadAllText(path))!;
        JsonNode bag = save["ModBag"]!;
        bag["1"] = new JsonObject { ["Amount"] = 2000 };
        bag["4"] = new JsonObject { ["Amount"] = 10 };
        bag["6"] = new JsonObject { ["Amount"] = 20 };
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
