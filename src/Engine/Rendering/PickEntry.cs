using Engine.UI;

namespace Engine.Rendering;

/// <summary>A graphic as last drawn, for pointer raycasts: the clip around it when it was drawn.</summary>
public readonly record struct PickEntry(Graphic Graphic, Rect Clip, bool HasClip, DrawLayer Layer);
