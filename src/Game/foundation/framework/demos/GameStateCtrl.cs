using System.Collections;
using Game.Foundation.Framework.StateMachines;

namespace Game.Foundation.Framework.Demos;

/// <summary>A framework module owning a typed machine of a menu and a play state, made and started in the menu at its start-up.</summary>
public sealed class GameStateCtrl : TallowModule
{
    private readonly IFsmManager _manager;
    private IFsm<GameStateCtrl>? _fsm;

    /// <param name="manager">The manager that makes and updates the machine.</param>
    public GameStateCtrl(IFsmManager manager) => _manager = manager;

    /// <summary>The machine, once the module has started.</summary>
    public IFsm<GameStateCtrl>? Fsm => _fsm;

    // The machine is made here, with both states, before it is started.
    public override IEnumerator OnInit()
    {
        _fsm = _manager.CreateFsm(this, new GameMenuState(), new GamePlayState());
        _fsm.Start<GameMenuState>();
        yield return null;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    public override void Shutdown()
    {
    }
}
