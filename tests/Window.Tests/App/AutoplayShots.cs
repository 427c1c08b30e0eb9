using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Window.Tests.Screens;

namespace Window.Tests.App;

/// <summary>A screenshot of an automatic run: its name, its game time, and the logged step it must fall after.</summary>
/// <param name="Until">the step it must fall before; null: whichever step is logged next after <paramref name="From"/></param>
public readonly record struct AutoplayShot(string Name, double Seconds, string From, string? Until = null);

/// <summary>One run of a fixture: its key (the language, or a name of its own), its language, screenshots and save.</summary>
public sealed record AutoplayVariant(string Key, string Language, IReadOnlyList<AutoplayShot> Shots, Action<JsonNode> PrepareSave);

/// <summary>
/// One automatic run (--dev --autoplay MODE) in a 540 x 960 window per language, the runs side by side. Each starts
/// from a save made by a short first run and then set up by the fixture; screenshots are taken at fixed game times,
/// and the steps the run logs are kept with their times.
/// </summary>
public abstract partial class AutoplayShots : IDisposable
{
    public const int WIDTH = 540, HEIGHT = 960;

    public static readonly string[] Languages = ["zh", "en"];

    private readonly Dictionary<string, Run> _runs = new();
    private readonly Dictionary<string, AutoplayVariant> _variants = new();
    private readonly TimeSpan? _limit;

    /// <param name="mode">the autoplay mode, which also names the folder the screenshots go to</param>
    /// <param name="shots">the screenshots to take</param>
    /// <param name="prepareSave">sets up the save of the first run</param>
    /// <param name="limit">how long a run may take in real time; null: the usual limit</param>
    protected AutoplayShots(string mode, IReadOnlyList<AutoplayShot> shots, Action<JsonNode> prepareSave, TimeSpan? limit = null)
        : this(mode, [.. Languages.Select(lang => new AutoplayVariant(lang, lang, shots, prepareSave))], limit)
    {
    }

    /// <summary>Runs each variant, all side by side.</summary>
    protected AutoplayShots(string mode, IReadOnlyList<AutoplayVariant> variants, TimeSpan? limit = null)
    {
        _limit = limit;
        Folder = Path.Combine(AppContext.BaseDirectory, mode + "-run");
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        var tasks = new List<Task<Run>>();
        foreach (var variant in variants)
        {
            _variants[variant.Key] = variant;
            tasks.Add(Task.Run(() => Play(mode, variant)));
        }
        foreach (Task<Run> task in tasks) _runs[task.Result.Language] = task.Result;
    }

    public sealed record Run(string Language, string DataDir, AppProcess.Result Result, List<(string Step, double Seconds)> Steps)
    {
        public string Diagnostics => Language + ": exit " + Result.ExitCode + "\n" + Result.Output + "\n" + Result.Errors;

        /// <summary>The game time of the first logged step that is exactly <paramref name="step"/>, or else the first that starts with it.</summary>
        public double At(string step) => Steps[IndexOf(step)].Seconds;

        /// <summary>The save file the run left.</summary>
        public JsonNode Save() => JsonNode.Parse(File.ReadAllText(Path.Combine(DataDir, "SaveData")))!;

        private int IndexOf(string step)
        {
            for (int i = 0; i < Steps.Count; i++)
                if (Steps[i].Step == step) return i;
            for (int i = 0; i < Steps.Count; i++)
                if (Steps[i].Step.StartsWith(step, StringComparison.Ordinal)) return i;
            throw new Xunit.Sdk.XunitException("the step \"" + step + "\" was not logged\n" + Diagnostics);
        }

        /// <summary>The game time of the step logged right after <paramref name="step"/>, or infinity when it was the last.</summary>
        public double AfterStep(string step)
        {
            int i = IndexOf(step);
            return i + 1 < Steps.Count ? Steps[i + 1].Seconds : double.PositiveInfinity;
        }
    }

    public string Folder { get; }

    /// <summary>The run of a variant, by its key (the language for the usual two).</summary>
    public Run this[string key] => _runs[key];

    public string Shot(string language, string name) => Path.Combine(Folder, language, name + ".png");

