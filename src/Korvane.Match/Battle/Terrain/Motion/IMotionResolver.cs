using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Battle.Terrain.Motion;

/// <summary>
/// Converts between the world and the two ways to name a place on the ground: the spline position, which is the arc
/// length from the left end, and the TF, which is that length as a fraction of the whole.
/// </summary>
public interface IMotionResolver
{
    float TotalSplineDistance { get; }

    /// <summary>The box that movers stay inside.</summary>
    Rect Bounds { get; }

    /// <summary>Into <see cref="Bounds"/>.</summary>
    float ClampPosition(float splinePosition);

    Vector2 ResolvePosition(float splinePosition);

    Vector3 ResolvePosition(float splinePosition, float worldPositionZ);

    /// <summary>The slope in degrees: positive where the ground rises to the right.</summary>
    float ResolveRotation(float splinePosition);

    /// <summary>Of the ground straight below or above.</summary>
    float GetSplineTF(Vector2 worldPosition);

    float GetSplineTF(float splinePosition);

    float GetSplinePosition(float splineTf);

    float GetNearestSplinePosition(Vector2 position);

    float GetSplinePositionFromPositionX(float positionX);

    Vector2 GetPositionOnSplineFromPositionX(float positionX);

    Vector2 GetNearestSplineWorldPosition(Vector2 worldPosition);

    /// <summary>The stretches of ground inside a circle, from left to right.</summary>
    List<MinMaxFloat> GetAffectedZoneRangesX(Vector2 center, float radius);
}

/// <summary>Something that moves along the ground.</summary>
public interface ITerrainMotion
{
    float SplinePosition { get; }

    /// <summary>Without a direction.</summary>
    float Speed { get; }
}
