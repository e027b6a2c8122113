using Korvane.Engine.Audio;
using Korvane.Engine.Audio.Synthesis;
using Korvane.Engine.Platform;

namespace Korvane.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly AudioMixer mixer = new();
    private readonly TestWorld world;

    public AudioTests() => world = new TestWorld(new PlatformServices { Speakers = mixer });

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0.001f)]
    [InlineData(0.5f)]
    public void A_muted_one_shot_leaves_zero_and_returns_to_it_even_while_time_stands_still(float length)
    {
        var source = Play(Steady(length));
        source.IsMuted = true;
        Time.Scale = 0;

        world.Step();
        Assert.True(source.Time > 0);

        world.Run(length + 0.02f);
        Assert.Equal((0, false), (source.Time, source.IsPlaying));
    }

    [Fact]
    public void A_paused_loop_keeps_its_place_and_never_ends()
    {
        var source = Play(Steady(0.25f));
        source.Loop = true;
        world.Run(1.1f);
        var place = source.Time;

        source.Pause();
        world.Run(1);
        source.Resume();

        Assert.Equal((place, true), (source.Time, source.IsPlaying));
    }

    [Fact]
    public void A_pile_of_sounds_does_not_clip_and_stopping_them_does_not_click()
    {
        var clip = Steady(2);
        var sources = Enumerable.Range(0, 10).Select(_ => Play(clip)).ToList();
        world.Step();
        var loud = Pull(0.1f);
        sources.ForEach(source => source.Stop());
        var fading = Pull(0.2f);

        Assert.InRange(loud.Max(), 25_000, 30_000);
        Assert.All(fading.Zip(fading.Skip(2)), pair => Assert.InRange(pair.First - pair.Second, -300, 300));
        Assert.Equal(0, fading[^1]);
    }

    [Fact]
    public void A_sine_has_the_pitch_that_was_asked_for()
    {
        var left = Synthesizer
            .OneShot("a", 0, Tone.Sine(440).Shape(0.01f, 0.01f, hold: 0.98f))
            .Samples.Where((_, i) => i % 2 == 0)
            .ToList();

        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), 438, 441);
    }

    [Fact]
    public void A_clip_with_both_sides_alike_keeps_one_and_sounds_as_it_did()
    {
        short[] Wave(int side) =>
            [.. Enumerable.Range(0, 2 * 4410).Select(i => (short)(i / 2 % 200 * 100 + (i % 2) * side))];
        AudioClip alike = new("alike", 0.1f, () => Wave(0)),
            apart = new("apart", 0.1f, () => Wave(1));

        Assert.Equal(Wave(0), alike.Samples);
        Assert.Equal(Wave(1), apart.Samples);
        Assert.Equal((true, false), (alike.SamplesIfReady!.IsMono, apart.SamplesIfReady!.IsMono));

        var radio = Synthesizer.BandLimited("radio", Synthesizer.Loop("tune", 0.1f, 0.2f, [Tone.Saw(220)]), 450, 2600);
        var both = radio.Samples;
        Assert.True(radio.SamplesIfReady!.IsMono);
        Assert.Equal(both.Where((_, i) => i % 2 == 0), both.Where((_, i) => i % 2 == 1));
        Assert.InRange(both.Max(sample => Math.Abs((int)sample)), 28_000, short.MaxValue);

        Play(alike);
        world.Step();
        var heard = Pull(0.05f);
        Assert.All(heard.Chunk(2), frame => Assert.Equal(frame[0], frame[1]));
        Assert.Contains(heard, sample => sample > 10_000);
    }

    private static AudioClip Steady(float length)
    {
        var clip = new AudioClip(
            "steady",
            length,
            () => [.. Enumerable.Repeat<short>(20_000, 2 * (int)(length * AudioClip.SampleRate))]
        );
        _ = clip.Samples;
        return clip;
    }

    private static AudioSource Play(AudioClip clip)
    {
        var source = SceneObject.Create("speaker").Add(new AudioSource { Clip = clip });
        source.Play();
        return source;
    }

    private short[] Pull(float seconds)
    {
        var samples = new short[2 * (int)(seconds * AudioClip.SampleRate)];
        mixer.Mix(samples);
        return samples;
    }
}
