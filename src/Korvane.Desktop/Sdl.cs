using System.Runtime.InteropServices;
using Korvane.Host;

namespace Korvane.Desktop;

/// <summary>The few calls into the window framework's native library that the framework does not pass on.</summary>
internal static unsafe class Sdl
{
    private const uint Video = 0x20;

    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0",
        typeof(Sdl).Assembly,
        searchPath: null
    );

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, SdlEvent* sdlEvent);

    /// <summary>Of the first display, if it tells.</summary>
    public static int? RefreshRate
    {
        get
        {
            // A display mode begins with its format, width, height and rate.
            var mode = stackalloc int[8];
            var result = ((delegate* unmanaged[Cdecl]<int, int*, int>)Function("SDL_GetCurrentDisplayMode"))(0, mode);
            return result == 0 && mode[3] > 0 ? mode[3] : null;
        }
    }

    /// <summary>Without a display the library falls back to a driver that shows nothing, and the game would run unseen.</summary>
    public static void RequireDisplay()
    {
        // Looking for a Wayland display that is not there prints an error of its own.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SetHint("SDL_VIDEODRIVER"u8, "x11"u8);

        var result = ((delegate* unmanaged[Cdecl]<uint, int>)Function("SDL_InitSubSystem"))(Video);
        var driver = ((delegate* unmanaged[Cdecl]<nint>)Function("SDL_GetCurrentVideoDriver"))();
        if (result != 0 || Marshal.PtrToStringUTF8(driver) is null or "offscreen" or "dummy")
            throw new StartupException("There is no display to open a window on.");
    }

    /// <summary>A function of the window's GL library, or none where it has no such one.</summary>
    public static nint GlFunction(ReadOnlySpan<byte> name)
    {
        fixed (byte* namePointer = name)
            return ((delegate* unmanaged[Cdecl]<byte*, nint>)Function("SDL_GL_GetProcAddress"))(namePointer);
    }

    public static void AddEventWatch(EventWatch watch) => CallWith("SDL_AddEventWatch", watch);

    public static void RemoveEventWatch(EventWatch watch) => CallWith("SDL_DelEventWatch", watch);

    private static void CallWith(string function, EventWatch watch) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, void>)Function(function))(
            Marshal.GetFunctionPointerForDelegate(watch),
            0
        );

    private static void SetHint(ReadOnlySpan<byte> name, ReadOnlySpan<byte> value)
    {
        fixed (
            byte* namePointer = name,
                valuePointer = value
        )
            ((delegate* unmanaged[Cdecl]<byte*, byte*, int>)Function("SDL_SetHint"))(namePointer, valuePointer);
    }

    private static nint Function(string name) => NativeLibrary.GetExport(Library, name);
}

internal enum SdlEventType
{
    Window = 0x200,
    MouseMotion = 0x400,
    MouseDown,
    MouseUp,
    MouseWheel,
}

internal enum WindowChange : byte
{
    Minimized = 7,
    Maximized,
    Restored,
    FocusGained = 12,
    FocusLost,
}

/// <summary>The fields that the game reads of an event. Which of them hold depends on its type.</summary>
[StructLayout(LayoutKind.Explicit)]
internal readonly struct SdlEvent
{
    [FieldOffset(0)]
    public readonly SdlEventType Type;

    [FieldOffset(12)]
    public readonly WindowChange Change;

    [FieldOffset(16)]
    public readonly byte Button;

    [FieldOffset(20)]
    public readonly int X;

    [FieldOffset(24)]
    public readonly int Y;

    [FieldOffset(32)]
    public readonly float WheelNotches;
}
