using Korvane.Engine.Maths;

namespace Korvane.Engine.Audio.Synthesis;

/// <summary>
/// A long loop made from its tones a block at a time as it plays, the same to the last bit as the whole loop made at
/// once. What is kept is the score, where the chance of each tone starts, how loud the whole gets, and the room every
/// second and a half, from which any block can be reached quickly.
/// </summary>
internal sealed class TuneSamples : ClipSamples
{
    private const int BlocksPerRoom = 16;

    private readonly Tone[] tones;
    private readonly RandomSource[] chances;
    private readonly int[] byStart;
    private readonly Reverb?[] rooms;
    private readonly float reverb;
    private readonly float loudest;
    private readonly Lock turn = new();
    private readonly Vector2[] dry = new Vector2[BlockFrames];
    private readonly List<(int Index, ToneRenderer Renderer)> sounding = [];
    private readonly (int Block, short[] Samples)[] recent =
    [
        (-1, new short[2 * BlockFrames]),
        (-1, new short[2 * BlockFrames]),
    ];

    /// <summary>Kept, so that the tune starts at once.</summary>
    private readonly short[] firstBlock = new short[2 * BlockFrames];
    private int lastKept;
    private int nextBlock = -1;
    private int nextStart;
    private Reverb? room;

    /// <param name="length">Seconds.</param>
    /// <param name="reverb">From 0, dry, to about 0.5, a canyon.</param>
    /// <param name="tones">Each shorter than the loop.</param>
    public TuneSamples(float length, IEnumerable<Tone> tones, float reverb)
    {
        this.tones = [.. tones];
        this.reverb = reverb;
        Frames = (int)(length * AudioClip.SampleRate);

        // The loop is made once through, a block at a time, to learn how loud it gets and where the room stands along
        // it. Made whole, a tune would take its full length in scratch memory for that, some 17 MB for the battle's.
        var random = new RandomSource(Frames);
        chances = new RandomSource[this.tones.Length];
        for (var i = 0; i < this.tones.Length; i++)
        {
            chances[i] = random.Copy();
            ToneRenderer.PassOver(this.tones[i], random);
        }
        if (this.tones.Any(tone => new ToneRenderer(tone, random).Count >= Frames))
            throw new ArgumentException("A tone of a tune outlasts the tune.", nameof(tones));
        byStart = [.. Enumerable.Range(0, this.tones.Length).OrderBy(FirstOf)];

        rooms = new Reverb?[(Blocks + BlocksPerRoom - 1) / BlocksPerRoom];
        var echoes = reverb > 0 ? WarmedRoom() : null;
        var start = new Vector2[Math.Min(BlockFrames, Frames)];
        loudest = float.Epsilon;
        Seek(0);
        for (var block = 0; block < Blocks; block++)
        {
            if (echoes is not null && block % BlocksPerRoom == 0)
                rooms[block / BlocksPerRoom] = echoes.Copy();
            var frames = MakeDry();
            echoes?.AddTo(frames, reverb);
            loudest = MathF.Max(loudest, Synthesizer.Loudest(frames));
            if (block == 0)
                frames.CopyTo(start);
        }
        for (var i = 0; i < start.Length; i++)
            (firstBlock[2 * i], firstBlock[2 * i + 1]) = Synthesizer.Scale(start[i], loudest);
        nextBlock = -1;
    }

    public override bool IsMono => false;

    public override int Frames { get; }

    public override bool IsMadeAsPlayed => true;

    /// <summary>The first block, and those just made for the tune's other version, while no block is being made.</summary>
    public override bool TryReadAtOnce(int block, Span<short> frames)
    {
        if (block == 0)
        {
            firstBlock.AsSpan(0, 2 * Math.Min(BlockFrames, Frames)).CopyTo(frames);
            return true;
        }
        if (!turn.TryEnter())
            return false;
        try
        {
            return TryCopyRecent(block, frames);
        }
        finally
        {
            turn.Exit();
        }
    }

