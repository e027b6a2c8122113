namespace Korvane.Engine.Audio.Synthesis;

/// <summary>
/// A loop as a small speaker plays it, made a block at a time from the loop's own samples as it is played. What is kept
/// is only where the filters stand at each block and how loud the whole gets.
/// </summary>
internal sealed class RadioSamples : ClipSamples
{
    [ThreadStatic]
    private static short[]? scratch;

    private readonly ClipSamples loop;
    private readonly (Filter High, Filter Low)[] blockStarts;
    private readonly float loudest;

    /// <param name="loop">What it plays.</param>
    /// <param name="lowest">Hertz.</param>
    /// <param name="highest">Hertz.</param>
    public RadioSamples(ClipSamples loop, float lowest, float highest)
    {
        this.loop = loop;
        Filter high = new(FilterKind.HighPass),
            low = new(FilterKind.LowPass);
        high.Tune(lowest, 0.9f);
        low.Tune(highest, 1.2f);

        // The filters start on the loop's end, so that they meet themselves at the seam.
        var frames = loop.Frames;
        var reader = new SampleReader { Samples = loop };
        blockStarts = new (Filter, Filter)[Blocks];
        loudest = float.Epsilon;
        for (var i = -Math.Min(frames, AudioClip.SampleRate); i < frames; i++)
        {
            if (i >= 0 && i % BlockFrames == 0)
                blockStarts[i / BlockFrames] = (high, low);
            var sample = low.Apply(high.Apply(Sum(reader.Raw((i + frames) % frames))));
            if (i >= 0)
                loudest = MathF.Max(loudest, MathF.Abs(sample));
        }
    }

    public override bool IsMono => true;

    public override int Frames => loop.Frames;

    public override bool IsMadeAsPlayed => loop.IsMadeAsPlayed;

    public override int Read(int block, Span<short> frames)
    {
        var source = scratch ??= new short[2 * BlockFrames];
        loop.Read(block, source);
        return FilterBlock(block, source, frames);
    }

    public override bool TryReadAtOnce(int block, Span<short> frames)
    {
        var source = scratch ??= new short[2 * BlockFrames];
        if (!loop.TryReadAtOnce(block, source))
            return false;
        FilterBlock(block, source, frames);
        return true;
    }

    private int FilterBlock(int block, short[] source, Span<short> frames)
    {
        var count = Math.Min(BlockFrames, Frames - block * BlockFrames);
        var (high, low) = blockStarts[block];
        for (var i = 0; i < count; i++)
        {
            var sample = low.Apply(high.Apply(Sum(source.AsSpan(loop.Channels * i, loop.Channels))));
            frames[i] = Synthesizer.Scale(sample, loudest);
        }
        return count;
    }

    /// <summary>Both sides, as a one-channel clip plays both.</summary>
    private static int Sum(ReadOnlySpan<short> frame) => frame[0] + frame[^1];
}
