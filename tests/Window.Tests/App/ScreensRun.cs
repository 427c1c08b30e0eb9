using System.Globalization;
using System.Text.RegularExpressions;

namespace Window.Tests.App;

/// <summary>
/// The finished-screens run (--autoplay screens) in a 540 x 960 window, once per language, the two runs side by side,
/// each from a fresh save: the loading screen, the main board, the reward view of the level box and of the journey
/// box, the lose view and the give-up dialog, each caught in a screenshot kept in the test's output folder.
/// </summary>
public sealed partial class ScreensRun : IDisposable
{
    public const int WIDTH = 540, HEIGHT = 960;

    public static readonly string[] Languages = ["zh", "en"];

    /// <summary>The screenshots: name, game time, and the steps it falls between (null: the start, the end).</summary>
    public static readonly (string Name, double Seconds, string? From, string? Until)[] Shots =
    [
        ("loading", 2.0, null, "the main board"),
        ("main-board", 6.5, "looking at the main board", "pressing the main board's play button"),
        ("reward-level-box", 20.5, "looking at the level box's rewards", "pressing the level box's Get button"),
        ("reward-journey-box", 26.6, "looking at the journey box's rewards", "pressing the journey box's Get button"),
        ("lose-view", 42.0, "looking at the lose view", "pressing the lose view's give-up button"),
        ("give-up-dialog", 45.8, "looking at the give-up dialog", null),
    ];

    private readonly Dictionary<string, Run> _runs = new();

    public ScreensRun()
    {
        Folder = Path.Combine(AppContext.BaseDirectory, "screens-run");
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
    }

    public string Folder { get; }

    public Run this[string language] => _runs[language];

    public string Shot(string language, string name) => Path.Combine(Folder, language, name + ".png");

    private Run Play(string lang)
    {
        Directory.CreateDirectory(Path.Combine(Folder, lang));
        string data = Path.Combine(Path.GetTempPath(), "tiletrip-screens-" + lang + "-" + Guid.NewGuid().ToString("N"));
        AppProcess.Result first = AppProcess.RunGame("--headless", "--frames", "60", "--data-dir", data, "--lang", lang);
        if (!File.Exists(Path.Combine(data, "SaveData"))) return new Run(lang, data, first with { ExitCode = -1, Errors = "the first run left no save file\n" + first.Errors }, []);

        var args = new List<string> { "--dev", "--autoplay", "screens", "--lang", lang, "--data-dir", data, "--width", WIDTH.ToString(), "--height", HEIGHT.ToString() };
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
