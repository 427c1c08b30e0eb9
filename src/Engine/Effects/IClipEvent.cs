namespace Engine.Effects;

/// <summary>A component on an animated object that is told when a clip passes one of its named events.</summary>
public interface IClipEvent
{
    /// <summary>The clip reached the event <paramref name="name"/>.</summary>
    void OnClipEvent(string name);
}
