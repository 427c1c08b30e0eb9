namespace Engine.Input;

/// <summary>The pointer that went down on this object was released (wherever it is now).</summary>
public interface IPointerUp
{
    /// <summary>The pointer that went down on this object was released (wherever it is now).</summary>
    void OnPointerUp(PointerEvent e);
}
