namespace Game.Client;

/// <summary>A named event handle; listeners are delivered synchronously through the client's event module.</summary>
public sealed class ClientEvent
{
    /// <summary>The last id handed out.</summary>
    public static int EvtID;

    /// <summary>Creates a handle with the next id (counted from 1).</summary>
    public ClientEvent() => ID = Interlocked.Increment(ref EvtID);

    /// <summary>This handle's id.</summary>
    public int ID { get; }

    /// <summary>Adds a listener; nothing without a client.</summary>
    public void Register(Action<ClientEvent, object[]> listener) => Client.Ins?.Event?.Register(this, listener);

    /// <summary>Removes the last registration of a listener; nothing without a client.</summary>
    public void Remove(Action<ClientEvent, object[]> listener) => Client.Ins?.Event?.Remove(this, listener);

    /// <summary>Calls the listeners in registration order; nothing without a client.</summary>
    public void Trigger(params object[] args) => Client.Ins?.Event?.Trigger(this, args);

    /// <summary>Drops every listener of this handle.</summary>
    public void RemoveAll() => Client.Ins?.Event?.RemoveAll(this);
}
