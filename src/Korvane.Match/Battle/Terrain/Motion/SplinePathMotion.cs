using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Terrain.Smoothing;

namespace Korvane.Game.Battle.Terrain.Motion;

/// <summary>Drives an object along the ground, speeding up and coasting out. Its owner steps it every frame.</summary>
public sealed class SplinePathMotion : Component
{
    /// <summary>The share of the top speed that is gained or lost in a second.</summary>
    private const float DefaultSpeedScale = 2;

    private float speedScale;
    private bool isMovingNow;
    private float worldPositionZ;

    public required Transform TargetTransform { get; init; }

    public TerrainSmoothSettings TerrainSmoothSettings { get; init; } = new();

    public float SplinePosition { get; private set; }

    public float TopSpeed { get; private set; }

    /// <summary>Positive is to the right.</summary>
    public float SpeedDirection { get; set; }

    /// <summary>For whatever slows the mover for a while.</summary>
    public float DynamicSpeedMultiplier { get; set; } = 1;

    /// <summary>Without a direction.</summary>
    public float CurrentSpeed => TopSpeed * speedScale * DynamicSpeedMultiplier;

    public MovementDirection MovementDirection =>
        SpeedDirection >= 0 ? MovementDirection.Right : MovementDirection.Left;

    private IMotionResolver Resolver
    {
        get => field.Required();
        set;
    }

    private ITerrainEvents TerrainEvents
    {
        get => field.Required();
        set;
    }

    /// <summary>Leaves the mover at rest, whatever it was doing when it went back to its pool.</summary>
    public void Initialize(
        float speed,
        float splineTf,
        float worldPositionZ,
        IMotionResolver motionResolver,
        ITerrainEvents terrainEvents
    )
    {
        (TopSpeed, this.worldPositionZ, Resolver, TerrainEvents) = (
            speed,
            worldPositionZ,
            motionResolver,
            terrainEvents
        );
        (DynamicSpeedMultiplier, speedScale, isMovingNow) = (1, 0, false);
        SetPosition(motionResolver.GetSplinePosition(splineTf));
    }

    public void CustomUpdate(float deltaTime)
    {
        if (!IsActiveAndEnabled)
            return;
        speedScale = Mathf.Clamp01(speedScale + (isMovingNow ? DefaultSpeedScale : -DefaultSpeedScale) * deltaTime);
        if (speedScale <= 0)
            return;

        SetPosition(SplinePosition + CurrentSpeed * SpeedDirection * deltaTime);
        TerrainEvents.ProcessObjectMovement(TargetTransform.Position, deltaTime, TerrainSmoothSettings);
    }

    /// <summary>Starts from a standstill, even while coasting.</summary>
    public void Move() => (isMovingNow, speedScale) = (true, 0);

    public void Brake() => isMovingNow = false;

    public void SetSpeed(float speed) => TopSpeed = speed;

    public void SetPosition(float splinePosition)
    {
        SplinePosition = Resolver.ClampPosition(splinePosition);
        TargetTransform.Position3 = GetMaxPosition(SplinePosition);
    }

    /// <summary>Follows ground that has changed, straight up or down.</summary>
    public void AutoAdjustPosition() =>
        SetPosition(Resolver.GetSplinePositionFromPositionX(TargetTransform.Position.X));

    /// <summary>Comes back to the ground by the shortest way, as after a throw.</summary>
    public void SetNearestSplinePosition() => SetPosition(Resolver.GetNearestSplinePosition(TargetTransform.Position));

    /// <summary>Where the mover would stand at a spline position.</summary>
    public Vector3 GetMaxPosition(float maxSplinePosition) =>
        Resolver.ResolvePosition(maxSplinePosition, worldPositionZ);
}
