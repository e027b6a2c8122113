/*
 * Checks the sampled terrain curve and what is built on its changes: lookups by distance and
 * position, stamps, change records, levelling of lone points and the debris grid, and lastly the
 * authoring curve. Most tests use a flat curve of 40 points at height 5, move some points with
 * MovePoint, and look at the TerrainRefreshData that gathered the moves. That record is the link
 * between steps, as the levelling and the grid both take it as input.
 */
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Authoring;
using Korvane.Game.Battle.Terrain.Changes;
using Korvane.Game.Battle.Terrain.Contour;

namespace Korvane.Game.Tests.Battle.Terrain;

public sealed class TerrainSplineTests
{
    /// <summary>
    /// The test framework makes a new instance for each test, so points moved in one test do not
    /// reach the next.
    /// </summary>
    private readonly TerrainSpline flat = new([new(0, 5), new(10, 5)], segmentWidth: 0.25f);

    [Fact]
    public void The_curve_is_sampled_short_of_its_right_end_and_lookups_stop_at_both_ends()
    {
        // Points lie at 0, 0.25 and so on up to 9.75; the end at 10 itself is not sampled.
        Assert.Equal((40, 9.75f), (flat.SplinePointsCount, flat.TotalSplineDistance));
        Assert.Equal(
            (new Vector2(0, 5), new Vector2(9.75f, 5)),
            (flat.GetPositionFromDistance(-3), flat.GetPositionFromDistance(13))
        );
        Assert.Equal(
            (0, 3.1f, 9.75f),
            (flat.GetDistanceFromPositionX(-1), flat.GetDistanceFromPositionX(3.1f), flat.GetDistanceFromPositionX(11))
        );
        // A distance of 1 is 4 segments of 0.25, hence points 4 and 5. Beyond either end the first
        // or last pair is returned, so both indices stay valid.
        Assert.Equal([(0, 1), (4, 5), (38, 39)], new[] { -1, 1, 9.75f }.Select(flat.GetPointIndicesFromDistance));
        Assert.Equal(
            (0.5f, 9.75f),
            (flat.GetNearestSplinePointDistance(new(-4, 6)), flat.GetNearestSplinePointDistance(new(14, 6)))
        );

        // Control points that run from right to left yield no samples, which the constructor
        // refuses.
        var backwards = Assert.Throws<TerrainSplineException>(() => new TerrainSpline([new(1, 0), new(0, 0)], 0.25f));
        Assert.Equal("Empty terrain spline!", backwards.Message);
    }

    [Fact]
    public void A_stretch_of_points_is_stamped_anew_when_one_of_them_moves_or_turns_and_no_two_splines_share_a_stamp()
    {
        var spline = new TerrainSpline([new(0, 5), new(10, 5)], segmentWidth: 0.25f);
        int[] Stamps() => [spline.StampOf(0, 9), spline.StampOf(10, 10), spline.StampOf(11, 20), spline.StampOf(0, 39)];
        var before = Stamps();
        // The other curve has the same shape, so a stamp must depend on more than the positions.
        Assert.DoesNotContain(flat.StampOf(0, 39), before);

        // The point moves, and the normal of the point before it turns.
        spline.MovePoint(10, 6, new TerrainRefreshData(spline.SplinePointsCount, SourceType.Other));
        var moved = Stamps();
        // A separate step, because moving point 10 left the stamp of points 0 to 9 as it was.
        spline.Refresh([9]);
        var turned = Stamps();

        // True means the stamp stayed. Both ends of a stretch count: point 10 changes 10 to 10 and
        // 0 to 39, but neither 0 to 9 nor 11 to 20.
        Assert.Equal([true, false, true, false], before.Zip(moved, (a, b) => a == b));
        Assert.Equal([false, true, true, false], moved.Zip(turned, (a, b) => a == b));
    }

    [Fact]
    public void The_nearest_place_is_found_even_on_a_wall_far_to_the_side()
    {
        var slope = new TerrainSpline([new(0, 0), new(20, 20)], 0.25f);
        // The foot of the perpendicular from (4.1, 6.1) on the line y = x is (5.1, 5.1), which is
        // 5.1 times the root of 2 along the curve.
        Assert.Equal(5.1f * MathF.Sqrt(2), slope.GetNearestSplinePointDistance(new(4.1f, 6.1f)), 0.001f);
        Assert.Equal(135, slope.GetNormalFromDistance(slope.TotalSplineDistance).Angle, 0.001f);

        var pit = new TerrainSpline([new(0, 0), new(10, 0), new(11, -30), new(40, -30)], 0.25f);
        // The rim is 15 units to the side while the floor straight below is 30 away, so a search
        // that looks only near x = 25 would miss it.
        Assert.Equal(new Vector2(10, 0), pit.GetNearestSplineWorldPosition(new(25, 0)));
    }

