namespace Game.Foundation.Framework.Messaging;

/// <summary>A broadcast whose arguments do not match the listeners of its id; the bus drops such messages instead.</summary>
public sealed class BroadcastException(string message) : Exception(message)
{
    public BroadcastException(uint eventType)
        : this($"Broadcasting message \"{eventType}\" but listeners have a different signature than the broadcaster.")
    {
    }
}
