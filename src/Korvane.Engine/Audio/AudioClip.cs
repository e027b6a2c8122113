using Korvane.Engine.Assets;

namespace Korvane.Engine.Audio;

/// <summary>A sound whose length is known at once, and whose samples are made only if something is to hear them.</summary>
public sealed class AudioClip : DataAsset
{
    public const int SampleRate = 44100;

    private readonly Lazy<ClipSamples> samples;

    /// <param name="name">The asset's path.</param>
    /// <param name="length">Seconds.</param>
    /// <param name="render">Makes the samples: left and right in turn. It runs once, on any thread.</param>
    public AudioClip(string name, float length, Func<short[]> render)
        : this(name, length, () => ClipSamples.Keep(render())) { }

    internal AudioClip(string name, float length, Func<ClipSamples> render, bool isMadeAsPlayed = false)
    {
        Name = name;
        Length = length;
        IsMadeAsPlayed = isMadeAsPlayed;
        samples = new Lazy<ClipSamples>(render);
    }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>
    /// Whether its samples are made as it plays, a little ahead, instead of being kept: making it beforehand only learns
    /// it, and keeps little.
    /// </summary>
    public bool IsMadeAsPlayed { get; }

    /// <summary>
    /// Left and right in turn, in a new array. The first read makes them, which can take a good part of a second; they
    /// are kept packed, and in one channel where both sides are the same.
    /// </summary>
    public short[] Samples => samples.Value.Stereo();

    /// <summary>Makes the samples, if they are not made yet.</summary>
    public void Make() => _ = samples.Value;

    internal ClipSamples? SamplesIfReady => samples.IsValueCreated ? samples.Value : null;
}

/// <summary>Sounds that are turned up and down together.</summary>
public sealed class AudioGroup : DataAsset
{
    public float Volume { get; set; } = 1;
}
