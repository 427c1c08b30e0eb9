using Engine.Animation;
using Engine.Scene;

namespace Game.Foundation.Templates;

/// <summary>Turns its object round and round while it is shown (a busy sign).</summary>
public sealed class Spin : Component
{
    /// <summary>Seconds for one turn.</summary>
    public float SecondsPerTurn = 1.2f;

    private Tween? _turn;

    protected override void OnEnable()
    {
        Transform.LocalRotation = 0;
        _turn = Transform.RotateTo(-360, SecondsPerTurn, Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDisable()
    {
        _turn?.Kill();
        _turn = null;
    }
}
