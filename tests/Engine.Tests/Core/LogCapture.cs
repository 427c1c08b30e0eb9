/*
 * Registers a sink on the static Log at construction and unregisters it on disposal, so captures
 * must be disposed.
 */
namespace Engine.Tests.Core;

/// <summary>Collects log lines while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _sink;

    public LogCapture()
    {
        _sink = (level, message) =>
        {
            // The lock keeps messages logged from several threads from corrupting the list.
            lock (Lines) Lines.Add((level, message));
        };
        Log.AddSink(_sink);
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public int Count(string fragment) => Lines.Count(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Log.RemoveSink(_sink);
}
