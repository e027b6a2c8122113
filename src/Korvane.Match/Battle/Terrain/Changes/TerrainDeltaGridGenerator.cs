/*
 * Turns a recorded ground change into scattered points or vertical spans, both built on one walk
 * over the affected points. That walk needs the record sorted by index, as it starts at the middle
 * entry and steps towards both ends. Column positions come from the enlarged delta bounds, but
 * heights come from a nearby affected point.
 */
namespace Korvane.Game.Battle.Terrain.Changes;

/// <summary>Lays a grid over the earth that a change removed, in columns from its middle outwards.</summary>
public static class TerrainDeltaGridGenerator
{
    /// <summary>A finer grid is empty.</summary>
    public const float MinGridSizeToDraw = 0.01f;

    /// <summary>The grid's points, each scattered by up to <paramref name="stonesGridRandom"/>.</summary>
    public static List<Vector2> CalculateDeltaGridPoints(
        TerrainRefreshData refreshData,
        Vector2 additionalBorder,
        Vector2 stonesGridSize,
        Vector2 stonesGridRandom
    )
    {
        var points = new List<Vector2>();
        var bounds = Grow(refreshData, additionalBorder);
        foreach (var (x, ground) in Columns(refreshData, bounds, stonesGridSize))
        {
            for (var y = bounds.YMin; y < bounds.YMax; y += stonesGridSize.Y)
            {
                // Where the ground rose, the old height is the lower one, so only a border wide
                // enough to bridge the rise lets points through: from 2 to 3 with a border of
                // 0.25, y would have to be at least 2.75 and at most 2.25.
                if (y >= ground.NewPosition.Y - additionalBorder.Y && y <= ground.OldPosition.Y + additionalBorder.Y)
                    points.Add(new Vector2(x + Scatter(stonesGridRandom.X), y + Scatter(stonesGridRandom.Y)));
            }
        }
        return points;
    }

    /// <summary>The grid's columns, and the box that they fill.</summary>
    public static (List<(Vector2 Upper, Vector2 Lower)> DeltaGrid, Rect ModifiedBounds) CalculateDeltaGrid(
        TerrainRefreshData refreshData,
        Vector2 additionalBorder,
        Vector2 stonesGridSize
    )
    {
        var (bounds, border) = (Grow(refreshData, additionalBorder), additionalBorder.WithX(0));
        var columns = Columns(refreshData, bounds, stonesGridSize)
            .Select(column => (Upper: column.Ground.OldPosition + border, Lower: column.Ground.NewPosition - border))
            .Where(column => column.Upper.Y > column.Lower.Y);
        return ([.. columns], bounds);
    }

    private static float Scatter(float reach) => World.Current.VisualRandom.Range(-reach, reach);

    /// <summary>
    /// The border is added to the whole size, so half of it falls on each side.
    /// </summary>
    private static Rect Grow(TerrainRefreshData refreshData, Vector2 border) =>
        Rect.FromCenter(refreshData.DeltaBounds.Center, refreshData.DeltaBounds.Size + border);

    private static IEnumerable<(float X, ControlPointData Ground)> Columns(
        TerrainRefreshData refreshData,
        Rect bounds,
        Vector2 step
    )
    {
        var last = refreshData.AffectedPointsCount - 1;
        if (last < 0 || step.X < MinGridSizeToDraw || step.Y < MinGridSizeToDraw)
            yield break;

        var (left, right) = (last / 2, last / 2);
        var (leftX, rightX) = (bounds.Center.X - step.X, bounds.Center.X);
        // Both sides go on until neither is inside, so a column can fall outside the bounds: with
        // centre 10, step 2 and bounds from 7 to 13, the columns are 8, 10, 6 and 12.
        for (; rightX < bounds.XMax || leftX > bounds.XMin; leftX -= step.X, rightX += step.X)
        {
            while (left > 0 && refreshData.AffectedPoints[left].OldPosition.X >= leftX)
                left--;
            while (right < last && refreshData.AffectedPoints[right].OldPosition.X <= rightX)
                right++;
            yield return (leftX, refreshData.AffectedPoints[left]);
            yield return (rightX, refreshData.AffectedPoints[right]);
        }
    }
}
