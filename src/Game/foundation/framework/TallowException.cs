namespace Game.Foundation.Framework;

/// <summary>A misuse of the framework's modules and state machines.</summary>
public class TallowException : Exception
{
    public TallowException() { }

    public TallowException(string message) : base(message) { }

    public TallowException(string message, Exception innerException) : base(message, innerException) { }
}
