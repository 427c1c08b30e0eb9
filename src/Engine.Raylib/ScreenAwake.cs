using System.Net.Sockets;
using System.Runtime.InteropServices;
using Tmds.DBus.Protocol;

namespace Engine.Raylib;

/// <summary>
/// Keeps the display awake while asked: an inhibit request to the desktop's screen saver over the session bus
/// (freedesktop) on Linux, the display-required execution state on Windows. Where the desktop offers neither,
/// the request is logged and nothing happens.
/// </summary>
internal sealed partial class ScreenAwake : IDisposable
{
    private const uint ES_CONTINUOUS = 0x80000000;
    private const uint ES_DISPLAY_REQUIRED = 0x00000002;
    private const string SCREEN_SAVER = "org.freedesktop.ScreenSaver";

    private readonly string _appName;
    private readonly object _gate = new();
    private bool _awake;

    // The inhibit lasts as long as the connection that asked for it; closing it lets the screen sleep again.
    private DBusConnection? _bus;

    public ScreenAwake(string appName) => _appName = appName;

    /// <summary>Asks for the display to stay awake, or withdraws the request.</summary>
    public void Set(bool awake)
    {
        if (awake == _awake) return;
        _awake = awake;
        if (OperatingSystem.IsWindows())
        {
            SetThreadExecutionState(awake ? ES_CONTINUOUS | ES_DISPLAY_REQUIRED : ES_CONTINUOUS);
        }
        else if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            if (awake) _ = InhibitAsync();
            else Release();
        }
        else if (awake)
        {
            Log.Info("keeping the screen awake is not offered on this desktop; it may sleep");
        }
    }

    public void Dispose() => Set(false);

    private async Task InhibitAsync()
    {
        string? address = DBusAddress.Session;
        if (string.IsNullOrEmpty(address))
        {
            Log.Info("no desktop session bus to keep the screen awake; it may sleep");
            return;
        }

        var bus = new DBusConnection(address);
        try
        {
            await bus.ConnectAsync().ConfigureAwait(false);
            await bus.CallMethodAsync(InhibitCall(bus), static (message, _) => message.GetBodyReader().ReadUInt32()).ConfigureAwait(false);
            lock (_gate)
            {
                if (_awake && _bus is null)
                {
                    _bus = bus;
                    Log.Info("the screen is kept awake");
                    return;
                }
            }
        }
        catch (Exception e) when (e is DBusConnectionException or DBusMessageException or DBusErrorReplyException or IOException or SocketException or InvalidOperationException)
        {
            Log.Info("the desktop does not keep the screen awake (" + e.Message + "); it may sleep");
        }

        bus.Dispose();
    }

    private MessageBuffer InhibitCall(DBusConnection bus)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: SCREEN_SAVER, path: "/org/freedesktop/ScreenSaver", @interface: SCREEN_SAVER,
            signature: "ss", member: "Inhibit");
        writer.WriteString(_appName);
        writer.WriteString("playing");
        return writer.CreateMessage();
    }

    private void Release()
    {
        lock (_gate)
        {
            _bus?.Dispose();
            _bus = null;
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial uint SetThreadExecutionState(uint flags);
}
