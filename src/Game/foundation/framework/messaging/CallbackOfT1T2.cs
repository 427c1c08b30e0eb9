namespace Game.Foundation.Framework.Messaging;

/// <summary>A message listener of two arguments.</summary>
public delegate void Callback<T1, T2>(T1 arg1, T2 arg2);
