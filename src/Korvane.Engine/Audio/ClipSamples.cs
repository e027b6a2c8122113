namespace Korvane.Engine.Audio;

/// <summary>
/// A clip's samples as they are kept: one channel where both sides are the same, else both in turn, read a block of
/// frames at a time so that a block can be unpacked or made as it is played.
/// </summary>
internal abstract class ClipSamples
{
    /// <summary>About 93 ms.</summary>
    public const int BlockFrames = 4096;

    public abstract bool IsMono { get; }

    public abstract int Frames { get; }

    public int Channels => IsMono ? 1 : 2;

    /// <summary>Whether a block takes long enough to read that a player should not wait for it.</summary>
    public virtual bool IsMadeAsPlayed => false;

    public int Blocks => (Frames + BlockFrames - 1) / BlockFrames;

    public static ClipSamples Keep(ReadOnlySpan<short> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (stereo[i] != stereo[i + 1])
                return PackedSamples.Pack(stereo, channels: 2);
        }
        using var scratch = new Scratch<short>(stereo.Length / 2);
        var mono = scratch.Span;
        for (var i = 0; i < mono.Length; i++)
            mono[i] = stereo[2 * i];
        return PackedSamples.Pack(mono, channels: 1);
    }

    /// <summary>Writes a block's frames, with their channels in turn, and gives how many frames it has. Any thread may call it.</summary>
    /// <param name="block">From 0 to <see cref="Blocks"/>, not included.</param>
    /// <param name="frames">Room for <see cref="BlockFrames"/> frames.</param>
    public abstract int Read(int block, Span<short> frames);

    /// <summary>Reads a block if that takes no time, as it does for blocks that are kept or were just made.</summary>
    public virtual bool TryReadAtOnce(int block, Span<short> frames)
    {
        Read(block, frames);
        return true;
    }

    /// <summary>Left and right in turn, in a new array.</summary>
    public short[] Stereo()
    {
        var stereo = new short[2 * Frames];
        var block = new short[Channels * BlockFrames];
        for (var i = 0; i < Blocks; i++)
        {
            var count = Read(i, block);
            var into = stereo.AsSpan(2 * i * BlockFrames);
            for (var frame = 0; frame < count; frame++)
            {
                into[2 * frame] = block[Channels * frame];
                into[2 * frame + 1] = block[Channels * frame + Channels - 1];
            }
        }
        return stereo;
    }
}

/// <summary>
/// Reads a clip's samples frame by frame, holding the blocks last read. Blocks that are made as they play are made on
/// another thread, the next one while this one plays. It serves one clip at a time, from one thread.
/// </summary>
internal sealed class SampleReader
{
    private const int Slots = 3;

    private readonly short[][] blocks =
    [
        .. Enumerable.Range(0, Slots).Select(_ => new short[2 * ClipSamples.BlockFrames]),
    ];
    private readonly int[] held = [.. Enumerable.Repeat(-1, Slots)];
    private readonly long[] lastUsed = new long[Slots];
    private short[] spare = new short[2 * ClipSamples.BlockFrames];
    private Task<int>? coming;
    private ClipSamples? samples;
    private long uses;

    public ClipSamples Samples
    {
        get => samples!;
        set
        {
            (samples, coming) = (value, null);
            Array.Fill(held, -1);
        }
    }

    /// <summary>Still making a block, into a buffer of its own: it cannot serve another clip yet.</summary>
    public bool IsBusy => coming is { IsCompleted: false };

    /// <summary>
    /// Whether the frames from <paramref name="first"/> on, as many as <paramref name="count"/> and round the end, are at
    /// hand. Those that are not are asked for, and so is the block after them.
    /// </summary>
    public bool Has(int first, int count)
    {
        if (!Samples.IsMadeAsPlayed)
            return true;
        if (coming is { IsCompleted: true })
            Take(coming.Result);

        var frames = Samples.Frames;
        var (from, to) = (first % frames / ClipSamples.BlockFrames, (first + count) % frames / ClipSamples.BlockFrames);
        for (var block = from; ; block = (block + 1) % Samples.Blocks)
        {
            if (Array.IndexOf(held, block) < 0 && !TryTakeAtOnce(block))
            {
                Ask(block);
                return false;
            }
            if (block == to)
                break;
        }
        Ask((to + 1) % Samples.Blocks);
        return true;
    }

    /// <summary>Left and right of one frame, from -1 to 1.</summary>
    public Vector2 FrameAt(int frame)
    {
        var raw = Raw(frame);
        return raw.Length == 1
            ? new Vector2(raw[0] / (float)short.MaxValue)
            : new Vector2(raw[0], raw[1]) / short.MaxValue;
    }

    /// <summary>The frame's samples as they are kept: one, or left and right.</summary>
    public ReadOnlySpan<short> Raw(int frame)
    {
        var block = frame / ClipSamples.BlockFrames;
        var slot = Array.IndexOf(held, block);
        if (slot < 0)
        {
            slot = Oldest();
            Samples.Read(block, blocks[slot]);
            held[slot] = block;
        }
        lastUsed[slot] = ++uses;
        var channels = Samples.Channels;
        return blocks[slot].AsSpan(channels * (frame - block * ClipSamples.BlockFrames), channels);
    }

    private bool TryTakeAtOnce(int block)
    {
        var slot = Oldest();
        if (!Samples.TryReadAtOnce(block, blocks[slot]))
            return false;
        (held[slot], lastUsed[slot]) = (block, ++uses);
        return true;
    }

    private void Ask(int block)
    {
        if (coming is not null || Array.IndexOf(held, block) >= 0)
            return;
        var (into, from) = (spare, Samples);
        coming = Task.Run(() =>
        {
            from.Read(block, into);
            return block;
        });
    }

    private void Take(int block)
    {
        var slot = Oldest();
        (blocks[slot], spare) = (spare, blocks[slot]);
        (held[slot], lastUsed[slot], coming) = (block, ++uses, null);
    }

    private int Oldest()
    {
        var oldest = 0;
        for (var slot = 1; slot < Slots; slot++)
        {
            if (lastUsed[slot] < lastUsed[oldest])
                oldest = slot;
        }
        return oldest;
    }
}
