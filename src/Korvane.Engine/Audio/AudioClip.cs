using Korvane.Engine.Assets;

namespace Korvane.Engine.Audio;

/// <summary>A sound whose length is known at once, and whose samples are made only if something is to hear them.</summary>
public sealed class AudioClip : DataAsset
{
    public const int SampleRate = 44100;

    private readonly Lazy<short[]> samples;

    /// <param name="name">The asset's path.</param>
    /// <param name="length">Seconds.</param>
    /// <param name="render">Makes the samples: left and right in turn. It runs once, on any thread.</param>
    public AudioClip(string name, float length, Func<short[]> render)
    {
        Name = name;
        Length = length;
        samples = new Lazy<short[]>(render);
    }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>Left and right in turn. The first read makes them, which can take a good part of a second.</summary>
    public short[] Samples => samples.Value;

    internal short[]? SamplesIfReady => samples.IsValueCreated ? samples.Value : null;
}

/// <summary>Sounds that are turned up and down together.</summary>
public sealed class AudioGroup : DataAsset
{
    public float Volume { get; set; } = 1;
}
