namespace Korvane.Engine.Audio;

internal readonly record struct VoiceControls(float Gain, float Pan, float Speed, bool Loop)
{
    public Vector2 StereoGain => Gain * new Vector2(MathF.Min(1, 1 - Pan), MathF.Min(1, 1 + Pan));
}

/// <summary>One clip as the speakers play it. The main thread steers it while the mixer reads it.</summary>
internal sealed class Voice(AudioClip clip, VoiceControls initial)
{
    /// <summary>The part of a change of gain that is made up in one sample: about 5 ms, too slow to click.</summary>
    private const float GainEasing = 0.005f;

    private Vector2 gain = initial.StereoGain;
    private SampleReader? reader;
    private double position;
    private volatile bool isFadingOut;

    /// <summary>A torn read mixes the values of two neighbouring frames, which nobody can hear.</summary>
    public VoiceControls Controls { get; set; } = initial;

    public void FadeOut() => isFadingOut = true;

    /// <summary>Adds the voice to the block, if it is heard.</summary>
    /// <param name="block">Where to add it.</param>
    /// <param name="readers">Where a voice takes the reader of its samples from, and leaves it when it is done.</param>
    public Mixed MixInto(Span<Vector2> block, Stack<SampleReader> readers)
    {
        var mixed = Mix(block, readers);
        if (mixed != Mixed.Ended)
            return mixed;
        if (reader is { IsBusy: false })
            readers.Push(reader);
        reader = null;
        return mixed;
    }

    private Mixed Mix(Span<Vector2> block, Stack<SampleReader> readers)
    {
        var controls = Controls;
        var target = isFadingOut ? Vector2.Zero : controls.StereoGain;
        var frames = (int)(clip.Length * AudioClip.SampleRate);
        var samples = clip.SamplesIfReady;
        if (samples is not null && reader is null)
            (reader = readers.Count > 0 ? readers.Pop() : new SampleReader()).Samples = samples;
        // A muted voice asks for no samples: a tune's other version takes over from the blocks made for the one heard.
        var isSilent = target == Vector2.Zero && gain.LengthSquared() < 1e-8f;
        if (isSilent || reader?.Has((int)position, (int)MathF.Ceiling(block.Length * controls.Speed) + 1) != true)
        {
            // Unheard, but it keeps its place: the versions of a tune must stay in step. A clip that was not ready fades in,
            // and so does one whose next samples are still being made.
            gain = Vector2.Zero;
            position += block.Length * (double)controls.Speed;
            if (controls.Loop && reader is not null && position >= reader.Samples.Frames)
                position %= reader.Samples.Frames;
            return !isFadingOut && (controls.Loop || position < frames) ? Mixed.Unheard : Mixed.Ended;
        }

        frames = reader!.Samples.Frames;
        foreach (ref var output in block)
        {
            if (position >= frames)
            {
                if (!controls.Loop)
                    return Mixed.Ended;
                position %= frames;
            }
            var frame = (int)position;
            var next = frame + 1 < frames ? frame + 1 : 0;
            gain += (target - gain) * GainEasing;
            output += gain * Vector2.Lerp(reader.FrameAt(frame), reader.FrameAt(next), (float)(position - frame));
            position += controls.Speed;
        }
        return Mixed.Heard;
    }
}

/// <summary>What a voice did to a block.</summary>
internal enum Mixed
{
    /// <summary>It has nothing more to play.</summary>
    Ended,

    /// <summary>It added nothing, and keeps its place.</summary>
    Unheard,

    /// <summary>It added its samples.</summary>
    Heard,
}
