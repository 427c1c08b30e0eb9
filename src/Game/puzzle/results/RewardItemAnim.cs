using Engine.Animation;
using Engine.Scene;

namespace Game.Puzzle.Results;

/// <summary>A landed reward item floating: up 50 in 1 s, then between its height and 20 above it for ever.</summary>
public sealed class RewardItemAnim : Component
{
    public float originY;

    protected override void Awake()
    {
        var rect = Transform;
        originY = rect.LocalPosition.Y;
        rect.MoveLocalYTo(originY + 50, 1f).OnComplete(() =>
        {
            if (IsDestroyed) return;
            rect.MoveLocalYTo(originY, 1f).Then(rect.MoveLocalYTo(originY + 20, 1f)).SetLoops(-1);
        });
    }
}
