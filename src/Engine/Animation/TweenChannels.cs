namespace Engine.Animation;

/// <summary>The properties a tween writes on its target; tweens sharing one supersede each other.</summary>
[Flags]
internal enum TweenChannels
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    Scale = 4,
    Size = 8,
    Rotation = 16,
    Color = 32,
    Alpha = 64,
    Text = 128,
    Position = PositionX | PositionY,
}
