using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Window.Tests.App;

/// <summary>
/// One lucky-prize game played from the home page (--autoplay lucky) in a 540 x 960 window, once per language, the
/// two runs side by side. Each starts from a save made by a short first run and then moved above the unlock level.
/// </summary>
public sealed partial class LuckyRun : IDisposable
{
    public const int WIDTH = 540, HEIGHT = 960;

    /// <summary>The level the save is moved to: above the lucky prize's unlock level.</summary>
    public const int LEVEL = 35;

    public static readonly string[] Languages = ["zh", "en"];

    /// <summary>The screenshots: name, game time, and the step whose look it falls in.</summary>
    public static readonly (string Name, double Seconds, string Look)[] Shots =
    [
        ("home", 5.9, "the home page with the lucky-prize entry"), ("board", 9.5, "the lucky-prize board"),
        ("play", 13.9, "the lucky-prize bar in play"), ("prize", 21.5, "the won lucky prize"),
        ("next", 26.3, "the next lucky-prize game"),
    ];

    private readonly Dictionary<string, Run> _runs = new();

    public LuckyRun()
    {
        Folder = Path.Combine(AppContext.BaseDirectory, "lucky-run");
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
    }

    public string Folder { get; }

    public Run this[string language] => _runs[language];

    public string Shot(string language, string name) => Path.Combine(Folder, language, name + ".png");

    /// <summary>The save left by a run.</summary>
    public JsonNode Save(string language) => JsonNode.Parse(File.ReadAllText(Path.Combine(_runs[language].DataDir, "SaveData")))!;

    private Run Play(string lang)
    {
        Directory.CreateDirectory(Path.Combine(Folder, lang));
        string data = Path.Combine(Path.GetTempPath(), "tiletrip-lucky-" + lang + "-" + Guid.NewGuid().ToString("N"));
        AppProcess.Result first = AppProcess.RunGame("--headless", "--frames", "60", "--data-dir", data, "--lang", lang);
        string save = Path.Combine(data, "SaveData");
        if (!File.Exists(save)) return new Run(lang, data, first with { ExitCode = -1, Errors = "the first run left no save file\n" + first.Errors }, []);
        JsonNode saved = JsonNode.Parse(File.ReadAllText(save))!;
        saved["ModGame"]!["CurrentLevel"] = LEVEL;
        File.WriteAllText(save, saved.ToJsonString());

        var args = new List<string> { "--dev", "--autoplay", "lucky", "--lang", lang, "--data-dir", data, "--width", WIDTH.ToString(), "--height", HEIGHT.ToString() };
        foreach (var (name, seconds, _) in Shots)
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
