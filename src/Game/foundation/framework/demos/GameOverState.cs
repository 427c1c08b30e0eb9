using Game.Foundation.Framework.ComponentFsm;

namespace Game.Foundation.Framework.Demos;

/// <summary>The demo's game over, reached by no transition yet.</summary>
public sealed class GameOverState : FSMState
{
    public GameOverState() => ID = StateID.GameOver;
}
