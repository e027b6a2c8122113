/*
 * Streams sound through one OpenAL source with a fixed set of buffers. TryOpen makes the device,
 * the context and the queue, or releases what it got and returns null. After that, a caller fills
 * Buffers through Queue, starts the source with Play, and takes finished buffers back with
 * TakePlayed to fill them again.
 */
using Korvane.Engine.Audio;

namespace Korvane.Desktop;

/// <summary>One source of the sound library, on the system's default device, streaming at the mixer's rate.</summary>
internal sealed class DeviceQueue : ISoundQueue
{
    private readonly nint device;
    private readonly nint context;
    private readonly uint[] buffers;
    /// <summary>
    /// Not readonly, because OpenAL writes the source's name into it through a span.
    /// </summary>
    private uint source;
    private bool isClosed;

    private DeviceQueue(nint device, nint context, int bufferCount)
    {
        (this.device, this.context) = (device, context);
        buffers = new uint[bufferCount];
        OpenAl.GenBuffers(buffers);
        OpenAl.GenSources(new Span<uint>(ref source));
    }

    public ReadOnlySpan<uint> Buffers => buffers;

    public bool IsPlaying => OpenAl.GetSource(source, OpenAl.SourceState) == OpenAl.Playing;

    /// <summary>None where there is no device to open, or the library to open it with.</summary>
    public static DeviceQueue? TryOpen(int bufferCount)
    {
        if (!OpenAl.IsThere)
            return null;
        var device = OpenAl.OpenDevice();
        if (device == 0)
            return null;
        var context = OpenAl.CreateContext(device);
        if (context == 0 || !OpenAl.MakeContextCurrent(context))
        {
            if (context != 0)
                OpenAl.DestroyContext(context);
            OpenAl.CloseDevice(device);
            return null;
        }
        // Reading the error clears it, so the check after the constructor reports only what the
        // constructor's calls did.
        _ = OpenAl.GetError();
        var queue = new DeviceQueue(device, context, bufferCount);
        if (OpenAl.GetError() == OpenAl.NoError)
            return queue;
        queue.Dispose();
        return null;
    }

    public int TakePlayed(Span<uint> played)
    {
        // Limited by the caller's span: with three buffers finished and room for two, two are
        // taken and the third waits for the next call.
        var count = Math.Min(played.Length, OpenAl.GetSource(source, OpenAl.BuffersProcessed));
        OpenAl.SourceUnqueueBuffers(source, played[..count]);
        return count;
    }

    public void Queue(uint buffer, ReadOnlySpan<short> samples)
    {
        OpenAl.BufferData(buffer, OpenAl.Stereo16, samples, AudioClip.SampleRate);
        OpenAl.SourceQueueBuffers(source, new ReadOnlySpan<uint>(in buffer));
    }

    public void Play() => OpenAl.SourcePlay(source);

    /// <summary>The source goes before its buffers, which cannot be deleted while it holds them.</summary>
    public void Dispose()
    {
        if (isClosed)
            return;
        isClosed = true;
        OpenAl.SourceStop(source);
        OpenAl.DeleteSources(new Span<uint>(ref source));
        OpenAl.DeleteBuffers(buffers);
        // A context must not be current when it is destroyed.
        OpenAl.MakeContextCurrent(0);
        OpenAl.DestroyContext(context);
        OpenAl.CloseDevice(device);
    }
}
