namespace Game.Foundation.Framework.Messaging;

/// <summary>A message listener of one argument.</summary>
public delegate void Callback<T>(T arg1);
