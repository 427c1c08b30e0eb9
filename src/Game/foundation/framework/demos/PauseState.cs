using Game.Foundation.Framework.ComponentFsm;

namespace Game.Foundation.Framework.Demos;

/// <summary>The demo's pause, reached by no transition yet.</summary>
public sealed class PauseState : FSMState
{
    public PauseState() => ID = StateID.Pause;
}
