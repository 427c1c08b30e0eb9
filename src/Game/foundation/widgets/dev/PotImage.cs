using System.Numerics;
using Engine.Scene;

namespace Game.Foundation.Widgets.Dev;

/// <summary>A raw image's helper that restores its original size.</summary>
public sealed class PotImage : Component
{
    public Vector2 OriginSize = new(100, 100);

    /// <summary>Collapses the anchors onto the lower anchor and sets the size to <see cref="OriginSize"/>.</summary>
    public void SetOriginSize()
    {
        var rect = Transform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = OriginSize;
    }
}
