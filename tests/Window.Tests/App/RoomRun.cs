using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Window.Tests.App;

/// <summary>
/// The developer room run (--autoplay room) in a 540 x 960 window, once per language, the two runs side by side: from
/// a fresh save (its starting crystals pay for a first look in room 1) it decorates one item through the room page.
/// The room is caught before, with the swatches shown, and after.
/// </summary>
public sealed partial class RoomRun : IDisposable
{
    public const int WIDTH = 540, HEIGHT = 960;

    public static readonly string[] Languages = ["zh", "en"];

    /// <summary>The screenshots: name, game time, and the step whose look it falls in.</summary>
    public static readonly (string Name, double Seconds, string Look)[] Shots =
    [
        ("before", 7.9, "the room before decorating"), ("swatches", 10.3, "the swatches shown"), ("after", 12.3, "the decorated room"),
    ];

    private readonly Dictionary<string, Run> _runs = new();

    public RoomRun()
    {
        Folder = Path.Combine(AppContext.BaseDirectory, "room-run");
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        var tasks = new List<Task<Run>>();
        foreach (string lang in Languages) tasks.Add(Task.Run(() => Decorate(lang)));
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

    private Run Decorate(string lang)
    {
        Directory.CreateDirectory(Path.Combine(Folder, lang));
        string data = Path.Combine(Path.GetTempPath(), "tiletrip-room-" + lang + "-" + Guid.NewGuid().ToString("N"));
        AppProcess.Result first = AppProcess.RunGame("--headless", "--frames", "60", "--data-dir", data, "--lang", lang);
        if (!File.Exists(Path.Combine(data, "SaveData"))) return new Run(lang, data, first with { ExitCode = -1, Errors = "the first run left no save file\n" + first.Errors }, []);

        var args = new List<string> { "--dev", "--autoplay", "room", "--lang", lang, "--data-dir", data, "--width", WIDTH.ToString(), "--height", HEIGHT.ToString() };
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
