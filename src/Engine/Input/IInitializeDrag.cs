namespace Engine.Input;

/// <summary>The pointer went down on something this object may drag (stop inertia here).</summary>
public interface IInitializeDrag
{
    /// <summary>The pointer went down on something this object may drag (stop inertia here).</summary>
    void OnInitializeDrag(PointerEvent e);
}
