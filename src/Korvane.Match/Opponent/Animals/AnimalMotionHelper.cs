using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Foundation.Numbers;
using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Opponent.Animals;

/// <summary>Chooses where an animal goes. Places are spline positions, and directions are signs.</summary>
public sealed class AnimalMotionHelper(ITerrainMotion motion)
{
    /// <summary>The stretch that the animal stands on, as far as the next tank to either side.</summary>
    public (float Left, float Right) GetAvailableMotionInterval(
        IEnumerable<ITerrainMotion> tankMotions,
        float minSplinePosition,
        float maxSplinePosition
    )
    {
        var position = Mathf.Clamp(motion.SplinePosition, minSplinePosition, maxSplinePosition);
        var left = minSplinePosition;
        foreach (var tank in tankMotions.Select(tank => tank.SplinePosition).Order())
        {
            if (!tank.IsAbsolutelyLess(position))
                return (left, tank);
            left = tank;
        }
        return (left, maxSplinePosition);
    }

    /// <summary>For a stroll, which leads towards the farther end of the stretch.</summary>
    public float GetRandomWaypoint(
        float min,
        float max,
        MinMaxFloat randomTargetPositionLerpFactor,
        (bool CanGoLeft, bool CanGoRight) directionsWithoutHazards,
        float nearestHazardDirection
    )
    {
        if (Mathf.Approximately(max, min))
            return min;
        var preferredDirection = Mathf.InverseLerp(min, max, motion.SplinePosition) <= 0.5f ? 1 : -1;
        return GetRandomWaypoint(
            min,
            max,
            randomTargetPositionLerpFactor,
            directionsWithoutHazards,
            nearestHazardDirection,
            preferredDirection
        );
    }

    /// <summary>With hazards on both sides, the way from the nearest counts as open.</summary>
    public float GetRandomWaypoint(
        float min,
        float max,
        MinMaxFloat randomTargetPositionLerpFactor,
        (bool CanGoLeft, bool CanGoRight) directionsWithoutHazards,
        float nearestHazardDirection,
        float preferredDirection
    )
    {
        var across = randomTargetPositionLerpFactor.Draw();
        var isRightOpen = directionsWithoutHazards.CanGoRight || nearestHazardDirection <= 0;
        var isLeftOpen = directionsWithoutHazards.CanGoLeft || nearestHazardDirection >= 0;
        return isLeftOpen && (preferredDirection < 0 || !isRightOpen)
            ? GetLeftPosition(min, max, across)
            : GetRightPosition(min, max, across);
    }

    private float GetRightPosition(float min, float max, float across) =>
        MathF.Max(Mathf.Lerp(min, max, across), motion.SplinePosition);

    private float GetLeftPosition(float min, float max, float across) =>
        MathF.Min(Mathf.Lerp(max, min, across), motion.SplinePosition);
}
