/*
 * Checks curve sampling, largely by comparing one kind of curve with another, and array helpers
 * that replace the caller's array through a ref parameter.
 */
using Korvane.Game.Foundation.Collections;
using Korvane.Game.Foundation.Curves;

namespace Korvane.Game.Tests.Foundation;

public sealed class CurveTests
{
    private static readonly Vector3 Origin = Vector3.Zero;

    [Fact]
    public void Curves_leave_out_the_start_and_end_on_the_end()
    {
        // Four segments give four points, at 1/4, 2/4, 3/4 and 4/4 of the way; zero segments give
        // none.
        Assert.Equal(
            [new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(4, 0, 0)],
            Bezier.GetLinearCurve(Origin, new(4, 0, 0), 4)
        );
        Assert.Empty(Bezier.GetCubicCurve(Origin, Vector3.One, Vector3.UnitX, Vector3.UnitY, 0));
        Assert.Equal(
            Bezier.GetLinearCurve(Origin, new(2, 3, 0), 5),
            Bezier.GetQuadraticCurve(Origin, new(2, 3, 0), 0f, 5)
        );
        // A quadratic curve here equals a cubic with the pivot used for both handles, not the
        // usual two-thirds conversion, so it bends further towards the pivot.
        Assert.Equal(
            Bezier.GetQuadraticCurve(Origin, new(4, 0, 0), new Vector3(1, 1, 1), 6),
            Bezier.GetCubicCurve(Origin, new(4, 0, 0), new Vector3(1, 1, 1), new Vector3(1, 1, 1), 6)
        );
        Assert.Equal(
            new Vector3(2, 0, 0),
            Bezier.GetCubicCurve(Origin, new(2, 0, 0), new(0, 1, 0), new(2, 1, 0), 3)[^1]
        );
    }

    [Theory]
    [InlineData(1, -1)]
    [InlineData(-1, 1)]
    public void Curviness_bends_the_chord_to_the_side_of_its_sign(float curviness, float pivotY)
    {
        // The chord's middle is (1, 0, 0); curviness 1 matches a pivot at y -1, and curviness -1
        // one at y 1.
        var end = new Vector3(2, 0, 0);
        Assert.Equal(
            Bezier.GetQuadraticCurve(Origin, end, new Vector3(1, pivotY, 0), 8),
            Bezier.GetQuadraticCurve(Origin, end, curviness, 8)
        );
    }

    [Fact]
    public void Arrays_grow_at_the_end_and_shrink_only_by_an_index_they_have()
    {
        using var world = new TestWorld();
        int[]? numbers = null;
        ArrayHelper.AddArrayElement(ref numbers, 1);
        ArrayHelper.AddArrayElement(ref numbers, 2);
        ArrayHelper.AddArrayElement(ref numbers);
        Assert.Equal([1, 2, 0], numbers!);

        // Deleting index 0 leaves [2, 0]. Index 2 was valid before that but is now past the end,
        // so like -1 it changes nothing and is logged.
        ArrayHelper.DeleteArrayElement(ref numbers!, 0);
        ArrayHelper.DeleteArrayElement(ref numbers, -1);
        ArrayHelper.DeleteArrayElement(ref numbers, 2);
        Assert.Equal([2, 0], numbers);
        Assert.Equal(
            ["invalid index in DeleteArrayElement: -1", "invalid index in DeleteArrayElement: 2"],
            world.Entries.Select(entry => entry.Message)
        );
    }
}
