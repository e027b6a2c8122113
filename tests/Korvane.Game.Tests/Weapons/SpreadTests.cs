/*
 * Checks the arithmetic that gives each shot of a volley its direction, strength or place. The
 * regulators are called directly with a shot count and an index, so no world is needed.
 */
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Weapons.Spread;

namespace Korvane.Game.Tests.Weapons;

public class SpreadTests
{
    [Fact]
    public void A_fan_is_even_and_centred_on_the_aim()
    {
        var fan = new NormalSpreadRegulator();
        fan.SetExternalSettings(new ExternalWeaponSettings(angleSpread: 30));

        // A lone shot gets the aim itself rather than one edge of the fan.
        Assert.Equal([-20, 0, 20], Angles(fan, 3));
        Assert.Equal([0], Angles(fan, 1));
    }

    /// <summary>
    /// The turning ends are not repeated: three lines give a cycle of four shots, -10, 0, 10, 0. A
    /// single line stays at the starting angle.
    /// </summary>
    [Theory]
    [InlineData(3, new float[] { -10, 0, 10, 0, -10, 0 })]
    [InlineData(2, new float[] { -10, 10, -10 })]
    [InlineData(1, new float[] { -10, -10 })]
    public void A_sweep_goes_to_and_fro(int lines, float[] angles) =>
        Assert.Equal(
            angles,
            Angles(new OrderedSpreadRegulator { LinesCount = lines, FromToAngle = new(-10, 10) }, angles.Length)
        );

    [Fact]
    public void A_shortening_volley_stops_one_step_short_of_its_limit()
    {
        var shortening = new OrderedBySpeedSpreadRegulator { FromToSpreadSpeedMultiplier = new(0, 0.5f) };

        // Each step is 0.5 / 4 = 0.125, so shot i gets 1 - 0.125 * i. The limit of 0.5 would need
        // i = 4, one past the last shot.
        Assert.Equal(
            [1, 0.875f, 0.75f, 0.625f],
            Enumerable.Range(0, 4).Select(i => shortening.GetAimVector(4, i, Vector2.Right).X)
        );
    }

    /// <summary>
    /// Places are 10 apart and centred on the middle. In the last case they would be 35, 45 and 55,
    /// but the level ends at 50, so the third is held at 49.5.
    /// </summary>
    [Theory]
    [InlineData(SpreadOrderType.Straight, 0, new float[] { -15, -5, 5, 15 })]
    [InlineData(SpreadOrderType.Reverse, 0, new float[] { 15, 5, -5, -15 })]
    [InlineData(SpreadOrderType.EdgeToCenter, 0, new float[] { -20, 20, -10, 10, 0 })]
    [InlineData(SpreadOrderType.Straight, 45, new float[] { 35, 45, 49.5f })]
    public void A_row_is_filled_in_its_order_and_stays_inside_the_level(
        SpreadOrderType order,
        float middle,
        float[] places
    )
    {
        var row = new HorizontalPositionSpreadRegulator { OrderType = order };
        var level = Rect.FromCenter(Vector2.Zero, new Vector2(100));

        Assert.Equal(
            places,
            places.Select((_, i) => row.GetPosition(places.Length, i, new Vector2(middle, 0), level).X)
        );
    }

    /// <summary>
    /// The aim points right, so each angle is the turn away from it. Rounding removes float noise
    /// that would break exact comparison.
    /// </summary>
    private static IEnumerable<float> Angles(BaseSpreadRegulator spread, int count) =>
        Enumerable.Range(0, count).Select(i => MathF.Round(spread.GetAimVector(count, i, Vector2.Right).Angle, 3));
}
