namespace Game.Foundation.Framework.Messaging;

/// <summary>A message listener of three arguments.</summary>
public delegate void Callback<T1, T2, T3>(T1 arg1, T2 arg2, T3 arg3);
