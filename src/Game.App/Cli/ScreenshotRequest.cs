using System.Globalization;

namespace Game.App.Cli;

/// <summary>A screenshot to save as PNG once the game has run for <see cref="Seconds"/> of game time.</summary>
public readonly record struct ScreenshotRequest(string Path, double Seconds)
{
    /// <summary>
    /// Reads "PATH@SECONDS" (the last '@' splits, so paths may hold '@'); false with a reason when the
    /// text is not of that form, the path is not a .png file or the time is negative or not a number.
    /// </summary>
    public static bool TryParse(string text, out ScreenshotRequest request, out string error)
    {
        request = default;
        int at = text.LastIndexOf('@');
        if (at <= 0 || at == text.Length - 1)
        {
            error = "--screenshot takes PATH@SECONDS (e.g. shot.png@1.5), got \"" + text + "\"";
            return false;
        }
        string path = text[..at];
        string time = text[(at + 1)..];
        if (!double.TryParse(time, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
            || !double.IsFinite(seconds) || seconds < 0)
        {
            error = "--screenshot time must be a number of seconds, 0 or more, got \"" + time + "\"";
            return false;
        }
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            error = "--screenshot path must end in .png, got \"" + path + "\"";
            return false;
        }
        request = new ScreenshotRequest(path, seconds);
        error = "";
        return true;
    }
}
