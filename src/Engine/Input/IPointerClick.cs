namespace Engine.Input;

/// <summary>The pointer went down and up over this object; PointerEvent.ClickCount counts quick repeats.</summary>
public interface IPointerClick
{
    /// <summary>The pointer went down and up over this object; PointerEvent.ClickCount counts quick repeats.</summary>
    void OnPointerClick(PointerEvent e);
}
