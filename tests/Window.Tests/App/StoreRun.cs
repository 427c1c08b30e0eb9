using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Window.Tests.App;

/// <summary>
/// The store run (--autoplay store) in a 540 x 960 window, once per language, the two runs side by side: a coin pack
/// bought through the desktop host's store and flown into the bar, then the sample house ad with its QR code.
/// </summary>
public sealed partial class StoreRun : IDisposable
{
    public const int WIDTH = 540, HEIGHT = 960;

    public static readonly string[] Languages = ["zh", "en"];

    /// <summary>The screenshots: name, game time, and the steps it falls between (the second is null for the end).</summary>
    public static readonly (string Name, double Seconds, string From, string? Until)[] Shots =
    [
        ("coin-shop", 8.2, "looking at the coin shop", "pressing the buy button of Gold375"),
        ("coins-flying", 10.0, "pressing the buy button of Gold375", "the bought coins counted in the bar"),
        ("coins-in-bar", 12.6, "looking at the bought coins in the bar", "pressing the coin shop's close button"),
        ("house-ad", 15.2, "looking at the house ad", "the house ad's close button"),
        ("house-ad-close", 17.5, "looking at the house ad with its close button", "pressing the house ad's close button"),
    ];

    private readonly Dictionary<string, Run> _runs = new();

    public StoreRun()
    {
        Folder = Path.Combine(AppContext.BaseDirectory, "store-run");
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
        string data = Path.Combine(Path.GetTempPath(), "tiletrip-store-" + lang + "-" + Guid.NewGuid().ToString("N"));
        var args = new List<string> { "--dev", "--autoplay", "store", "--lang", lang, "--data-dir", data, "--width", WIDTH.ToString(), "--height", HEIGHT.ToString() };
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
