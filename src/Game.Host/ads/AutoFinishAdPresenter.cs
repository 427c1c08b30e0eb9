/*
 * Completes ads without drawing anything: Show starts a routine on the runtime that waits the set
 * number of frames, then reports the ad as watched.
 */
using System.Collections;
using Engine;

namespace Game.Host;

/// <summary>Headless ads: each one finishes by itself a few frames after it starts.</summary>
public sealed class AutoFinishAdPresenter : IAdPresenter
{
    private readonly Runtime _runtime;
    private readonly int _frames;

    public AutoFinishAdPresenter(Runtime runtime, int frames = 2)
    {
        _runtime = runtime;
        _frames = Math.Max(1, frames);
    }

    /// <inheritdoc />
    public bool IsShowing { get; private set; }

    /// <inheritdoc />
    public void Show(string kind, string placement, Action<bool> onEnd)
    {
        IsShowing = true;
        _runtime.StartRoutine(FinishLater(onEnd));
    }

    private IEnumerator FinishLater(Action<bool> onEnd)
    {
        for (int i = 0; i < _frames; i++) yield return null;
        // Cleared before the callback, so onEnd sees no ad showing and may start another.
        IsShowing = false;
        onEnd(true);
    }
}
