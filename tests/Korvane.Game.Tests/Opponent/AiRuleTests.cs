/*
 * Pins down the arithmetic behind the computer opponent without playing a battle. The grid tests
 * map items and zones onto the places a tank could drive to, and the aim tests cover clamping and
 * the way the spread adapts to hits and misses. The last test looks up tuning entries and expects
 * an exception where none fits. The shared grid is only queried, so the cases do not affect one
 * another.
 */
using Korvane.Content.Opponents;
using Korvane.Game.Opponent.Ai;
using Korvane.Game.Opponent.Ai.Planning;
using Korvane.Game.Opponent.Ai.Tuning;

namespace Korvane.Game.Tests.Opponent;

public sealed class AiRuleTests
{
    /// <summary>Seven places, two apart, with the tank at 100.</summary>
    private static readonly MoveGrid Grid = new(start: 100, reach: 6, stepLength: 2);

    /// <summary>
    /// The places are 94, 96 and so on up to 106, and the digits count the items met on the way to
    /// each. With items at 97 and 95, place 96 has passed one and 94 both, hence "21". An item at
    /// 100 counts everywhere, even for standing still.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 101 }, "0000111")]
    [InlineData(new float[] { 97, 95 }, "2100000")]
    [InlineData(new float[] { 100 }, "1111111")]
    [InlineData(new float[] { 106.1f, 93.9f }, "0000000")]
    public void An_item_counts_for_every_place_that_lies_behind_it(float[] items, string expected) =>
        Assert.Equal(expected, string.Concat(Grid.GetItemsMap(items)));

    /// <summary>
    /// A zone off to one side marks its own places and those beyond it: 103 to 104 marks 104 and
    /// 106. A zone around the tank marks just the stretch it covers, widened to the next place, so
    /// 99 to 101 marks 98, 100 and 102 and the tank may drive out.
    /// </summary>
    [Theory]
    [InlineData(99, 101, "0011100")]
    [InlineData(103, 104, "0000011")]
    [InlineData(96, 97, "1100000")]
    [InlineData(80, 101, "1111100")]
    [InlineData(110, 120, "0000000")]
    [InlineData(70, 90, "0000000")]
    public void A_zone_bars_the_way_unless_the_tank_stands_in_it(float from, float to, string expected) =>
        Assert.Equal(expected, string.Concat(Grid.GetAffectsMap([(from, to)])));

    [Theory]
    [InlineData(-40, 0.5f, -10, 0.5f)]
    [InlineData(200, 3, 190, 1)]
    [InlineData(45, 0.01f, 45, 0.05f)]
    public void An_aim_is_kept_within_what_a_gun_can_do(
        float angle,
        float power,
        float expectedAngle,
        float expectedPower
    )
    {
        using var world = new TestWorld();
        // Both spreads are zero, so the random part vanishes and what remains is the clamping:
        // angles to -10 to 190 degrees, power to 0.05 to 1.
        var aim = AiAccuracy.RandomizeAimVector(Vector2.FromAngle(angle) * power, Vector2.Up, 0, 0);
        Assert.True(Vector2.Distance(Vector2.FromAngle(expectedAngle) * expectedPower, aim) < 1e-4f, $"{aim}");
    }

    [Fact]
    public void Misses_narrow_the_spread_and_a_hit_restores_it()
    {
        var accuracy = new AiAccuracy(
            new AiConfig
            {
                AngleSpread = 8,
                StrengthSpread = 0.2f,
                SpreadReductionAfterMiss = 0.5f,
            }
        );
        accuracy.Learn(hasHit: false);
        accuracy.Learn(hasHit: false);
        // Two misses halve both spreads twice: 8 to 2, and 0.2 to 0.05. Halving a float is exact,
        // so plain equality holds.
        Assert.Equal((2, 0.05f), (accuracy.CurrentAngleSpread, accuracy.CurrentStrengthSpread));
        accuracy.Learn(hasHit: true);
        Assert.Equal((8, 0.2f), (accuracy.CurrentAngleSpread, accuracy.CurrentStrengthSpread));
    }

    [Fact]
    public void A_shot_is_aimed_by_the_longest_entry_that_it_reaches_and_gaps_are_named()
    {
        // The entries are out of order on purpose, as the lookup must not depend on their order. A
        // length of exactly 10 already takes the entry for 10, and -1 lies below them all.
        var aiming = new AiAimConfig { AimConfigs = [From(10), From(20), From(0)] };
        Assert.Equal(
            [0, 10, 10, 20],
            new float[] { 5, 10, 15, float.MaxValue }.Select(length => aiming.GetAimConfig(length).MinTrajectoryLength)
        );
        Assert.Equal(
            "Aim Config for trajectory length (-1.00) not found",
            Assert.Throws<AiAimConfigException>(() => aiming.GetAimConfig(-1)).Message
        );
        Assert.Throws<AiMoveConfigException>(() => new AiMoveConfig { MoveConfigs = [new(0.5f)] }.GetMoveConfig(0.3f));
        Assert.Equal(
            "AiConfig for 16 level is missing.",
            Assert.Throws<AiConfigException>(() => Difficulties.Skills.GetConfig(16)).Message
        );

        static AimConfig From(float length) => new(length, new(1, 2), new(0, 1), new(0, 1), 0);
    }
}
