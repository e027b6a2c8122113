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

    internal AudioClip(string name, float length, Func<ClipSamples> render)
    {
        Name = name;
        Length = length;
        samples = new Lazy<ClipSamples>(render);
    }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>
    /// Left and right in turn. The first read makes them, which can take a good part of a second. A clip whose sides
    /// are the same keeps one of them, and gives a new array here each time.
    /// </summary>
    public short[] Samples => samples.Value.Stereo();

    /// <summary>Makes the samples, if they are not made yet.</summary>
    public void Make() => _ = samples.Value;

    internal ClipSamples? SamplesIfReady => samples.IsValueCreated ? samples.Value : null;
}

/// <summary>A clip's samples as they are kept: one channel where both sides are the same, else both in turn.</summary>
internal sealed class ClipSamples
{
    private readonly short[] data;

    private ClipSamples(short[] data, bool isMono) => (this.data, IsMono) = (data, isMono);

    public bool IsMono { get; }

    public int Frames => IsMono ? data.Length : data.Length / 2;

    public static ClipSamples Mono(short[] mono) => new(mono, isMono: true);

    public static ClipSamples Keep(short[] stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (stereo[i] != stereo[i + 1])
                return new ClipSamples(stereo, isMono: false);
        }
        var mono = new short[stereo.Length / 2];
        for (var i = 0; i < mono.Length; i++)
            mono[i] = stereo[2 * i];
        return new ClipSamples(mono, isMono: true);
    }

    /// <summary>Left and right of one frame, from -1 to 1.</summary>
    public Vector2 FrameAt(int frame) =>
        IsMono
            ? new Vector2(data[frame] / (float)short.MaxValue)
            : new Vector2(data[2 * frame], data[2 * frame + 1]) / short.MaxValue;

    public short[] Stereo()
    {
        if (!IsMono)
            return data;
        var stereo = new short[2 * data.Length];
        for (var i = 0; i < data.Length; i++)
            stereo[2 * i] = stereo[2 * i + 1] = data[i];
        return stereo;
    }
}

/// <summary>Sounds that are turned up and down together.</summary>
public sealed class AudioGroup : DataAsset
{
    public float Volume { get; set; } = 1;
}
