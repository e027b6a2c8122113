/*
 * Pins down the edge cases of the maths helpers: random ranges, colour conversion, angle damping
 * and linear curves. The tests share no state, and each compares results with values worked out by
 * hand.
 */
using Korvane.Engine.Maths;

namespace Korvane.Engine.Tests.Maths;

public sealed class MathsTests
{
    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2 })]
    [InlineData(5, 5, new[] { 5 })]
    [InlineData(3, 0, new[] { 1, 2, 3 })]
    public void Random_integers_never_reach_the_second_bound_and_a_seed_repeats_them(int from, int to, int[] expected)
    {
        // The first bound is included and the second is not, even when they run backwards: (3, 0)
        // gives 1 to 3. With 200 draws, every value is all but sure to turn up.
        Assert.Equal(expected, Draw().Distinct().Order());
        Assert.Equal(Draw(), Draw());

        int[] Draw()
        {
            var random = new RandomSource(7);
            return [.. Enumerable.Range(0, 200).Select(_ => random.Range(from, to))];
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(0.498f, 127)]
    [InlineData(-3, 0)]
    [InlineData(7, 255)]
    [InlineData(float.NaN, 0)]
    public void A_channel_becomes_its_nearest_byte_and_out_of_range_its_nearest_end(float channel, byte expected)
    {
        Assert.Equal(
            new Color32(expected, expected, expected, expected),
            (Color32)new Color(channel, channel, channel, channel)
        );
        // Different values per channel would expose swapped channels; 0.2 * 255 = 51.
        Assert.Equal(new Color32(expected, 0, 255, 51), (Color32)new Color(channel, 0, 1, 0.2f));
    }

    [Fact]
    public void Damping_turns_the_short_way_within_its_speed_and_never_overshoots()
    {
        float angle = 350,
            velocity = 0;
        for (var frame = 0; frame < 100; frame++)
        {
            var next = Damping.SmoothDampAngle(angle, 10, ref velocity, 0.02f, 100, 0.02f);
            // The short way from 350 to 10 leads up to 370, by at most 100 * 0.02 = 2 degrees a
            // frame.
            Assert.InRange(next, angle, MathF.Min(370, angle + 100 * 0.02f));
            angle = next;
        }
        Assert.Equal(370, angle, 0.001f);
    }

    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(2, 2)]
    [InlineData(9, 0)]
    public void A_linear_curve_is_straight_between_its_points_and_level_outside_them(float time, float expected) =>
        Assert.Equal(expected, Curve.Linear((0, 2), (1, 4), (3, 0)).Evaluate(time), 0.0001f);
}
