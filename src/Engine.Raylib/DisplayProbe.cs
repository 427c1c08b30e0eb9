using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Opens the X display on Linux before Raylib tries: Raylib does not stop when its window layer fails to
/// start and crashes a little later, so a missing display must be caught here. The probe's connection is
/// held until the window is open, because an X server with no client left resets itself and refuses the
/// connections that come in meanwhile (Xvfb does so between two runs).
/// </summary>
internal sealed unsafe class DisplayProbe : IDisposable
{
    private readonly nint _library;
    private readonly nint _close;
    private nint _display;

    private DisplayProbe(nint library, nint close, nint display)
    {
        _library = library;
        _close = close;
        _display = display;
    }

    /// <summary>Opens the display; <paramref name="problem"/> says why a window cannot be tried when it returns null.</summary>
    public static DisplayProbe? Open(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            problem = "no display (DISPLAY is not set); run under xvfb-run or use --headless";
            return null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11))
        {
            problem = "the X11 library (libX11.so.6) is missing";
            return null;
        }
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out nint open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out nint close))
        {
            NativeLibrary.Free(x11);
            problem = "the X11 library has no XOpenDisplay";
            return null;
        }
        nint handle = ((delegate* unmanaged[Cdecl]<sbyte*, nint>)open)(null);
        if (handle == 0)
        {
            NativeLibrary.Free(x11);
            problem = "the display " + display + " cannot be opened";
            return null;
        }
        return new DisplayProbe(x11, close, handle);
    }

    /// <summary>Closes the probe's connection (once the window holds its own).</summary>
    public void Dispose()
    {
        if (_display == 0) return;
        ((delegate* unmanaged[Cdecl]<nint, int>)_close)(_display);
        _display = 0;
        NativeLibrary.Free(_library);
    }
}
