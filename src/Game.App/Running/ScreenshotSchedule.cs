using Engine;
using Engine.Raylib;
using Game.App.Cli;

namespace Game.App.Running;

/// <summary>
/// Asks the window for each requested screenshot in the first frame drawn at or after its game time
/// (unscaled time since start, which advances with the frames, so runs are repeatable).
/// </summary>
public sealed class ScreenshotSchedule : IFrameSystem
{
    private readonly RaylibPlatform _platform;
    private readonly IReadOnlyList<ScreenshotRequest> _shots;
    private int _next;

    /// <summary>A schedule of shots in time order.</summary>
    public ScreenshotSchedule(RaylibPlatform platform, IReadOnlyList<ScreenshotRequest> shots)
    {
        _platform = platform;
        _shots = shots;
    }

    /// <summary>Shots not yet taken.</summary>
    public int Pending => _shots.Count - _next;

    /// <summary>The first shot not taken, if any.</summary>
    public ScreenshotRequest? NextShot => _next < _shots.Count ? _shots[_next] : null;

    /// <inheritdoc />
    public void Tick(Runtime runtime)
    {
        double now = runtime.Time.UnscaledTimeSinceStart;
        while (_next < _shots.Count && _shots[_next].Seconds <= now)
            _platform.RequestScreenshot(_shots[_next++].Path);
    }
}
