using Game.Foundation.Framework.StateMachines;

namespace Game.Foundation.Framework.Demos;

/// <summary>The base of the typed-machine demo's states.</summary>
public abstract class GameStateBase : FsmState<GameStateCtrl>;
