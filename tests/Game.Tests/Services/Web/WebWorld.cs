using Engine;
using Engine.Headless;

namespace Game.Tests.Services.Web;

/// <summary>A headless runtime with a manual clock beside a local web service; replies are waited for, time is stepped.</summary>
public sealed class WebWorld : IDisposable
{
    private static readonly TimeSpan ReplyWait = TimeSpan.FromSeconds(10);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tiletrip-web-" + Guid.NewGuid().ToString("N"));
    private readonly ErrorGuard _errors = new();

    public WebWorld()
    {
        Directory.CreateDirectory(_dir);
        Log.ConsoleEnabled = false;
        Platform = new HeadlessPlatform(GameIdentity.App);
        Runtime = new Runtime(Platform, new RuntimeOptions { DataDir = _dir, AssetsDir = _dir, LogToFile = false });
        Service = LocalWebService.Start();
    }

    public HeadlessPlatform Platform { get; }

    public Runtime Runtime { get; }

    public LocalWebService Service { get; }

    public void ExpectError(string fragment) => _errors.Expect(fragment);

    /// <summary>Runs one frame after moving the clock.</summary>
    public void Step(double seconds = 1.0 / 60)
    {
        Platform.Clock.Advance(seconds);
        Runtime.Step();
    }

    /// <summary>Waits (in real time, bounded) until <paramref name="arrived"/> holds, then runs a frame.</summary>
    public void StepWhen(Func<bool> arrived)
    {
        Assert.True(SpinWait.SpinUntil(arrived, ReplyWait), "no reply came from the local service");
        Step(0);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Service.Dispose();
        try
        {
            Directory.Delete(_dir, true);
        }
        catch (IOException)
        {
        }

        _errors.Dispose();
    }
}
