using System.Runtime.InteropServices;

namespace Korvane.Engine.Audio;

/// <summary>
/// Memory that the making of a clip works in, outside the collector's heap and given back as soon as the clip is made. A
/// clip is made in several times the memory it keeps: arrays for each would leave the collector a hundred megabytes at
/// the launch, which the process would hold until a full collection, while the first battle has begun.
/// </summary>
internal sealed unsafe class Scratch<T> : IDisposable
    where T : unmanaged
{
    private T* start;

    /// <summary>Zeroed.</summary>
    public Scratch(int length)
    {
        start = (T*)NativeMemory.AllocZeroed((nuint)length, (nuint)sizeof(T));
        Length = length;
        ScratchUse.Held += Bytes;
        ScratchUse.MostHeld = Math.Max(ScratchUse.MostHeld, ScratchUse.Held);
    }

    private long Bytes => (long)Length * sizeof(T);

    public int Length { get; }

    public Span<T> Span =>
        start is null ? throw new ObjectDisposedException(nameof(Scratch<>)) : new Span<T>(start, Length);

    public void Dispose()
    {
        if (start is null)
            return;
        NativeMemory.Free(start);
        start = null;
        ScratchUse.Held -= Bytes;
    }
}

/// <summary>How much scratch memory this thread holds, and the most it has held at once.</summary>
internal static class ScratchUse
{
    [ThreadStatic]
    public static long Held;

    [ThreadStatic]
    public static long MostHeld;
}
