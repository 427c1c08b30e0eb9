namespace Engine.Input;

/// <summary>The pointer left this object and everything below it.</summary>
public interface IPointerExit
{
    /// <summary>The pointer left this object and everything below it.</summary>
    void OnPointerExit(PointerEvent e);
}
