/*
 * Cuts the ground into consecutive slices and gives each a polygon collider closed by a flat
 * bottom. The constructor creates the colliders and their outlines, InitializeAllColliders writes
 * every slice for the first time, and RefreshColliders later rewrites just those that contain a
 * changed point.
 */
using Korvane.Engine.Physics;
using Korvane.Game.Battle.Terrain.Contour;
using Korvane.Game.Foundation.Pools;

namespace Korvane.Game.Battle.Terrain.Surface;

/// <summary>Makes the ground solid with a row of narrow polygons, so that a change touches only one or two of them.</summary>
public sealed class TerrainCollidersGenerator
{
    private readonly TerrainSpline spline;
    private readonly List<SplineColliderData> slices = [];

    public TerrainCollidersGenerator(
        Template<PolygonCollider> colliderTemplate,
        TerrainSpline terrainSpline,
        float meshHeight,
        float colliderDesiredWidth,
        SceneObject parent
    )
    {
        spline = terrainSpline;
        var pointsInCollider = Mathf.CeilToInt(colliderDesiredWidth / spline.SegmentWidth);

        // The bottom is fixed from the first point's height at construction and does not follow
        // later changes.
        var (minHeight, lastPoint) = (spline[0].Y - meshHeight, spline.SplinePointsCount - 1);
        // With a width of 20, segments of 0.5 and 101 points, the slices run from 0 to 40, 40 to
        // 80 and 80 to 100; the last takes what remains.
        for (var first = 0; first < lastPoint; first += pointsInCollider)
        {
            var last = Math.Min(first + pointsInCollider, lastPoint);
            // A slice from 0 to 40 has 41 ground points and two corners, hence 40 + 3.
            var outline = new Vector2[last - first + 3];
            (outline[^2], outline[^1]) = (spline[last].WithY(minHeight), spline[first].WithY(minHeight));
            slices.Add(new(ObjectCreator.CreateObject(colliderTemplate, parent), outline, first, last));
        }
    }

    public void InitializeAllColliders() => slices.ForEach(Rewrite);

    public void RefreshColliders(ReadOnlySpan<int> affectedPointsIndices)
    {
        foreach (var slice in slices)
        {
            // Both ends are included, so a change at a shared point rewrites both neighbours and
            // leaves no gap between them.
            if (affectedPointsIndices.ContainsAnyInRange(slice.FirstSplinePointIndex, slice.LastSplinePointIndex))
                Rewrite(slice);
        }
    }

    private void Rewrite(SplineColliderData slice)
    {
        for (var i = slice.FirstSplinePointIndex; i <= slice.LastSplinePointIndex; i++)
            slice.ColliderPoints[i - slice.FirstSplinePointIndex] = spline[i];
        slice.Collider.Path = slice.ColliderPoints;
    }

    /// <summary>A stretch of ground and two bottom corners. Neighbours share the point between them.</summary>
    private sealed record SplineColliderData(
        PolygonCollider Collider,
        Vector2[] ColliderPoints,
        int FirstSplinePointIndex,
        int LastSplinePointIndex
    );
}
