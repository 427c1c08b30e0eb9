/*
 * Logs one line on entry, which GameMenuState brings about through ChangeState after a left press.
 */
using Engine;
using Game.Foundation.Framework.StateMachines;

namespace Game.Foundation.Framework.Demos;

/// <summary>The typed demo's play state.</summary>
public sealed class GamePlayState : GameStateBase
{
    protected internal override void OnEnter(IFsm<GameStateCtrl> fsm) => DemoLog.Info("CubeLeftRightState...Enter");
}
