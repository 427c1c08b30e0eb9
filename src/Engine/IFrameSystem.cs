namespace Engine;

/// <summary>A piece of per-frame work registered with <see cref="Runtime.AddSystem"/>.</summary>
public interface IFrameSystem
{
    /// <summary>Runs the system's work for the current frame.</summary>
    void Tick(Runtime runtime);
}
