using Engine.Scene;

namespace Game.Client;

/// <summary>
/// The client events one object listens to, registered together and removed together. Registering waits until the
/// client's events exist; asking twice for the same state changes nothing. A component keeps its own in a field marked
/// <see cref="NotClonedAttribute"/>, made in its constructor, so a copy of a template listens with its own handlers.
/// </summary>
public sealed class ClientEventListeners
{
    private readonly List<(ClientEvent Event, Action<ClientEvent, object[]> Listener)> _listeners = new();

    /// <summary>Whether the listeners are registered.</summary>
    public bool IsListening { get; private set; }

    /// <summary>Adds a listener of <paramref name="evt"/> (registered by the next <see cref="Listen"/>(true)).</summary>
    public ClientEventListeners On(ClientEvent evt, Action<ClientEvent, object[]> listener)
    {
        _listeners.Add((evt, listener));
        return this;
    }

    /// <summary>Registers every listener (once the client's events exist) or removes them all.</summary>
    public void Listen(bool on)
    {
        if (on == IsListening) return;
        if (on && Client.Ins?.Event is null) return;
        IsListening = on;
        foreach (var (evt, listener) in _listeners)
        {
            if (on) evt.Register(listener);
            else evt.Remove(listener);
        }
    }
}
