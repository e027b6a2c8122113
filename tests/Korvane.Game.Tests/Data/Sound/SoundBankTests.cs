/*
 * Reads the sound bank's data without playing it: each distinct clip is measured for level and
 * seam, and effect priorities are compared with the music's.
 */
using Korvane.Content.Sounds;
using Korvane.Game.Data.Sound;

namespace Korvane.Game.Tests.Data.Sound;

public sealed class SoundBankTests
{
    [Fact]
    public void Every_sound_is_audible_and_neither_clips_nor_clicks_where_it_starts_or_loops() =>
        Assert.All(
            SoundBank.All.DistinctBy(sound => sound.Clip),
            sound =>
            {
                var left = sound.Clip!.Samples.Where((_, i) => i % 2 == 0).Select(sample => (int)sample).ToArray();
                var usualStep = left.Zip(left.Skip(1), (a, b) => Math.Abs(a - b)).Max();

                Assert.InRange(left.Max(Math.Abs), 8_000, 30_000);
                // A loop's seam may be half the clip's largest neighbouring step, while other
                // clips must begin and end within 50 of each other.
                Assert.InRange(Math.Abs(left[0] - left[^1]), 0, sound.Loop ? usualStep / 2 : 50);
            }
        );

    [Fact]
    public void No_effect_can_evict_the_music()
    {
        var priorities = SoundBank.All.ToLookup(sound => sound.TypeOfSound, sound => sound.Priority);

        Assert.True(priorities[SoundType.Common].Max() < priorities[SoundType.Music].Min());
    }
}
