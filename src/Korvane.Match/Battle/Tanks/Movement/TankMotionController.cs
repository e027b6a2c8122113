using Korvane.Game.Battle.Depth;
using Korvane.Game.Battle.Tanks.Aiming;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Changes;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Battle.Terrain.Smoothing;
using Korvane.Game.Foundation.Motion;
using Korvane.Game.Foundation.Numbers;

namespace Korvane.Game.Battle.Tanks.Movement;

/// <summary>Decides which ways a tank may set off.</summary>
public interface IMoveDirectionDelegate
{
    /// <param name="direction">1 is right, -1 left.</param>
    bool IsDirectionEnabled(float direction);
}

/// <summary>Drives a tank along the ground, tilts it, and keeps it on ground that changes.</summary>
public sealed class TankMotionController : Component, ITerrainMotion
{
    private IReadOnlyTerrainEvents? terrainEvents;
    private Transform? forcedMoveTarget;

    public required SplinePathMotion SplinePathMotion { get; init; }
    public required SplinePathRotation SplinePathRotation { get; init; }
    public SmoothTranslationConfig RotationConfig { get; init; } = new();

    /// <summary>Off while the tank is in the air.</summary>
    public bool IsAdjustmentAllowed { get; set; } = true;

    public bool IsForcedMovement => forcedMoveTarget is not null;
    public float SplinePosition => SplinePathMotion.SplinePosition;
    public float Speed => SplinePathMotion.CurrentSpeed;
    public float TopSpeed => SplinePathMotion.TopSpeed;
    public TerrainSmoothSettings TerrainSmoothSettings => SplinePathMotion.TerrainSmoothSettings;
    public MovementDirection MovementDirection => SplinePathMotion.MovementDirection;

    public float DynamicSpeedMultiplier
    {
        get => SplinePathMotion.DynamicSpeedMultiplier;
        set => SplinePathMotion.DynamicSpeedMultiplier = value;
    }

    private AimHandler AimHandler
    {
        get => field.Required();
        set;
    }

    /// <param name="startPosition">A fraction of the ground line's length.</param>
    public void Initialize(
        float speed,
        float startPosition,
        IMotionResolver motionResolver,
        AnchorType anchorType,
        AimHandler aimHandler,
        ITerrainEvents terrainEvents
    )
    {
        var depth = AnchorsContainer.GetPositionZ(anchorType);
        SplinePathMotion.Initialize(speed, startPosition, depth, motionResolver, terrainEvents);
        SplinePathRotation.Initialize(motionResolver, RotationConfig, depth);
        (AimHandler, this.terrainEvents) = (aimHandler, terrainEvents);
        terrainEvents.OnTerrainRefreshed += FollowGround;
    }

    public void Deinitialize() => terrainEvents?.OnTerrainRefreshed -= FollowGround;

    public void CustomUpdate(float deltaTime)
    {
        if (!IsAdjustmentAllowed)
            return;
        HeadForForcedTarget();
        SplinePathMotion.CustomUpdate(deltaTime);
        SplinePathRotation.CustomUpdate(deltaTime);
        // The aim turns with the tank, whether it drives or the ground settles it: what the player sees, fires and
        // drags next is the aim it holds.
        if (!Speed.IsEqual(0))
            AimHandler.CorrectAim();
        else if (AimHandler.HasHullTurned)
            AimHandler.FollowHull();
    }

    public void Move() => SplinePathMotion.Move();

    public void Brake() => SplinePathMotion.Brake();

    public void SetSpeedDirection(float direction) => SplinePathMotion.SpeedDirection = direction;

    public void SetNearestSplinePosition() => SplinePathMotion.SetNearestSplinePosition();

    public void StartForcedMove(Transform target)
    {
        forcedMoveTarget = target;
        HeadForForcedTarget();
    }

    public void StopForcedMove() => forcedMoveTarget = null;

    /// <summary>Where a drive of that length along the ground would end, were there no bounds.</summary>
    public Vector2 CalculateMaxPosition(MovementDirection movementDirection, float availableDistance)
    {
        var offset = movementDirection == MovementDirection.Right ? availableDistance : -availableDistance;
        return SplinePathMotion.GetMaxPosition(SplinePosition + offset).Xy;
    }

    private void HeadForForcedTarget()
    {
        if (forcedMoveTarget is { SceneObject.IsAlive: true } target)
            SetSpeedDirection(target.Position.X > Transform.Position.X ? 1 : -1);
    }

    private void FollowGround(TerrainRefreshData _)
    {
        if (IsAdjustmentAllowed)
            SplinePathMotion.AutoAdjustPosition();
    }
}
