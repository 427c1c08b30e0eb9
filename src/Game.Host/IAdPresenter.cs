namespace Game.Host;

/// <summary>Shows a simulated ad and reports whether the player watched it to the end (true) or skipped it (false).</summary>
public interface IAdPresenter
{
    /// <summary>Whether an ad is on screen now.</summary>
    bool IsShowing { get; }

    /// <summary>Shows an ad of a kind ("video", "inter") for a placement; <paramref name="onEnd"/> runs once on the main thread.</summary>
    void Show(string kind, string placement, Action<bool> onEnd);
}
