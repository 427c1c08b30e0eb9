/*
 * Presses keys on a headless platform and counts how often FullscreenShortcut calls its toggle
 * action. The counter stands in for a real window, and xUnit's new instance for each case starts
 * it at zero.
 */
using Engine;
using Engine.Headless;
using Game;
using Game.App.Running;

namespace Window.Tests.App;

public sealed class FullscreenShortcutTests : IDisposable
{
    private readonly HeadlessPlatform _platform = new(GameIdentity.App) { FrameStep = 1.0 / 60 };
    private readonly Runtime _runtime;
    private int _toggles;

    public FullscreenShortcutTests()
    {
        _runtime = new Runtime(_platform, new RuntimeOptions { LogToFile = false });
        _runtime.AddSystem(FrameStage.AfterInput, new FullscreenShortcut(() => _toggles++));
    }

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(1, Key.F11)]
    [InlineData(1, Key.LeftAlt, Key.Enter)]
    [InlineData(1, Key.RightAlt, Key.KeypadEnter)]
    [InlineData(0, Key.Enter)]
    [InlineData(0, Key.LeftAlt)]
    [InlineData(0, Key.F10)]
    public void F11_or_Alt_Enter_toggles_full_screen_once_per_press(int toggles, params Key[] keys)
    {
        // One key a frame, in the given order, so Alt is already down when Enter comes.
        foreach (Key key in keys)
        {
            _platform.PressKey(key);
            _runtime.Step();
        }
        // A further frame with no new press: a shortcut that repeated while held would count 2
        // here.
        _runtime.Step();
        Assert.Equal(toggles, _toggles);
    }
}
