namespace Engine.Input;

/// <summary>The pointer has been held on this object for more than the long-press time without moving.</summary>
public interface ILongPress
{
    /// <summary>The pointer has been held on this object for more than the long-press time without moving.</summary>
    void OnLongPress(PointerEvent e);
}
