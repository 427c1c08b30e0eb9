namespace Game.Foundation.Json;

/// <summary>An operation was asked of a token of the wrong kind, or a value cannot become a token.</summary>
public class JInvalidTypeException : JsonException
{
    /// <summary>The operation <paramref name="operation"/> is not supported by <paramref name="token"/>'s kind.</summary>
    public JInvalidTypeException(JToken token, string operation)
        : base($"Try to do {operation}() on {token.Type} token! (name=\"{token.Name}\")") { }

    /// <summary>The value cannot be cast to <paramref name="target"/>.</summary>
    public JInvalidTypeException(object? value, Type target)
        : base($"Can not cast from {(value is null ? "null" : value.GetType().Name)} to {target.Name}!") { }
}
