using Engine;
using Xunit;

namespace TestSupport;

/// <summary>
/// Fails the test that owns it when an error is logged that the test did not expect, or an expected one never comes.
/// The frame loop and the game log and swallow failures (hooks, routines, tweens, queued actions), so without it a
/// test passes over a swallowed exception. Warnings do not count: fixtures leave out most art and sound on purpose.
/// The test assemblies run one test at a time, so every error logged while a guard lives (from any thread: the save
/// writer, the host) belongs to its test; a second live guard means that no longer holds and is refused.
/// </summary>
public sealed class ErrorGuard : IDisposable
{
    private static ErrorGuard? _live;

    private readonly Action<LogLevel, string> _sink;
    private readonly List<string> _errors = [];
    private readonly List<string> _expected = [];
    private readonly List<string> _allowed = [];
    private bool _disposed;

    public ErrorGuard()
    {
        var stale = Interlocked.Exchange(ref _live, null);
        if (stale is not null)
        {
            stale.Detach();
            throw new InvalidOperationException("an error guard of an earlier fixture is still live (it failed to build, or tests overlap)");
        }

        _sink = (level, message) =>
        {
            if (level != LogLevel.Error) return;
            lock (_errors) _errors.Add(message);
        };
        Log.AddSink(_sink);
        _live = this;
    }

    /// <summary>Allows every error containing <paramref name="fragment"/>, and requires at least one.</summary>
    public void Expect(string fragment)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        lock (_errors) _expected.Add(fragment);
    }

    /// <summary>Allows every error containing <paramref name="fragment"/>, without requiring one.</summary>
    public void Allow(string fragment)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        lock (_errors) _allowed.Add(fragment);
    }

    /// <summary>Stops listening and throws if an unexpected error was logged or an expected one was not.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        Detach();
        Interlocked.CompareExchange(ref _live, null, this);
        string? failure;
        lock (_errors) failure = Failure();
        if (failure is not null) Assert.Fail(failure);
    }

    private void Detach()
    {
        _disposed = true;
        Log.RemoveSink(_sink);
    }

    private string? Failure()
    {
        var lines = new List<string>();
        foreach (var error in _errors)
        {
            if (!Matches(_expected, error) && !Matches(_allowed, error)) lines.Add("unexpected error: " + error);
        }

        foreach (var fragment in _expected)
        {
            if (!_errors.Exists(error => error.Contains(fragment, StringComparison.Ordinal))) lines.Add("expected an error containing \"" + fragment + "\", none was logged");
        }

        return lines.Count == 0 ? null : string.Join(Environment.NewLine, lines);
    }

    private static bool Matches(List<string> fragments, string error)
        => fragments.Exists(fragment => error.Contains(fragment, StringComparison.Ordinal));
}
