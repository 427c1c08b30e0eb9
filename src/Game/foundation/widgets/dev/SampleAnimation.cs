using Engine.Scene;

namespace Game.Foundation.Widgets.Dev;

/// <summary>Editor marker: preview the object's animation while editing. No run-time behaviour.</summary>
public sealed class SampleAnimation : Component
{
}
