using Korvane.Engine.Maths;

namespace Korvane.Engine.Audio.Synthesis;

/// <summary>Turns a tone into samples, all at once or a stretch at a time.</summary>
internal sealed class ToneRenderer
{
    /// <summary>Pitch and cutoff move once in this many samples.</summary>
    private const int ControlPeriod = 16;

    private const float SampleTime = 1f / AudioClip.SampleRate;

    private readonly Tone tone;
    private readonly RandomSource random;
    private readonly Vector2 stereo;
    private Filter filter;
    private int done;
    private float phase,
        step,
        pulse = 1;

    /// <param name="tone">What to play.</param>
    /// <param name="random">What its noise draws on, as far along as the tone's first sample needs.</param>
    public ToneRenderer(Tone tone, RandomSource random)
    {
        (this.tone, this.random) = (tone, random);
        filter = new Filter(tone.Filter);
        stereo = tone.Gain * new Vector2(MathF.Min(1, 1 - tone.Pan), MathF.Min(1, 1 + tone.Pan));
        First = FirstOf(tone);
        Count = CountOf(tone);
    }

    /// <summary>The sample of the track where the tone starts.</summary>
    public int First { get; }

    public int Count { get; }

    /// <inheritdoc cref="First"/>
    public static int FirstOf(Tone tone) => (int)(tone.Start * AudioClip.SampleRate);

    /// <inheritdoc cref="Count"/>
    public static int CountOf(Tone tone) => (int)(tone.Duration * AudioClip.SampleRate);

    /// <summary>The samples made so far.</summary>
    public int Done => done;

    /// <summary>What runs past the end of the track comes round to its start, which is what makes a loop seamless.</summary>
    public static void AddTo(Span<Vector2> track, Tone tone, RandomSource random)
    {
        var renderer = new ToneRenderer(tone, random);
        while (renderer.Done < renderer.Count)
        {
            var start = (renderer.First + renderer.Done) % track.Length;
            var length = Math.Min(renderer.Count - renderer.Done, track.Length - start);
            renderer.AddNext(track.Slice(start, length));
        }
    }

    /// <summary>Moves the stream on past all that the whole tone draws from it, without making the tone where that can be helped.</summary>
    public static void PassOver(Tone tone, RandomSource random)
    {
        var renderer = new ToneRenderer(tone, random);
        switch (tone.Wave)
        {
            case Wave.Sine or Wave.Triangle or Wave.Saw or Wave.Square:
                break;
            case Wave.Noise:
                random.Skip(renderer.Count);
                break;
            default:
                // A crackle draws once or twice a sample, as its pitch says.
                renderer.Skip(renderer.Count);
                break;
        }
    }

    /// <summary>Adds the next samples to as many frames as <paramref name="frames"/> has, or fewer if the tone ends.</summary>
    public void AddNext(Span<Vector2> frames)
    {
        var end = Math.Min(Count, done + frames.Length);
        for (var k = 0; done < end; done++, k++)
            frames[k] += stereo * Next();
    }

    /// <summary>Moves on without adding anything, as far as the noise and the filter are concerned exactly as if it had.</summary>
    public void Skip(int samples)
    {
        var end = Math.Min(Count, done + samples);
        for (; done < end; done++)
            Next();
    }

    private float Next()
    {
        var time = done * SampleTime;
        if (done % ControlPeriod == 0)
        {
            var progress = (float)done / Count;
            step = tone.Pitch.At(progress) * (1 + tone.Vibrato.At(time)) * SampleTime;
            pulse = 1 + tone.Tremolo.At(time);
            filter.Tune(tone.Cutoff.At(progress), tone.Resonance);
        }

        var sample = filter.Apply(Oscillate(tone.Wave, phase, step, random));
        if (tone.Drive > 0)
            sample = MathF.Tanh(sample * (1 + tone.Drive));
        phase += step;
        phase -= MathF.Floor(phase);
        return sample * pulse * tone.LevelAt(time);
    }

    private static float Oscillate(Wave wave, float phase, float step, RandomSource random) =>
        wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * phase),
            Wave.Triangle => 1 - 4 * MathF.Abs((phase + 0.25f) % 1 - 0.5f),
            Wave.Saw => Saw(phase, step),
            Wave.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1, step),
            Wave.Noise => 2 * random.Value() - 1,
            _ => random.Value() < step ? random.Range(-8f, 8f) : 0,
        };

    /// <summary>The jump is rounded over one sample on either side, or high notes would alias.</summary>
    private static float Saw(float phase, float step)
    {
        var afterJump = MathF.Max(0, 1 - phase / step);
        var beforeJump = MathF.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + afterJump * afterJump - beforeJump * beforeJump;
    }
}
