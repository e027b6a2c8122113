using Korvane.Engine.Maths;

namespace Korvane.Engine.Audio.Synthesis;

/// <summary>Turns a tone into samples.</summary>
internal static class ToneRenderer
{
    /// <summary>Pitch and cutoff move once in this many samples.</summary>
    private const int ControlPeriod = 16;

    private const float SampleTime = 1f / AudioClip.SampleRate;

    /// <summary>What runs past the end of the track comes round to its start, which is what makes a loop seamless.</summary>
    public static void AddTo(Span<Vector2> track, Tone tone, RandomSource random)
    {
        var filter = new Filter(tone.Filter);
        var stereo = tone.Gain * new Vector2(MathF.Min(1, 1 - tone.Pan), MathF.Min(1, 1 + tone.Pan));
        var first = (int)(tone.Start * AudioClip.SampleRate);
        var count = (int)(tone.Duration * AudioClip.SampleRate);
        float phase = 0,
            step = 0,
            pulse = 1;
        for (var i = 0; i < count; i++)
        {
            var time = i * SampleTime;
            if (i % ControlPeriod == 0)
            {
                var progress = (float)i / count;
                step = tone.Pitch.At(progress) * (1 + tone.Vibrato.At(time)) * SampleTime;
                pulse = 1 + tone.Tremolo.At(time);
                filter.Tune(tone.Cutoff.At(progress), tone.Resonance);
            }

            var sample = filter.Apply(Oscillate(tone.Wave, phase, step, random));
            if (tone.Drive > 0)
                sample = MathF.Tanh(sample * (1 + tone.Drive));
            track[(first + i) % track.Length] += stereo * (sample * pulse * tone.LevelAt(time));
            phase += step;
            phase -= MathF.Floor(phase);
        }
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