    public override int Read(int block, Span<short> frames)
    {
        using var _ = turn.EnterScope();
        var count = Math.Min(BlockFrames, Frames - block * BlockFrames);
        if (TryCopyRecent(block, frames))
            return count;

        if (block != nextBlock)
            Seek(block);
        var kept = 1 - lastKept;
        Make(recent[kept].Samples);
        (recent[kept].Block, lastKept) = (block, kept);
        recent[kept].Samples.AsSpan(0, 2 * count).CopyTo(frames);
        return count;
    }

    private bool TryCopyRecent(int block, Span<short> frames)
    {
        foreach (var (made, samples) in recent)
        {
            if (made == block)
            {
                samples.AsSpan(0, 2 * Math.Min(BlockFrames, Frames - block * BlockFrames)).CopyTo(frames);
                return true;
            }
        }
        return false;
    }

    /// <summary>Stands at the start of the block: the tones that sound there, the room, and what starts next.</summary>
    private void Seek(int block)
    {
        var from = block / BlocksPerRoom * BlocksPerRoom;
        var start = from * BlockFrames;
        room = rooms[from / BlocksPerRoom]?.Copy();
        sounding.Clear();
        for (var i = 0; i < tones.Length; i++)
        {
            var tone = new ToneRenderer(tones[i], chances[i].Copy());
            var end = tone.First + tone.Count;
            var heard =
                tone.First < start && end > start ? start - tone.First
                : end - Frames > start ? Frames - tone.First + start
                : -1;
            if (heard < 0)
                continue;
            tone.Skip(heard);
            sounding.Add((i, tone));
        }
        nextStart = 0;
        while (nextStart < byStart.Length && FirstOf(byStart[nextStart]) < start)
            nextStart++;

        nextBlock = from;
        while (nextBlock != block)
        {
            var frames = MakeDry();
            room?.AddTo(frames, reverb);
        }
    }

    /// <summary>A room that has heard the end of the loop, so that its echoes cross the seam.</summary>
    private Reverb WarmedRoom()
    {
        var tail = Math.Max(0, Frames - (int)(Reverb.Tail * AudioClip.SampleRate));
        Seek(tail / BlockFrames);
        var room = new Reverb();
        var skip = tail % BlockFrames;
        do
        {
            room.Hear(MakeDry()[skip..]);
            skip = 0;
        } while (nextBlock != 0);
        return room;
    }

    /// <summary>Makes the next block, and moves on to the one after it, or round to the first.</summary>
    private void Make(Span<short> samples)
    {
        var frames = MakeDry();
        room?.AddTo(frames, reverb);
        for (var i = 0; i < frames.Length; i++)
            (samples[2 * i], samples[2 * i + 1]) = Synthesizer.Scale(frames[i], loudest);
        if (nextBlock == 0)
            // The room is as it was at the start.
            room = rooms[0]?.Copy();
    }

    /// <summary>The next block's tones without the room, and on to the block after it, or round to the first.</summary>
    private Span<Vector2> MakeDry()
    {
        var start = nextBlock * BlockFrames;
        var count = Math.Min(BlockFrames, Frames - start);
        var frames = dry.AsSpan(0, count);
        frames.Clear();

        for (; nextStart < byStart.Length && FirstOf(byStart[nextStart]) < start + count; nextStart++)
        {
            var index = byStart[nextStart];
            var at = sounding.FindIndex(tone => tone.Index > index);
            sounding.Insert(
                at < 0 ? sounding.Count : at,
                (index, new ToneRenderer(tones[index], chances[index].Copy()))
            );
        }
        foreach (var (_, tone) in sounding)
            tone.AddNext(frames[Math.Max(0, (tone.First + tone.Done) % Frames - start)..]);
        sounding.RemoveAll(tone => tone.Renderer.Done == tone.Renderer.Count);

        nextBlock++;
        if (nextBlock == Blocks)
            // The tones still sounding come round to the start.
            (nextBlock, nextStart) = (0, 0);
        return frames;
    }

    private int FirstOf(int index) => (int)(tones[index].Start * AudioClip.SampleRate);
}
