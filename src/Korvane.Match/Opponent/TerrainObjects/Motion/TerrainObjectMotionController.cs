using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Changes;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Motion;
using Korvane.Game.Foundation.Updating;

namespace Korvane.Game.Opponent.TerrainObjects.Motion;

/// <summary>Keeps an object on the ground.</summary>
public abstract class BaseTerrainObjectMotionController : Component
{
    public abstract void Initialize(
        ITerrainEvents terrainEvents,
        float splineTf,
        float worldPositionZ,
        IMotionResolver motionResolver
    );
    public abstract void Deinitialize();
}

/// <summary>Walks an object along the ground, tilted to it, and drops it into craters.</summary>
public sealed class TerrainObjectMotionController : BaseTerrainObjectMotionController, ITerrainMotion, IUpdatable
{
    private IReadOnlyTerrainEvents? terrainEvents;

    public required SplinePathMotion SplinePathMotion { get; init; }
    public required AbstractSplinePathRotation SplinePathRotation { get; init; }
    public float WalkSpeed { get; init; } = 5;
    public float RunSpeed { get; init; } = 8;
    public SmoothTranslationConfig RotationConfig { get; init; } = new();

    public float SplinePosition => SplinePathMotion.SplinePosition;
    public float Speed => SplinePathMotion.CurrentSpeed;

    /// <summary>Positive is to the right.</summary>
    public float SpeedDirection
    {
        get => SplinePathMotion.SpeedDirection;
        set => SplinePathMotion.SpeedDirection = value;
    }

    public override void Initialize(
        ITerrainEvents terrainEvents,
        float splineTf,
        float worldPositionZ,
        IMotionResolver motionResolver
    )
    {
        this.terrainEvents = terrainEvents;
        SplinePathMotion.Initialize(WalkSpeed, splineTf, worldPositionZ, motionResolver, terrainEvents);
        SplinePathRotation.Initialize(motionResolver, RotationConfig, worldPositionZ);
        terrainEvents.OnTerrainRefreshed += FollowCrater;
        MatchServices.Updater.Register(this);
    }

    public override void Deinitialize()
    {
        terrainEvents?.OnTerrainRefreshed -= FollowCrater;
        terrainEvents = null;
        MatchServices.Updater.Unregister(this);
    }

    public void CustomUpdate(float deltaTime)
    {
        if (terrainEvents is null)
            return;
        SplinePathMotion.CustomUpdate(deltaTime);
        SplinePathRotation.CustomUpdate(deltaTime);
    }

    public void Move() => SplinePathMotion.Move();

    public void Brake() => SplinePathMotion.Brake();

    public void ChangeRunState(bool run) => SplinePathMotion.SetSpeed(run ? RunSpeed : WalkSpeed);

    /// <summary>
    /// A walker re-places itself on every step, so smoothing under its feet can wait for that; one that stands still,
    /// as a grave always does, would be left hanging over the ground that a tank smoothed away.
    /// </summary>
    private void FollowCrater(TerrainRefreshData change)
    {
        if (change.Source == SourceType.Indent || SplinePathMotion.CurrentSpeed == 0)
            SplinePathMotion.AutoAdjustPosition();
    }
}
