using Korvane.Engine.Maths;

namespace Korvane.Engine.Audio.Synthesis;

/// <summary>Makes clips out of layered tones. Every clip peaks at the same level; how loud it plays is its user's choice.</summary>
public static class Synthesizer
{
    private const float Peak = 0.89f;

    /// <summary>Seconds over which a one-shot's last echoes are faded to nothing.</summary>
    private const float EndFade = 0.02f;

    /// <param name="name">The asset's path.</param>
    /// <param name="reverb">From 0, dry, to about 0.5, a canyon.</param>
    /// <param name="tones">The layers.</param>
    public static AudioClip OneShot(string name, float reverb, params IReadOnlyList<Tone> tones)
    {
        var length =
            tones.Max(tone => tone.Start + tone.Duration) + EndFade + MathF.Min(1, reverb * 1.5f) * Reverb.Tail;
        return new AudioClip(name, length, () => Render(length, tones, reverb, isLoop: false));
    }

    /// <summary>Tones that outlast the loop come round to its start. They are enumerated only when the clip is made.</summary>
    public static AudioClip Loop(string name, float length, float reverb, IEnumerable<Tone> tones) =>
        new(name, length, () => Render(length, tones, reverb, isLoop: true));

    /// <summary>
    /// A loop that is made from its tones as it plays, a little ahead, and takes little memory however long it is. It
    /// sounds as <see cref="Loop"/> would.
    /// </summary>
    public static AudioClip Tune(string name, float length, float reverb, IEnumerable<Tone> tones) =>
        new(name, length, () => new TuneSamples(length, tones, reverb), isMadeAsPlayed: true);

    /// <summary>A loop through a small speaker: mono, and nothing outside the band, in hertz. It is made as it plays.</summary>
    public static AudioClip BandLimited(string name, AudioClip loop, float lowest, float highest) =>
        new(
            name,
            loop.Length,
            () =>
            {
                loop.Make();
                return new RadioSamples(loop.SamplesIfReady!, lowest, highest);
            },
            loop.IsMadeAsPlayed
        );

    /// <summary>A sample of a track whose loudest is <paramref name="loudest"/>, at the level every clip peaks at.</summary>
    internal static short Scale(float sample, float loudest) => (short)(sample / loudest * (Peak * short.MaxValue));

    /// <summary>A one-shot's last echoes are faded to nothing; a loop's come round to its start.</summary>
    private static ClipSamples Render(float length, IEnumerable<Tone> tones, float reverb, bool isLoop)
    {
        var frames = (int)(length * AudioClip.SampleRate);
        using var scratch = new Scratch<Vector2>(frames);
        var track = scratch.Span;
        var random = new RandomSource(frames);
        foreach (var tone in tones)
            ToneRenderer.AddTo(track, tone, random);
        if (reverb > 0)
            Reverb.Apply(track, reverb, isLoop);
        if (!isLoop)
        {
            var fade = (int)(EndFade * AudioClip.SampleRate);
            for (var i = 0; i < fade; i++)
                track[^(i + 1)] *= (float)i / fade;
        }
        return Normalize(track);
    }

    /// <summary>The largest size of a sample, on either side.</summary>
    internal static float Loudest(ReadOnlySpan<Vector2> track)
    {
        var loudest = new Vector2(float.Epsilon);
        foreach (var frame in track)
            loudest = Vector2.Max(loudest, Vector2.Abs(frame));
        return MathF.Max(loudest.X, loudest.Y);
    }

    internal static (short Left, short Right) Scale(Vector2 frame, float loudest)
    {
        var scaled = frame / loudest * (Peak * short.MaxValue);
        return ((short)scaled.X, (short)scaled.Y);
    }

    private static ClipSamples Normalize(ReadOnlySpan<Vector2> track)
    {
        var loudest = Loudest(track);
        using var scratch = new Scratch<short>(2 * track.Length);
        var samples = scratch.Span;
        for (var i = 0; i < track.Length; i++)
            (samples[2 * i], samples[2 * i + 1]) = Scale(track[i], loudest);
        return ClipSamples.Keep(samples);
    }
}
