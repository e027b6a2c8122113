using System.Runtime.InteropServices;

namespace Korvane.Desktop;

/// <summary>
/// The calls into the sound library that stream the game's sound: one source on one device, fed from a queue of
/// buffers. The library ships beside the game with the window framework, which is never asked to open its own sound.
/// </summary>
internal static unsafe class OpenAl
{
    public const int BuffersProcessed = 0x1016;
    public const int SourceState = 0x1010;
    public const int Playing = 0x1012;
    public const int Stereo16 = 0x1103;
    public const int NoError = 0;

    private static readonly nint Library = Load();

    /// <summary>False where the library is not there, as where the game was copied without it.</summary>
    public static bool IsThere => Library != 0;

    public static nint OpenDevice() => ((delegate* unmanaged[Cdecl]<byte*, nint>)Function("alcOpenDevice"))(null);

    /// <summary>A context with the library's own attributes: the device's rate, which it resamples the stream to.</summary>
    public static nint CreateContext(nint device) =>
        ((delegate* unmanaged[Cdecl]<nint, int*, nint>)Function("alcCreateContext"))(device, null);

    public static bool MakeContextCurrent(nint context) =>
        ((delegate* unmanaged[Cdecl]<nint, byte>)Function("alcMakeContextCurrent"))(context) != 0;

    public static void DestroyContext(nint context) =>
        ((delegate* unmanaged[Cdecl]<nint, void>)Function("alcDestroyContext"))(context);

    public static void CloseDevice(nint device) =>
        ((delegate* unmanaged[Cdecl]<nint, byte>)Function("alcCloseDevice"))(device);

    /// <summary>The first error since the last call, which clears it.</summary>
    public static int GetError() => ((delegate* unmanaged[Cdecl]<int>)Function("alGetError"))();

    public static void GenSources(Span<uint> sources) => Names("alGenSources", sources);

    public static void DeleteSources(Span<uint> sources) => Names("alDeleteSources", sources);

    public static void GenBuffers(Span<uint> buffers) => Names("alGenBuffers", buffers);

    public static void DeleteBuffers(Span<uint> buffers) => Names("alDeleteBuffers", buffers);

    /// <summary>Copies the samples into the buffer, which keeps no hold on them.</summary>
    public static void BufferData(uint buffer, int format, ReadOnlySpan<short> samples, int rate)
    {
        fixed (short* data = samples)
            ((delegate* unmanaged[Cdecl]<uint, int, void*, int, int, void>)Function("alBufferData"))(
                buffer,
                format,
                data,
                samples.Length * sizeof(short),
                rate
            );
    }

    public static void SourceQueueBuffers(uint source, ReadOnlySpan<uint> buffers)
    {
        fixed (uint* names = buffers)
            ((delegate* unmanaged[Cdecl]<uint, int, uint*, void>)Function("alSourceQueueBuffers"))(
                source,
                buffers.Length,
                names
            );
    }

    /// <summary>Takes off the front of the queue as many buffers as there is room for; they must have been played.</summary>
    public static void SourceUnqueueBuffers(uint source, Span<uint> buffers)
    {
        fixed (uint* names = buffers)
            ((delegate* unmanaged[Cdecl]<uint, int, uint*, void>)Function("alSourceUnqueueBuffers"))(
                source,
                buffers.Length,
                names
            );
    }

    public static int GetSource(uint source, int parameter)
    {
        int value;
        ((delegate* unmanaged[Cdecl]<uint, int, int*, void>)Function("alGetSourcei"))(source, parameter, &value);
        return value;
    }

    public static void SourcePlay(uint source) =>
        ((delegate* unmanaged[Cdecl]<uint, void>)Function("alSourcePlay"))(source);

    public static void SourceStop(uint source) =>
        ((delegate* unmanaged[Cdecl]<uint, void>)Function("alSourceStop"))(source);

    private static void Names(string function, Span<uint> names)
    {
        fixed (uint* pointer = names)
            ((delegate* unmanaged[Cdecl]<int, uint*, void>)Function(function))(names.Length, pointer);
    }

    private static nint Load() =>
        NativeLibrary.TryLoad(
            OperatingSystem.IsWindows() ? "openal.dll"
                : OperatingSystem.IsMacOS() ? "libopenal.dylib"
                : "libopenal.so",
            typeof(OpenAl).Assembly,
            searchPath: null,
            out var library
        )
            ? library
            : 0;

    private static nint Function(string name) => NativeLibrary.GetExport(Library, name);
}
