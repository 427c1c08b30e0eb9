using Engine;

namespace Game.App.Running;

/// <summary>
/// A desktop window losing the focus counts as the application going to the background, as minimising
/// does; getting it back (and not minimised) resumes.
/// </summary>
public sealed class FocusPause : IFrameSystem
{
    private bool _minimised;

    /// <inheritdoc />
    public void Tick(Runtime runtime)
    {
        InputFrame input = runtime.Input;
        if (input.Has(WindowEvents.Minimised)) _minimised = true;
        if (input.Has(WindowEvents.Restored)) _minimised = false;
        if (input.Has(WindowEvents.FocusLost)) runtime.Pause(true);
        else if (input.Has(WindowEvents.FocusGained) && !_minimised) runtime.Pause(false);
    }
}
