namespace Game.Foundation.Framework.Messaging;

/// <summary>A listener that does not match the chain of its message id.</summary>
public sealed class ListenerException(string message) : Exception(message);
