using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Korvane.Desktop;

/// <summary>
/// Linux's sound library prints its own complaints to standard error: on a machine without a sound card, eight lines of
/// them while the device is sought. The game says in one line what follows, so the library is kept quiet meanwhile.
/// </summary>
internal static unsafe class AlsaMessages
{
    /// <summary>Until it is disposed of; nothing where the library is not there.</summary>
    public static IDisposable Quiet()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)
        )
            return new Restored(null);
        var set = (delegate* unmanaged[Cdecl]<
            delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>,
            int>)setHandler;
        set(&Ignore);
        return new Restored(() => set(null));
    }

    /// <summary>
    /// The library passes the message's arguments after its format; a handler that takes only the fixed ones reads them
    /// where they are on every platform that has the library, and leaves the rest unread.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }

    private sealed class Restored(Action? restore) : IDisposable
    {
        public void Dispose() => restore?.Invoke();
    }
}
