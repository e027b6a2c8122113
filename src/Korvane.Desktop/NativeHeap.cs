using System.Runtime.InteropServices;

namespace Korvane.Desktop;

/// <summary>The C library's heap, which the drawing libraries, the graphics driver and the sound's scratch allocate from.</summary>
internal static unsafe class NativeHeap
{
    /// <summary>
    /// Hands back to the system what the launch's work freed. The C library keeps freed memory for reuse, and the larger
    /// the blocks it was last handed back, the more it keeps: the sound's scratch leaves some megabytes in it. Only glibc
    /// has the call.
    /// </summary>
    public static void Trim()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "malloc_trim", out var trim)
        )
            _ = ((delegate* unmanaged[Cdecl]<nuint, int>)trim)(0);
    }
}
