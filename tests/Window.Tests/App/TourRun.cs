using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Window.Tests.App;

/// <summary>
/// The developer tour of the main board (--autoplay tour) in a 540 x 960 window, once per language, the two runs side
/// by side. Each starts from a save made by a short first run and then set up for the tour: level 9 (the saving pot
/// shows), coins in the pot, the gift package's offer running, stamina below full and coins for its refill.
/// </summary>
public sealed partial class TourRun : IDisposable
{
    public const int WIDTH = 540, HEIGHT = 960;

    public static readonly string[] Languages = ["zh", "en"];

    /// <summary>The screenshots: name, game time, and the step whose look it falls in.</summary>
    public static readonly (string Name, double Seconds, string Look)[] Shots =
    [
        ("room", 7.9, "the room page"), ("daily", 9.6, "the daily page"), ("collection", 11.3, "the collection page"),
        ("home", 13.0, "the home page"), ("stamina-shop", 15.0, "the stamina shop"), ("stamina-full", 17.0, "the main board with full stamina"),
        ("gold-store", 19.0, "the gold store"), ("gift-package", 21.4, "the gift package"), ("coin-shop", 23.8, "the coin shop"),
    ];

    private readonly Dictionary<string, Run> _runs = new();

    public TourRun()
    {
        Folder = Path.Combine(AppContext.BaseDirectory, "tour-run");
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        var tasks = new List<Task<Run>>();
        foreach (string lang in Languages) tasks.Add(Task.Run(() => Tour(lang)));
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

    private Run Tour(string lang)
    {
        Directory.CreateDirectory(Path.Combine(Folder, lang));
        string data = Path.Combine(Path.GetTempPath(), "tiletrip-tour-" + lang + "-" + Guid.NewGuid().ToString("N"));
        AppProcess.Result first = AppProcess.RunGame("--headless", "--frames", "60", "--data-dir", data, "--lang", lang);
        string save = Path.Combine(data, "SaveData");
        if (!File.Exists(save)) return new Run(lang, data, first with { ExitCode = -1, Errors = "the first run left no save file\n" + first.Errors }, []);
        PrepareSave(save);

        var args = new List<string> { "--dev", "--autoplay", "tour", "--lang", lang, "--data-dir", data, "--width", WIDTH.ToString(), "--height", HEIGHT.ToString() };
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

    private static void PrepareSave(string path)
    {
        JsonNode save = JsonNode.Parse(File.ReadAllText(path))!;
        // The game's stamps count local wall-clock seconds from 1970-01-01 08:00.
        long now = (long)(DateTime.Now - new DateTime(1970, 1, 1, 8, 0, 0)).TotalSeconds;
        JsonNode game = save["ModGame"]!;
        game["CurrentLevel"] = 9;
        game["currentStoreGold"] = 120;
        game["GiftPackageStartTime"] = now;
        game["IsGetGiftPackage"] = false;
        save["ModBag"]!["1"]!["Amount"] = 1000;
        save["ModPlayer"]!["Strength"] = new JsonObject { ["Value"] = 3, ["RestoreStart"] = now };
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
