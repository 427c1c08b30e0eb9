using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Checks on Linux that an X display can be opened before Raylib tries: Raylib does not stop when its
/// window layer fails to start and crashes a little later, so a missing display must be caught here.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Null when a window can be tried, else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display (DISPLAY is not set); run under xvfb-run or use --headless";
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11)) return "the X11 library (libX11.so.6) is missing";
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out nint open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out nint close))
                return "the X11 library has no XOpenDisplay";
            nint handle = ((delegate* unmanaged[Cdecl]<sbyte*, nint>)open)(null);
            if (handle == 0) return "the display " + display + " cannot be opened";
            ((delegate* unmanaged[Cdecl]<nint, int>)close)(handle);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
