namespace Engine.Input;

/// <summary>The pointer came over this object or one below it.</summary>
public interface IPointerEnter
{
    /// <summary>The pointer came over this object or one below it.</summary>
    void OnPointerEnter(PointerEvent e);
}
