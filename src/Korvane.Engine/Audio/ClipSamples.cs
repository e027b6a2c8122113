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

    public int Blocks => (Frames + BlockFrames - 1) / BlockFrames;

    public static ClipSamples Keep(short[] stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (stereo[i] != stereo[i + 1])
                return PackedSamples.Pack(stereo, channels: 2);
        }
        var mono = new short[stereo.Length / 2];
        for (var i = 0; i < mono.Length; i++)
            mono[i] = stereo[2 * i];
        return PackedSamples.Pack(mono, channels: 1);
    }

    /// <summary>Writes a block's frames, with their channels in turn, and gives how many frames it has. Any thread may call it.</summary>
    /// <param name="block">From 0 to <see cref="Blocks"/>, not included.</param>
    /// <param name="frames">Room for <see cref="BlockFrames"/> frames.</param>
    public abstract int Read(int block, Span<short> frames);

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

/// <summary>Reads a clip's samples frame by frame, holding the two blocks last read. It serves one clip at a time.</summary>
internal sealed class SampleReader
{
    private readonly short[][] blocks =
    [
        new short[2 * ClipSamples.BlockFrames],
        new short[2 * ClipSamples.BlockFrames],
    ];
    private readonly int[] held = [-1, -1];
    private ClipSamples? samples;
    private int older;

    public ClipSamples Samples
    {
        get => samples!;
        set => (samples, held[0], held[1]) = (value, -1, -1);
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
        var slot =
            held[0] == block ? 0
            : held[1] == block ? 1
            : Load(block);
        older = 1 - slot;
        var channels = Samples.Channels;
        return blocks[slot].AsSpan(channels * (frame - block * ClipSamples.BlockFrames), channels);
    }

    private int Load(int block)
    {
        var slot = older;
        Samples.Read(block, blocks[slot]);
        held[slot] = block;
        return slot;
    }
}