    /// <summary>Asserts that the run ended well, logged no error, and logged <paramref name="steps"/> in order (each a prefix).</summary>
    public void AssertStepsInOrder(string language, IReadOnlyList<string> steps)
    {
        Run run = _runs[language];
        Assert.True(run.Result.ExitCode == 0, run.Diagnostics);
        Assert.DoesNotContain("ERROR", run.Result.Output + run.Result.Errors);
        int next = 0;
        foreach (var (step, _) in run.Steps)
            if (next < steps.Count && step.StartsWith(steps[next], StringComparison.Ordinal)) next++;
        Assert.True(next == steps.Count, language + ": the step \"" + (next < steps.Count ? steps[next] : "") + "\" did not come in its place\n" + string.Join("\n", run.Steps));
    }

    /// <summary>Asserts that every screenshot is the window's size, not blank, and taken between its steps.</summary>
    public void AssertScreenshots(string language)
    {
        Run run = _runs[language];
        Assert.True(run.Result.ExitCode == 0, run.Diagnostics);
        string steps = string.Join("\n", run.Steps);
        foreach (var (name, seconds, from, until) in _variants[language].Shots)
        {
            string path = Shot(language, name);
            Assert.True(File.Exists(path), language + " " + name + " screenshot missing\n" + run.Diagnostics);
            PngImage img = PngImage.Load(path);
            Assert.Equal((Width: WIDTH, Height: HEIGHT), (img.Width, img.Height));
            var colours = new HashSet<(byte, byte, byte)>();
            for (int y = 0; y < img.Height; y += 3)
                for (int x = 0; x < img.Width; x += 3)
                {
                    var (r, g, b, _) = img[x, y];
                    colours.Add((r, g, b));
                }
            Assert.True(colours.Count > 200, language + " " + name + ": only " + colours.Count + " colours");
            double start = run.At(from), end = until is null ? run.AfterStep(from) : run.At(until);
            Assert.True(seconds >= start && seconds < end,
                language + " " + name + " at " + seconds + " s is not between \"" + from + "\" (" + start + " s) and " + (until ?? "the next step") + " (" + end + " s)\n" + steps);
        }
    }

    private Run Play(string mode, AutoplayVariant variant)
    {
        string key = variant.Key, lang = variant.Language;
        Directory.CreateDirectory(Path.Combine(Folder, key));
        string data = Path.Combine(Path.GetTempPath(), "tiletrip-" + mode + "-" + key + "-" + Guid.NewGuid().ToString("N"));
        AppProcess.Result first = AppProcess.RunGame("--headless", "--frames", "60", "--data-dir", data, "--lang", lang);
        string save = Path.Combine(data, "SaveData");
        if (!File.Exists(save)) return new Run(key, data, first with { ExitCode = -1, Errors = "the first run left no save file\n" + first.Errors }, []);
        JsonNode json = JsonNode.Parse(File.ReadAllText(save))!;
        variant.PrepareSave(json);
        File.WriteAllText(save, json.ToJsonString());

        var args = new List<string> { "--dev", "--autoplay", mode, "--lang", lang, "--data-dir", data, "--width", WIDTH.ToString(), "--height", HEIGHT.ToString() };
        foreach (var shot in variant.Shots)
        {
            args.Add("--screenshot");
            args.Add(Shot(key, shot.Name) + "@" + shot.Seconds.ToString(CultureInfo.InvariantCulture));
        }
        AppProcess.Result result = _limit is { } limit ? AppProcess.RunGameFor(limit, args.ToArray()) : AppProcess.RunGame(args.ToArray());
        // Kept beside the screenshots, for a look at a run that went wrong.
        File.WriteAllText(Path.Combine(Folder, key, "output.txt"), result.Output + result.Errors);
        var steps = new List<(string, double)>();
        foreach (Match m in StepLine().Matches(result.Output))
            steps.Add((m.Groups[1].Value, double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)));
        return new Run(key, data, result, steps);
    }

    /// <summary>Now in the game's stamps: local wall-clock seconds from 1970-01-01 08:00.</summary>
    protected static long GameNow() => (long)(DateTime.Now - new DateTime(1970, 1, 1, 8, 0, 0)).TotalSeconds;

    public void Dispose()
    {
        foreach (Run run in _runs.Values)
        {
            try { Directory.Delete(run.DataDir, recursive: true); }
            catch (DirectoryNotFoundException) { }
        }
        GC.SuppressFinalize(this);
    }

    [GeneratedRegex(@"autoplay: (.+) at ([0-9]+\.[0-9]+) s$", RegexOptions.Multiline)]
    private static partial Regex StepLine();
}
