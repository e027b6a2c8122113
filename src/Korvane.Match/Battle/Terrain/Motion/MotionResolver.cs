/*
 * Answers movement queries by passing them to the terrain spline, adding the bounds, the fractions
 * and the slope angle itself. The horizontal bounds are cached as arc lengths, which ClampPosition
 * uses, so RefreshSplineBorders has to follow each change of the ground. The other queries read
 * the spline directly.
 */
using Korvane.Game.Battle.Terrain.Contour;
using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Battle.Terrain.Motion;

/// <summary>The terrain's <see cref="IMotionResolver"/>.</summary>
public sealed class MotionResolver : Component, IMotionResolver
{
    /// <summary>From the direction of the ground's normal to that of the ground.</summary>
    private const float RotationOffset = -90;

    /// <summary>
    /// The arc lengths at the left and right edges of Bounds, valid only for the ground as it was
    /// at the last refresh.
    /// </summary>
    private float minSplineBorder;
    private float maxSplineBorder;

    public float TotalSplineDistance => Spline.TotalSplineDistance;

    public Rect Bounds { get; private set; }

    private TerrainSpline Spline
    {
        get => field.Required();
        set;
    }

    public void Initialize(TerrainSpline terrainSpline, Rect motionBounds)
    {
        (Spline, Bounds) = (terrainSpline, motionBounds);
        // Has to come after the assignment, since it reads both Spline and Bounds.
        RefreshSplineBorders();
    }

    /// <summary>Needed after every change of the ground, since a crater changes arc lengths.</summary>
    public void RefreshSplineBorders()
    {
        minSplineBorder = Spline.GetDistanceFromPositionX(Bounds.XMin);
        maxSplineBorder = Spline.GetDistanceFromPositionX(Bounds.XMax);
    }

    public float ClampPosition(float splinePosition) => Mathf.Clamp(splinePosition, minSplineBorder, maxSplineBorder);

    public Vector2 ResolvePosition(float splinePosition) => Spline.GetPositionFromDistance(splinePosition);

    public Vector3 ResolvePosition(float splinePosition, float worldPositionZ) =>
        ResolvePosition(splinePosition).WithZ(worldPositionZ);

    /// <summary>
    /// On flat ground the normal points up at 90 degrees, which gives 0; a normal at 135 gives 45,
    /// ground that rises to the right.
    /// </summary>
    public float ResolveRotation(float splinePosition) =>
        Spline.GetNormalFromDistance(splinePosition).Angle + RotationOffset;

    /// <summary>
    /// The height is ignored: only X picks the place.
    /// </summary>
    public float GetSplineTF(Vector2 worldPosition) => GetSplineTF(GetSplinePositionFromPositionX(worldPosition.X));

    public float GetSplineTF(float splinePosition) => splinePosition / TotalSplineDistance;

    public float GetSplinePosition(float splineTf) => TotalSplineDistance * splineTf;

    public float GetNearestSplinePosition(Vector2 position) => Spline.GetNearestSplinePointDistance(position);

    public float GetSplinePositionFromPositionX(float positionX) => Spline.GetDistanceFromPositionX(positionX);

    public Vector2 GetPositionOnSplineFromPositionX(float positionX) =>
        Spline.GetPositionOnSplineFromPositionX(positionX);

    public Vector2 GetNearestSplineWorldPosition(Vector2 worldPosition) =>
        Spline.GetNearestSplineWorldPosition(worldPosition);

    /// <summary>
    /// Walks the points in order, opening a range at the first one inside the circle and closing it
    /// at the last one before the ground leaves. The ends are therefore X values of spline points,
    /// not the exact crossings. With flat points at X 1 to 6, a centre at X 3 and a radius of 1.5,
    /// points 2, 3 and 4 are inside, and point 5 closes the range 2 to 4.
    /// </summary>
    public List<MinMaxFloat> GetAffectedZoneRangesX(Vector2 center, float radius)
    {
        var ranges = new List<MinMaxFloat>();
        float? openedAt = null;
        // Does nothing while no range is open, so it can be called for every point outside.
        void CloseAt(int index)
        {
            if (openedAt is { } start && MinMaxFloat.TryCreate(start, Spline[index].X, out var range))
                ranges.Add(range);
            openedAt = null;
        }

        for (var i = 1; i < Spline.SplinePointsCount; i++)
        {
            // A point exactly on the circle neither opens nor closes a range.
            var squaredDistance = Vector2.DistanceSquared(Spline[i], center);
            if (squaredDistance < radius * radius)
                openedAt ??= Spline[i].X;
            else if (squaredDistance > radius * radius)
                CloseAt(i - 1);
        }
        // Closes a range that is still open when the ground ends inside the circle.
        CloseAt(Spline.SplinePointsCount - 1);
        return ranges;
    }
}
