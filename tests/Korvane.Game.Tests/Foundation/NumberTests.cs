/*
 * Checks the helpers for ranges, weighted and non-repeating choice, polynomial roots, smoothed
 * turning and packed colours, with inputs whose results can be worked out by hand. Theories run
 * one body over rows of inputs and expected results, and the facts cover single cases. The tests
 * share no fields, and the two that draw random picks open a TestWorld before drawing.
 * Floating-point results are compared as text, rounded or within a range where exact equality
 * would be too strict.
 */
using Korvane.Game.Foundation.Chance;
using Korvane.Game.Foundation.Colors;
using Korvane.Game.Foundation.Motion;
using Korvane.Game.Foundation.Numbers;
using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Tests.Foundation;

public sealed class NumberTests
{
    /// <summary>
    /// Each row cuts (3 ; 5) with another range. A cut inside it, 4 to 4.5, leaves two pieces,
    /// while ranges that merely touch at 5 do not overlap.
    /// </summary>
    [Theory]
    [InlineData(4, 4.5f, "(4 ; 4.5)", "(3 ; 4)(4.5 ; 5)")]
    [InlineData(2, 4, "(3 ; 4)", "(4 ; 5)")]
    [InlineData(4, 6, "(4 ; 5)", "(3 ; 4)")]
    [InlineData(3, 4, "(3 ; 4)", "(4 ; 5)")]
    [InlineData(0, 9, "(3 ; 5)", "")]
    [InlineData(5, 6, "", "(3 ; 5)")]
    public void Ranges_split_into_an_overlap_and_what_remains(float min, float max, string overlap, string remains)
    {
        List<MinMaxFloat> ranges = [new(3, 5)];

        Assert.Equal(overlap, string.Concat(ranges.Intersect(new MinMaxFloat(min, max))));
        Assert.Equal(remains, string.Concat(ranges.Subtract(new MinMaxFloat(min, max))));
    }

    [Fact]
    public void A_range_needs_a_minimum_below_its_maximum()
    {
        Assert.Equal("Invalid range : (2 ; 2)", Assert.Throws<ArgumentException>(() => new MinMaxFloat(2, 2)).Message);
        // The two arguments are neighbouring floats, so a minimum that is smaller by one rounding
        // step still counts as equal and is refused.
        Assert.False(MinMaxFloat.TryCreate(2, 2.0000002f, out _));
        Assert.True(1f.IsGEqual(1.0000001f));
    }

    [Fact]
    public void A_weighted_list_chooses_in_proportion_also_after_a_heavy_item_has_left()
    {
        using var world = new TestWorld();
        var list = new WeightedList<StringWeightable>();
        // Beside so heavy an item the others round up, which subtracting it again would leave in the total.
        foreach (var (id, weight) in new[] { ("heavy", 2e7f), ("dust", 0.005f), ("rare", 1.1f), ("common", 3.3f) })
            list.Add(new StringWeightable(id, weight));

        // Near 2e7 floats lie 2 apart, so a float total would grow by 2 for 1.1 and by 4 for 3.3;
        // taking 2e7 off again would leave 6, not about 4.4.
        list.RemoveAt(0);
        // A null pick is counted under "none", which would appear as an extra key and fail the
        // next assertion.
        var picks = Enumerable.Range(0, 2000).CountBy(_ => list.Random()?.Value ?? "none").ToDictionary();

        Assert.Equal(["common", "rare"], picks.Keys.Order());
        // 1.1 out of 1.1 + 3.3 is a quarter, so about 500 of the 2000 picks are expected.
        Assert.InRange(picks["rare"], 430, 570);
    }

    [Fact]
    public void A_randomizer_never_repeats_its_latest_picks()
    {
        using var world = new TestWorld();
        var randomizer = new StackRandomizer(3, 5);

        var picks = Enumerable.Range(0, 30).Select(_ => randomizer.GetRandomIndex());

        Assert.All(picks.Chunk(3), three => Assert.Equal([0, 1, 2], three.Order()));
    }

    /// <summary>
    /// Coefficients run from the highest power down. A double root is listed once: x³ - 3x + 2 = (x
    /// - 1)²(x + 2) gives -2 and 1. Complex roots are left out, so 2x³ - 16 gives just 2.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, -6, 11, -6 }, new float[] { 1, 2, 3 })]
    [InlineData(new float[] { 1, 0, -3, 2 }, new float[] { -2, 1 })]
    [InlineData(new float[] { 1, 0, -3, -2 }, new float[] { -1, 2 })]
    [InlineData(new float[] { 2, 0, 0, -16 }, new float[] { 2 })]
    [InlineData(new float[] { 1, -11, 41, -61, 30 }, new float[] { 1, 2, 3, 5 })]
    [InlineData(new float[] { 2, -20, 70, -100, 48 }, new float[] { 1, 2, 3, 4 })]
    public void Polynomials_give_all_their_real_roots(float[] k, float[] roots)
    {
        // The number of coefficients picks the solver: four make a cubic, five a polynomial of the
        // fourth degree.
        var found =
            k.Length == 4
                ? CubicFunction.Solutions(k[0], k[1], k[2], k[3])
                : QuadraticFunction.Solutions(k[0], k[1], k[2], k[3], k[4]);

        Assert.Equal(roots, found.Order().Select(root => MathF.Round(root, 2)));
    }

    [Fact]
    public void A_turn_goes_the_short_way_and_faster_when_it_is_large()
    {
        var config = new SmoothTranslationConfig { UseAcceleration = true };
        var speed = 0f;

        // From 350 to 10 the short way is 20 degrees up through 360, so the first step must land
        // above 350; the long way would go below it.
        Assert.InRange(SmoothTranslationHelper.CalculateAngle(350, config, 10, 0.02f, ref speed), 351, 356);
        Assert.Equal((275, 893.75f), (config.SpeedLimit(20), config.SpeedLimit(90)));
    }

    /// <summary>
    /// The bytes run alpha, red, green, blue. The third row has a partial alpha to show that it
    /// survives the round trip, and grey, which has no hue of its own, reports 0.
    /// </summary>
    [Theory]
    [InlineData(0xFFFF0000, 0)]
    [InlineData(0xFF00FF00, 120)]
    [InlineData(0x80FF00FF, 300)]
    [InlineData(0xFF404040, 0)]
    public void A_packed_colour_keeps_its_channels_and_has_a_hue(uint packed, float hue) =>
        Assert.Equal((packed, hue), (packed.ToColor32().ToUInt(), packed.ToColor32().GetHue()));
}
