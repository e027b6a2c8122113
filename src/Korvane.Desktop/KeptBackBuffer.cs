using System.Runtime.InteropServices;

namespace Korvane.Desktop;

/// <summary>
/// Whether the back buffer still holds the last frame once it is on the window, so that the next frame need draw only
/// what changed over it. Mesa's software rasterisers, on X, show a frame by copying the back buffer to the window, and
/// keep it as it was; elsewhere a swap may leave its pixels undefined, and every frame is drawn whole.
/// </summary>
internal static unsafe class KeptBackBuffer
{
    private const int Renderer = 0x1F01;

    private static readonly string[] CopyingRasterisers = ["llvmpipe", "softpipe"];

    /// <summary>Asks the GL context that is current on this thread.</summary>
    public static bool IsKept()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return false;
        // A GLX context, not an EGL one, which a Wayland window has.
        var (currentContext, getString) = (Sdl.GlFunction("glXGetCurrentContext"u8), Sdl.GlFunction("glGetString"u8));
        if (currentContext == 0 || getString == 0 || ((delegate* unmanaged[Cdecl]<nint>)currentContext)() == 0)
            return false;
        var renderer = Marshal.PtrToStringUTF8(((delegate* unmanaged[Cdecl]<int, nint>)getString)(Renderer)) ?? "";
        return CopyingRasterisers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
    }
}
