using Korvane.Engine.Maths;

namespace Korvane.Engine.Audio.Synthesis;

/// <summary>
/// A long loop made from its tones a block at a time as it plays, the same to the last bit as the whole loop made at
/// once. What is kept is the score, where the chance of each tone starts, how loud the whole gets, and the room every
/// second and a half, from which any block can be reached quickly. It is made at two places at once, each going on
/// from where it stands: the tune's two versions play together, and the radio's is learnt while the tune plays.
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
    private readonly Place[] places = [new(), new()];
    private readonly (int Block, short[] Samples)[] recent =
    [
        (-1, new short[2 * BlockFrames]),
        (-1, new short[2 * BlockFrames]),
    ];

    /// <summary>Kept, so that the tune starts at once.</summary>
    private readonly short[] firstBlock = new short[2 * BlockFrames];
    private int lastKept;
    private long uses;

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
        if (this.tones.Any(tone => ToneRenderer.CountOf(tone) >= Frames))
            throw new ArgumentException("A tone of a tune outlasts the tune.", nameof(tones));
        byStart = [.. Enumerable.Range(0, this.tones.Length).OrderBy(FirstOf)];

        rooms = new Reverb?[(Blocks + BlocksPerRoom - 1) / BlocksPerRoom];
        var place = places[0];
        var echoes = reverb > 0 ? WarmedRoom(place) : null;
        var start = new Vector2[Math.Min(BlockFrames, Frames)];
        loudest = float.Epsilon;
        Seek(place, 0);
        for (var block = 0; block < Blocks; block++)
        {
            if (echoes is not null && block % BlocksPerRoom == 0)
                rooms[block / BlocksPerRoom] = echoes.Copy();
            var frames = MakeDry(place);
            echoes?.AddTo(frames, reverb);
            loudest = MathF.Max(loudest, Synthesizer.Loudest(frames));
            if (block == 0)
                frames.CopyTo(start);
        }
        for (var i = 0; i < start.Length; i++)
            (firstBlock[2 * i], firstBlock[2 * i + 1]) = Synthesizer.Scale(start[i], loudest);
        place.NextBlock = -1;
    }

    public override bool IsMono => false;

    public override int Frames { get; }

    public override bool IsMadeAsPlayed => true;

    /// <summary>Blocks made so far, those that only learnt the loop or found a place in it included.</summary>
    internal int BlocksMade { get; private set; }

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

        var place = PlaceFor(block);
        if (block != place.NextBlock)
            Seek(place, block);
        var kept = 1 - lastKept;
        Make(place, recent[kept].Samples);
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

    /// <summary>The place that goes on to the block, else the one used longest ago, which is moved.</summary>
    private Place PlaceFor(int block)
    {
        var (first, second) = (places[0], places[1]);
        var place =
            first.NextBlock == block ? first
            : second.NextBlock == block ? second
            : first.LastUsed <= second.LastUsed ? first
            : second;
        place.LastUsed = ++uses;
        return place;
    }

    /// <summary>Stands at the start of the block: the tones that sound there, the room, and what starts next.</summary>
    private void Seek(Place place, int block)
    {
        var from = block / BlocksPerRoom * BlocksPerRoom;
        var start = from * BlockFrames;
        EnterRoom(place, from / BlocksPerRoom);
        place.Sounding.Clear();
        for (var i = 0; i < tones.Length; i++)
        {
            var (first, end) = (FirstOf(i), FirstOf(i) + ToneRenderer.CountOf(tones[i]));
            var heard =
                first < start && end > start ? start - first
                : end - Frames > start ? Frames - first + start
                : -1;
            if (heard < 0)
                continue;
            var tone = new ToneRenderer(tones[i], chances[i].Copy());
            tone.Skip(heard);
            place.Sounding.Add((i, tone));
        }
        place.NextStart = 0;
        while (place.NextStart < byStart.Length && FirstOf(byStart[place.NextStart]) < start)
            place.NextStart++;

        place.NextBlock = from;
        while (place.NextBlock != block)
        {
            var frames = MakeDry(place);
            place.Room?.AddTo(frames, reverb);
        }
    }

    /// <summary>Puts the place in the room kept at that stretch, in the place's own room if it has one by now.</summary>
    private void EnterRoom(Place place, int stretch)
    {
        if (rooms[stretch] is not { } kept)
            place.Room = null;
        else if (place.Room is { } own)
            kept.CopyTo(own);
        else
            place.Room = kept.Copy();
    }

    /// <summary>A room that has heard the end of the loop, so that its echoes cross the seam.</summary>
    private Reverb WarmedRoom(Place place)
    {
        var tail = Math.Max(0, Frames - (int)(Reverb.Tail * AudioClip.SampleRate));
        Seek(place, tail / BlockFrames);
        var room = new Reverb();
        var skip = tail % BlockFrames;
        do
        {
            room.Hear(MakeDry(place)[skip..]);
            skip = 0;
        } while (place.NextBlock != 0);
        return room;
    }

    /// <summary>Makes the next block, and moves on to the one after it, or round to the first.</summary>
    private void Make(Place place, Span<short> samples)
    {
        var frames = MakeDry(place);
        place.Room?.AddTo(frames, reverb);
        for (var i = 0; i < frames.Length; i++)
            (samples[2 * i], samples[2 * i + 1]) = Synthesizer.Scale(frames[i], loudest);
        if (place.NextBlock == 0)
            // The room is as it was at the start.
            EnterRoom(place, 0);
    }

    /// <summary>The next block's tones without the room, and on to the block after it, or round to the first.</summary>
    private Span<Vector2> MakeDry(Place place)
    {
        var start = place.NextBlock * BlockFrames;
        var count = Math.Min(BlockFrames, Frames - start);
        var frames = dry.AsSpan(0, count);
        frames.Clear();

        var sounding = place.Sounding;
        for (; place.NextStart < byStart.Length && FirstOf(byStart[place.NextStart]) < start + count; place.NextStart++)
        {
            // In the order of the score, after any of the same tone that is still coming round from the end.
            var index = byStart[place.NextStart];
            var at = 0;
            while (at < sounding.Count && sounding[at].Index <= index)
                at++;
            sounding.Insert(at, (index, new ToneRenderer(tones[index], chances[index].Copy())));
        }
        foreach (var (_, tone) in sounding)
            tone.AddNext(frames[Math.Max(0, (tone.First + tone.Done) % Frames - start)..]);
        sounding.RemoveAll(tone => tone.Renderer.Done == tone.Renderer.Count);

        BlocksMade++;
        place.NextBlock++;
        if (place.NextBlock == Blocks)
            // The tones still sounding come round to the start.
            (place.NextBlock, place.NextStart) = (0, 0);
        return frames;
    }

    private int FirstOf(int index) => ToneRenderer.FirstOf(tones[index]);

    /// <summary>Where the tune is being made: the tones sounding there, the room, and the next block and tone to start.</summary>
    private sealed class Place
    {
        public List<(int Index, ToneRenderer Renderer)> Sounding { get; } = [];
        public Reverb? Room { get; set; }
        public int NextBlock { get; set; } = -1;
        public int NextStart { get; set; }
        public long LastUsed { get; set; }
    }
}
