using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Window.Tests.App;

/// <summary>
/// One automatic play of level 1 in a 540 x 960 window, from a fresh save: the loading screen, the main board, the
/// level, the win board and the main board again, each caught in a screenshot kept in the test's output folder.
/// </summary>
public sealed partial class AutoplayRun : IDisposable
{
    public const int WIDTH = 540, HEIGHT = 960;

    /// <summary>The screenshots: name and game time, in the order the screens come.</summary>
    public static readonly (string Name, double Seconds)[] Shots =
        [("loading", 2), ("main-board", 5.8), ("level", 13), ("win-board", 24.5), ("back-home", 32.5)];

    public AutoplayRun()
    {
        Folder = Path.Combine(AppContext.BaseDirectory, "autoplay-run");
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        Directory.CreateDirectory(Folder);
        DataDir = Path.Combine(Path.GetTempPath(), "tiletrip-autoplay-" + Guid.NewGuid().ToString("N"));

        // A short first run makes the fresh save the level starts from.
        First = AppProcess.RunGame("--headless", "--frames", "60", "--data-dir", DataDir);
        StartCoins = Coins();

        var args = new List<string> { "--dev", "--autoplay", "win", "--data-dir", DataDir, "--width", WIDTH.ToString(), "--height", HEIGHT.ToString() };
        foreach (var (name, seconds) in Shots)
        {
            args.Add("--screenshot");
            args.Add(Shot(name) + "@" + seconds.ToString(CultureInfo.InvariantCulture));
        }
        Result = AppProcess.RunGame(args.ToArray());
        foreach (Match m in StepLine().Matches(Result.Output))
            Steps.Add((m.Groups[1].Value, double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)));
    }

    public string Folder { get; }

    public string DataDir { get; }

    public AppProcess.Result First { get; }

    public AppProcess.Result Result { get; }

    /// <summary>Coins in the save before the level was played.</summary>
    public int? StartCoins { get; }

    /// <summary>The automatic player's steps as it logged them: what came, and its game time.</summary>
    public List<(string Step, double Seconds)> Steps { get; } = new();

    public string Diagnostics => "exit " + Result.ExitCode + "\n" + Result.Output + "\n" + Result.Errors;

    public string Shot(string name) => Path.Combine(Folder, name + ".png");

    /// <summary>The coin amount in the save file ("ModBag", item 1), or null when there is none.</summary>
    public int? Coins()
    {
        string path = Path.Combine(DataDir, "SaveData");
        if (!File.Exists(path)) return null;
        using JsonDocument save = JsonDocument.Parse(File.ReadAllText(path));
        return save.RootElement.TryGetProperty("ModBag", out JsonElement bag) && bag.TryGetProperty("1", out JsonElement coin)
            ? coin.GetProperty("Amount").GetInt32()
            : null;
    }

    /// <summary>The game time of the first logged step starting with <paramref name="step"/>.</summary>
    public double At(string step)
    {
        foreach (var (s, seconds) in Steps)
            if (s.StartsWith(step, StringComparison.Ordinal)) return seconds;
        throw new Xunit.Sdk.XunitException("the step \"" + step + "\" was not logged\n" + Diagnostics);
    }

    public void Dispose()
    {
        try { Directory.Delete(DataDir, recursive: true); }
        catch (DirectoryNotFoundException) { }
    }

    [GeneratedRegex(@"autoplay: (.+) at ([0-9]+\.[0-9]+) s$", RegexOptions.Multiline)]
    private static partial Regex StepLine();
}
