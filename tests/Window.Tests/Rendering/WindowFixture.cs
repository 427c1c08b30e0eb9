using System.Numerics;
using Engine;
using Engine.Raylib;

namespace Window.Tests.Rendering;

/// <summary>A real Raylib window in this process, shared by one test class (Raylib keeps one window per process).</summary>
public sealed class WindowFixture : IDisposable
{
    public const int WIDTH = 540, HEIGHT = 960;

    /// <summary>The window tests' own application, on a portrait canvas the drawing cases are written for.</summary>
    public static readonly AppIdentity Identity = new("WindowTests", "Window tests", new Vector2(1080, 1920));

    public WindowFixture()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("these tests draw in a real window: run them under xvfb-run (./test.sh does)");
        Platform = new RaylibPlatform(Identity, new WindowSettings { Width = WIDTH, Height = HEIGHT });
        Folder = Path.Combine(Path.GetTempPath(), "tiletrip-render-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    public RaylibPlatform Platform { get; }

    public string Folder { get; }

    /// <summary>A runtime on the window; dispose it at the end of the test.</summary>
    public Runtime NewRuntime() =>
        new(Platform, new RuntimeOptions { DataDir = Path.Combine(Folder, "data"), LogToFile = false });

    public void Dispose()
    {
        Platform.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
