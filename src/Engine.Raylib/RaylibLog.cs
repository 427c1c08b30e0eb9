using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Routes Raylib's own warnings and errors into <see cref="Log"/>, formatted by the C library.</summary>
internal static unsafe class RaylibLog
{
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> _format;
    private static bool _installed;

    /// <summary>Installs the callback once; Raylib's chatter below warnings is not passed on.</summary>
    public static void Install()
    {
        if (_installed) return;
        _installed = true;
        _format = FindFormatter();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetTraceLogCallback(&OnLog);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        string message;
        if (_format is not null)
        {
            const int size = 1024;
            byte* buffer = stackalloc byte[size];
            int n = _format(buffer, size, text, args);
            message = n < 0 ? new string(text) : Marshal.PtrToStringUTF8((nint)buffer) ?? "";
        }
        else message = new string(text);
        // Tall CJK glyphs overshoot the nominal size; the glyph cache places them by their own metrics.
        if (message.StartsWith("FONT: Character [", StringComparison.Ordinal) && message.EndsWith("bigger than expected font size", StringComparison.Ordinal)) return;
        message = "raylib: " + message;
        if (level >= (int)TraceLogLevel.Error) Log.Error(message);
        else if (level == (int)TraceLogLevel.Warning) Log.Warn(message);
        else Log.Info(message);
    }

    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> FindFormatter()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["ucrtbase.dll", "msvcrt.dll"]
            : OperatingSystem.IsMacOS() ? ["libSystem.dylib"] : ["libc.so.6", "libc.so"];
        foreach (string name in libraries)
        {
            if (!NativeLibrary.TryLoad(name, out nint lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "vsnprintf", out nint fn))
                return (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)fn;
        }
        return null;
    }
}
