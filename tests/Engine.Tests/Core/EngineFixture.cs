using System.Numerics;
using Engine.Headless;
using Engine.Scene;

namespace Engine.Tests.Core;

/// <summary>A headless runtime on a manual clock with a private data folder; disposed after the test.</summary>
public sealed class EngineFixture : IDisposable
{
    /// <summary>The engine tests' own application: a portrait canvas the layout cases are written for.</summary>
    public static readonly AppIdentity Identity = new("EngineTests", "Engine tests", new Vector2(1080, 1920));

    private readonly ErrorGuard _errors = new();

    public EngineFixture(RuntimeOptions? options = null, AppIdentity? identity = null)
    {
        Log.ConsoleEnabled = false;
        Platform = new HeadlessPlatform(identity ?? Identity);
        Runtime = new Runtime(Platform, options);
    }

    public HeadlessPlatform Platform { get; }

    public Runtime Runtime { get; }

    public ManualClock Clock => Platform.Clock;

    /// <summary>Tells the fixture's error guard that this test provokes an error containing <paramref name="fragment"/>.</summary>
    public void ExpectError(string fragment) => _errors.Expect(fragment);

    /// <summary>Advances the clock and runs one frame.</summary>
    public void Frame(double seconds = 1.0 / 60)
    {
        Clock.Advance(seconds);
        Runtime.Step();
    }

    /// <summary>Runs frames of a fixed length.</summary>
    public void Frames(int count, double seconds = 1.0 / 60)
    {
        for (int i = 0; i < count; i++) Frame(seconds);
    }

    /// <summary>A new object's transform at the canvas origin.</summary>
    public static RectTransform NewRect(string name = "box")
    {
        var go = new GameObject(name);
        go.Transform.Position = Vector2.Zero;
        return go.Transform;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        _errors.Dispose();
    }
}
