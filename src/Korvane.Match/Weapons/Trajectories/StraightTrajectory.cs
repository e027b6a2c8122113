using Korvane.Engine.Physics;
using Korvane.Game.Weapons.Collisions;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Trajectories;

/// <summary>Where a dart flies, and whether it has a clear line to a target.</summary>
public static class StraightTrajectory
{
    /// <summary>The half-width of the corridor that must be clear.</summary>
    private const float ProjectileSizeBias = 1;

    [ThreadStatic]
    private static List<CastHit>? hitsBuffer;

    /// <summary>The displacement from the launch point. A weak aim shortens it, though not the real flight.</summary>
    public static Vector2 PredictTrajectoryAtTime(float time, Vector2 aimVector, float speed) =>
        aimVector * (time * speed);

    /// <param name="aimVector">At full power, and as near to the target as the gun turns.</param>
    public static bool TryGetAimVector(
        IShooter shooter,
        Vector2 tankNormal,
        float maxDistance,
        Vector2 startPosition,
        Vector2 targetPosition,
        out Vector2 aimVector,
        out float trajectoryLength
    )
    {
        var line = targetPosition - startPosition;
        var distance = line.Length();
        aimVector = tankNormal.Normalized.RotatedTowards(line, ArcTrajectory.MaxAngleFromNormal);
        trajectoryLength = MathF.Min(distance, maxDistance);

        return distance <= maxDistance
            && tankNormal.AngleTo(line) <= ArcTrajectory.MaxAngleFromNormal
            && CheckTerrainForStraightTrajectory(shooter, startPosition, aimVector, distance);
    }

    private static bool CheckTerrainForStraightTrajectory(
        IShooter shooter,
        Vector2 start,
        Vector2 direction,
        float distance
    )
    {
        var hits = hitsBuffer ??= [];
        World.Current.Physics.CastCircle(start, ProjectileSizeBias, direction, distance, Layers.Solid, hits);

        var isClear = false;
        foreach (var hit in hits)
        {
            var target = hit.Collider.ReportedTarget;
            if (ReferenceEquals(target, shooter))
                continue;

            isClear = target is IShooter;
            break;
        }

        // Left in the buffer, a collider would keep its finished battle in memory.
        hits.Clear();
        return isClear;
    }
}
