namespace Engine;

/// <summary>
/// Objects shared through one runtime, at most one per type: the game finds a service here, and a test puts its own
/// stand-in here before the game asks. Everything registered goes with the runtime, so nothing outlives a test's world.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    /// <summary>Registers <paramref name="service"/> as the <typeparamref name="T"/>, replacing an earlier one.</summary>
    public void Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        _services[typeof(T)] = service;
    }

    /// <summary>The registered <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out object? found) ? (T)found : null;

    /// <summary>The registered <typeparamref name="T"/>; a new one is made and registered when there is none.</summary>
    public T GetOrAdd<T>() where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out object? found)) return (T)found;
        var made = new T();
        _services[typeof(T)] = made;
        return made;
    }

    /// <summary>Unregisters the <typeparamref name="T"/>; false when there was none.</summary>
    public bool Remove<T>() where T : class => _services.Remove(typeof(T));
}
