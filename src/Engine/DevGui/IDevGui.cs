namespace Engine.DevGui;

/// <summary>Something that draws developer windows with <see cref="Gui"/> once per frame, on top of the game.</summary>
public interface IDevGui
{
    /// <summary>Draws this frame's developer GUI.</summary>
    void OnDevGui();
}
