using System.Collections.Concurrent;

namespace Korvane.Engine.Audio;

/// <summary>Sums all that is playing into the stream that a host's speakers pull, from any one thread.</summary>
public sealed class AudioMixer
{
    private const int BlockFrames = 256;

    /// <summary>The loudest the output gets: a pile of blasts is turned down as a whole, and not cut off.</summary>
    private const float Ceiling = 0.9f;

    /// <summary>The part of the way back to full volume that is made up in one sample: about a quarter of a second.</summary>
    private const float LimiterRelease = 0.0001f;

    private readonly ConcurrentQueue<Voice> started = new();
    private readonly List<Voice> voices = [];
    private readonly Stack<SampleReader> readers = new();
    private float limiterGain = 1;

    /// <summary>
    /// Makes the clips' samples in the background, in their order, ahead of their first playing: first those that are
    /// kept, then those made as they play.
    /// </summary>
    /// <param name="clips">What to make.</param>
    /// <param name="stop">Ends the work after the clip in hand.</param>
    /// <param name="keptMade">
    /// Runs once the clips that are kept are made, unless stopped: what making them left in the collector can be given
    /// back then, instead of after the clips made as they play, which are the slowest to make and keep little.
    /// </param>
    public static Task Prepare(
        IEnumerable<AudioClip> clips,
        CancellationToken stop = default,
        Action? keptMade = null
    ) =>
        Task.Run(
            () =>
            {
                var all = clips.ToList();
                var kept = all.Where(clip => !clip.IsMadeAsPlayed).ToList();
                Make(kept);
                if (kept.Count > 0 && !stop.IsCancellationRequested)
                    keptMade?.Invoke();
                Make(all.Where(clip => clip.IsMadeAsPlayed));

                void Make(IEnumerable<AudioClip> some)
                {
                    foreach (var clip in some.TakeWhile(_ => !stop.IsCancellationRequested))
                        clip.Make();
                }
            },
            CancellationToken.None
        );

    /// <summary>Fills the buffer with left and right samples in turn, at <see cref="AudioClip.SampleRate"/>.</summary>
    public void Mix(Span<short> output)
    {
        while (started.TryDequeue(out var voice))
            voices.Add(voice);

        Span<Vector2> buffer = stackalloc Vector2[BlockFrames];
        while (output.Length >= 2)
        {
            var block = buffer[..Math.Min(BlockFrames, output.Length / 2)];
            block.Clear();
            var isHeard = false;
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                var mixed = voices[i].MixInto(block, readers);
                if (mixed == Mixed.Ended)
                    voices.RemoveAt(i);
                isHeard |= mixed == Mixed.Heard;
            }
            if (isHeard)
                Limit(block, output);
            else
                Rest(block.Length, output);
            output = output[(2 * block.Length)..];
        }
    }

    internal Voice Start(AudioClip clip, VoiceControls controls)
    {
        if (clip.SamplesIfReady is null)
            Prepare([clip]);
        var voice = new Voice(clip, controls);
        started.Enqueue(voice);
        return voice;
    }

    /// <summary>Silence, over which the limiter comes back towards full volume as it would have sample by sample.</summary>
    private void Rest(int frames, Span<short> output)
    {
        output[..(2 * frames)].Clear();
        limiterGain = 1 - (1 - limiterGain) * MathF.Pow(1 - LimiterRelease, frames);
    }

    private void Limit(ReadOnlySpan<Vector2> block, Span<short> output)
    {
        for (var i = 0; i < block.Length; i++)
        {
            var peak = MathF.Max(MathF.Abs(block[i].X), MathF.Abs(block[i].Y));
            limiterGain += (1 - limiterGain) * LimiterRelease;
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;

            var frame = block[i] * (limiterGain * short.MaxValue);
            (output[2 * i], output[2 * i + 1]) = ((short)frame.X, (short)frame.Y);
        }
    }
}
