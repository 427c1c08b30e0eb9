namespace Engine.Input;

/// <summary>The pointer went down over this object or one below it.</summary>
public interface IPointerDown
{
    /// <summary>The pointer went down over this object or one below it.</summary>
    void OnPointerDown(PointerEvent e);
}
