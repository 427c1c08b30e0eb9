using System.Runtime.InteropServices;

namespace Game.App.Running;

/// <summary>
/// Turns Ctrl+C (SIGINT) and SIGTERM into a quit request that the frame loop picks up, so the game's
/// quit hooks run and it saves before the process ends.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    /// <summary>Starts listening.</summary>
    public QuitSignals()
    {
        foreach (PosixSignal signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // SIGTERM has no equivalent on some systems; Ctrl+C still works.
            }
        }
    }

    /// <summary>True once a quit signal arrived.</summary>
    public bool Requested => _requested;

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (PosixSignalRegistration r in _registrations) r.Dispose();
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // A second signal while the first is still pending ends the process the usual way.
        if (_requested) return;
        context.Cancel = true;
        _requested = true;
    }
}
