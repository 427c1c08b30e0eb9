using System.Numerics;

namespace Engine.Input;

/// <summary>A component beside a graphic that can refuse pointer hits at some points (an alpha test, a round button).</summary>
public interface IRaycastFilter
{
    /// <summary>Whether a hit at <paramref name="canvasPoint"/> (design space) counts.</summary>
    bool IsRaycastLocationValid(Vector2 canvasPoint);
}
