namespace Game.Services.Bridge;

/// <summary>
/// The host application's bridge object: it maps function ids to its method names and runs a method by name with the
/// argument list of the function table. Replies come back through the <see cref="INativeCallback"/> handed over with
/// "setCallback".
/// </summary>
public interface INativeHost
{
    /// <summary>The method name behind a function id, or null/empty when the host has none.</summary>
    string? GetFunc(int id);

    /// <summary>
    /// Calls a method. Arguments are strings, 32/64-bit integers, booleans, byte arrays, callback objects or an event
    /// map; the result is a string, a boolean or null.
    /// </summary>
    object? Call(string method, object?[] args);
}
