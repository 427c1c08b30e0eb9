namespace Engine.Input;

/// <summary>The dragging pointer was released.</summary>
public interface IEndDrag
{
    /// <summary>The dragging pointer was released.</summary>
    void OnEndDrag(PointerEvent e);
}
