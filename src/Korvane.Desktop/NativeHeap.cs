using System.Runtime.InteropServices;

namespace Korvane.Desktop;

/// <summary>The C library's heap, which the drawing libraries, the graphics driver and the sound's scratch allocate from.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    /// <summary>Blocks this large are mapped on their own and given back as they are freed; smaller ones share the heap.</summary>
    private const int LargeBlock = 1 << 20;

    /// <summary>
    /// Hands back to the system what the launch's work freed. The C library keeps freed memory for reuse, and the larger
    /// the blocks it was last handed back, the more it keeps: the sound's scratch leaves some megabytes in it. Only glibc
    /// has the call.
    /// </summary>
    public static void Trim()
    {
        if (Function("malloc_trim") is { } trim)
            _ = ((delegate* unmanaged[Cdecl]<nuint, int>)trim)(0);
    }

    /// <summary>
    /// Keeps large blocks out of the heap from now on. Left to itself, glibc takes the largest block freed so far as the
    /// size from which blocks are mapped on their own, and keeps twice that free in the heap: once a tune's scratch of
    /// some 30 MB was freed, every picture painted and freed after it stayed in the heap.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (Function("mallopt") is not { } set)
            return;
        var options = (delegate* unmanaged[Cdecl]<int, int, int>)set;
        _ = options(MapThreshold, LargeBlock);
        _ = options(TrimThreshold, LargeBlock);
    }

    private static nint? Function(string name) =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, name, out var function)
            ? function
            : null;
}
