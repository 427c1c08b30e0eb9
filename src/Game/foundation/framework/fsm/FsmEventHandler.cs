namespace Game.Foundation.Framework.StateMachines;

/// <summary>Answers an event fired on a machine while the subscribing state is current.</summary>
public delegate void FsmEventHandler<T>(IFsm<T> fsm, object sender, object? userData) where T : class;