    [Fact]
    public void A_record_keeps_first_old_and_last_new_positions_and_lists_neighbours()
    {
        var record = new TerrainRefreshData(flat.SplinePointsCount, SourceType.Other);
        flat.MovePoint(7, 9, record);
        flat.MovePoint(5, 4, record);
        flat.MovePoint(7, 1, record);
        // The moves were recorded as 7, then 5. Sorting puts point 7 in second place, which the
        // next assertion relies on, and UpdateIndices then lists the neighbours.
        record.SortByIndex();
        record.UpdateIndices();

        Assert.Equal(new ControlPointData(7, new(1.75f, 5), new(1.75f, 1)), record.AffectedPoints[1]);
        // The moved points come first, then both neighbours of each; 6 lies beside 5 and 7 and is
        // listed twice.
        Assert.Equal([5, 7, 4, 6, 6, 8], record.ExtendedPointIndices.ToArray());
        // The bounds span heights 1 to 9, so they include the passing height 9 of point 7,
        // although its entry keeps only 5 and 1.
        Assert.Equal(new Rect(1.25f, 1, 0.5f, 8), record.DeltaBounds);
        Assert.Throws<TerrainSplineException>(() => record.UpdateControlPoint(6, default));

        var later = new TerrainRefreshData(flat.SplinePointsCount, SourceType.Other);
        later.AddControlPoint(9, new(2.25f, 5), new(2.25f, 3));
        later.AddControlPoint(7, new(1.75f, 1), new(1.75f, 2));
        // Merging null changes nothing. Merging the later record gives point 7 the new height 2
        // but leaves its first old height of 5.
        record.Merge(null);
        record.Merge(later);
        Assert.Equal(
            [
                new(5, new(1.25f, 5), new(1.25f, 4)),
                new(7, new(1.75f, 5), new(1.75f, 2)),
                new(9, new(2.25f, 5), new(2.25f, 3)),
            ],
            record.AffectedPoints.ToArray()
        );
    }

    [Theory]
    [InlineData(0, 9, 9)]
    [InlineData(20, 9, 5)]
    [InlineData(20, 1, 5)]
    [InlineData(39, 1, 1)]
    public void A_lone_peak_or_pit_is_levelled_unless_it_is_an_end(int index, float height, float expected)
    {
        var record = new TerrainRefreshData(flat.SplinePointsCount, SourceType.Indent);
        flat.MovePoint(index, height, record);
        flat.FixSplinePeaks(record);
        // The neighbours stand at 5, so an inner point returns there from above or below. The
        // record must be corrected along with the curve, or its readers would see a height that no
        // longer exists.
        Assert.Equal((expected, expected), (flat[index].Y, record.AffectedPoints[0].NewPosition.Y));
    }

    [Fact]
    public void The_debris_grid_fills_the_removed_earth_from_the_middle_outwards()
    {
        using var world = new TestWorld();
        // Removes earth between x = 3 and 7: 3 deep up to x = 5 and 1 deep beyond.
        var record = new TerrainRefreshData(flat.SplinePointsCount, SourceType.Indent);
        for (var i = 12; i <= 28; i++)
            flat.MovePoint(i, i <= 20 ? 2 : 4, record);

        var points = TerrainDeltaGridGenerator.CalculateDeltaGridPoints(record, default, new(1, 2), default);
        // The columns come in the order 4, 5, 3, 6. The deep side holds two points per column and
        // the shallow side one.
        Assert.Equal([new(4, 2), new(4, 4), new(5, 4), new(3, 2), new(3, 4), new(6, 4)], points);

        var (columns, _) = TerrainDeltaGridGenerator.CalculateDeltaGrid(record, default, new(1, 2));
        Assert.Equal((new Vector2(3.75f, 5), new Vector2(3.75f, 2)), columns[0]);
        var (tooFine, bounds) = TerrainDeltaGridGenerator.CalculateDeltaGrid(record, new(2, 0), new(0.005f));
        // A cell this small yields no columns, yet the bounds are still returned. The margin of 2
        // is split between the sides, turning x from 3 to 7 into 2 to 8.
        Assert.Equal((0, new Rect(2, 2, 6, 3)), (tooFine.Count, bounds));
    }

    [Fact]
    public void The_drawn_curve_never_overshoots_and_can_be_walked_in_pairs()
    {
        using var world = new TestWorld();
        var curve = SceneObject
            .Create("Curve")
            .Add(new AuthoringSpline { Points = [new(0, 0), new(9, 1), new(10, 20), new(30, 20)] });
        curve.Start();

        var pairs = new List<(Vector2 From, Vector2 To)>();
        curve.ForEachApproximation(
            (from, to) =>
            {
                pairs.Add((from, to));
                // Returning true ends the walk, but the pair that crosses x = 20 has already been
                // added, which is why the expected list is cut by the first point of each pair.
                return to.X > 20;
            }
        );

        Assert.Equal(curve.Approximation.Zip(curve.Approximation.Skip(1)).TakeWhile(pair => pair.First.X <= 20), pairs);
        // The height may neither drop nor pass 20, which a curve swinging past the steep rise
        // between x = 9 and 10 would do.
        Assert.All(pairs, pair => Assert.InRange(pair.To.Y, pair.From.Y, 20));
        // Current has no value before the first MoveNext.
        Assert.Throws<InvalidOperationException>(() => new EnumerableAuthoringSpline(curve).GetEnumerator().Current);
    }
}
