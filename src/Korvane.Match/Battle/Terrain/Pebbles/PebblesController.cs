/*
 * Keeps a row of randomly spaced, randomly scaled pebbles on the ground between two fractions of
 * its length. Initialize lays the first row and subscribes to terrain refreshes; Deinitialize
 * unsubscribes and gives the pebbles back to the pool. On a refresh, the stretch that moved
 * noticeably is found first, and the pebbles overlapping it are then either realigned or, if the
 * ground's length changed enough, removed and drawn anew for that stretch. Each pebble carries the
 * range of spline points it covers, which is what the overlap test reads.
 */
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Battle.Terrain.Changes;
using Korvane.Game.Battle.Terrain.Contour;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Foundation.Pools;

namespace Korvane.Game.Battle.Terrain.Pebbles;

/// <summary>Scatters pebbles along the ground. They follow a small change, and after a large one they are laid anew.</summary>
public sealed class PebblesController : Component
{
    private readonly List<Pebble> pebbles = [];
    private Color pebbleColor;
    /// <summary>
    /// Updated only by refreshes that moved some point noticeably, so length gained or lost in
    /// smaller ones still counts towards the next comparison.
    /// </summary>
    private float lastTerrainDistance;

    public required Template<Pebble> PebbleTemplate { get; init; }

    public required IReadOnlyList<Sprite> PebbleSprites { get; init; }

    public required AnchorType PebbleAnchorType { get; init; }

    /// <summary>Intervals are measured along the ground.</summary>
    public float PebbleMinXInterval { get; init; } = 1.5f;

    public float PebbleMaxXInterval { get; init; } = 6;

    public float PebbleMinScale { get; init; } = 4.5f;

    public float PebbleMaxScale { get; init; } = 5.5f;

    /// <summary>Pebbles up to twice this far beyond a change are refreshed with it.</summary>
    public float DistanceXToRefreshNearbyPebbles { get; init; } = 0.1f;

    /// <summary>A fraction of the ground's length, as is the end.</summary>
    public float TerrainFillStartPercentage { get; init; } = 0.1f;

    public float TerrainFillEndPercentage { get; init; } = 0.9f;

    /// <summary>How far under the ground line a pebble's top lies.</summary>
    public float TerrainContourHeight { get; init; } = 0.35f;

    public float MinTerrainDeltaYToUpdate { get; init; } = 0.01f;

    /// <summary>A change that lengthens or shortens the ground by this much is a large one.</summary>
    public float MinTerrainDeltaDistanceToRebuild { get; init; } = 3;

    private IMotionResolver Resolver
    {
        get => field.Required();
        set;
    }

    private TerrainSpline Spline
    {
        get => field.Required();
        set;
    }

    private IReadOnlyTerrainEvents TerrainEvents
    {
        get => field.Required();
        set;
    }

    public void Initialize(
        IMotionResolver terrainMotionResolver,
        TerrainSpline terrainSpline,
        IReadOnlyTerrainEvents terrainEvents,
        ColorScheme colorScheme
    )
    {
        (Resolver, Spline, TerrainEvents) = (terrainMotionResolver, terrainSpline, terrainEvents);
        (pebbleColor, lastTerrainDistance) = (colorScheme.PebblesColor, Spline.TotalSplineDistance);
        // LayOut reads the spline, resolver and colour through the members, so they have to be
        // assigned before this call.
        LayOut(
            Resolver.GetSplinePosition(TerrainFillStartPercentage),
            Resolver.GetSplinePosition(TerrainFillEndPercentage)
        );
        terrainEvents.OnTerrainRefreshed += FollowChange;
    }

    public void Deinitialize()
    {
        TerrainEvents.OnTerrainRefreshed -= FollowChange;
        // Removing from the end leaves the indices of the remaining pebbles unchanged.
        while (pebbles.Count > 0)
            Remove(pebbles.Count - 1);
    }

