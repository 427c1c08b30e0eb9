namespace Game.Foundation.Json;

/// <summary>Base error of the JSON model, reader and writer.</summary>
public class JsonException : Exception
{
    /// <summary>An error with the default message.</summary>
    public JsonException() : base("Error in the application.") { }

    /// <summary>An error with a message.</summary>
    public JsonException(string message) : base(message) { }

    /// <summary>An error with a message and its cause.</summary>
    public JsonException(string message, Exception inner) : base(message, inner) { }
}
