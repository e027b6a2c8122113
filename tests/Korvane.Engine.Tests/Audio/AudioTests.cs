/*
 * Checks how clips are synthesised, packed and made block by block, and how sources play them,
 * against the same sound made whole or against figures worked out beforehand. The mixer serves as
 * the world's speakers, and sound comes out of it only when Pull asks for the next stretch.
 * Samples alternate between left and right, so a frame is two of them. A clip has its samples at
 * the latest once Samples is read or Make is called, and SamplesIfReady then shows how they are
 * kept. CountedSamples wraps such samples to show when blocks are read.
 */
using Korvane.Engine.Audio;
using Korvane.Engine.Audio.Synthesis;
using Korvane.Engine.Platform;

namespace Korvane.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly AudioMixer mixer = new();
    private readonly TestWorld world;

    /// <summary>
    /// The field initialiser has already made the mixer when this runs, so the world and Pull share
    /// the same one.
    /// </summary>
    public AudioTests() => world = new TestWorld(new PlatformServices { Speakers = mixer });

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0.001f)]
    [InlineData(0.5f)]
    public void A_muted_one_shot_leaves_zero_and_returns_to_it_even_while_time_stands_still(float length)
    {
        var source = Play(Steady(length));
        source.IsMuted = true;
        // No sound is pulled in this test, so the source's time must move with the world's frames
        // alone, although scaled time stands still.
        Time.Scale = 0;

        world.Step();
        // Holds even for the 0.001 s clip, which is over within a frame: its time must be seen
        // above zero once before it returns there.
        Assert.True(source.Time > 0);

        world.Run(length + 0.02f);
        Assert.Equal((0, false), (source.Time, source.IsPlaying));
    }

    [Fact]
    public void A_paused_loop_keeps_its_place_and_never_ends()
    {
        var source = Play(Steady(0.25f));
        source.Loop = true;
        // Four whole rounds of 0.25 s and part of a fifth, so the place kept is one reached after
        // wrapping.
        world.Run(1.1f);
        var place = source.Time;

        source.Pause();
        world.Run(1);
        source.Resume();

        // No step lies between resuming and this check, so the place must be exactly the one
        // before the pause.
        Assert.Equal((place, true), (source.Time, source.IsPlaying));
    }

    [Fact]
    public void A_pile_of_sounds_does_not_clip_and_stopping_them_does_not_click()
    {
        var clip = Steady(2);
        // Ten steady sources of 20,000 add up to 200,000, far beyond the 32,767 that a sample can
        // hold, so the mixer has to bring the sum down.
        var sources = Enumerable.Range(0, 10).Select(_ => Play(clip)).ToList();
        world.Step();
        var loud = Pull(0.1f);
        sources.ForEach(source => source.Stop());
        var fading = Pull(0.2f);

        Assert.InRange(loud.Max(), 25_000, 30_000);
        // Skipping two samples compares the same side one frame later. With steps of at most 300,
        // a fall from 25,000 takes at least 84 frames.
        Assert.All(fading.Zip(fading.Skip(2)), pair => Assert.InRange(pair.First - pair.Second, -300, 300));
        Assert.Equal(0, fading[^1]);
    }

    [Fact]
    public void A_sine_has_the_pitch_that_was_asked_for()
    {
        // The tone lasts 0.01 + 0.98 + 0.01 = 1 s, so its rising zero crossings count its pitch.
        // The even samples are the left side.
        var left = Synthesizer
            .OneShot("a", 0, Tone.Sine(440).Shape(0.01f, 0.01f, hold: 0.98f))
            .Samples.Where((_, i) => i % 2 == 0)
            .ToList();

        // Some play around 440 is left for the crossings at the faded start and end.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), 438, 441);
    }

    [Fact]
    public void A_clip_with_both_sides_alike_keeps_one_and_sounds_as_it_did()
    {
        // A sawtooth from 0 to 19,900 that repeats every 200 frames; the right side lies higher by
        // the value of side, so 1 is the smallest difference there can be.
        short[] Wave(int side) =>
            [.. Enumerable.Range(0, 2 * 4410).Select(i => (short)(i / 2 % 200 * 100 + (i % 2) * side))];
        AudioClip alike = new("alike", 0.1f, () => Wave(0)),
            apart = new("apart", 0.1f, () => Wave(1));

        Assert.Equal(Wave(0), alike.Samples);
        Assert.Equal(Wave(1), apart.Samples);
        // Reading Samples above has made both clips, so SamplesIfReady is not null here.
        Assert.Equal((true, false), (alike.SamplesIfReady!.IsMono, apart.SamplesIfReady!.IsMono));

        var radio = Synthesizer.BandLimited("radio", Synthesizer.Loop("tune", 0.1f, 0.2f, [Tone.Saw(220)]), 450, 2600);
        var both = radio.Samples;
        Assert.True(radio.SamplesIfReady!.IsMono);
        Assert.Equal(both.Where((_, i) => i % 2 == 0), both.Where((_, i) => i % 2 == 1));
        // Widened to int first, because Math.Abs throws for short.MinValue.
        Assert.InRange(both.Max(sample => Math.Abs((int)sample)), 28_000, short.MaxValue);

        Play(alike);
        world.Step();
        var heard = Pull(0.05f);
        Assert.All(heard.Chunk(2), frame => Assert.Equal(frame[0], frame[1]));
        Assert.Contains(heard, sample => sample > 10_000);
    }

    /// <summary>
    /// Each row is a signal, its length in frames and whether the right side copies the left. The
    /// lengths of 1 and 3 leave hardly any earlier samples to predict from.
    /// </summary>
    public static TheoryData<string, int, bool> Signals =>
        new()
        {
            { "silence", 5000, false },
            { "extremes", 4097, false },
            { "noise", 9000, false },
            { "noise", 4096, true },
            { "extremes", 1, true },
            { "sweep", 3, false },
            { "sweep", 12_345, true },
        };

    [Theory]
    [MemberData(nameof(Signals))]
    public void A_clip_is_kept_packed_and_gives_back_every_sample_as_it_was_made(string signal, int frames, bool isMono)
    {
        // Seeded by the length, so a failing row gives the same noise again.
        var random = new Engine.Maths.RandomSource(frames);
        // The square of the frame is reckoned in int, which holds up to frame 46,340; a much
        // longer sweep row would overflow.
        short Sample(int frame, int side) =>
            signal switch
            {
                "silence" => 0,
                // The farthest a sample can lie from the line through the two before it.
                "extremes" => (frame + side) % 3 == 0 ? short.MinValue : short.MaxValue,
                "noise" => (short)random.Range(short.MinValue, short.MaxValue + 1),
                _ => (short)(30_000 * MathF.Sin(frame * frame * 1e-5f + side)),
            };
        var made = new short[2 * frames];
        for (var frame = 0; frame < frames; frame++)
        {
            made[2 * frame] = Sample(frame, 0);
            // Copies the left sample rather than asking again, since a second call would draw new
            // noise or use the other side's phase.
            made[2 * frame + 1] = isMono ? made[2 * frame] : Sample(frame, 1);
        }

        // The clip gets a copy, so the comparison below cannot be one of an array with itself.
        var clip = new AudioClip("packed", frames / (float)AudioClip.SampleRate, () => [.. made]);

        Assert.Equal(made, clip.Samples);
        // Silence is kept as one side although its row says otherwise: what counts is that the
        // samples are equal, not how they were made.
        Assert.Equal(isMono || signal == "silence", clip.SamplesIfReady!.IsMono);
        Play(clip);
        world.Step();
        var heard = Pull(frames / (float)AudioClip.SampleRate);
        Assert.Equal(signal != "silence", heard.Any(sample => sample != 0));
    }

    [Fact]
    public void A_clip_whose_sides_differ_a_little_is_kept_in_little_more_than_one_side()
    {
        // As a sound panned a little, or its echoes: the sides are kept as one and their difference.
        const int Frames = 3 * ClipSamples.BlockFrames + 100;
        var random = new Engine.Maths.RandomSource(7);
        var made = new short[2 * Frames];
        for (var frame = 0; frame < Frames; frame++)
        {
            made[2 * frame] = (short)random.Range(-8000, 8000);
            // Stays within 8,001 of zero, so the cast back to short loses nothing.
            made[2 * frame + 1] = (short)(made[2 * frame] + random.Range(-1, 2));
        }

        var clip = new AudioClip("near", Frames / (float)AudioClip.SampleRate, () => [.. made]);

        Assert.Equal(made, clip.Samples);
        // One side takes some 15 bits a frame and the difference 2 or 3; both sides alone would take over 30.
        Assert.InRange(((PackedSamples)clip.SamplesIfReady!).Bytes, 0, Frames * 20 / 8);
    }

    [Fact]
    public void A_radio_version_made_as_it_plays_is_the_whole_loop_filtered_at_once()
    {
        // Longer than a second, so that the filters start inside the loop, and over several blocks.
        var loop = Synthesizer.Loop(
            "tune",
            1.3f,
            0.2f,
            [Tone.Saw(110).Shape(0.01f, 0.5f, hold: 0.9f), Tone.Noise().Band(900).Shape(0.2f, 0.4f).Panned(0.6f)]
        );
        var radio = Synthesizer.BandLimited("radio", loop, 450, 2600);

        // The match is exact, so blocks made one at a time must carry the filters' state from one
        // to the next and be scaled by the peak of the whole loop.
        Assert.Equal(FilteredAtOnce(loop.Samples, 450, 2600), radio.Samples);
    }

    /// <summary>Over two rooms' worth of blocks, with noise, crackle, and notes that come round from the end to the start.</summary>
    private static readonly Tone[] Score =
    [
        Tone.Saw(110).Low((2000, 300)).Shape(0.01f, 0.4f, hold: 0.5f).Panned(-0.4f),
        Tone.Noise().Band(900).Shape(0.2f, 0.4f).Panned(0.6f).After(0.3f),
        Tone.Crackle(300).Shape(0.01f, 0.6f).After(1.1f),
        Tone.Sine(440).Warbling(5, 0.01f).Shape(0.05f, 0.8f, hold: 0.6f).After(2.7f),
        Tone.Noise().High(5000).Shape(0.001f, 0.3f).After(3.05f),
    ];

    [Fact]
    public void A_tune_made_as_it_plays_is_the_whole_loop_made_at_once_wherever_it_is_taken_up()
    {
        var whole = Synthesizer.Loop("whole", 3.2f, 0.22f, Score).Samples;
        var tune = Synthesizer.Tune("tune", 3.2f, 0.22f, Score);
        Assert.Equal(whole, tune.Samples);

        var samples = tune.SamplesIfReady!;
        var block = new short[2 * ClipSamples.BlockFrames];
        // Goes on to the next block, back to the start, to the end of the loop and to places
        // between, so no block may depend on which was read before it.
        foreach (var taken in new[] { 20, 21, 0, 33, 34, 5, 16, 34, 2 })
        {
            // The count is in frames and may fall short of a block at the loop's end, so only the
            // part that was filled is compared.
            var count = samples.Read(taken, block);
            var first = 2 * taken * ClipSamples.BlockFrames;
            Assert.Equal(whole.AsSpan(first, 2 * count), block.AsSpan(0, 2 * count));
        }
        // The last read was of block 2, yet the opening block must be there without waiting, as a
        // tune needs when it starts or comes round.
        Assert.True(samples.TryReadAtOnce(0, block));
        Assert.Equal(whole[..block.Length], block);
    }

    [Fact]
    public void A_tune_read_at_two_places_in_turn_goes_on_at_each_instead_of_going_back_for_every_block()
    {
        // As when the radio version learns the loop while the tune plays: each read would otherwise start again from
        // the room before it.
        var whole = Synthesizer.Loop("whole", 3.2f, 0.22f, Score).Samples;
        var tune = Synthesizer.Tune("tune", 3.2f, 0.22f, Score);
        tune.Make();
        var samples = (TuneSamples)tune.SamplesIfReady!;
        // Making the tune makes blocks too, so only those after this point are counted.
        var made = samples.BlocksMade;

        var block = new short[2 * ClipSamples.BlockFrames];
        const int Reads = 10;
        for (var i = 0; i < Reads; i++)
        {
            // Reads blocks 2 to 11 and 20 to 29 in turn. The bound below allows these 20 reads 20
            // + 2 * 16 = 52 blocks, too few for going back on every read.
            foreach (var taken in new[] { 2 + i, 20 + i })
            {
                var count = samples.Read(taken, block);
                var first = 2 * taken * ClipSamples.BlockFrames;
                Assert.Equal(whole.AsSpan(first, 2 * count), block.AsSpan(0, 2 * count));
            }
        }

        // Each read makes its block, and finding the two places makes at most a room's worth more each.
        Assert.InRange(samples.BlocksMade - made, 2 * Reads, 2 * Reads + 2 * 16);
    }

    [Fact]
    public void A_clip_is_made_leaving_the_collector_little_but_its_packed_samples()
    {
        // The launch makes some eighty clips while the first battle starts: what making them leaves behind fills the
        // collector's youngest generation, which the process then holds. Its room and working memory are reused.
        static AudioClip Echoing() =>
            Synthesizer.OneShot(
                "echoing",
                0.4f,
                Tone.Saw(110).Shape(0.01f, 0.3f),
                Tone.Noise().Band(900).Shape(0.01f, 0.2f)
            );
        // A first clip fills the reused buffers and gets one-time costs out of the way, so that
        // the second one is measured alone. It must be a new clip, as a made one keeps its
        // samples.
        Echoing().Make();
        var clip = Echoing();

        // Counts this thread's allocations only, so other tests running meanwhile do not disturb
        // the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        clip.Make();
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        var kept = ((PackedSamples)clip.SamplesIfReady!).Bytes;
        // The packed samples are meant to stay, so they are taken off; at most 4,096 bytes may
        // come on top.
        Assert.InRange(made - kept, 0, 4 << 10);
    }

    [Fact]
    public void Preparing_makes_the_kept_clips_first_and_says_so_before_the_clips_made_as_they_play()
    {
        // The launch gives back what the kept clips left in the collector there, rather than after the tunes.
        var tune = Synthesizer.Tune("tune", 1, 0, [Tone.Square(220).Shape(0.001f, 0.1f, hold: 0.85f)]);
        var radio = Synthesizer.BandLimited("radio", tune, 450, 2600);
        var shot = Synthesizer.OneShot("shot", 0, Tone.Sine(440).Shape(0.01f, 0.1f));
        var madeThen = "";

        // The one-shot stands between the two others, so neither the order of the list nor its
        // reverse would give the expected result.
        var preparing = AudioMixer.Prepare(
            [tune, shot, radio],
            keptMade: () => madeThen = string.Concat(new[] { tune, shot, radio }.Select(Made))
        );
        // Waited for without a continuation, which this test's world would hold until its next frame.
        SpinWait.SpinUntil(() => preparing.IsCompleted, TimeSpan.FromSeconds(30));

        Assert.True(preparing.IsCompletedSuccessfully);
        // One sign for each of tune, shot and radio: at the callback only the shot has samples,
        // and at the end all three have.
        Assert.Equal(("-+-", "+++"), (madeThen, string.Concat(new[] { tune, shot, radio }.Select(Made))));
        Assert.Equal((true, true, false), (tune.IsMadeAsPlayed, radio.IsMadeAsPlayed, shot.IsMadeAsPlayed));

        static string Made(AudioClip clip) => clip.SamplesIfReady is null ? "-" : "+";
    }

    [Fact]
    public void A_long_tune_is_made_without_holding_its_whole_length()
    {
        // The battle's tune is some 47 seconds: whole, as floats, 17 MB held while the first battle starts.
        var tune = Synthesizer.Tune(
            "tune",
            12,
            0.22f,
            [Tone.Saw(110).Shape(0.01f, 0.4f, hold: 0.5f).After(11.8f), Tone.Noise().Band(900).Shape(0.2f, 0.4f)]
        );
        // Lowers the high-water mark to what is held now, or an earlier, larger use would hide or
        // inflate this one.
        ScratchUse.MostHeld = ScratchUse.Held;

        tune.Make();

        var whole = 12L * AudioClip.SampleRate * 2 * sizeof(float);
        // A twentieth of 12 s is the room of 0.6 s of stereo floats.
        Assert.InRange(ScratchUse.MostHeld - ScratchUse.Held, 0, whole / 20);
        Assert.NotNull(tune.SamplesIfReady);
    }

    [Fact]
    public void A_tune_made_as_it_plays_starts_at_once_and_its_other_version_takes_over_at_once()
    {
        var tune = Synthesizer.Tune("tune", 1, 0, [Tone.Square(220).Shape(0.001f, 0.1f, hold: 0.85f)]);
        var radio = Synthesizer.BandLimited("radio", tune, 450, 2600);
        radio.Make();
        var music = Play(tune);
        var onRadio = Play(radio);
        // Both play from the start and only the muting changes, so the radio version takes over at
        // the tune's place instead of beginning anew.
        onRadio.IsMuted = true;
        world.Step();
        var normal = Pull(0.01f);

        (music.IsMuted, onRadio.IsMuted) = (true, false);
        world.Step();
        // Thrown away, as the two versions may still be fading into each other here.
        Pull(0.01f);
        var overRadio = Pull(0.01f);

        // Leaves out the first 100 frames, so the sound must still be loud after its very start,
        // but within 0.01 s.
        Assert.InRange(normal.Skip(200).Max(sample => Math.Abs((int)sample)), 5_000, short.MaxValue);
        Assert.InRange(overRadio.Max(sample => Math.Abs((int)sample)), 5_000, short.MaxValue);
        Assert.All(overRadio.Chunk(2), frame => Assert.Equal(frame[0], frame[1]));
    }

    [Fact]
    public void Music_switched_off_is_neither_made_nor_mixed_until_it_is_switched_on_again()
    {
        var tune = Synthesizer.Tune("tune", 1, 0, [Tone.Square(220).Shape(0.001f, 0.1f, hold: 0.85f)]);
        tune.Make();
        // Wraps the finished samples, so that reads by the music itself and by the radio version
        // made from it go through one counter.
        var counted = new CountedSamples(tune.SamplesIfReady!);
        var music = new AudioClip("counted", tune.Length, () => counted);
        var radio = Synthesizer.BandLimited("radio", music, 450, 2600);
        radio.Make();
        var (normal, onRadio) = (Play(music), Play(radio));
        (normal.IsMuted, onRadio.IsMuted) = (true, true);
        // Making the radio version reads the music, so the count starts afresh here.
        counted.Reads = 0;

        // The list forces the 40 frames to run now. Left lazy, they would run only after the count
        // of reads had been taken, and the check would prove nothing.
        var silence = Enumerable.Range(0, 40).SelectMany(_ => Listen()).ToList();
        Assert.Equal((0, 0), (counted.Reads, silence.Max(sample => Math.Abs((int)sample))));

        // Its next block is made in the background, and it fades in once that is done. The speakers ask for a frame's
        // sound once a frame, so the test asks no faster: only a failing run waits the whole half minute.
        normal.IsMuted = false;
        var loudest = 0;
        for (var frame = 0; frame < 1_800 && loudest < 5_000; frame++, Thread.Sleep(16))
            loudest = Listen().Max(sample => Math.Abs((int)sample));
        Assert.InRange(loudest, 5_000, short.MaxValue);
    }

    /// <summary>The loop's samples through both filters in one pass, the way a whole radio version is made.</summary>
    private static short[] FilteredAtOnce(short[] samples, float lowest, float highest)
    {
        // These keep their state from sample to sample, so one pair must go through the track in
        // order.
        Filter highPass = new(FilterKind.HighPass),
            lowPass = new(FilterKind.LowPass);
        highPass.Tune(lowest, 0.9f);
        lowPass.Tune(highest, 1.2f);
        var track = new float[samples.Length / 2];
        // Runs the filters in over up to a second from the loop's end, so that its start sounds as
        // if the loop had already been playing. A 1.3 s loop begins 0.3 s in; one shorter than a
        // second gets a whole extra round.
        for (var i = -Math.Min(track.Length, AudioClip.SampleRate); i < track.Length; i++)
        {
            // Wraps negative positions to the end: -1 becomes the last frame. What the run-in
            // writes there is overwritten when the loop reaches it.
            var frame = (i + track.Length) % track.Length;
            // Adds both sides in int, which cannot overflow, and so makes the result mono.
            track[frame] = lowPass.Apply(highPass.Apply(samples[2 * frame] + samples[2 * frame + 1]));
        }
        // Starting from Epsilon instead of 0 keeps a silent loop from being divided by zero.
        var loudest = track.Aggregate(float.Epsilon, (most, sample) => MathF.Max(most, MathF.Abs(sample)));
        // The loudest sample becomes 0.89 * 32,767, about 29,162, and each value is written twice,
        // once for each side.
        return
        [
            .. track.SelectMany(sample => Enumerable.Repeat((short)(sample / loudest * (0.89f * short.MaxValue)), 2)),
        ];
    }

    private static AudioClip Steady(float length)
    {
        var clip = new AudioClip(
            "steady",
            length,
            () => [.. Enumerable.Repeat<short>(20_000, 2 * (int)(length * AudioClip.SampleRate))]
        );
        // Reading the samples makes them now, so the clip is ready before a source plays it.
        _ = clip.Samples;
        return clip;
    }

    private static AudioSource Play(AudioClip clip)
    {
        var source = SceneObject.Create("speaker").Add(new AudioSource { Clip = clip });
        source.Play();
        return source;
    }

    /// <summary>A frame of the world, and as much sound as the speakers take in it.</summary>
    private short[] Listen()
    {
        world.Step();
        return Pull(TestWorld.FrameTime);
    }

    /// <summary>
    /// Takes the next stretch from the mixer, so two calls in a row give sound that follows on. The
    /// length is cut down to whole frames and doubled for the two sides.
    /// </summary>
    private short[] Pull(float seconds)
    {
        var samples = new short[2 * (int)(seconds * AudioClip.SampleRate)];
        mixer.Mix(samples);
        return samples;
    }
}

/// <summary>Counts every block read of samples that are made as they play.</summary>
internal sealed class CountedSamples(ClipSamples made) : ClipSamples
{
    /// <summary>
    /// Raised by the test's thread and by background ones, hence the interlocked and volatile
    /// access.
    /// </summary>
    private int reads;

    /// <summary>Also those made in the background.</summary>
    public int Reads
    {
        get => Volatile.Read(ref reads);
        set => Volatile.Write(ref reads, value);
    }

    public override bool IsMono => made.IsMono;

    public override int Frames => made.Frames;

    /// <summary>
    /// Fixed rather than passed on, so that the clip counts as made while it plays whatever the
    /// wrapped samples are.
    /// </summary>
    public override bool IsMadeAsPlayed => true;

    public override int Read(int block, Span<short> frames)
    {
        Interlocked.Increment(ref reads);
        return made.Read(block, frames);
    }

    /// <summary>
    /// Counts the attempt even if no block is at hand, so a count of zero means that nobody so much
    /// as asked.
    /// </summary>
    public override bool TryReadAtOnce(int block, Span<short> frames)
    {
        Interlocked.Increment(ref reads);
        return made.TryReadAtOnce(block, frames);
    }
}
