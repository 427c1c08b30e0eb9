namespace Engine.Input;

/// <summary>The dragging pointer moved.</summary>
public interface IDrag
{
    /// <summary>The dragging pointer moved.</summary>
    void OnDrag(PointerEvent e);
}
