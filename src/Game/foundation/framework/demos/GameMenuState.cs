using Engine;
using Game.Foundation.Framework.StateMachines;

namespace Game.Foundation.Framework.Demos;

/// <summary>The typed demo's menu: a press fires the first test event on the machine, then goes to play.</summary>
public sealed class GameMenuState : GameStateBase
{
    protected internal override void OnEnter(IFsm<GameStateCtrl> fsm) => DemoLog.Info("GameMenuState...Enter...");

    protected internal override void OnUpdate(IFsm<GameStateCtrl> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (Runtime.Current?.Input.GetButtonDown(PointerButton.Left) != true) return;
        fsm.FireEvent(this, (int)GameStateEventId.CubeFsmEventTest01);
        ChangeState<GamePlayState>(fsm);
    }
}
