namespace Game.Client.Modules;

/// <summary>A repeating timer entry: the combined actions of one interval and when they last ran.</summary>
public sealed class UpdateTimer
{
    /// <summary>The actions, in order of adding; null once the last one was removed.</summary>
    public Action? func;

    /// <summary>Unscaled game seconds of the last run; 0 at creation.</summary>
    public float lastUpdateTime;
}
