/*
 * Answers the font lookup's questions from the running machine. Fontconfig starts the named tool,
 * collects its standard output and turns a missing tool, a late exit or a failing exit code into
 * null, which FontLocator takes as no answer.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Engine.Raylib.Fonts;

/// <summary>The real system: files, environment and the fontconfig command-line tools.</summary>
public sealed class SystemFontProbe : IFontProbe
{
    private static readonly TimeSpan ToolTimeout = TimeSpan.FromSeconds(5);

    /// <inheritdoc />
    public FontSystem System =>
        OperatingSystem.IsWindows() ? FontSystem.Windows : OperatingSystem.IsMacOS() ? FontSystem.MacOS : FontSystem.Linux;

    /// <inheritdoc />
    public bool FileExists(string path) => File.Exists(path);

    /// <inheritdoc />
    public string? Environment(string name) => global::System.Environment.GetEnvironmentVariable(name);

    /// <inheritdoc />
    public string? Fontconfig(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        // ArgumentList passes each item as one argument, so the tabs and braces in the format
        // strings need no quoting.
        foreach (string a in arguments) start.ArgumentList.Add(a);
        try
        {
            using Process? p = Process.Start(start);
            if (p is null) return null;
            p.ErrorDataReceived += static (_, _) => { };
            // Error output must be drained before the blocking read below; otherwise a full error
            // pipe could stall the tool and ReadToEnd with it.
            p.BeginErrorReadLine();
            string output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(ToolTimeout))
            {
                p.Kill();
                return null;
            }
            return p.ExitCode == 0 ? output : null;
        }
        catch (Win32Exception)
        {
            // Process.Start throws this when the executable cannot be found or started.
            return null;
        }
    }
}
