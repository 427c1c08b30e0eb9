using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The C library's heap on Linux: big blocks (decoded pictures, texture storage of a software renderer) are mapped
/// on their own so that freeing them gives the memory back to the system. By default the allocator raises this
/// limit after the first big block is freed, and later pictures then stay in the heap after release.
/// </summary>
internal static partial class NativeHeap
{
    // mallopt's M_MMAP_THRESHOLD.
    private const int MMAP_THRESHOLD = -3;
    private const int BIG_BLOCK = 256 * 1024;

    /// <summary>Fixes the size from which blocks are mapped on their own (once, before the window opens).</summary>
    public static void ReturnBigBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (mallopt(MMAP_THRESHOLD, BIG_BLOCK) == 0) Log.Info("the C heap kept its own limit for mapped blocks");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("the C heap cannot be tuned here: " + e.Message);
        }
    }

    // The C library's own name.
#pragma warning disable IDE1006
    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
#pragma warning restore IDE1006
}
