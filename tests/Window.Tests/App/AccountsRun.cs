using System.Globalization;
using System.Text.RegularExpressions;

namespace Window.Tests.App;

/// <summary>
/// The account and cloud screens in a 540 x 960 window (--autoplay accounts), in Chinese and in English side by side,
/// each from a fresh data folder: the sign-in and register panels, the first upload, the cloud-sync dialog, a QR code.
/// </summary>
public sealed partial class AccountsRun : IDisposable
{
    public const int WIDTH = 540, HEIGHT = 960;

    public static readonly string[] Languages = ["zh", "en"];

    /// <summary>The screenshots of each run: name, game time, and the look it falls in.</summary>
    public static readonly (string Name, double Seconds, string Look)[] Shots =
    [
        ("signin", 7.6, "the sign-in panel"), ("register", 9.1, "the register panel"),
        ("options", 11.3, "the options dialog after the first upload"), ("cloud-sync", 13.7, "the cloud-sync dialog"),
        ("qr-code", 16.1, "the QR code dialog"),
    ];

    private readonly string _data = Path.Combine(Path.GetTempPath(), "tiletrip-accounts-" + Guid.NewGuid().ToString("N"));

    public AccountsRun()
    {
        Folder = Path.Combine(AppContext.BaseDirectory, "accounts-run");
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        Directory.CreateDirectory(Folder);
        var runs = new Dictionary<string, Task<AppProcess.Result>>();
        foreach (string lang in Languages) runs[lang] = Task.Run(() => RunIn(lang));
        foreach (string lang in Languages)
        {
            var result = runs[lang].Result;
            Results[lang] = result;
            File.WriteAllText(Path.Combine(Folder, lang + "-output.txt"), result.Output + result.Errors);
            var steps = new List<(string, double)>();
            foreach (Match m in StepLine().Matches(result.Output))
                steps.Add((m.Groups[1].Value, double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)));
            Steps[lang] = steps;
        }
    }

    public string Folder { get; }

    public Dictionary<string, AppProcess.Result> Results { get; } = new();

    /// <summary>Each run's logged steps with their game times.</summary>
    public Dictionary<string, List<(string Step, double Seconds)>> Steps { get; } = new();

    public string Shot(string lang, string name) => Path.Combine(Folder, lang + "-" + name + ".png");

    /// <summary>The game time of the first logged step of a run that is exactly <paramref name="step"/>.</summary>
    public double At(string lang, string step)
    {
        foreach (var (s, seconds) in Steps[lang])
            if (s == step) return seconds;
        throw new Xunit.Sdk.XunitException("the step \"" + step + "\" was not logged\n" + Results[lang].Output + Results[lang].Errors);
    }

    private AppProcess.Result RunIn(string lang)
    {
        var args = new List<string> { "--dev", "--autoplay", "accounts", "--lang", lang, "--data-dir", _data + "-" + lang,
            "--width", WIDTH.ToString(CultureInfo.InvariantCulture), "--height", HEIGHT.ToString(CultureInfo.InvariantCulture) };
        foreach (var (name, seconds, _) in Shots)
        {
            args.Add("--screenshot");
            args.Add(Shot(lang, name) + "@" + seconds.ToString(CultureInfo.InvariantCulture));
        }
        return AppProcess.RunGame(args.ToArray());
    }

    public void Dispose()
    {
        foreach (string lang in Languages)
        {
            try { Directory.Delete(_data + "-" + lang, recursive: true); }
            catch (DirectoryNotFoundException) { }
        }
    }

    [GeneratedRegex(@"autoplay: (.+) at ([0-9]+\.[0-9]+) s$", RegexOptions.Multiline)]
    private static partial Regex StepLine();
}
