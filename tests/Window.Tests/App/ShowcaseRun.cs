/*
 * Starts the app once, in its constructor, and keeps the exit code, output and files for the tests
 * that share this fixture. Dispose deletes the whole folder, including what tests add to it.
 */
using Engine.Raylib.Rendering;
using Window.Tests.Screens;

namespace Window.Tests.App;

/// <summary>One run of the real app in a 540 x 960 window, screenshots at 0.1 s and 1 s; shared by the window tests.</summary>
public sealed class ShowcaseRun : IDisposable
{
    public const int WIDTH = 540, HEIGHT = 960;

    public ShowcaseRun()
    {
        Folder = Path.Combine(Path.GetTempPath(), "tiletrip-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Result = AppProcess.Run("--width", WIDTH.ToString(), "--height", HEIGHT.ToString(),
            "--screenshot", Path.Combine(Folder, "late.png") + "@1", "--screenshot", Path.Combine(Folder, "early.png") + "@0.1",
            "--seconds", "1.3", "--data-dir", Path.Combine(Folder, "data"));
        // The same fit as the window's: 540/1080 and 960/1920 are both 0.5, so the canvas fills it
        // without bars.
        Fit = ScreenFit.Of(new(1080, 1920), new(WIDTH, HEIGHT));
    }

    public string Folder { get; }

    public AppProcess.Result Result { get; }

    public ScreenFit Fit { get; }

    public string Shot => Path.Combine(Folder, "late.png");

    /// <summary>
    /// Decoded on first use and then kept, so a run without a screenshot fails only the tests that
    /// read it.
    /// </summary>
    public PngImage Image => _image ??= PngImage.Load(Shot);

    private PngImage? _image;

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