    private void FollowChange(TerrainRefreshData record)
    {
        if (MovedPoints(record) is not var (start, end))
            return;

        // With the default of 3, ground that went from 100 to 103.5 long is rebuilt, while 100 to
        // 102 only realigns its pebbles.
        var isLarge = MathF.Abs(Spline.TotalSplineDistance - lastTerrainDistance) >= MinTerrainDeltaDistanceToRebuild;
        lastTerrainDistance = Spline.TotalSplineDistance;
        // Runs backwards because Remove shifts the pebbles behind the index, which have been
        // visited by then.
        for (var i = pebbles.Count - 1; i >= 0; i--)
        {
            // Both ranges include their ends, so a pebble that shares a single point with the
            // stretch is still refreshed.
            if (pebbles[i].StartIndex > end || pebbles[i].EndIndex < start)
                continue;
            if (isLarge)
                Remove(i);
            else
                pebbles[i].RealignToTerrain();
        }
        // The new pebbles cover only the changed stretch, whose bounds are turned from point
        // indices into distances along the ground as it is now.
        if (isLarge)
            LayOut(Spline.SplinePoints[start].Distance, Spline.SplinePoints[end].Distance);
    }

    /// <summary>The stretch that moved noticeably, with its surroundings.</summary>
    private (int Start, int End)? MovedPoints(TerrainRefreshData record)
    {
        (int Start, int End)? moved = null;
        // The first noticeable point sets the start and the latest one the end, so the affected
        // points must come in ascending index order. Points between the two count as moved even if
        // they stayed still.
        foreach (var point in record.AffectedPoints)
        {
            if (MathF.Abs(point.OldPosition.Y - point.NewPosition.Y) >= MinTerrainDeltaYToUpdate)
                moved = (moved?.Start ?? point.Index, point.Index);
        }
        // With a distance of 0.1 and segments 0.08 wide, 0.2 / 0.08 = 2.5 rounds up to 3, which
        // gives a margin of 2 points on each side.
        var margin = Math.Max(0, Mathf.CeilToInt(2 * DistanceXToRefreshNearbyPebbles / Spline.SegmentWidth) - 1);
        return moved is var (start, end)
            ? (Math.Max(0, start - margin), Math.Min(end + margin, Spline.SplinePointsCount - 1))
            : null;
    }

    /// <summary>From the middle of a stretch outwards, so that a short one still looks even.</summary>
    private void LayOut(float start, float end)
    {
        // The first gap is centred on the middle. For a stretch from 0 to 10 and a gap of 4, the
        // first two pebbles stand at 3 and 7, and further ones follow at fresh intervals. If the
        // gap is at least as long as the stretch, nothing is placed.
        var (middle, gap) = ((start + end) / 2, DrawInterval());
        for (var left = middle - gap / 2; left > start; left -= DrawInterval())
            Place(left);
        for (var right = middle + gap / 2; right < end; right += DrawInterval())
            Place(right);
    }

    /// <summary>
    /// Both loops of LayOut advance by this value, so the interval bounds must stay above zero for
    /// them to end.
    /// </summary>
    private float DrawInterval() => World.VisualRandom.Range(PebbleMinXInterval, PebbleMaxXInterval);

    private void Place(float splinePosition)
    {
        var pebble = ObjectCreator.CreateObject(PebbleTemplate, SceneObject, PoolHolder.GameplayPool);
        var depth = AnchorsContainer.GetPositionZ(PebbleAnchorType);
        pebble.Initialize(Resolver.GetSplineTF(splinePosition), depth, Resolver, TerrainContourHeight);
        pebble.Regenerate(
            PebbleSprites[World.VisualRandom.Range(0, PebbleSprites.Count)],
            World.VisualRandom.Range(PebbleMinScale, PebbleMaxScale),
            pebbleColor
        );
        // The extents are read after Regenerate has applied the sprite and scale. Taking the outer
        // point on either side makes the range enclose the whole width of the pebble.
        pebble.StartIndex = Spline.GetPointIndicesFromDistance(splinePosition - pebble.SpriteExtents.X).First;
        pebble.EndIndex = Spline.GetPointIndicesFromDistance(splinePosition + pebble.SpriteExtents.X).Second;
        pebbles.Add(pebble);
    }

    private void Remove(int index)
    {
        ObjectCreator.DestroyObject(pebbles[index].SceneObject, PoolHolder.GameplayPool);
        pebbles.RemoveAt(index);
    }
}
