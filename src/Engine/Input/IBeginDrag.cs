namespace Engine.Input;

/// <summary>The pointer that went down here moved past the drag threshold.</summary>
public interface IBeginDrag
{
    /// <summary>The pointer that went down here moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEvent e);
}
