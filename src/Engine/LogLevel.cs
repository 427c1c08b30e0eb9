namespace Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Normal progress information.</summary>
    Info,
    /// <summary>Something unexpected that the program recovered from.</summary>
    Warn,
    /// <summary>A failure.</summary>
    Error,
}
