using System.Globalization;
using System.Text.RegularExpressions;

namespace Window.Tests.App;

/// <summary>
/// The developer tools in a 540 x 960 window, side by side: the GM console over the main board (--autoplay console,
/// from a save made by a short first run) and the level editor started on level 13 of the tables.
/// </summary>
public sealed partial class DevToolsRun : IDisposable
{
    public const int WIDTH = 540, HEIGHT = 960, EDITOR_LEVEL = 13;

    /// <summary>The console's screenshots: name, game time, and the look it falls in.</summary>
    public static readonly (string Name, double Seconds, string Look)[] ConsoleShots =
    [
        ("console-menu", 7.6, "the GM console's menu"), ("console-player", 9.2, "the console window 玩家"),
        ("console-bag", 10.7, "the console window 背包"), ("console-reset", 12.3, "the console window 重置"),
    ];

    private readonly string _data = Path.Combine(Path.GetTempPath(), "tiletrip-devtools-" + Guid.NewGuid().ToString("N"));

    public DevToolsRun()
    {
        Folder = Path.Combine(AppContext.BaseDirectory, "devtools-run");
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        Directory.CreateDirectory(Folder);
        var console = Task.Run(RunConsole);
        var editor = Task.Run(() => AppProcess.RunGame("--dev", "--level-editor", EDITOR_LEVEL.ToString(CultureInfo.InvariantCulture),
            "--data-dir", _data + "-editor", "--width", WIDTH.ToString(CultureInfo.InvariantCulture), "--height", HEIGHT.ToString(CultureInfo.InvariantCulture),
            "--seconds", "2", "--screenshot", Shot("editor") + "@1"));
        ConsoleResult = console.Result;
        EditorResult = editor.Result;
        File.WriteAllText(Path.Combine(Folder, "console-output.txt"), ConsoleResult.Output + ConsoleResult.Errors);
        File.WriteAllText(Path.Combine(Folder, "editor-output.txt"), EditorResult.Output + EditorResult.Errors);
        foreach (Match m in StepLine().Matches(ConsoleResult.Output))
            Steps.Add((m.Groups[1].Value, double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)));
    }

    public string Folder { get; }

    public AppProcess.Result ConsoleResult { get; }

    public AppProcess.Result EditorResult { get; }

    /// <summary>The console run's logged steps with their game times.</summary>
    public List<(string Step, double Seconds)> Steps { get; } = new();

    public string Shot(string name) => Path.Combine(Folder, name + ".png");

    /// <summary>The game time of the first logged step that is exactly <paramref name="step"/>.</summary>
    public double At(string step)
    {
        foreach (var (s, seconds) in Steps)
            if (s == step) return seconds;
        throw new Xunit.Sdk.XunitException("the step \"" + step + "\" was not logged\n" + ConsoleResult.Output + ConsoleResult.Errors);
    }

    private AppProcess.Result RunConsole()
    {
        AppProcess.Result first = AppProcess.RunGame("--headless", "--frames", "60", "--data-dir", _data, "--lang", "zh");
        if (first.ExitCode != 0) return first;
        var args = new List<string> { "--dev", "--autoplay", "console", "--lang", "zh", "--data-dir", _data,
            "--width", WIDTH.ToString(CultureInfo.InvariantCulture), "--height", HEIGHT.ToString(CultureInfo.InvariantCulture) };
        foreach (var (name, seconds, _) in ConsoleShots)
        {
            args.Add("--screenshot");
            args.Add(Shot(name) + "@" + seconds.ToString(CultureInfo.InvariantCulture));
        }
        return AppProcess.RunGame(args.ToArray());
    }

    public void Dispose()
    {
        foreach (string dir in new[] { _data, _data + "-editor" })
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (DirectoryNotFoundException) { }
        }
    }

    [GeneratedRegex(@"autoplay: (.+) at ([0-9]+\.[0-9]+) s$", RegexOptions.Multiline)]
    private static partial Regex StepLine();
}
