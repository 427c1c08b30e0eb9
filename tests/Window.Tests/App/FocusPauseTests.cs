/*
 * Drives FocusPause in a headless runtime, frame by frame, to check which window events pause the
 * game and which resume it. After raises the events, steps one frame so the system can see them,
 * and returns the pause state. That state carries over between calls, so the asserts within a test
 * depend on their order; xUnit builds a new instance for each test.
 */
using Engine;
using Engine.Headless;
using Game;
using Game.App.Running;

namespace Window.Tests.App;

public sealed class FocusPauseTests : IDisposable
{
    private readonly HeadlessPlatform _platform = new(GameIdentity.App) { FrameStep = 1.0 / 60 };
    private readonly Runtime _runtime;

    public FocusPauseTests()
    {
        _runtime = new Runtime(_platform, new RuntimeOptions { LogToFile = false });
        _runtime.AddSystem(FrameStage.AfterInput, new FocusPause());
    }

    public void Dispose() => _runtime.Dispose();

    private bool After(WindowEvents events)
    {
        _platform.RaiseWindowEvent(events);
        _runtime.Step();
        return _runtime.IsPaused;
    }

    [Fact]
    public void Losing_the_focus_pauses_and_getting_it_back_resumes()
    {
        Assert.True(After(WindowEvents.FocusLost));
        Assert.False(After(WindowEvents.FocusGained));
    }

    [Fact]
    public void A_minimised_window_stays_paused_when_it_gets_the_focus_until_it_is_restored()
    {
        Assert.True(After(WindowEvents.Minimised | WindowEvents.FocusLost));
        // Focus alone must not resume here: the window is still minimised, and only Restored ends
        // the pause.
        Assert.True(After(WindowEvents.FocusGained));
        Assert.False(After(WindowEvents.Restored));
    }

    [Fact]
    public void Frames_without_window_events_change_nothing()
    {
        Assert.False(After(WindowEvents.None));
        Assert.True(After(WindowEvents.FocusLost));
        Assert.True(After(WindowEvents.None));
    }
}
