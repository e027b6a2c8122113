/*
 * Sets the velocity once, at launch, and has no velocity update of its own. SetExternalSettings
 * must come before the launch, as Speed is zero until then. Prediction and aiming both go to
 * StraightTrajectory, the first with Speed and the second with MaxDistance as its limit.
 */
using Korvane.Game.Battle.Terrain.Contour;
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Weapons.Activators;
using Korvane.Game.Weapons.Shots;
using Korvane.Game.Weapons.Trajectories;

namespace Korvane.Game.Weapons.Motions;

/// <summary>Flight along a line, at the same speed whatever the shot's power.</summary>
public sealed class StraightMotion : FlightMotion
{
    private const float DefaultMaxDistance = 1000;

    /// <summary>What ends the flight, so that the computer does not aim beyond it.</summary>
    public DistanceActivator? DistanceActivator { get; set; }

    public float Speed { get; private set; }
    public override float InitialSpeed => Speed;
    /// <summary>
    /// Worked out at each read, so an activator that is assigned later still counts. The default of
    /// 1000 limits the aiming, and does not end the flight.
    /// </summary>
    public float MaxDistance => DistanceActivator?.ActivationDistance ?? DefaultMaxDistance;

    public override void SetExternalSettings(ExternalWeaponSettings settings) => Speed = settings.Speed;

    public override Vector2 PredictTrajectoryAtTime(float time, Vector2 aimVector) =>
        StraightTrajectory.PredictTrajectoryAtTime(time, aimVector, Speed);

    /// <summary>
    /// The terrain and the minimum angle are not passed on, so they have no effect on the result.
    /// </summary>
    public override bool TryGetAimVector(
        IShooter shooter,
        Vector2 tankNormal,
        Vector2 startPosition,
        Vector2 targetPosition,
        TerrainSpline terrainSpline,
        float? minAngleOverride,
        out Vector2 aimVector,
        out float trajectoryLength
    ) =>
        StraightTrajectory.TryGetAimVector(
            shooter,
            tankNormal,
            MaxDistance,
            startPosition,
            targetPosition,
            out aimVector,
            out trajectoryLength
        );

    protected override void WhenLaunched(Vector2 direction)
    {
        // Normalizing drops the aim's length, which is the shot's power: lengths of 0.3 and 1 fly
        // equally fast.
        Velocity = direction.Normalized * Speed;
        TurnAlongVelocity();
    }
}
