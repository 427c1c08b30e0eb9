namespace Engine.Input;

/// <summary>The wheel turned over this object; PointerEvent.ScrollDelta says how far.</summary>
public interface IScroll
{
    /// <summary>The wheel turned over this object; PointerEvent.ScrollDelta says how far.</summary>
    void OnScroll(PointerEvent e);
}
