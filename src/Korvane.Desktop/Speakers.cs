using System.Runtime.InteropServices;
using Korvane.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Korvane.Desktop;

/// <summary>Keeps the sound device supplied from a mixer.</summary>
internal sealed class Speakers : IDisposable
{
    private const int FramesPerBuffer = 512;

    /// <summary>About 80 ms: enough to outlast a slow frame, and too little to be heard as lag.</summary>
    private const int BuffersAhead = 7;

    private readonly DynamicSoundEffectInstance stream = new(AudioClip.SampleRate, AudioChannels.Stereo);
    private readonly byte[] buffer = new byte[FramesPerBuffer * 2 * sizeof(short)];

    private Speakers() => stream.Play();

    public AudioMixer Mixer { get; } = new();

    /// <summary>None on a machine without a sound device, which standard error is told once.</summary>
    public static Speakers? TryOpen()
    {
        using var quiet = AlsaMessages.Quiet();
        try
        {
            return new Speakers();
        }
        catch (NoAudioHardwareException)
        {
            Console.Error.WriteLine("korvane: there is no sound device, so the game plays silent.");
            return null;
        }
    }

    public void Feed()
    {
        for (var queued = stream.PendingBufferCount; queued < BuffersAhead; queued++)
        {
            Mixer.Mix(MemoryMarshal.Cast<byte, short>(buffer.AsSpan()));
            stream.SubmitBuffer(buffer);
        }
    }

    public void Dispose() => stream.Dispose();
}
