/*
 * Keeps a still object on the terrain: whenever the terrain events report a refresh, it has the
 * resolver place the object anew and then tells its listeners, who can judge the slope at the new
 * place. Initialize has to come first, because the angle queries need the motion resolver, which
 * Deinitialize drops along with the subscription.
 */
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Changes;
using Korvane.Game.Battle.Terrain.Motion;

namespace Korvane.Game.Opponent.TerrainObjects.Motion;

/// <summary>Pins an object to the ground at its x, through every change of the ground.</summary>
public sealed class TerrainObjectStaticMotionController : BaseTerrainObjectMotionController
{
    private IMotionResolver? motionResolver;
    private IReadOnlyTerrainEvents? terrainEvents;

    public event Action? OnPositionAutoAdjusted;

    public required SplinePathManualResolver Resolver { get; init; }

    public bool AutoRotate
    {
        get => Resolver.AutoRotate;
        set => Resolver.AutoRotate = value;
    }

    public override void Initialize(
        ITerrainEvents terrainEvents,
        float splineTf,
        float worldPositionZ,
        IMotionResolver motionResolver
    )
    {
        (this.terrainEvents, this.motionResolver) = (terrainEvents, motionResolver);
        Resolver.Initialize(splineTf, worldPositionZ, motionResolver);
        terrainEvents.OnTerrainRefreshed += FollowGround;
    }

    public override void Deinitialize()
    {
        terrainEvents?.OnTerrainRefreshed -= FollowGround;
        (terrainEvents, motionResolver) = (null, null);
    }

    /// <summary>The slope under the object, in degrees.</summary>
    public float GetCurrentResolvedAngle() => motionResolver.Required().ResolveRotation(Resolver.SplinePosition);

    /// <summary>
    /// The sign of the slope does not matter and the limit itself fails: with a limit of 30, -29
    /// passes while 30 and -30 do not.
    /// </summary>
    public bool IsValidAngle(float maxSlopeAngle) => MathF.Abs(GetCurrentResolvedAngle()) < maxSlopeAngle;

    public void SetRotation(float angle) => Resolver.SetRotation(angle);

    private void FollowGround(TerrainRefreshData _)
    {
        Resolver.AutoAdjustPosition();
        OnPositionAutoAdjusted?.Invoke();
    }
}
