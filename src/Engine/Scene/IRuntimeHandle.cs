namespace Engine.Scene;

/// <summary>
/// A handle to work running in the runtime (a routine, a tween). Instantiate never copies fields holding
/// one: the copy starts with none.
/// </summary>
public interface IRuntimeHandle
{
}
