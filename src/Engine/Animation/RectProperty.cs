namespace Engine.Animation;

/// <summary>The transform property a <see cref="RectTween"/> drives.</summary>
internal enum RectProperty
{
    Position, PositionX, PositionY, LocalPosition, LocalX, LocalY, Anchored, Scale, Size, Rotation,
}
