using Engine.Scene;

namespace Game.Foundation.Widgets.Dev;

/// <summary>Editor marker: draw a marker icon on the object. No run-time behaviour.</summary>
public sealed class ShowMarkerIcon : Component
{
}
