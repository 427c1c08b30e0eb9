/*
 * Runs the game once for each pair of demo and language while the fixture is constructed, then
 * serves the results from memory and from one output folder. The constructor clears that folder,
 * starts Show for each pair on the thread pool and waits for them; Show builds the command line,
 * runs the process, stores its output and picks out the logged steps. Tests then read through the
 * indexer and Shot.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Game.Foundation.Framework.Demos;

namespace Window.Tests.App;

/// <summary>
/// Each library demo (--dev --demo NAME --autoplay demo) in a 540 x 960 window, in both languages, all six runs side by
/// side: a screenshot of its first screen and one of its play state while it fires (the sign-in sample has one state).
/// </summary>
public sealed partial class DemoRun
{
    public const int WIDTH = 540, HEIGHT = 960;
    public const double FIRST = 1.0, PLAYING = 2.6;

    public static readonly string[] Languages = ["zh", "en"];

    /// <summary>
    /// Keyed by demo and language; filled only by the constructor's thread, after the tasks return,
    /// so it needs no lock.
    /// </summary>
    private readonly Dictionary<(string, string), Run> _runs = new();

    public DemoRun()
    {
        Folder = Path.Combine(AppContext.BaseDirectory, "demo-run");
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        var tasks = new List<Task<Run>>();
        foreach (string demo in DemoScene.Names)
            foreach (string lang in Languages) tasks.Add(Task.Run(() => Show(demo, lang)));
        // Result blocks until that run ends, so an exception in Show fails the constructor, and
        // with it the tests that use the fixture.
        foreach (Task<Run> task in tasks) _runs[(task.Result.Demo, task.Result.Language)] = task.Result;
    }

    public sealed record Run(string Demo, string Language, AppProcess.Result Result, List<string> Steps)
    {
        public string Diagnostics => Demo + " " + Language + ": exit " + Result.ExitCode + "\n" + Result.Output + "\n" + Result.Errors;
    }

    public string Folder { get; }

    public Run this[string demo, string language] => _runs[(demo, language)];

    public string Shot(string demo, string language, string name) => Path.Combine(Folder, demo + "-" + language + "-" + name + ".png");

    public static bool HasPlayState(string demo) => demo != DemoScene.SIGN_IN;

    private Run Show(string demo, string lang)
    {
        Directory.CreateDirectory(Folder);
        // The GUID gives each run its own save folder, so parallel runs do not share state.
        string data = Path.Combine(Path.GetTempPath(), "tiletrip-demo-" + demo + "-" + lang + "-" + Guid.NewGuid().ToString("N"));
        var args = new List<string>
        {
            "--dev", "--demo", demo, "--autoplay", "demo", "--lang", lang, "--data-dir", data,
            "--width", WIDTH.ToString(CultureInfo.InvariantCulture), "--height", HEIGHT.ToString(CultureInfo.InvariantCulture),
            "--screenshot", Shot(demo, lang, "first") + "@" + FIRST.ToString(CultureInfo.InvariantCulture),
        };
        if (HasPlayState(demo))
        {
            args.Add("--screenshot");
            args.Add(Shot(demo, lang, "playing") + "@" + PLAYING.ToString(CultureInfo.InvariantCulture));
        }
        AppProcess.Result result = AppProcess.RunGame(args.ToArray());
        File.WriteAllText(Path.Combine(Folder, demo + "-" + lang + "-output.txt"), result.Output + result.Errors);
        var steps = new List<string>();
        foreach (Match m in StepLine().Matches(result.Output)) steps.Add(m.Groups[1].Value.Trim());
        // A data folder that is missing or still in use raises an IOException, which must not lose
        // the run's result.
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }
        return new Run(demo, lang, result, steps);
    }

    /// <summary>
    /// The lazy group stops at the first time stamp: "autoplay: the demo screen at 1.02 s" gives
    /// "the demo screen".
    /// </summary>
    [GeneratedRegex(@"autoplay: (.+?) at [0-9.]+ s", RegexOptions.Multiline)]
    private static partial Regex StepLine();
}
