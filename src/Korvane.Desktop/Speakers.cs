using Korvane.Engine.Audio;

namespace Korvane.Desktop;

/// <summary>Keeps the sound device supplied from a mixer.</summary>
internal sealed class Speakers : IDisposable
{
    private const int FramesPerBuffer = 512;

    /// <summary>About 80 ms: enough to outlast a slow frame, and too little to be heard as lag.</summary>
    private const int BuffersAhead = 7;

    private readonly ISoundQueue queue;
    private readonly short[] samples = new short[FramesPerBuffer * 2];

    /// <summary>The buffers that are not queued, to be filled next; at first all of them.</summary>
    private readonly uint[] free;
    private int freeCount;

    /// <param name="queue">Its buffers, of which there should be <see cref="BuffersAhead"/>, are the speakers' to fill.</param>
    /// <param name="mixer">What the speakers play.</param>
    public Speakers(ISoundQueue queue, AudioMixer mixer)
    {
        (this.queue, Mixer) = (queue, mixer);
        free = queue.Buffers.ToArray();
        freeCount = free.Length;
    }

    public AudioMixer Mixer { get; }

    /// <summary>None on a machine without a sound device, which standard error is told once.</summary>
    public static Speakers? TryOpen()
    {
        using var quiet = AlsaMessages.Quiet();
        if (DeviceQueue.TryOpen(BuffersAhead) is { } queue)
            return new Speakers(queue, new AudioMixer());
        Console.Error.WriteLine("korvane: there is no sound device, so the game plays silent.");
        return null;
    }

    /// <summary>
    /// Fills again what the device has played since the last call, and starts it again where it ran out and stopped,
    /// as it does when a frame comes too late.
    /// </summary>
    public void Feed()
    {
        freeCount += queue.TakePlayed(free.AsSpan(freeCount));
        for (; freeCount > 0; freeCount--)
        {
            Mixer.Mix(samples);
            queue.Queue(free[freeCount - 1], samples);
        }
        if (!queue.IsPlaying)
            queue.Play();
    }

    public void Dispose() => queue.Dispose();
}
