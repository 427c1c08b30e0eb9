using Engine.Animation;
using Game.Foundation.UiStack;

namespace Game.Foundation.Widgets;

/// <summary>Restarts every tween animation on its object, in component order, when its screen is shown.</summary>
public sealed class TweenOnUIShow : UIBehaviour
{
    private readonly List<TweenAnimation> _tweens = [];

    public override void OnUIShow(object?[] args)
    {
        _tweens.Clear();
        GameObject.GetComponents(_tweens);
        foreach (var tween in _tweens) tween.Restart();
        _tweens.Clear();
    }
}
