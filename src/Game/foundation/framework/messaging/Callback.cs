namespace Game.Foundation.Framework.Messaging;

/// <summary>A message listener of no argument.</summary>
public delegate void Callback();
